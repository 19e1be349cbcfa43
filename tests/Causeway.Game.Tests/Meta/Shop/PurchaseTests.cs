/*
 * Drives shop purchases through a headless game and checks what they pay, what they report and how
 * old prices are written. Four tests open the shop through ShopFixture, whose player starts with
 * 1000 money; the battle test builds its own game with 5. Each taps controls by name, steps time
 * on so that popups can open, then compares PlayerMoney with a sum worked out from the catalogue.
 * Reported reads back the logged events in order, so a tap or callback that pays nothing can still
 * be told apart by its entry.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Tests.Services;
using Causeway.Headless;
using Causeway.Platform.Store;

namespace Causeway.Game.Tests.Meta.Shop;

public sealed class PurchaseTests
{
    /// <summary>
    /// The old price is the price divided by (1 - sale / 100): 1.99 / 0.8 = 2.4875, written as
    /// 2.49. A comma before three final digits groups thousands, so "¥1,200" gives 1200 / 0.75 =
    /// 1600. Text without a number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("$1.99", 20, "$2.49")]
    [InlineData("4,99 €", 50, "9,98€")]
    [InlineData("¥120", 25, "¥160,00")]
    [InlineData("¥1,200", 25, "¥1600,00")]
    [InlineData("1.299,50 kr.", 50, "2599,00kr.")]
    [InlineData("$1,299.50", 50, "$2599.00")]
    [InlineData("-", 50, "-")]
    public void An_old_price_is_read_and_written_by_the_price_s_own_separators(string price, int sale, string old) =>
        Assert.Equal(old, PurchaseManager.GetOldPrice(price, sale));

    [Fact]
    public void A_pack_pays_only_when_its_sheet_is_confirmed()
    {
        using var game = ShopFixture.InShop();
        Assert.Single(game.All<IapController>());

        // Backing out of the sheet must leave the 1000 untouched, yet it still reports
        // UserCancelled.
        game.Tap("pack");
        game.Run(0.5f);
        Assert.Contains("No money is charged.", game.Texts());
        game.Back();
        game.Step(2);
        Assert.Equal(1000, game.PlayerMoney);

        game.Buy("pack");

        Assert.Equal(
            (1300, 1, 2f),
            (game.PlayerMoney, game.Get<PurchaseManager>().IapCount, game.Get<PurchaseManager>().IapDonate)
        );
        // Both taps log a click, the cancelled one too; the old price is 2 / (1 - 0.5) = 4.00.
        Assert.Equal(["UserCancelled", "Ok"], game.Reported("IapComplite", "Data"));
        Assert.Equal(["$4.00", "$4.00"], game.Reported("IapClick", "OldPriceText"));
    }

    [Fact]
    public void A_store_that_is_late_refuses_or_dawdles_never_locks_the_game_or_pays_early()
    {
        var store = new Scripted.Store();
        using var game = ShopFixture.InShop(ShopFixture.Setup(real => real with { Store = store }));
        // Before OnInitialized a tap is reported but never reaches the store, so Asked stays
        // empty.
        game.Tap("pack");
        Assert.Empty(store.Asked);

        store.Listener.OnInitialized();
        Assert.Contains("9,98€", game.Texts());

        store.Throws = true;
        game.Tap("pack");
        Assert.True(game.Has<ErrorLogController>());
        Assert.False(game.Has<LoadingImage>());

        store.Throws = false;
        game.Tap("pack");
        // Eleven seconds without an answer leave the loading image up; here the Pending callback
        // takes it down, without paying.
        game.Run(11);
        Assert.True(game.Has<LoadingImage>());
        var product = Assert.Single(store.Asked);
        Assert.Equal(
            PurchaseProcessingResult.Pending,
            store.Listener.ProcessPurchase(product, PurchaseState.Pending, "r")
        );
        Assert.False(game.Has<LoadingImage>());
        // Neither a refund nor an unknown product id may pay, so the money is still 1000 until the
        // Purchased callback.
        store.Listener.ProcessPurchase(product, PurchaseState.Refunded, "r");
        store.Listener.ProcessPurchase(product with { Id = "unknown" }, PurchaseState.Purchased, "r");
        Assert.Equal(1000, game.PlayerMoney);

        store.Listener.ProcessPurchase(product, PurchaseState.Purchased, "r");
        Assert.Equal(1300, game.PlayerMoney);
        Assert.Equal(["No_Initialized", "Error", "Initialized"], game.Reported("IapClick", "Data"));
        Assert.Equal(["Pending: r", "IapNull", "Ok"], game.Reported("IapComplite", "Data"));
    }

    [Fact]
    public void Each_purchase_earns_one_step_of_the_track_and_the_last_step_repeats()
    {
        using var game = ShopFixture.InShop();
        for (var i = 0; i < 3; i++)
            game.Buy("pack");

        for (var i = 0; i < 4; i++)
            game.Tap("track.take");

        // Three packs bring 1000 + 3 * 300 = 1900. Three steps are earned, so the fourth tap takes
        // nothing: step 0 pays 10, and step 1 pays 20 twice and raises the level twice, from 3 to
        // 5.
        Assert.Equal(1900 + 10 + 20 + 20, game.PlayerMoney);
        Assert.Equal(5, game.Get<PlayerManager>().Level);
        Assert.True(Saver.IsAdDisable());
        Assert.Equal(["0", "1", "1"], game.Reported("BonusForPurchaseCollect", "Index"));
    }

    [Fact]
    public void Bonuses_taken_in_the_window_cannot_be_taken_again_in_the_tab_behind_it()
    {
        using var game = ShopFixture.InShop();
        game.Buy("pack");
        game.Get<PopupManager>().ToggleShopPopup(isMoneyButtonActive: true, onClose: null);
        game.Run(0.5f);

        // The first round, in the window, collects 10 and 70; the second, in the tab, must find
        // both already gone.
        TakeBoth();
        game.Back();
        TakeBoth();

        Assert.Equal(1300 + 10 + 70, game.PlayerMoney);

        void TakeBoth()
        {
            game.Tap("track.take");
            game.Tap("daily.collect");
        }
    }

    [Fact]
    public void Short_of_money_in_battle_a_player_is_led_to_the_window_buys_and_plays_on()
    {
        using var game = TestGame.InBattle(money: 5);
        var pack = game.Content.Shop.Iaps[0];
        FallShort();
        game.Tap("go_shop.no");
        FallShort();
        game.Back();
        FallShort();
        game.Tap("go_shop.yes");
        game.Run(0.5f);

        game.Buy(pack.Id);
        game.Run(1);
        Assert.Contains($"{5 + pack.Money}", game.Texts(game.Find<ShopPopup>()));
        game.Tap("close", game.Find<ShopPopup>());

        Assert.Equal(5 + pack.Money, game.PlayerMoney);
        Assert.Empty(game.Get<PopupManager>().ActivePopups);
        Assert.Equal(1, game.App.Time.TimeScale);
        // Three prompts leave two reports, because the one closed with Back logs no choice.
        Assert.Equal(["False", "True"], game.Reported("ShopNeedPopup", "IsGoShop"));

        void FallShort()
        {
            game.Get<PopupManager>().ShowGoShopPopup("asker", 20);
            game.Run(0.5f);
        }
    }
}
