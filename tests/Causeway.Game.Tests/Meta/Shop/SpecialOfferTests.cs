/*
 * Follows a special offer from the moment it is made until it is bought or runs out, across
 * restarts and in battle. Start writes the wait counter and the donated sum into the save before
 * the game loads, since the offer is chosen from them and from the level. The tests then read the
 * counter back through Saver: 2 after showing, 3 after running out, 4 after buying, as ShopFixture
 * sets them.
 */
using Causeway.Engine.Timing;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Tests.Services;

namespace Causeway.Game.Tests.Meta.Shop;

public sealed class SpecialOfferTests
{
    private const string Wait = Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT;

    /// <summary>
    /// The level and donation limits include their ends: starter takes levels 5 to 6, and patron
    /// takes level 7 with 2 donated but not with 1 or 5. A wait of 1 blocks an offer that would
    /// otherwise fit, and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, null)]
    [InlineData(5, 0, 0, "starter")]
    [InlineData(6, 0, 0, "starter")]
    [InlineData(6, 0, 1, null)]
    [InlineData(7, 1, 0, null)]
    [InlineData(7, 2, 0, "patron")]
    [InlineData(7, 5, 0, null)]
    public void An_offer_is_made_to_those_it_is_meant_for_once_the_wait_is_over(
        int level,
        float donated,
        int wait,
        string? offer
    )
    {
        using var game = Start(level, donated, wait);

        Assert.Equal(offer, game.Get<SpecialOffersManager>().MinOffer?.Setting.Id);
        Assert.Equal(offer is not null, game.Has<SpecialOffersPopup>());
        Assert.Equal(offer is not null, game.Has<SpecialOfferMessage>());
        Assert.Equal(offer is null ? wait : 2, Saver.Load<int>(Wait));
    }

    [Fact]
    public void An_offer_bought_from_its_popup_pays_and_is_not_made_again()
    {
        using var game = Start();

        game.Buy("starter");

        Assert.Equal((1900, 4), (game.PlayerMoney, Saver.Load<int>(Wait)));
        Assert.False(game.Has<SpecialOffersPopup>() || game.Has<SpecialOfferMessage>());
        // Clearing the wait leaves the earlier purchase as the reason why the restarted game makes
        // no offer.
        Saver.SetSpecialOfferWait(0);
        using var later = game.Restart();
        Assert.Empty(later.Get<SpecialOffersManager>().SpecialOffers);
    }

    [Fact]
    public void An_offer_outlasts_a_restart_and_leaves_the_open_shop_when_it_runs_out()
    {
        using var first = Start();
        // Five of the offer's ten minutes pass, so the countdown reads just under 00:05:00; the
        // prefix leaves room for the seconds that the restart takes.
        first.Skip(TimeSpan.FromMinutes(5));
        using var game = first.Restart();
        game.Tap("offer.notice");
        Assert.Contains(
            game.Texts(game.Find<SpecialOfferController>()),
            text => text.StartsWith("00:04:5", StringComparison.Ordinal)
        );

        game.Await(TimeSpan.FromMinutes(5));

        Assert.False(game.Has<SpecialOfferController>());
        Assert.Equal(3, Saver.Load<int>(Wait));
    }

    [Fact]
    public void An_offer_that_ran_out_while_the_game_was_closed_is_retired_once()
    {
        using var first = Start();
        first.Skip(TimeSpan.FromHours(1));
        using var game = first.Restart();
        // The expiry is sent a second time, by hand; the id must still be listed only once.
        EventManager.Send(new TimerElementDeleteExternalEvent(Saver.TIMER_SPECIAL_OFFER + "starter"));

        Assert.False(game.Has<SpecialOfferMessage>());
        Assert.Equal(["starter"], Saver.LoadList<string>(Saver.IAP_LAST_SHOWED_SPECIAL_OFFER));
        Assert.Empty(Saver.LoadList<string>(Saver.IAP_SHOW_SPECIAL_OFFERS));
    }

    [Fact]
    public void No_offer_starts_in_a_battle()
    {
        // The wait of 1 keeps the menu from making the offer first; clearing it inside the battle
        // leaves the battle as the only obstacle.
        using var game = Start(wait: 1);
        game.EnterLevel(game.Content.Levels.Levels[0].Id);
        Saver.SetSpecialOfferWait(0);

        game.Get<PopupManager>().ToggleShopPopup(isMoneyButtonActive: true, onClose: null);

        Assert.False(game.Has<SpecialOfferController>());
        Assert.False(Saver.KeyExists(Saver.TIMER_SPECIAL_OFFER + "starter"));
    }

    /// <summary>
    /// The defaults meet the starter offer's conditions, so a plain Start has that offer running
    /// already.
    /// </summary>
    private static TestGame Start(int level = 5, float donated = 0, int wait = 0) =>
        TestGame.InMenu(
            ShopFixture
                .Setup()
                .WithSaved(save =>
                {
                    save.Set(Wait, wait);
                    save.Set(Saver.IAP_DONATE, donated);
                }),
            level
        );
}
