// PENDING
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Units;

public sealed partial class UnitsContainer
{
    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;
    public List<TowerController> TowersActive { get; } = [];

    public TowerController CreateTower(
        int hashCode,
        TileTower tile,
        float ang,
        bool isBoostActive,
        float boostTime,
        int additionalBonusLevel
    ) => CreateNewTower(hashCode);

    public TowerController CreateNewTower(int hashCode) =>
        new AreaTower((AreaTowerTemplate)_towersDatabase.Groups[^1].Towers[0]);
}
