/*
 * Plays the tutorial with a Newcomer and checks that the guide can be followed to its end, even
 * when the player is interrupted or misbehaves. Most of the tests hand an action to
 * InterruptEveryStep, which tries it once on each step it meets and plays on until an untried step
 * comes up. A dead end shows itself in PlayUntil, which fails after too many actions. Where an
 * action is possible only at some steps, the returned set is compared with the expected ones, so
 * that a test cannot pass by doing nothing. The pointer test also measures, frame by frame,
 * whether the arrow or a frame's line lies over words.
 */
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Tutorial;
using Causeway.Headless;
using static Causeway.Game.Core.Tutorial.TutorialStepV2;

namespace Causeway.Game.Tests.Meta.Tutorial;

/// <summary>The shipped tutorial, played from a fresh save with real clicks.</summary>
public sealed class TutorialWalkTests
{
    [Fact]
    public void A_newcomer_is_led_through_every_step_in_order_and_wins_three_levels()
    {
        using var player = new Newcomer();
        // The first step is added by hand because the event comes only when a step completes.
        List<TutorialStepV2> steps = [player.Step];
        EventManager.Attach<TutorialStepComplite>(() => steps.Add(player.Step));

        player.PlayUntil(() => player.Step == Complite);

        // Distinct shows that no step is skipped; the comparison with the sorted list shows that
        // the guide never goes back, though a step may be recorded twice.
        Assert.Equal(Enum.GetValues<TutorialStepV2>(), steps.Distinct());
        Assert.Equal(steps.Order(), steps);
        Assert.Equal(3, player.Game.Get<PlayerManager>().Level);
    }

