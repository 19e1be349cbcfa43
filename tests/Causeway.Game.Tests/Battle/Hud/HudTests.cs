/*
 * Plays short battles in a headless game and checks the HUD through taps, shown texts, money and
 * wave numbers. Most tests start from InCountdown or InSecondWave, which build on the fixture
 * content from Waves and hand back a running game that the caller disposes. Run moves real time on
 * even while the game's time scale is 0, which is what lets the pause tests tell the two clocks
 * apart. The steps inside a test depend on each other, because each tap acts on the state the last
 * one left.
 */
using Causeway.Engine.Storage;
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Meta.Stats;
using Causeway.Game.Tests.Battle.Towers;
using Causeway.Headless;
using Causeway.Platform.Analytics;

namespace Causeway.Game.Tests.Battle.Hud;

public sealed class HudTests
{
    private const string Sprinter = """{ "enemy": "sprinter" }""";
    private const string Snail = """{ "enemy": "snail" }""";

    [Fact]
    public void The_toggles_set_the_speed_and_fast_forward_does_not_end_a_pause()
    {
        using var game = TestGame.InBattle(
            setup: new HeadlessSetup().WithSaved(save => save.Set(Saver.GAME_ACS_MAX_VALUE, 3))
        );
        game.Tap("hud.start");
        Assert.Equal(BattleState.BattleStart, game.Battle.BattleState);

        // The four taps act on one game in sequence. The first play pauses, fast then leaves the
        // scale at 0 but is remembered, so the second play resumes at the saved maximum of 3, and
        // the last fast drops back to 1.
        foreach (var (toggle, speed) in new[] { ("play", 0f), ("fast", 0), ("play", 3), ("fast", 1) })
        {
            game.Tap(toggle);
            Assert.Equal(speed, game.App.Time.TimeScale);
        }
    }

    [Fact]
    public void The_countdown_runs_on_real_time_and_stands_still_in_a_pause()
    {
        using var game = InCountdown(seconds: 4);
        var button = game.Find<StartWaveImmediatelyButton>();
        game.Tap("fast");
        // After 1.3 of 4 seconds 2.7 are left, shown as 3. The ten paused seconds take nothing
        // off, 2.3 more leave 0.4 with no enemy yet, and the last 0.9 pass zero. Had the countdown
        // followed the fast speed, it would be further on than this.
        game.Run(1.3f);
        Assert.Contains("3", game.Texts(button));

        game.Tap("play");
        game.Run(10);
        Assert.Contains("3", game.Texts(button));

        game.Tap("play");
        game.Run(2.3f);
        Assert.Empty(game.Enemies);
        game.Run(0.9f);
        Assert.Single(game.Enemies);
        Assert.Empty(game.Texts(button));
    }

    [Fact]
    public void A_click_skips_the_countdown()
    {
        using var game = InCountdown(seconds: 60);

        game.Tap("hud.start_now");
        game.Run(0.2f);

        Assert.Single(game.Enemies);
    }

    [Fact]
    public void A_countdown_that_lands_exactly_on_zero_starts_the_wave()
    {
        using var game = InCountdown(seconds: 60);

        // The timer lasts one frame, so the time left reaches zero itself instead of dropping
        // below it.
        game.Get<InterfacePanel>().StartNextWaveTimer(1f / HeadlessGame.FramesPerSecond);
        game.Run(0.2f);

        Assert.Single(game.Enemies);
    }

    /// <summary>
    /// The bonus stays at its full 100 for 4 seconds and is gone at 10. After 7 seconds (10 - 7) /
    /// (10 - 4) = 0.5 of it is left, hence 50, and after 11 nothing is.
    /// </summary>
    [Theory]
    [InlineData(2, 100)]
    [InlineData(7, 50)]
    [InlineData(11, 0)]
    public void Calling_a_wave_early_takes_two_clicks_and_pays_what_is_left_of_the_bonus_once(float wait, int bonus)
    {
        using var game = InSecondWave();
        game.Run(wait);
        // Both clicks are made in a pause, so the test also shows that a wave can be called while
        // game time stands still.
        game.Tap("play");
        var money = game.Battle.Money;

        game.Tap("hud.call_early");
        Assert.Equal(1, game.Battle.CurrentWave);
        game.Tap("hud.call_early");
        // Closing the button once more after the payment must not pay again; a second payout would
        // break the upper bound below.
        game.Find<StartWaveForceButton>().CloseButton();

        Assert.Equal(2, game.Battle.CurrentWave);
        // A few frames pass beyond the nominal wait, so the payout may fall up to 2 short, but it
        // never exceeds the bonus or drops below 0.
        Assert.InRange(game.Battle.Money - money, Math.Max(0, bonus - 2), bonus);
    }

