/*
 * Checks the switch between menu and battle: its timing, what happens when a second one is asked
 * for, and what stays in memory afterwards. A switch runs over many frames, so the tests start one
 * through SceneSwitchManager, let frames or seconds pass, and then look at the scene path, the
 * held textures or the objects left. The last test repeats whole battles through Visit and
 * compares what remains.
 */
using System.Runtime.CompilerServices;
using Causeway.Engine.Objects;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Meta.Wiki;

namespace Causeway.Game.Tests.Core.Scenes;

public sealed class SceneSwitchTests
{
    [Fact]
    public void A_switch_shows_a_tip_calls_back_before_the_scene_changes_and_is_over_within_two_seconds()
    {
        using var game = TestGame.InMenu(level: 1);
        var switcher = game.Get<SceneSwitchManager>();
        string? sceneAtCallback = null;

        // The callback notes the scene it runs in; finding the main menu there proves that it came
        // before the change.
        switcher.LoadLevel(onComplite: () => sceneAtCallback = game.ScenePath);
        game.Run(0.5f);
        Assert.NotEmpty(game.Texts(game.Find<TipsController>(switcher)));
        // With the half second above this makes the two seconds allowed for the whole switch.
        game.Run(1.5f);

        Assert.Equal(ScenePaths.MainMenu, sceneAtCallback);
        Assert.Equal("levels/level_01", game.ScenePath);
        Assert.False(switcher.IsSwitchProcess);
    }

    /// <summary>
    /// The two waits catch the first switch at different stages, and the assert after the step
    /// makes sure that it is still under way in both.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(80)]
    public void A_switch_asked_for_while_another_fades_in_or_out_is_the_one_that_holds(int framesLater)
    {
        using var game = TestGame.InMenu(level: 1);
        var switcher = game.Get<SceneSwitchManager>();
        switcher.LoadLevel();
        game.Step(framesLater);
        Assert.True(switcher.IsSwitchProcess);
        var isLoading = false;

        switcher.LoadMainMenu(() => isLoading = true);
        game.WaitForScene();

        Assert.True(isLoading);
        Assert.Equal(ScenePaths.MainMenu, game.ScenePath);
        // The level asked for by the first switch must be forgotten too, not just its scene.
        Assert.Null(switcher.Level);
    }

    [Fact]
    public void Only_unlocked_towers_are_cached_and_they_outlive_the_battle_where_its_landscape_does_not()
    {
        using var game = TestGame.InMenu(level: 0);
        var switcher = game.Get<SceneSwitchManager>();

        switcher.LoadLevel();
        game.WaitForScene();
        // This shows that the landscape was held during the battle; without it, its absence later
        // would prove nothing.
        Assert.Contains(game.App.Textures.Held, texture => texture.Name.Contains("forest"));
        switcher.LoadMainMenu();
        game.WaitForScene();

        var held = game.App.Textures.Held.Select(texture => texture.Name).ToList();
        Assert.Contains("sprites/towers/gun_1.png", held);
        Assert.DoesNotContain(held, name => name.Contains("towers/laser") || name.Contains("forest"));
        // The towers kept are all the cache wants at this level, so the next battle has nothing to
        // load.
        Assert.False(game.Get<TowerSpriteCashManager>().IsNeedLoad());
    }

    [Fact]
    public void Battles_left_half_way_leave_no_scene_object_texture_or_handler_behind()
    {
        using var game = Veteran.Start(new HeadlessSetup());
        // One battle per landscape is enough to load each set of scenery. Reversing first makes
        // DistinctBy keep the last level of each.
        var levels = game.Content.Levels.Levels.Reverse().DistinctBy(level => level.Layout.Landscape).ToList();
        List<WeakReference> left = [];
        // The first visit fills whatever is kept on purpose, so the baseline is taken after it and
        // not before.
        Visit(game, levels[0], left);
        var first = Holdings();

        foreach (var level in levels)
        {
            Visit(game, level, left);
            // The comparison goes one way: a texture that is gone is fine, a new one fails. The
            // two counts are part of their text, so a different number shows up as a new entry.
            Assert.Empty(Holdings().Except(first));
        }

        GC.Collect();
        // A collected scene has a null target, which OfType drops, so a failure lists the scenes
        // that are still alive.
        Assert.Empty(left.Select(scene => scene.Target?.ToString()).OfType<string>());

        // Lasting objects are the behaviours outside the active scene, so the contents of the
        // current menu do not count.
        List<string> Holdings() =>
            [
                $"{game.App.Root.FindAll<Behaviour>().Except(game.App.Scenes.Active!.FindAll<Behaviour>()).Count()} lasting objects",
                .. game.App.Textures.Held.Select(texture => texture.Name),
                $"{EventManager.HandlerCount} handlers",
            ];
    }

    // A method of its own, so that no local of the test keeps a scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Visit(HeadlessGame game, EnemyLevelDatabaseSettings level, List<WeakReference> left)
    {
        // Both the menu being left and the battle are recorded. The menu entered at the end is
        // not, as it is still in use when the test collects.
        left.Add(new WeakReference(game.App.Scenes.Active));
        game.LoadLevel(level);
        left.Add(new WeakReference(game.App.Scenes.Active));
        var tile = game.Get<TilesTowerContainer>().Tiles[0];
        tile.SetTower(game.Get<UnitsContainer>().CreateTower(StringHash.Of("gas_1"), tile, 0, false, 0, -1));
        // The battle is left with a tower standing and a wave under way, when most objects and
        // handlers are in use.
        game.Tap("hud.start");
        game.Run(4);
        game.ReturnToMenu();
    }
}
