/*
 * Checks the settings tab and the windows it opens, for language, credits and sign-in, and the
 * popup that asks for a rating. Tests tap by name in a headless game, give windows a moment to
 * open, and then look at texts, popups, saved values and reported events. Some call a button's
 * click handler directly, so that two clicks land in one frame. The rating tests share
 * RatingContent and begin through AskedForRating, which brings the popup up.
 */
using Causeway.Engine.UI;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Settings;
using Causeway.Game.Services.Screens;
using Causeway.Game.Services.Social;
using Causeway.Game.Tests.Core;
using Causeway.Headless;

namespace Causeway.Game.Tests.Meta.Settings;

public sealed class SettingsTests
{
    /// <summary>
    /// Loaded once, on first use, and shared by the rating tests. It asks from player level 7,
    /// again 3 levels later, pays 150 and opens the page from 4 stars on.
    /// </summary>
    private static readonly Lazy<Game.Core.Content.GameContent> RatingContent = new(() =>
        new EditedContent()
            .With(
                "game.json",
                file =>
                {
                    (file["appReviewMinPlayerLevel"], file["appReviewLatePlayerLevelDelta"]) = (7, 3);
                    (file["appReviewBonus"], file["appReviewMinStarForRealReview"]) = (150, 4);
                    file["appReviewUrl"] = "https://example.org/causeway";
                }
            )
            .Load()
    );

    [Fact]
    public void A_chosen_language_reloads_the_menu_and_lasts()
    {
        var game = TestGame.InMenu();
        game.Tap("menu.settings");
        game.Tap("settings.language");
        game.Run(0.3f);
        Assert.Contains("Русский", game.Texts(game.Find<LanguageMenu>()));

        game.Tap("ru");
        // The scene is no longer ready right after the tap, which shows that the choice itself
        // starts the reload.
        Assert.False(game.IsSceneReady);
        game.WaitForScene();

        Assert.False(game.Has<LanguageMenu>());
        Assert.Equal(
            "LanguageClick OldLanguage=English NewLanguage=Русский InstallerName=",
            Assert.Single(game.Reported(), report => report.StartsWith("LanguageClick", StringComparison.Ordinal))
        );
        using var again = game.Restart();
        Assert.Equal("ru", again.App.Localization.CurrentLanguageCode);
    }

    [Theory]
    [InlineData("settings.language")]
    [InlineData("settings.credits")]
    public void A_double_click_opens_one_window(string name)
    {
        using var game = TestGame.InMenu();
        game.Tap("menu.settings");
        var button = game.All<ButtonCustom>().Single(button => button.Name == name);

        // Both clicks come before the next frame, so the first window has had no time to cover the
        // button. If two windows opened, the single Back below would leave one behind.
        button.OnPointerClick();
        button.OnPointerClick();
        game.Run(0.5f);
        game.Back();
        game.Run(0.5f);

        Assert.False(game.Has<LanguageMenu>() || game.Has<AuthorsMenu>());
    }

    [Fact]
    public void The_credits_open_fit_and_close()
    {
        using var game = TestGame.InMenu();
        game.Tap("menu.settings");
        Assert.Empty(game.OverflowsInAnyLanguage(game.Find<SettingsSubMenu>()));

        game.Tap("settings.credits");
        Assert.Empty(game.OverflowsInAnyLanguage(game.Find<AuthorsMenu>()));
        game.Back();

        // Back closes the credits only and does not leave the tab beneath them.
        Assert.True(game.Has<SettingsSubMenu>() && !game.Has<AuthorsMenu>());
        Assert.Single(game.Reported(), report => report.StartsWith("AuthorsMenuClick", StringComparison.Ordinal));
    }