    [Fact]
    public void A_wave_that_ends_by_itself_still_pays_the_bonus_on_offer()
    {
        // A sprinter as the second wave soon leaves the road, so the wave ends without a click and
        // the full 100 is still due.
        using var game = InSecondWave(second: Sprinter);
        var money = game.Battle.Money;

        game.RunUntil(() => game.Battle.CurrentWave == 2);

        Assert.Equal(money + 100, game.Battle.Money);
    }

    [Fact]
    public void The_next_wave_is_shown_by_kind_until_the_last_one_starts()
    {
        using var game = TestGame.InBattle(
            Waves(
                    """{ "enemy": "sprinter", "count": 2, "timeDelta": 2 }, { "enemy": "dart" }, { "enemy": "sprinter" }""",
                    """{ "enemy": "plated", "count": 7 }"""
                )
                .Level("\"waveStartTime\": 1")
        );
        var panel = game.Find<UnitNextIconsContainer>();
        game.Run(1);
        // The two sprinter lines add up to 2 + 1 = 3 and the dart counts 1, so there is one number
        // for each kind and not for each line.
        Assert.Equal(["NEXT WAVE", "3", "1"], game.Texts(panel));

        game.Tap("hud.start");
        game.Run(1.5f);
        Assert.Equal(["NEXT WAVE", "7"], game.Texts(panel));

        game.Tap("nextEnemy");
        game.Run(0.5f);
        Assert.Contains("40%", game.Texts(game.Find<StatsPanel>(panel)));
        // With the 0.5 seconds above, the stats have been open for 3 seconds and must have closed
        // without another tap.
        game.Run(2.5f);
        Assert.False(game.Has<StatsPanel>(panel));

        game.RunUntil(() => !panel.Active);
        Assert.Equal("2/2", game.Get<InterfacePanel>().Wave.Value);
    }

    [Fact]
    public void More_kinds_than_the_panel_holds_are_reported_once_and_stop_it()
    {
        using var game = TestGame.InBattle();
        var panel = game.Find<UnitNextIconsContainer>();
        var kind = new EnemyIcoParameters(game.Content.Enemies.Enemies[0], Count: 77);

        // The order matters: ten entries fit, eleven show nothing, and the single one after them
        // shows nothing either, because the panel has stopped for good. The same enemy repeated
        // counts as separate entries here.
        foreach (var (kinds, shown) in new[] { (10, 10), (11, 0), (1, 0) })
        {
            panel.SetIcons([.. Enumerable.Repeat(kind, kinds)]);
            game.Run(4);
            Assert.Equal(shown, game.All<UnitNextIco>().Count);
        }

        var events = game.Setup.Data.ReadText(AnalyticsFile.FileName).Split('\n');
        Assert.Single(events, line => line.Contains("Big_count"));
    }

    [Fact]
    public void The_tutorial_brings_in_the_top_of_the_HUD_first_and_the_start_button_when_it_is_needed()
    {
        using var game = TestGame.Start();
        var (tutorial, hud) = (game.Get<TutorialManager>(), game.Get<InterfacePanel>());

        foreach (
            var (step, top, bottom) in new[]
            {
                (TutorialStepV2.Welcome_0, 0f, 0f),
                (TutorialStepV2.ShowBuildTile_0, 1, 0),
                (TutorialStepV2.ShowStartWave_0, 1, 1),
            }
        )
        {
            // The loop only moves forward, so the cases must stand in the order of the tutorial; a
            // step already passed would not come up again.
            while (!tutorial.IsCurrentStep(step))
                tutorial.NextStep();
            game.Run(0.5f);
            Assert.Equal((top, bottom), (hud.Lives.Opacity, hud.BattleSpeedControler.Opacity));
        }
    }

    [Fact]
    public void A_number_counts_to_its_value_in_a_second_even_in_a_pause()
    {
        using var game = TestGame.InBattle();
        var number = game.Get<InterfacePanel>().Add(new AnimateValueText());
        game.App.Time.TimeScale = 0;

        number.SetValue(600);
        // Half of the second gives half of the way from 0 to 600. The new target then arrives in
        // mid-count, and the number must reach -7 within a second of its own.
        game.Run(0.5f);
        Assert.Equal("300", number.Text.Value);
        number.SetValue(-7);
        game.Run(1.1f);

        Assert.Equal("-7", number.Text.Value);
    }

