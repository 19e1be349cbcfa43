/*
 * Links the shop's catalogue to the platform store, from start-up to the record of a finished
 * purchase. OnCreate picks the enabled products and starts the store's services; a later frame
 * registers those products, and OnInitialized then opens the way for prices and purchases.
 * BuyConsumable only starts a purchase: its result comes back through ProcessPurchase or
 * OnPurchaseFailed. A completed one raises the saved totals and is announced with BuyIapEvent, so
 * handing out the coins is left to listeners. The totals have no fields here; they are read from
 * and written to Saver on each use.
 */
using System.Globalization;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Analytics;
using Causeway.Platform.Store;

namespace Causeway.Game.Meta.Shop;

/// <summary>Puts the catalogue on sale in the store, starts purchases and announces those that complete.</summary>
public sealed class PurchaseManager : Node, IStoreListener
{
    private const string Environment = "production";
    private const string NoPrice = "-";

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly IapSettings _iapSettings = null!;

    [Inject]
    private readonly IStore _store = null!;

    /// <summary>
    /// The flags rise in this order: the services have answered, well or badly; the products have
    /// been handed to the store; the store has reported that it is ready. None is lowered again.
    /// </summary>
    private bool _isStoreServicesInitialized;
    private bool _isStorePurchasingInitialized;
    private bool _isStoreReady;

    public IapSettings IapSettings => _iapSettings;

    /// <summary>The ordinary packs on sale.</summary>
    public IReadOnlyList<IapSetting> MagazineIaps { get; private set; } = [];

    /// <summary>The special offers that can be made.</summary>
    public IReadOnlyList<SpecialOfferSetting> OfferIaps { get; private set; } = [];

    /// <summary>The total price of all completed purchases.</summary>
    public float IapDonate
    {
        get => Saver.Load<float>(Saver.IAP_DONATE);
        private set => Saver.Save(Saver.IAP_DONATE, value);
    }

    public int IapCount
    {
        get => Saver.Load<int>(Saver.IAP_COUNT);
        private set => Saver.Save(Saver.IAP_COUNT, value);
    }

    /// <summary>Steps of the purchase bonus track that have been taken.</summary>
    public int IapBonusCount
    {
        get => Saver.Load<int>(Saver.IAP_BONUS_COUNT);
        private set => Saver.Save(Saver.IAP_BONUS_COUNT, value);
    }

    /// <summary>The price before a discount of so many percent, written as the store wrote the price.</summary>
    public static string GetOldPrice(string price, int sale) =>
        PriceText.Parse(price) is { } parsed ? parsed.Format(BeforeSale(parsed.Value, sale)) : price;

    public bool IsInitialized() => _isStoreReady;

    /// <summary>
    /// Searches the whole catalogue, including disabled products, so a purchase of something no
    /// longer on sale is still recognised. IapSettings checks that ids are unique. Null for an
    /// unknown id.
    /// </summary>
    public IapSetting? GetIap(string id) => _iapSettings.Products.FirstOrDefault(iap => iap.Id == id);

    /// <summary>
    /// Gives "-" until the store is ready, and for an id that it does not know.
    /// </summary>
    public string GetIapLocalizedPriceString(string id) => FindProduct(id)?.PriceText ?? NoPrice;

    public string GetIapPriceIso(string id) => IsoPrice(id, sale: 0);

    public string GetOldPriceIso(IapSetting iap) => IsoPrice(iap.Id, iap.SalePrice);

    /// <summary>
    /// Separate from IapCount: a purchase does not move the bonus track by itself, so whoever gives
    /// out the steps must call this.
    /// </summary>
    public void IncBonusCount(int value) => IapBonusCount += value;

    /// <summary>Starts a purchase. The two texts are what its card showed, for analytics.</summary>
    public void BuyConsumable(string id, string priceText, string oldPriceText)
    {
        Log.Information("Press buy iap: {Id:l}", id);
        try
        {
            if (!IsInitialized())
            {
                Report("No_Initialized");
            }
            else if (FindProduct(id) is { IsAvailable: true } product)
            {
                // The loading screen goes up before the store is called and stays after this
                // method returns. ProcessPurchase or OnPurchaseFailed takes it down.
                _popupManager.ShowLoading(isIgnoreTimer: true);
                _store.InitiatePurchase(product);
                Report("Initialized");
            }
        }
        catch (Exception error)
        {
            Log.Warning(error, "Could not start the purchase of {Id}", id);
            // The exception may have come after ShowLoading, and then no store callback can be
            // counted on to close it.
            _popupManager.CloseLoading();
            _popupManager.ShowErrorLogSomethingWrong();
            Report("Error");
        }

        void Report(string outcome) => _analyticsManager.IapClick(id, outcome, priceText, oldPriceText);
    }