    [Fact]
    public void Signing_in_swaps_the_button_for_the_name_and_the_way_to_achievements_and_leaderboards()
    {
        using var game = TestGame.InMenu();
        game.Tap("menu.settings");
        var tab = game.Find<SettingsSubMenu>();
        AssertSignedOut();

        // Declining comes first, to show that it leaves the tab as it was and that signing in can
        // be tried again.
        SignIn(answer: "profile.decline");
        AssertSignedOut();
        Assert.DoesNotContain("Leaderboards", game.Texts(tab));
        SignIn(answer: "profile.create");
        Assert.DoesNotContain("Sign in", game.Texts(tab));
        Assert.Contains(game.Get<GooglePlayManager>().UserNickname, game.Texts(tab));

        // The search is limited to this tab, because the menu has a button of the same name
        // outside it.
        game.Tap("menu.achievements", tab);
        game.RunUntil(() => game.Has<AchievementsPopup>(), 1);
        game.Back();
        game.Tap("settings.leaderboards");
        game.RunUntil(() => game.Has<LeaderboardsPopup>(), 1);

        // The waits let the profile window open before the answer is tapped and let the tab change
        // after it.
        void SignIn(string answer)
        {
            game.Tap("settings.sign_in");
            game.Run(0.5f);
            game.Tap(answer);
            game.Run(0.5f);
        }

        // The button stands in for the name.
        void AssertSignedOut()
        {
            Assert.Contains("Sign in", game.Texts(tab));
            Assert.DoesNotContain("Not signed in", game.Texts(tab));
        }
    }

    /// <summary>
    /// The content sets the bar at 4 stars, so 3 opens no page and 4 opens one; both are paid.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Any_rating_pays_once_and_only_a_good_one_opens_the_page(int stars, int pagesOpened)
    {
        using var game = AskedForRating();
        // Without stars the tap is refused with a hint, and the popup stays open for the choice
        // below.
        game.Tap("rate.rate");
        Assert.Contains("Choose your stars first.", game.Texts());

        // A second choice replaces the first: the report at the end must carry the later number,
        // not 5.
        game.Tap("star5");
        game.Tap($"star{stars}");
        var popup = game.Find<RateGamePopup>();
        var rate = game.All<ButtonCustom>(popup).Single(button => button.Name == "rate.rate");
        // Two clicks and a close within one frame are the hardest case for paying only once.
        rate.OnPointerClick();
        rate.OnPointerClick();
        popup.Close();
        game.Step();

        var thanks = game.Find<ThanksForRateGamePopup>();
        // Pressing all the buttons and then closing must not pay or open the page a second time.
        game.All<Button>(thanks).ForEach(button => button.OnPointerClick());
        thanks.Close();
        game.Step();

        // The starting 1000 and one bonus of 150; a second payment would make it 1300.
        Assert.Equal(1150, game.Get<PlayerManager>().Money);
        Assert.Equal(pagesOpened, game.Setup.Machine.OpenedAddresses.Count);
        Assert.Equal(PopupManager.NeverAskForRating, Saver.Load<int>(Saver.APP_REVIEW_PLAYER_LEVEL));
        Assert.Single(game.Reported(), report => report.Contains($"Stars={stars}", StringComparison.Ordinal));
    }

    [Fact]
    public void Escape_puts_the_rating_off_by_some_levels()
    {
        using var game = AskedForRating();

        game.Back();

        Assert.False(game.Has<Popup>());
        // Asked at level 7 with a delta of 3, the player is next asked at 10, and putting it off
        // pays nothing.
        Assert.Equal((10, 1000), (Saver.Load<int>(Saver.APP_REVIEW_PLAYER_LEVEL), game.Get<PlayerManager>().Money));
    }

    private static TestGame AskedForRating()
    {
        var game = TestGame.InMenu(new HeadlessSetup { Content = RatingContent.Value }, level: 7);
        // The popup comes up in the menu after a won battle, so a win is recorded before the menu
        // is loaded again. It brings no money, which keeps the balance at 1000 for the tests.
        game.Get<PlayerManager>().OnBattleWin(money: 0, isNewLevel: false);
        game.Get<SceneSwitchManager>().LoadMainMenu();
        game.WaitForScene();
        game.Run(0.3f);
        return game;
    }
}
