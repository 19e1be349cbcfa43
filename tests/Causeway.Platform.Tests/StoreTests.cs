/*
 * Checks the course of a purchase from opening the store to the result that its listener hears.
 * The class is itself the listener and writes each callback as a word into _heard, so a test can
 * compare the whole sequence. OpenStore must come first, and results arrive only after a Pump.
 */
using Causeway.Platform.Store;

namespace Causeway.Platform.Tests;

public sealed class StoreTests : IStoreListener
{
    private readonly TestDesktop _desktop = new();
    private readonly List<string> _heard = [];

    private IStore Store => _desktop.Services.Store;

    [Theory]
    [InlineData(true, "Purchased")]
    [InlineData(false, "UserCancelled")]
    public void The_sheets_first_answer_decides_the_purchase(bool isConfirmed, string outcome)
    {
        var coins = OpenStore();
        Assert.Equal("$4.50", coins.PriceText);

        Store.InitiatePurchase(coins);
        _desktop.AnswerCard!(isConfirmed);
        // The second answer contradicts the first when the purchase was cancelled, and must change
        // nothing.
        _desktop.AnswerCard(true);
        Assert.Equal(["Ready"], _heard);
        _desktop.Services.Pump();

        Assert.Equal(["Ready", outcome], _heard);
    }

    [Fact]
    public void A_purchase_that_cannot_start_fails_and_leaves_the_store_open()
    {
        var coins = OpenStore();

        // Four attempts, in the order of the expected words: an unknown product, one that opens
        // the sheet, one made while that sheet is open, and, further down, one with no presenter
        // to show a sheet.
        Store.InitiatePurchase(coins with { Id = "gems" });
        Store.InitiatePurchase(coins);
        Store.InitiatePurchase(coins);
        _desktop.AnswerCard!(true);
        _desktop.Services.Pump();
        _desktop.Services.Screens.Presenter = null;
        Store.InitiatePurchase(coins);
        _desktop.Services.Pump();

        Assert.Equal(
            ["Ready", "ProductUnavailable", "ExistingPurchasePending", "Purchased", "PurchasingUnavailable"],
            _heard
        );
    }

    void IStoreListener.OnInitialized() => _heard.Add("Ready");

    void IStoreListener.OnInitializeFailed(string reason, string? message) => _heard.Add(reason);

    void IStoreListener.OnPurchaseFailed(Product product, PurchaseFailureReason reason, string? message) =>
        _heard.Add(reason.ToString());

    PurchaseProcessingResult IStoreListener.ProcessPurchase(Product product, PurchaseState state, string receipt)
    {
        _heard.Add(state.ToString());
        return PurchaseProcessingResult.Complete;
    }

    private Product OpenStore()
    {
        Store.Initialize([new("coins", 4.5m)], this);
        // The catalogue must stay empty until the frame on which the listener is told that the
        // store is ready.
        Assert.Null(Store.FindProduct("coins"));
        _desktop.Services.Pump();
        return Store.FindProduct("coins")!;
    }
}
