/*
 * Drives the test-mode cheat panel through a headless game and checks what its controls do to the
 * profile, the save file, the lab, a running battle and the tutorial. Tests reach the panel by
 * tapping "bug", which needs a setup with IsTestMode on; InPanel does this from the menu, while
 * the others start in the lab, a battle or with a seated player. TapAll and Enter then work the
 * controls by name, and results are read from the live managers or straight from Saver. Each test
 * owns its game and disposes of it with using.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Screens;
using Causeway.Game.Tests.Meta.Lab;
using Causeway.Game.Tests.Meta.Menu;
using Causeway.Headless;

namespace Causeway.Game.Tests.Meta.Cheats;

public sealed class CheatsPopupTests
{
    [Fact]
    public void Outside_test_mode_there_is_no_way_in()
    {
        using var game = TestGame.InMenu();

        // Tap gives up with a TimeoutException when the named control does not turn up, so the
        // exception itself proves that the button is absent.
        Assert.Throws<TimeoutException>(() => game.Tap("bug"));
    }

    [Fact]
    public void Steps_and_whole_numbers_change_the_profile_and_other_text_does_not()
    {
        using var game = InPanel();
        var player = game.Get<PlayerManager>();

        // The profile starts with 1000 money at level 3. Money goes 1000 + 5000 - 100 - 25 = 5875,
        // level goes 3 + 1 = 4, and the three energy taps add up to -1.
        TapAll(game, "hard5000", "hard-100", "level1", "energy-1", "energy-1", "energy1");
        Enter(game, "hard", "-25");
        // "1.5" is not a whole number, so the level must stay at 4, while the negative "-25"
        // before it is accepted.
        Enter(game, "level", "1.5");

        Assert.Equal((5875, 4, player.EnergyTotal - 1), (player.Money, player.Level, player.Energy));
    }

    [Fact]
    public void Lab_upgrades_are_taken_back_one_level_at_a_time_or_all_at_once()
    {
        using var game = LabFixture.InLab(lab: [LabFixture.Damage]);
        var (lab, tower) = (game.Get<LabUpdatesManager>(), StringHash.Of(LabFixture.Tower));

        // One Damage level is owned at the start, so the lab opens on Tower and lab.buy buys that.
        // The delete then takes back the latest purchase, Tower, and leaves the single Damage
        // entry in the saved list.
        TapAll(game, "lab.buy", "bug", "labUpdateDel");
        Assert.Equal((0, 1), (lab.CountBuyed(tower), Saver.LoadList<int>(Saver.UPDATES_LIST).Count));

        game.Tap("labUpdatesClaerAll");
        Assert.Empty(Saver.LoadList<int>(Saver.UPDATES_LIST));
    }

    [Fact]
    public void The_chosen_level_is_given_a_record_and_loses_it()
    {
        using var game = InPanel();

        // No level is picked by hand, so the panel's initial choice is used, which is the first
        // level of the content.
        game.Tap("levelStatOk");
        Assert.Equal(game.Content.Levels.Levels[0].HashCode, Assert.Single(Records()).HashCode);
        game.Tap("levelStatDel");
        Assert.Empty(Records());

        static List<LevelStatsData> Records() => Saver.LoadList<LevelStatsData>(Saver.PLAYER_LEVELS_DATA);
    }

    [Fact]
    public void Flags_and_timers_go_to_the_save_file_and_each_reset_deletes_its_keys()
    {
        using var game = InPanel();
        var offer = game.Get<PurchaseManager>().IapSettings.SpecialOffers[^1].Setting.Id;

        TapAll(game, "onlyTower", "disableAd", "addTimerDaily10");
        Assert.True(Saver.Load<bool>(Saver.ONLY_TOWER) && Saver.IsAdDisable());
        var daily = Saver.Load<TimeAndTicks>(Saver.TIMER_DAILY_REWARD);
        // A range is used because the countdown is already running when it is read.
        Assert.InRange(game.Get<TimeManager>().GetTimeRemaining(daily), 9_900, 10_000);

        (string Control, string Key)[] resets =
        [
            ("clearNewUpdateSign", Saver.UPDATES_SHOWED),
            ("resetTimerResetEnergyAd", Saver.TIMER_AD_RESET_ENERGY_COUNT),
            ("resetTimerDaily", Saver.TIMER_DAILY_REWARD),
            ("iapCountReset", Saver.IAP_COUNT),
            ("iapBonusCountReset", Saver.IAP_BONUS_COUNT),
            ("iapMoneyBuyReset", Saver.IAP_DONATE),
            ("iapShowedSpecialOfferReset", Saver.TIMER_SPECIAL_OFFER + offer),
            ("iapShowedSpecialOfferReset", Saver.IAP_LAST_SHOWED_SPECIAL_OFFER),
            ("clearReview", Saver.APP_REVIEW_PLAYER_LEVEL),
            ("clearDif", Saver.DIFFICULTY),
        ];
        // Each key is written just before its tap, so KeyExists can turn false only through that
        // reset. One control appears twice because it has to delete two keys, and the control's
        // name is the failure message.
        foreach (var (control, key) in resets)
        {
            Saver.Save(key, 1);
            game.Tap(control);
            Assert.False(Saver.KeyExists(key), control);
        }
    }

    [Theory]
    [InlineData("loadInt", "showInt", typeof(AdCard))]
    [InlineData("loadRew", "showRew", typeof(AdCard))]
    [InlineData("loadRew", "signIn", typeof(ProfilePopup))]
    public void The_services_show_their_screens(string first, string then, Type screen)
    {
        using var game = InPanel();

        game.Tap(first);
        game.Step(5);
        game.Tap(then);
        game.Step(5);

        // The last active popup is the one opened most recently, so this checks what the second
        // tap brought up rather than the cheat panel beneath it.
        Assert.IsType(screen, game.Get<PopupManager>().ActivePopups[^1]);
    }

    [Fact]
    public void Achievements_and_leaderboards_open_after_one_sign_in()
    {
        var player = new WillingPlayer();
        using var game = TestGame.InMenu(player.SeatedAt(LabFixture.Setup()));

        TapAll(game, "bug", "showAch");
        game.Run(1);
        game.Tap("showLead");
        game.Run(1);

        // The list is compared whole and in order, so a second sign-in before the leaderboard
        // would fail the test.
        Assert.Equal(["sign-in", "achievements", "leaderboard "], player.Seen);
    }

    [Theory]
    [InlineData("levelWin", BattleState.BattleWin)]
    [InlineData("levelLose", BattleState.BattleLose)]
    public void A_battle_is_given_money_and_speed_and_then_ended(string control, BattleState end)
    {
        using var game = TestGame.InBattle(setup: new HeadlessSetup { IsTestMode = true });
        var money = game.Battle.Money;

        TapAll(game, "bug", "soft1000", "soft-100");
        Enter(game, "speed", "4");
        // Closing and reopening the panel comes between the two speed entries. The 0 typed
        // afterwards must be refused, since the saved speed is still expected to be 4, and the
        // money check is 1000 - 100 = 900 above the start.
        TapAll(game, "close", "bug");
        Enter(game, "speed", "0");
        Assert.Equal((money + 900, 4f), (game.Battle.Money, Saver.Load<float>(Saver.GAME_ACS_MAX_VALUE)));

        game.Tap(control);
        Assert.Equal(end, game.Battle.BattleState);
    }

    [Theory]
    [InlineData("tutorialClear", TutorialStepV2.Welcome_0, false)]
    [InlineData("tutorialLevel_0", TutorialStepV2.ShowMainMenu_0, false)]
    [InlineData("tutorialLoadLevel_1", TutorialStepV2.BigMessage_0, true)]
    [InlineData("tutorialLoadLevel_2", TutorialStepV2.BigMessage_1, true)]
    [InlineData("tutorialComplite", TutorialStepV2.Complite, true)]
    public void The_game_boots_again_at_a_step_of_the_tutorial(string control, TutorialStepV2 step, bool keepsLab)
    {
        using var game = InPanel(LabFixture.Damage);
        // The scene is kept so that a real reload can be told from a tutorial step that merely
        // changed in place.
        var menu = game.App.Scenes.Active;

        game.Tap(control);
        game.WaitForScene();

        Assert.NotSame(menu, game.App.Scenes.Active);
        Assert.Equal(step, game.Get<TutorialManager>().CurrentStep);
        Assert.Equal(keepsLab, game.Get<LabUpdatesManager>().IsBuyed(StringHash.Of(LabFixture.Damage)));
        // Clearing the tutorial lands in the first level's scene, and the other controls must not
        // end up there.
        Assert.Equal(control == "tutorialClear", game.ScenePath == game.Content.Levels.Levels[0].Scene);
    }

    /// <summary>
    /// The ids in lab are upgrades already owned when the menu opens. The caller must dispose of
    /// the returned game.
    /// </summary>
    private static TestGame InPanel(params string[] lab)
    {
        var game = TestGame.InMenu(LabFixture.Setup(), lab: lab);
        game.Tap("bug");
        return game;
    }

    private static void TapAll(TestGame game, params string[] controls)
    {
        foreach (var control in controls)
            game.Tap(control);
    }

    /// <summary>
    /// Typed text takes effect through the matching OK control, so "hard" uses hardInput and then
    /// hardInputOk.
    /// </summary>
    private static void Enter(TestGame game, string field, string text)
    {
        game.Tap($"{field}Input");
        game.Type(text);
        game.Tap($"{field}InputOk");
    }
}
