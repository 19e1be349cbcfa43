using System.Text.Json.Serialization;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Towers;

/// <summary>One tower level as it is authored. It makes the towers of that level, and stands in for one that is not built.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(MachineGunTemplate), "machineGun")]
[JsonDerivedType(typeof(ShotgunTemplate), "shotgun")]
[JsonDerivedType(typeof(RocketLauncherTemplate), "rocketLauncher")]
[JsonDerivedType(typeof(LaserTowerTemplate), "laser")]
[JsonDerivedType(typeof(AreaTowerTemplate), "gas")]
public abstract partial class TowerTemplate : IIdentified, IDerived
{
    private TowerParameters _parameters;

    public required TowerParameters Parameters
    {
        get => _parameters;
        init => _parameters = value;
    }

    /// <summary>The levels that this one upgrades to.</summary>
    public IReadOnlyList<TowerTemplate> Next { get; init; } = [];

    /// <summary>The recoil plays as much faster as the reload runs.</summary>
    public bool IsSkillTimeScaleAnimation { get; init; }

    [Above(0)]
    public int FpsAnimation { get; init; } = 30;

    [JsonIgnore]
    public string Id => _parameters.Id;

    [JsonIgnore]
    public int HashCode => _parameters.HashCode;

    /// <summary>What the level's line is good for, as a player reads it.</summary>
    [JsonIgnore]
    public Term About => $"tower.{Id.Split('_')[0]}.about";

    /// <summary>The damage that the stats are worked out from.</summary>
    private protected virtual float Damage => _parameters.Damage;

    void IDerived.Derive() => _parameters = _parameters with { HashCode = StringHash.Of(Id), NextTowers = Next };

    /// <summary>A fresh tower of this level, not yet injected and in no tree.</summary>
    public abstract TowerController Create();

    /// <summary>The stats as authored, each a value and how many times it counts.</summary>
    public Dictionary<StatContainer.StatType, Vector2> GetStats(LabUpdatesManager labUpdatesManager)
    {
        var stats = new Dictionary<StatContainer.StatType, Vector2>();
        AddStats(stats, _parameters, Damage, balance: 1, labUpdatesManager);
        return stats;
    }

    public override string ToString() => Id;

    /// <param name="balance">The level's hidden factor, which is in the damage and must not show.</param>
    internal virtual void AddStats(
        Dictionary<StatContainer.StatType, Vector2> stats,
        in TowerParameters live,
        float damage,
        float balance,
        LabUpdatesManager lab
    ) => AddGunStats(stats, live, damage / balance);

    private protected static void AddGunStats(
        Dictionary<StatContainer.StatType, Vector2> stats,
        in TowerParameters live,
        float damage
    )
    {
        stats[DamageStat(live.DamageType)] = new(damage, live.ToolsCount);
        if (live.FireSpeed > 0)
            stats[StatContainer.StatType.Speed] = new(live.FireSpeed, 1);
        stats[StatContainer.StatType.Radius] = new(live.RadiusFire, 1);
        if (live.AuraRadius > 0)
            stats[StatContainer.StatType.AuraRadius] = new(live.AuraRadius, 1);
    }

    private protected static StatContainer.StatType DamageStat(DamageType type) =>
        type switch
        {
            DamageType.Ballistic => StatContainer.StatType.DamageBallistic,
            DamageType.Energy => StatContainer.StatType.DamageEnergy,
            _ => StatContainer.StatType.DamageUniversal,
        };
}
