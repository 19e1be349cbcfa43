/*
 * Checks tiles that slide when their handle is tapped, and the test-mode snapshots that save and
 * restore a battle. The tests share one layout, in which tile 0 is fixed and tiles 1 and 2 move
 * together. Snapshot tests need IsTestMode, since they work through the buttons of
 * TestSaveManager; Load presses the load button and waits until the battle has settled.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Widgets;
using Causeway.Headless;
using Serilog.Events;

namespace Causeway.Game.Tests.Battle.Tiles;

public sealed class TileTests
{
    /// <summary>
    /// A new fixture is built at each use, so waves added by one test do not reach another. Tiles 0
    /// and 1 start with a gun and tile 2 is empty. The shift is added to a tile's place, so (4, -3)
    /// slides to (8, -3).
    /// </summary>
    private static FixtureContent Fixture =>
        new FixtureContent().Layout(
            """
            "tiles": [[6, 3, "gun_1"]],
            "movingGroups": [{ "handle": [0, -4], "shift": [4, 0], "tiles": [[4, -3, "gun_1"], [4, -6]] }]
            """
        );

    [Fact]
    public void The_handle_slides_its_tiles_and_their_towers_but_not_in_a_pause_nor_while_they_move()
    {
        using var game = TestGame.InBattle(Fixture);
        var handle = game.Find<TileTowerHandling>();
        var tower = game.Tiles[1].Tower!;

        game.App.Time.TimeScale = 0;
        game.Tap(handle);
        Assert.False(handle.IsMove);

        game.App.Time.TimeScale = 1;
        game.Tap(handle);
        // The second tap lands while the tiles are moving and has to be ignored; if it counted as
        // a new slide, they would not be at x = 8 below.
        game.Tap(handle);
        game.Run(2);
        Assert.Equal([new(6, 3), new(8, -3), new(8, -6)], game.Tiles.Select(tile => tile.Position));
        Assert.Equal(new Vector2(8, -3), tower.WorldPosition);

        // Once the tiles rest, the same handle takes them back, tower included.
        game.Tap(handle);
        game.Run(2);
        Assert.Equal(new Vector2(4, -3), tower.WorldPosition);
    }

    [Fact]
    public void A_snapshot_brings_back_the_wave_the_money_the_towers_and_the_moved_tiles()
    {
        // Two waves are laid out because the battle is expected to come back at wave 1, counted
        // from 0, and a snapshot whose wave the level lacks is ignored.
        using var game = TestGame.InBattle(
            Fixture.Waves("""["dummy", 1]""", """["dummy", 1]"""),
            setup: new HeadlessSetup { IsTestMode = true }
        );
        // Changes the battle in ways that its starting layout would not reproduce: one gun gone,
        // the group moved, and money gained.
        game.Tiles[0].SetTower(null);
        game.Tap(game.Find<TileTowerHandling>());
        game.Spawn().TakeDamage(100, DamageType.Energy, 0);
        var saved = game.Battle;

        game.Tap(SnapshotButton(game, 0));
        Load(game);

        // A different battle object shows that the load really built a new one, so the values
        // below come from the snapshot.
        Assert.NotSame(saved, game.Battle);
        Assert.Equal(
            (1, 1010, BattleState.BattleLoad),
            (game.Battle.CurrentWave, game.Battle.Money, game.Battle.BattleState)
        );
        Assert.Equal([null, "gun_1", null], game.Tiles.Select(tile => tile.Tower?.Parameters.Id));
        Assert.Equal(new Vector2(8, -3), Assert.Single(game.Units.TowersActive).WorldPosition);
    }

    [Fact]
    public void What_a_snapshot_names_and_the_game_no_longer_has_is_left_out()
    {
        using var game = TestGame.InBattle(Fixture, setup: new HeadlessSetup { IsTestMode = true });
        var (battle, gun) = (game.Battle, game.Tiles[0].Tower!.Data);
        // Both towers are unusable on purpose: one has a hash that belongs to no tower, the other
        // a tile position where the layout has no tile.
        var snapshot = new TestSaveData(
            battle.CurrentLevel.HashCode,
            77,
            0,
            [gun with { HashCode = 1 }, gun with { TileData = new TileData(40, 40, false) }]
        );

        foreach (
            var stale in (TestSaveData[])[default, snapshot with { SceneHashCode = 1 }, snapshot with { Wave = 1 }]
        )
        {
            Saver.Save(Saver.TEST_SAVE, stale);
            Load(game);
            // An unusable snapshot must leave the running battle alone, so the very same object is
            // expected.
            Assert.Same(battle, game.Battle);
        }

        // Three loads leave two warnings, so one of the three saves is passed over in silence.
        Assert.Equal(2, Warnings(game, "is ignored"));

        // This snapshot fits the level, so it is loaded: its money of 77 arrives, and just the two
        // towers are dropped, with a warning for each.
        Saver.Save(Saver.TEST_SAVE, snapshot);
        Load(game);
        Assert.Equal(77, game.Battle.Money);
        Assert.Empty(game.Units.TowersActive);
        Assert.Equal(2, Warnings(game, "is skipped"));
    }

    /// <summary>
    /// Looks in the message template, not the finished text, so the words searched for must be
    /// fixed words of the message and not values filled in.
    /// </summary>
    private static int Warnings(TestGame game, string text) =>
        game.Log.Events.Count(entry =>
            entry.Level == LogEventLevel.Warning && entry.MessageTemplate.Text.Contains(text)
        );

    /// <summary>
    /// The buttons are told apart by their order in the manager: 0 saves and 1 loads.
    /// </summary>
    private static ButtonCustom SnapshotButton(TestGame game, int index) =>
        game.All<ButtonCustom>(game.Find<TestSaveManager>())[index];

    private static void Load(TestGame game)
    {
        game.Tap(SnapshotButton(game, 1));
        game.WaitForScene();
        game.Run(2);
    }
}
