// PENDING
using Causeway.Game.Core.Lab;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Towers;

public abstract partial class TowerController(TowerTemplate template) : Node
{
    public TowerTemplate Template => template;
    public TowerParameters Parameters => template.Parameters;
    public TowerData Data => default;

    public void IncTowerAdditionalBonusLevel() { }

    public virtual void CreatePreLoadObjects() { }

    public Dictionary<StatContainer.StatType, Vector2> GetStats(LabUpdatesManager labUpdatesManager) =>
        template.GetStats(labUpdatesManager);
}

public sealed class MachineGunTower(MachineGunTemplate template) : TowerController(template);

public sealed class ShotgunTower(ShotgunTemplate template) : TowerController(template);

public sealed class RocketLauncherTower(RocketLauncherTemplate template) : TowerController(template);

public sealed class LaserTower(LaserTowerTemplate template) : TowerController(template);

public sealed class AreaTower(AreaTowerTemplate template) : TowerController(template);