    [Fact]
    public void The_next_wave_waits_while_the_guide_asks_for_another_tower()
    {
        using var player = new Newcomer();
        player.PlayUntil(() => player.Step == DestroyWave_0);
        // The hint is looked up by its key, so the test holds whatever the wording.
        var (game, hint) = (player.Game, player.Game.App.Localization["tutorial.destroywave_0"]);

        // A slow reader, who also tries to hurry the wave on before doing as asked.
        game.Run(3 * game.Battle.CurrentLevel.WaveStartTime);
        game.Tap("hud.start_now");
        game.Run(5);
        Assert.Equal((DestroyWave_0, 0), (player.Step, game.Enemies.Count));
        Assert.Contains(hint, game.Texts());

        game.Tap(game.Tiles.First(tile => tile.Tower is null));
        game.Step(20);
        game.Tap(game.All<TowerButton>()[0]);
        Assert.Equal(StartWave_1, player.Step);
        // Once the tower stands, enemies must appear within a second.
        game.RunUntil(() => game.Enemies.Count > 0, limitSeconds: 1);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ru")]
    [InlineData("ar")]
    public void The_pointer_covers_no_words(string language)
    {
        // Faults are gathered rather than asserted at once, so one run lists them all; the set
        // merges the same fault seen in many frames.
        var faults = new SortedSet<string>();
        var looked = InterruptEveryStep(player => LookAtThePointer(player, faults), language);

        // These steps at least must have had a pointer to look at; otherwise an empty fault list
        // would prove nothing.
        Assert.Superset(
            new HashSet<TutorialStepV2>
            {
                ShowBuildTile_0,
                ShowTowerMenu_0,
                BuildTower_1,
                CloseTowerMenu_0,
                ShowStartWave_0,
                ShowMainMenu_0,
                ShowUpdateButton_0,
                ShowBattleToggle_0,
                ShowPlay_0,
                ShowTowerMenu_1,
                BuildTower_2,
                ShowTowerMenu_2,
            },
            looked
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The second case resumes at GetLevelReward_0 but expects the text of ShowMainMenu_0, so the
    /// hint key does not simply follow the saved step.
    /// </summary>
    [Theory]
    [InlineData(ShowBuildTile_0, "tutorial.showbuildtile_0")]
    [InlineData(GetLevelReward_0, "tutorial.showmainmenu_0")]
    public void A_hint_given_behind_the_loading_screen_can_be_read_when_it_lifts(TutorialStepV2 saved, string hint)
    {
        using var game = TestGame.Start(new HeadlessSetup().WithSaved(save => save.Set(Saver.TUTORIAL_STEP_V2, saved)));

        game.Run(1);

        Assert.Contains(game.App.Localization[hint], game.Texts(game.Get<PopupManager>()));
    }

    [Fact]
    public void Quitting_at_every_step_leaves_a_way_on() => InterruptEveryStep(player => player.QuitAndStartAgain());

    [Fact]
    public void Restarting_the_battle_at_every_step_leaves_a_way_on() =>
        InterruptEveryStep(player =>
        {
            // Steps outside a ready battle, or with a popup on top, are passed over, since Escape
            // would not open the pause menu there.
            if (!player.IsInBattle || !player.Game.IsSceneReady || player.Game.Has<Popup>())
                return;

            player.PauseWithEscape();
            player.Game.Tap("battle.restart");
        });

    [Fact]
    public void Clicking_about_at_every_step_leaves_a_way_on()
    {
        // The fixed seed gives the same clicks on each run, so a failure can be repeated.
        var random = new RandomSource(7);
        InterruptEveryStep(player =>
        {
            // The single | binds tighter than &&, so this reads: fewer than six clicks, and either
            // pointed at or in battle, and no win menu. The state is checked again before each
            // click, because a click may change it.
            for (var i = 0; i < 6 && player.IsPointedAt | player.IsInBattle && !player.Game.Has<WinMenu>(); i++)
                player.Game.Tap(new Vector2(random.Value(), random.Value()) * Screen.Layout.Size);
            player.Game.Wheel(Screen.Layout.Center, -1);
            player.Game.Back();
        });
    }

    [Fact]
    public void Selling_a_tower_at_every_step_leaves_a_way_on() =>
        Assert.Superset(
            new HashSet<TutorialStepV2> { DestroyWave_0, StartWave_5, StartWave_10 },
            InterruptEveryStep(player => player.SellATower())
        );

    /// <summary>
    /// The match is exact: losing must work at each step within these three ranges and be
    /// impossible at the steps between them.
    /// </summary>
    [Theory]
    [InlineData("battle.restart")]
    [InlineData("battle.exit")]
    public void Losing_at_every_step_with_a_wave_under_way_leaves_a_way_on(string then) =>
        Assert.Equal(
            [
                .. Steps(StartWave_0, StartWave_4),
                .. Steps(StartWave_5, StartWave_9),
                .. Steps(StartWave_10, StartWave_15),
            ],
            InterruptEveryStep(player => player.Lose(then))
        );

    /// <summary>
    /// The first level's own steps are missing because ReplayTheFirstLevel refuses while that level
    /// is the current scene.
    /// </summary>
    [Fact]
    public void Replaying_the_first_level_at_every_step_of_the_others_leaves_a_way_on() =>
        Assert.Equal(
            [.. Steps(ShowBuildTile_1, StartWave_9), .. Steps(ShowBuildTile_2, StartWave_15)],
            InterruptEveryStep(player => player.ReplayTheFirstLevel())
        );

    [Theory]
    [InlineData(StartWave_0)]
    [InlineData(StartWave_5)]
    [InlineData(StartWave_10)]
    public void Selling_everything_losing_and_replaying_the_first_level_leave_a_way_on(TutorialStepV2 from)
    {
        using var player = new Newcomer();
        player.PlayUntil(() => player.Step == from);

        // The player now sells what it has and builds only on demand, until the battle's end leads
        // back to the menu. Defending must be switched on again before the replay, which has to be
        // won.
        player.Defends = false;
        player.PlayUntil(() => player.Game.ScenePath == ScenePaths.MainMenu);
        player.Defends = true;
        player.Game.EnterLevel("level_01");
        player.PlayUntil(() => player.Game.Has<WinMenu>());

        player.PlayUntil(() => player.Step == Complite);
    }

    /// <summary>
    /// Watches the pointer through a whole beat of its frames: neither its arrow nor the line of a frame may lie over
    /// any words, those of the control it frames included.
    /// </summary>
    private static bool LookAtThePointer(Newcomer player, ISet<string> faults)
    {
        var game = player.Game;
        if (!player.IsPointedAt)
            return false;

        // Half a second lets the pointer settle; it may be gone by then, so exactly one is
        // required again before measuring.
        game.Run(0.5f);
        if (game.All<TutorPoint>() is not [var pointer])
            return false;

        // Unseen frames are not laid out: once laid out, the pointer takes its place over the control at the next.
        pointer.ForceLayout();
        game.Step();

        // The guide's own message is left out; only the game's other texts count as covered words.
        var texts = game.All<Text>().Where(text => text.FindAbove<TutorMessage>() is null).ToList();
        for (var frame = 0; frame < 5.5f * HeadlessGame.FramesPerSecond; frame++, game.Step())
        {
            pointer.ForceLayout();
            // The query is lazy and runs again for each image, so it uses the current frame's
            // positions. Text that is transparent, empty or clipped away is ignored, and partly
            // clipped text counts only with its visible part.
            var words = texts
                .Where(text => text is { Opacity: > 0, Alpha: > 0 } && text.Value != "")
                .Where(text => text.Clip.Overlaps(text.InkBounds))
                .Select(text => (text.Value, Ink: text.InkBounds.Intersect(text.Clip)));
            foreach (var image in game.All<Image>(pointer).Where(image => image is { Opacity: > 0, Alpha: > 0 }))
            {
                var (name, bounds) = (image.Sprite.Name, image.ScreenBounds);
                foreach (var (value, ink) in words)
                {
                    // The arrow counts with its whole bounds. Any other image is taken for a
                    // frame, which may surround words as long as its line does not cross them.
                    if (name == "ui/pointer" ? bounds.Overlaps(ink) : FrameLineCrosses(bounds, ink))
                        faults.Add(
                            $"At {player.Step}, {(name == "ui/pointer" ? "the arrow" : "a frame")} covers \"{value}\""
                        );
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Whether the line of a frame drawn over the rectangle crosses the box. The line runs 4 wide just inside the
    /// rectangle, and cuts its top left and bottom right corners 16 deep, as the plates do.
    /// </summary>
    private static bool FrameLineCrosses(Rect frame, Rect box)
    {
        var fit = MathF.Min(1, MathF.Min(frame.Width, frame.Height) / 36);
        var (width, cut) = (4 * fit, 16 * fit);
        var inner = frame.Grow(-width);
        // Moving the diagonal inwards by the line's width shifts it by width * √2 along x - y,
        // while the inner corner moves by 2 * width. The inner cut is therefore smaller: 16 - 4 *
        // 0.586 ≈ 13.66 at full size.
        var innerCut = cut - width * (2 - MathF.Sqrt(2));

        // Along x - y, the axis of the cut corners, as the box and each outline reach.
        var (boxLow, boxHigh) = (box.X - box.Max.Y, box.Max.X - box.Y);
        // Overlapping rectangles are not enough, as the box may sit in a cut corner. In a frame
        // from (0, 0) to (100, 50), a box from (0, 45) to (5, 50) reaches only -40 on x - y, short
        // of the cut at -34, so it touches nothing.
        var touchesOuter =
            frame.Overlaps(box) && boxHigh > frame.X - frame.Max.Y + cut && boxLow < frame.Max.X - frame.Y - cut;
        var withinInner =
            box.X >= inner.X
            && box.Y >= inner.Y
            && box.Max.X <= inner.Max.X
            && box.Max.Y <= inner.Max.Y
            && boxLow >= inner.X - inner.Max.Y + innerCut
            && boxHigh <= inner.Max.X - inner.Y - innerCut;
        // A box that reaches the outer shape but is not wholly inside the inner one meets the
        // line. In the same frame, a box from (10, 20) to (60, 30) lies wholly inside, so the
        // result is false.
        return touchesOuter && !withinInner;
    }

    /// <summary>
    /// Both ends are included, and so are steps of other kinds whose values lie between them.
    /// </summary>
    private static IEnumerable<TutorialStepV2> Steps(TutorialStepV2 first, TutorialStepV2 last) =>
        Enum.GetValues<TutorialStepV2>().Where(step => step >= first && step <= last);

    /// <summary>
    /// For actions that need no answer. Returning true makes the lambda fit the Func overload;
    /// without it, the call would resolve to this method again and never end.
    /// </summary>
    private static void InterruptEveryStep(Action<Newcomer> interrupt) =>
        InterruptEveryStep(player =>
        {
            interrupt(player);
            return true;
        });

    /// <summary>Interrupts each step the first time that a frame ends on it.</summary>
    /// <param name="interrupt">Gives whether it could do its mischief at that step.</param>
    /// <returns>The steps at which it could, in order.</returns>
    private static SortedSet<TutorialStepV2> InterruptEveryStep(Func<Newcomer, bool> interrupt, string language = "en")
    {
        using var player = new Newcomer(language);
        HashSet<TutorialStepV2> interrupted = [];
        SortedSet<TutorialStepV2> acted = [];
        while (player.Step != Complite)
        {
            // Read before interrupting, since the action may itself move the guide to another
            // step.
            var step = player.Step;
            if (interrupted.Add(step) && interrupt(player))
                acted.Add(step);
            // An interruption can send the player back to earlier steps; those are played through
            // without being interrupted again. Complite is never added to the set, so reaching it
            // ends this wait and then the loop.
            player.PlayUntil(() => !interrupted.Contains(player.Step));
        }

        // The others pass within a frame: nobody can act on them.
        Assert.Superset(
            Enum.GetValues<TutorialStepV2>()
                .Except([BuildTower_0, DestroyWave_4, DestroyWave_9, DestroyWave_15, Complite])
                .ToHashSet(),
            interrupted
        );
        return acted;
    }
}
