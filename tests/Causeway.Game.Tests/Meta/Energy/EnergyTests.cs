/*
 * Covers how energy is shown, regained over time and refilled for money or an ad. The games here
 * hold 5 energy, one unit returns each minute, and a refill costs 10 per missing unit. Tired
 * builds a menu with some energy spent, and Pass moves the clock and then runs frames so the
 * widgets catch up. Tests that need several clicks in one frame call OnPointerClick directly,
 * since the game gets no chance to react between the calls.
 */
using Causeway.Engine.UI;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Energy;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Tests.Core;
using Causeway.Game.Tests.Meta.Menu;
using static Causeway.Game.Tests.Meta.Menu.MenuFixture;

namespace Causeway.Game.Tests.Meta.Energy;

public sealed class EnergyTests
{
    [Fact]
    public void The_bar_counts_down_and_fills_from_the_left()
    {
        using var game = Tired(spent: 3);

        // Pass adds 1.1 seconds of frames, so about 29 of the 60 seconds are gone and 30 or 31
        // remain on the timer.
        Pass(game, seconds: 28);
        Assert.Equal([true, true, false, false, false], game.All<EnergyIco>().Select(cell => cell.IsFull));
        Assert.Matches("^00:3[01]$", Assert.Single(game.Texts(game.Find<EnergyStats>())));

        // The total is now 28 + 1.1 + 150 + 1.1 = 180.2 seconds, just past the three minutes that
        // three units need.
        Pass(game, seconds: 150);
        Assert.All(game.All<EnergyIco>(), cell => Assert.True(cell.IsFull));
        Assert.Empty(game.Texts(game.Find<EnergyStats>()));
    }

    [Fact]
    public void There_is_no_bar_during_the_tutorial_or_in_a_game_without_energy()
    {
        using (
            var learning = TestGame.Start(
                Setup(Won(1)).WithSaved(save => save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.ShowPlay_0))
            )
        )
            Assert.True(learning.Has<MainMenuManager>() && !learning.Has<EnergyStats>());

