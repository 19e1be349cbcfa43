/*
 * Creates units, effects and decals ahead of need, and owns none of them: each one is made through
 * UnitsContainer. Create makes the unlocked towers first, then the enemies with the effects, info
 * objects, trails and cracks that go with them. Amounts are either the constants below or a peak
 * worked out from the battle's waves. BattleManager must therefore have its waves, level and live
 * banks ready before Create is called.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Units;

/// <summary>Fills the pools before the first wave, so that nothing has to be made in the thick of the battle.</summary>
public sealed class UnitsPreLoadManager : Node
{
    private const int CountTowers = 1;
    private const int EnemyExplosionCount = 3;
    private const int StartVfxPreLoadCount = 3;
    private const int EndVfxPreLoadCount = 3;
    private const int PlayerLiveVfxCount = 3;
    private const int TrailsEnemiesCount = UnitsContainer.MaxEnemyTrails;
    private const int CracksEnemiesCount = 30;

    [Inject]
    private readonly UnitsContainer _unitsContainer = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    public void Create()
    {
        CreateTowers();
        CreateEnemies();
    }

    private static void Repeat(int count, Action create)
    {
        for (var i = 0; i < count; i++)
            create();
    }

    private void CreateTowers()
    {
        foreach (var tower in _towersDatabase.Groups.SelectMany(group => group.Towers))
        {
            var hashCode = tower.Parameters.HashCode;
            // Locked towers are passed over, so their objects are not made here.
            if (_labUpdatesManager.IsTowerUnlocked(hashCode))
                Repeat(CountTowers, () => _unitsContainer.CreateNewTower(hashCode).CreatePreLoadObjects());
        }
    }

    private void CreateEnemies()
    {
        var (units, waves) = (_unitsContainer, _battleManager.Waves);
        // One enemy type can stand in many lines and waves. Distinct keeps the loop below from
        // creating its peak number again for each line.
        var kinds = waves.SelectMany(wave => wave.Lines).Select(line => line.Enemy).Distinct().ToList();
        foreach (var kind in kinds)
            Repeat(MostInOneWave(line => line.Enemy == kind), () => units.CreateNewEnemy(kind));

        CreateVfx(_enemiesDatabase.StartVfx, StartVfxPreLoadCount);
        CreateVfx(_enemiesDatabase.EndVfx, EndVfxPreLoadCount);
        Repeat(MostInOneWave(_ => true), () => units.CreateNewEnemyInfo());
        foreach (var explosion in kinds.SelectMany(kind => kind.GetExplosions()).Distinct())
            CreateVfx(explosion, EnemyExplosionCount);
        Repeat(TrailsEnemiesCount, () => units.CreateNewEnemyTrail());
        Repeat(CracksEnemiesCount, () => units.CreateNewEnemyCrack());

        // Without a live bank, the life controllers and their effect are left out. The return ends
        // the method, so anything that every level needs must be created above it.
        if (_battleManager.LiveBankControllers.Count == 0)
            return;

        Repeat(_battleManager.CurrentLevel.Lives, () => units.CreateNewLiveController());
        CreateVfx(_enemiesDatabase.TakeLiveVfx, PlayerLiveVfxCount);
    }

    /// <summary>
    /// Takes the busiest single wave, not the sum of all waves. If one kind has lines of 5 and 3 in
    /// the first wave and 6 in the second, the result is 8, not 14. There must be at least one
    /// wave, because Max throws on an empty sequence of ints.
    /// </summary>
    private int MostInOneWave(Func<EnemyLineSettings, bool> counts) =>
        _battleManager.Waves.Max(wave => wave.Lines.Where(counts).Sum(line => line.Count));

    private void CreateVfx(EffectTemplate effect, int count) =>
        Repeat(count, () => _unitsContainer.CreateNewVfx(effect));
}
