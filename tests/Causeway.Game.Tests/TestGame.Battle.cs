using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Units;
using Causeway.Headless;

namespace Causeway.Game.Tests;

public sealed partial class TestGame
{
    public BattleManager Battle => Get<BattleManager>();

    public UnitsContainer Units => Get<UnitsContainer>();

    public IReadOnlyList<TileTower> Tiles => Get<TilesTowerContainer>().Tiles;

    public List<EnemyController> Enemies => All<EnemyController>(Units);

    /// <summary>In the fixture's level, before its first wave, as a player who has finished the tutorial.</summary>
    public static TestGame InBattle(
        FixtureContent? fixture = null,
        string[]? lab = null,
        HeadlessSetup? setup = null,
        int money = 1000
    ) =>
        InMenu(
                (setup ?? new HeadlessSetup()) with
                {
                    Content = (fixture ?? new FixtureContent()).Load(),
                },
                money: money,
                lab: lab
            )
            .EnterLevel(FixtureContent.LevelId);

    /// <summary>Puts an enemy at the start of a road. It belongs to no wave, yet its end is counted against the current one.</summary>
    public EnemyController Spawn(string id = "dummy", float? lives = null, int road = 0) =>
        Units.CreateEnemy(
            new EnemyLineSettings(Content.Enemies.Enemies.Single(enemy => enemy.Id == id), road: road, lives: lives)
        );
}