    [Fact]
    public void A_countdown_a_counting_number_and_an_open_tower_menu_allocate_nothing()
    {
        using var game = InCountdown(seconds: 60);
        game.Tap(game.Tiles[0]);
        // Opening the menu may allocate, so it is given time to finish before anything is
        // measured. The four tries of 2 seconds that follow still end well inside the 60-second
        // countdown.
        game.Run(5);

        // The best of a few tries, since a digit that is shown for the first time has to be drawn.
        Assert.Equal(0, Enumerable.Range(0, 4).Min(_ => AllocatedWhileMoneyComesIn()));

        long AllocatedWhileMoneyComesIn()
        {
            // This counter covers the calling thread alone, so the measurement relies on Run doing
            // the game's work on that thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Battle.StartWaveForceBonus(137);
            game.Run(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Escape_puts_back_the_strike_in_hand_then_closes_the_tower_menu_and_only_then_pauses()
    {
        using var range = new FiringRange(AbilityTypes.SupportDamage);
        var (game, menu) = (range.Game, range.Game.Get<TowerMenu>());
        var strike = game.Find<SupportButton>();
        EventManager.Send(new BonusMenuAbilityBuyedEvent(strike.Type));
        game.Tap(range.Tile(0));
        // The strike is pressed and dragged over another tile without letting go, so it is in hand
        // when Back comes.
        game.Press(game.PointOf(strike));
        game.MoveTo(game.PointOf(range.Tile(1)));

        game.Back();
        Assert.Empty(range.Units.SupportAreasActive);
        // Letting go after Back must not drop the strike: its count is still 1, none is active,
        // and the menu opened earlier is still on its tile.
        game.Release(game.PointOf(range.Tile(1)));
        Assert.Equal((1, 0), (strike.Count, range.Units.SupportsActive.Count));
        Assert.Same(range.Tile(0), menu.TileTower);

        game.Back();
        Assert.Null(menu.TileTower);
        Assert.False(game.Has<GameMenu>());

        game.Back();
        Assert.True(game.Has<GameMenu>());
    }

    [Fact]
    public void Escape_closes_a_popup_over_the_tower_menu_first_and_leaves_one_that_must_be_answered()
    {
        using var game = TestGame.InBattle();
        var menu = game.Get<TowerMenu>();
        game.Tap(game.Tiles[0]);
        game.Tap("gun_1");
        game.Tap("money");
        Assert.True(game.Has<ShopPopup>());

        game.Back();
        Assert.False(game.Has<ShopPopup>());
        Assert.Same(game.Tiles[0], menu.TileTower);

        game.Battle.SetBattleState(BattleState.BattleLose);
        game.RunUntil(() => game.Has<LoseMenu>());
        game.Back();
        Assert.True(game.Has<LoseMenu>());
        // Had Back passed through the lose menu to the tower menu beneath it, TileTower would be
        // cleared here.
        Assert.Same(game.Tiles[0], menu.TileTower);
    }

    /// <summary>
    /// The speeds decide how a wave ends: a sprinter at 20 is gone within moments, while a snail at
    /// 0.1 stays on the road for as long as these tests run.
    /// </summary>
    private static FixtureContent Waves(params string[] waves) =>
        new FixtureContent()
            .Enemy("""{ "id": "sprinter", "speed": 20 }""")
            .Enemy("""{ "id": "snail", "speed": 0.1 }""")
            .Waves(waves);

    /// <summary>
    /// CurrentWave counts from 0, so the game is returned when the first sprinter wave is over and
    /// the countdown to the second one is running. The early-call button pays 100 for 4 seconds and
    /// fades to nothing at 10.
    /// </summary>
    private static TestGame InCountdown(int seconds, string second = Snail)
    {
        var game = TestGame.InBattle(
            Waves(Sprinter, second, Snail)
                .Level(
                    $""" "waveStartTime": {seconds}, "waveForceButtonTime": 10, "waveForceButtonFullBonusTime": 4, "waveForceButtonBonusMoney": 100 """
                )
        );
        game.Tap("hud.start");
        game.RunUntil(() => game.Battle.CurrentWave == 1);
        return game;
    }

    private static TestGame InSecondWave(string second = Snail)
    {
        var game = InCountdown(seconds: 1, second);
        // Waiting for the first enemy makes the waits in the tests count from the start of the
        // second wave, not from its countdown.
        game.RunUntil(() => game.Enemies.Count > 0);
        return game;
    }
}