    public void OnInitialized()
    {
        // Set before the event goes out, because the cards that hear it ask IsInitialized and
        // would otherwise skip filling their prices.
        _isStoreReady = true;
        EventManager.Send(new StoreInitializeEvent());
    }

    /// <summary>
    /// Leaves the store not ready, so cards keep their spinners and a press on buy is only reported
    /// to analytics.
    /// </summary>
    public void OnInitializeFailed(string reason, string? message) =>
        Log.Warning("The store failed to start: {Reason:l} {Message:l}", reason, message ?? "");

    public PurchaseProcessingResult ProcessPurchase(Product product, PurchaseState state, string receipt)
    {
        _popupManager.CloseLoading();
        if (GetIap(product.Id) is not { } iap)
        {
            Log.Warning("Iap null");
            _popupManager.ShowErrorLogSomethingWrong();
            _analyticsManager.IapComplite(product.Id, "IapNull");
            return PurchaseProcessingResult.Complete;
        }

        // Nothing is counted or announced while payment is pending. The totals move only when a
        // call arrives with the state Purchased.
        if (state == PurchaseState.Pending)
        {
            Log.Information("Iap purchase pending");
            _analyticsManager.IapComplite(iap.Id, $"Pending: {receipt}");
            return PurchaseProcessingResult.Pending;
        }

        if (state == PurchaseState.Purchased)
        {
            // Adds the catalogue's reference price, not what the store charged in local currency,
            // so the sum stays in one currency. Both totals are saved before the event, so its
            // listeners read values that include this purchase.
            IapDonate += iap.Price;
            IapCount++;
            EventManager.Send(new BuyIapEvent { Iap = iap });
            _analyticsManager.IapComplite(iap.Id, "Ok");
        }
        Log.Information("Iap purchase complite");
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason, string? message)
    {
        if (reason == PurchaseFailureReason.UserCancelled)
            _popupManager.ShowErrorLogPurchaseCancelled();
        else
            _popupManager.ShowErrorLogSomethingWrong();
        _popupManager.CloseLoading();
        _analyticsManager.IapComplite(product.Id, message ?? reason.ToString());
    }

    protected override void OnCreate()
    {
        // Both lists are fixed here. A disabled product is in neither, and so is not registered
        // with the store either.
        MagazineIaps = [.. _iapSettings.Iaps.Where(iap => iap.IsEnable)];
        OfferIaps = [.. _iapSettings.SpecialOffers.Where(offer => offer.Setting.IsEnable)];
        InitializeStoreServices(OnSuccessStoreServices, OnErrorStoreServices);
    }

    protected override void OnFrame()
    {
        // The service callbacks only raise a flag, and the products are registered from here on a
        // frame after it.
        if (_isStoreServicesInitialized && !_isStorePurchasingInitialized)
            OnStoreServicesInitialized();
    }

    /// <summary>
    /// Undoes a discount: 7.50 at 25 percent off gives 7.50 / 0.75 = 10. A sale of 100 would divide
    /// by zero, which is why IapSetting limits SalePrice to 99.
    /// </summary>
    private static decimal BeforeSale(decimal price, int sale) => price / (1 - sale / 100m);

    private void InitializeStoreServices(Action onSuccess, Action<string> onError)
    {
        try
        {
            _store.InitializeServices(Environment, onSuccess);
        }
        catch (Exception error)
        {
            // A throw while starting takes the same path as a reported failure, so OnFrame still
            // goes on to register the products.
            onError(error.Message);
        }
    }

    private void OnSuccessStoreServices()
    {
        Log.Information("The store's services started");
        _isStoreServicesInitialized = true;
    }

    // The store may work without them, so it is set up all the same.
    private void OnErrorStoreServices(string message)
    {
        Log.Warning("The store's services failed to start: {Message:l}", message);
        _isStoreServicesInitialized = true;
    }

    private void OnStoreServicesInitialized()
    {
        // Raised first, so the registration is tried once and not again on the next frame, even if
        // the call below throws.
        _isStorePurchasingInitialized = true;
        var onSale = MagazineIaps.Concat(OfferIaps.Select(offer => offer.Setting));
        _store.Initialize([.. onSale.Select(iap => new ProductDefinition(iap.Id, (decimal)iap.Price))], this);
    }

    private Product? FindProduct(string id) => _isStoreReady ? _store.FindProduct(id) : null;

    /// <summary>
    /// A sale of 0 divides by 1 and leaves the store's price as it is. The invariant culture keeps
    /// the decimal point the same on every machine.
    /// </summary>
    private string IsoPrice(string id, int sale) =>
        FindProduct(id) is { } product
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{BeforeSale(product.Price, sale)} {product.IsoCurrencyCode}"
            )
            : NoPrice;
}