        var content = Describe().Edit("game.json", file => file["isEnergyExist"] = false).Load();
        // Only the content differs here, so the missing bar comes from the edited flag and not
        // from a tutorial step.
        using var tireless = TestGame.InMenu(Setup() with { Content = content });
        Assert.False(tireless.Has<EnergyStats>());
    }

    [Fact]
    public void Play_without_energy_offers_a_refill_that_is_paid_for_once()
    {
        using var game = Tired(spent: 5);
        game.Tap("levels.play");
        // The scene must still be ready, which shows that the play button did not begin loading a
        // level.
        Assert.True(game.IsSceneReady);
        var buy = game.All<ButtonCustom>().Single(button => button.Name == "energy.buy");

        // Both clicks land before any frame runs, so the popup cannot have closed in between. Five
        // units cost 50 once, leaving 950 and not 900.
        buy.OnPointerClick();
        buy.OnPointerClick();
        game.Step();

        var player = game.Get<PlayerManager>();
        Assert.Equal((5, 950), (player.Energy, player.Money));
        Assert.False(game.Has<ResetEnergyPopup>());
        Assert.All(game.All<EnergyIco>(), cell => Assert.True(cell.IsFull));
    }

    [Theory]
    [InlineData("energy.ad", "energy.buy")]
    [InlineData("energy.buy", "energy.ad")]
    [InlineData("energy.buy", "close")]
    public void Clicks_in_one_frame_refill_and_charge_once(params string[] clicks)
    {
        using var game = TestGame.InMenu(new WillingPlayer().SeatedAt(Setup()));
        game.Run(1);
        game.Get<PlayerManager>().AddEnergyByCheats(-2);
        game.Tap("energy.refill");
        game.Run(0.5f);
        // The saved ad count is read before the clicks so that the final check can show it did not
        // move.
        var ads = Saver.Load<int>(Saver.AD_COUNT_RESET_ENERGY);
        var buttons = game.All<ButtonCustom>(game.Find<ResetEnergyPopup>());

        foreach (var click in clicks)
            buttons.Single(button => button.Name == click).OnPointerClick();
        // Back is pressed in the same frame as well, adding one more way to close the popup while
        // the purchase is under way.
        game.Back();
        game.Run(1);

        var player = game.Get<PlayerManager>();
        // The purchase wins whichever button comes first: two units cost 20, leaving 980, and no
        // ad is counted.
        Assert.Equal((5, 980, ads), (player.Energy, player.Money, Saver.Load<int>(Saver.AD_COUNT_RESET_ENERGY)));
        Assert.Single(game.Reported(), report => report.StartsWith("ResetEnergyPopup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_double_click_on_the_timer_opens_one_refill()
    {
        using var game = Tired(spent: 2);
        var timer = game.All<ButtonCustom>().Single(button => button.Name == "energy.refill");

        timer.OnPointerClick();
        // The second click arrives before the first popup has been through a frame, and must not
        // stack another on top of it.
        timer.OnPointerClick();
        game.Run(0.2f);
        Assert.Single(game.All<ResetEnergyPopup>());

        game.Tap("energy.buy");
        game.Run(1);
        Assert.Equal(980, game.Get<PlayerManager>().Money);
    }

    [Fact]
    public void Energy_that_came_back_since_the_popup_last_looked_is_not_paid_for()
    {
        using var game = Tired(spent: 2);
        game.Tap("energy.refill");
        game.Run(0.6f);

        // Skip moves the clock without giving the popup its regular refresh, so the price on show
        // is still for two units. The purchase has to work it out again and take 10 for the one
        // unit still missing.
        game.Skip(TimeSpan.FromSeconds(61));
        game.Tap("energy.buy");
        Assert.Equal(990, game.Get<PlayerManager>().Money);

        game.Get<PlayerManager>().AddEnergyByCheats(-1);
        game.Tap("energy.refill");
        game.Run(0.6f);
        // This time the only missing unit has come back before the tap, so nothing is charged and
        // the popup closes.
        game.Skip(TimeSpan.FromSeconds(61));
        game.Tap("energy.buy");
        game.Run(1);
        Assert.Equal(990, game.Get<PlayerManager>().Money);
        Assert.False(game.Has<ResetEnergyPopup>());
    }

    [Fact]
    public void The_price_falls_as_energy_comes_back_and_the_popup_closes_when_all_has()
    {
        using var game = Tired(spent: 3);
        game.Tap("energy.refill");
        game.Run(0.5f);
        Assert.Contains("30", game.Texts(game.Find<ResetEnergyPopup>()));

        Pass(game, seconds: 60);
        Assert.Contains("20", game.Texts(game.Find<ResetEnergyPopup>()));

        // With the minute that already passed this exceeds three minutes, so nothing is left to
        // sell and the popup closes by itself.
        Pass(game, seconds: 120);
        Assert.False(game.Has<ResetEnergyPopup>());
    }

    [Fact]
    public void Too_little_money_buys_nothing_flashes_the_money_and_points_to_the_shop()
    {
        // Three units cost 30, so 29 is one coin short.
        using var game = Tired(spent: 3, money: 29);

        // From the menu's bar the popup has no way to the shop, but it still shows the money.
        game.Tap("energy.refill");
        game.Run(0.5f);
        var popup = game.Find<ResetEnergyPopup>();
        Assert.Contains("29", game.Texts(popup));
        game.Tap("energy.buy");
        // The wait is kept to a tenth of a second because the coin is checked while it is still
        // enlarged.
        game.Run(0.1f);

        var player = game.Get<PlayerManager>();
        Assert.Equal((2, 29), (player.Energy, player.Money));
        Assert.True(game.Has<GoShopPopup>());
        var coin = game.All<Image>(game.Find<MoneyCounter>(popup)).Single(image => image.Sprite.Name == "icon/coin");
        Assert.True(coin.Scale.X > 1);
    }

    [Fact]
    public void Ads_refill_only_so_often_in_an_hour()
    {
        using var game = TestGame.InMenu(new WillingPlayer().SeatedAt(Setup()));
        game.Run(1);

        // The calls run from left to right and share one game, so the third is the one that meets
        // the limit of two ads.
        bool[] inTheHour = [RefillByAd(), RefillByAd(), RefillByAd()];
        game.Skip(TimeSpan.FromHours(1));
        bool[] inTheNext = [RefillByAd(), RefillByAd(), RefillByAd()];

        Assert.Equal([true, true, false], inTheHour);
        Assert.Equal([true, true, false], inTheNext);
        Assert.Equal(1000, game.Get<PlayerManager>().Money);

        // Spends two units and tries to win them back through the popup. When no ad is on offer it
        // backs out, and the energy stays below 5, so the result is false.
        bool RefillByAd()
        {
            game.Get<PlayerManager>().AddEnergyByCheats(-2);
            game.Tap("energy.refill");
            game.Run(0.5f);
            if (game.Has<AdButton>())
                game.Tap("energy.ad");
            else
                game.Back();
            game.Run(5);
            return game.Get<PlayerManager>().Energy == 5;
        }
    }

    [Fact]
    public void An_upgrade_of_the_capacity_adds_its_cells_at_once()
    {
        using var game = SmallGame.InMenu();
        var upgrades = game.Content.Updates.Updates.SelectMany(group => group.Updates);

        game.Get<LabUpdatesManager>()
            .UnlockLabUpdate(upgrades.Single(upgrade => upgrade.Setting.Type == AbilityTypes.EnergyAdd));

        // No frame is run after the unlock, so the bar must have added the cells during the call
        // itself.
        Assert.Equal(7, game.All<EnergyIco>().Count);
    }

    /// <summary>
    /// Energy starts full at 5, so 5 - spent remains. The single step lets the bar take in the
    /// change before the test looks at it.
    /// </summary>
    private static TestGame Tired(int spent, int money = 1000)
    {
        var game = TestGame.InMenu(Setup(), money: money);
        game.Get<PlayerManager>().AddEnergyByCheats(-spent);
        game.Step();
        return game;
    }

    /// <summary>Lets time pass, and then the bar and the popup notice.</summary>
    private static void Pass(TestGame game, int seconds)
    {
        // The order matters: frames run before the skip would show the old time. The 1.1 seconds
        // also count towards the time that has passed.
        game.Skip(TimeSpan.FromSeconds(seconds));
        game.Run(1.1f);
    }
}
