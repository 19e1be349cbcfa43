/*
 * Checks the daily bonus from the menu notice and from the shop: that it pays 70 once per period,
 * that its timer survives a restart, and that it appears once the player's level allows it. Time
 * is moved with the game's own clock, and payment is read from PlayerMoney, which starts at 1000.
 */
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Daily;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Tests.Meta.Shop;
using Causeway.Game.Tests.Services;
using Causeway.Headless;

namespace Causeway.Game.Tests.Meta.Daily;

public sealed class DailyBonusTests
{
    [Fact]
    public void The_bonus_pays_once_a_period_across_restarts()
    {
        using var first = TestGame.InMenu(ShopFixture.Setup());
        first.Tap("daily.notice");
        first.Tap("daily.collect");
        // The second tap in the same period must add nothing, so the money is 1000 + 70 and not
        // 1140.
        first.Tap("daily.collect");
        first.Run(1.1f);
        Assert.Equal(1070, first.PlayerMoney);
        Assert.Contains(first.Texts(), text => text.StartsWith("13:59:5", StringComparison.Ordinal));

        // The countdown showed just under 14 hours, so 13 hours leave it unfinished at the restart
        // and the further hour completes it.
        first.Skip(TimeSpan.FromHours(13));
        using var game = first.Restart();
        Assert.False(game.Has<DailyBonusMessage>());
        game.Await(TimeSpan.FromHours(1));
        game.Tap("daily.notice");
        game.Tap("daily.collect");

        Assert.Equal(1140, game.PlayerMoney);
    }

    [Fact]
    public void The_bonus_appears_ready_in_the_open_shop_when_its_level_is_reached()
    {
        using var game = ShopFixture.InShop(level: 2);
        Assert.False(game.Has<DailyBonusButton>());

        // This raises level 2 to 3 while the shop is open, so the button has to appear without the
        // shop being reopened.
        game.Get<PlayerManager>().OnIapBonusLevel(1);
        game.Tap("daily.collect");

        Assert.Equal(1070, game.PlayerMoney);
    }

    [Fact]
    public void The_notice_scrolls_past_an_offer_to_the_bonus()
    {
        var setup = new HeadlessSetup().WithSaved(save => save.Set(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, 0));
        using var game = TestGame.InMenu(setup, level: 10);
        game.Tap("close", game.Find<SpecialOffersPopup>());

        game.Tap("daily.notice");
        game.Run(1);

        var bonus = game.Find<DailyBonusButton>();
        // The bonus's smaller Y edge must lie inside the clipping area, so it is not enough for
        // the button to exist scrolled out of view.
        Assert.True(bonus.ScreenBounds.Min.Y >= bonus.Clip.Min.Y);
    }
}
