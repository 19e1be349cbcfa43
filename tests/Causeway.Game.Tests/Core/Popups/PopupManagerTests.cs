/*
 * Checks which popups the back key may close, when the loading overlay and the toast leave by
 * themselves, and that the shop popup is made once. The tests open popups through PopupManager,
 * press back or let game time run, and then look at ActivePopups or search the game for the
 * popup's type.
 */
using Causeway.Engine.UI;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Settings;
using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Tests.Core.Popups;

public sealed class PopupManagerTests
{
    [Fact]
    public void Escape_closes_the_top_popup_only_and_never_reaches_past_one_that_refuses_it()
    {
        using var game = TestGame.InMenu();
        var popups = game.Get<PopupManager>();
        popups.ShowExitGamePopup();
        // The refusing popup sits between two ordinary ones. The first back closes the authors
        // menu above it; the second stops here and must not fall through to the exit popup below.
        var stubborn = popups.TutorialContainer.Add(new Stubborn());
        popups.ShowAuthorsMenu();

        game.Back();
        game.Back();

        Assert.Equal([game.Find<ExitGamePopup>(), stubborn], popups.ActivePopups);
    }

    [Fact]
    public void Escape_does_nothing_under_the_overlay_or_the_loading_screen()
    {
        using var game = TestGame.InMenu();
        var popups = game.Get<PopupManager>();

        popups.ShowLoading();
        game.Back();
        popups.CloseLoading();
        game.Get<SceneSwitchManager>().LoadMainMenu();
        game.Back();
        // Had either back press got through, the exit question would be open now.
        Assert.Empty(popups.ActivePopups);

        // With the scene loaded the same key works again, which shows that it was the overlay and
        // the switch that held it back.
        game.WaitForScene();
        game.Back();
        game.Tap("common.yes");
        Assert.True(game.App.IsQuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_overlay_gives_up_after_ten_seconds_unless_told_to_stay(bool isIgnoreTimer)
    {
        using var game = TestGame.InMenu();
        game.Get<PopupManager>().ShowLoading(isIgnoreTimer);

        // The two runs add up to 10.2 seconds, so the checks stand just before and just after the
        // limit of ten.
        game.Run(9.9f);
        Assert.True(game.Has<LoadingImage>());
        game.Run(0.3f);

        Assert.Equal(isIgnoreTimer, game.Has<LoadingImage>());
    }

    [Fact]
    public void Closing_what_is_not_open_does_nothing_and_the_shop_is_made_when_first_toggled()
    {
        using var game = TestGame.InMenu();
        var popups = game.Get<PopupManager>();

        popups.CloseShopPopup();
        popups.CloseThanksForRateGamePopup();
        popups.CloseTutorialBigMessage();
        popups.ToggleShopPopup(false, null);
        // The toggle has already made the shop, so this call must reuse it instead of adding a
        // second one.
        popups.InitShopPopup();

        Assert.IsType<ShopPopup>(Assert.Single(popups.ActivePopups));
        Assert.Single(popups.FindAll<ShopPopup>());
    }

    [Fact]
    public void The_toast_names_the_difficulty_to_win_first_and_leaves_by_itself()
    {
        using var game = TestGame.InMenu();

        game.Get<PopupManager>().ShowErrorLogUnrealWarning();
        game.Run(1);
        Assert.Contains("Hard", Assert.Single(game.Texts(game.Find<ErrorLogController>())));
        // Four seconds have passed in total by now, and nothing has closed the toast by hand.
        game.Run(3);

        Assert.False(game.Has<ErrorLogController>());
    }

    private sealed class Stubborn : Popup
    {
        public override bool IsCloseByBackBtn => false;

        protected override Element Layout() => new();
    }
}
