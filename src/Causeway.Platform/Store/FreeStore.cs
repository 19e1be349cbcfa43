/*
 * Sells the game's products without taking money, leaving the yes or no to the presenter.
 * Initialize prices the products and posts the answer that puts them on sale, and InitiatePurchase
 * throws until that is delivered. Outcomes go to the listener through the answer queue, and one
 * flag keeps a second sheet from opening over the first.
 */
using System.Globalization;

namespace Causeway.Platform.Store;

/// <summary>A store that shows prices and charges nothing: confirming its sheet completes the purchase.</summary>
internal sealed class FreeStore(PresenterSlot screens, AnswerQueue answers) : IStore
{
    private List<Product> _products = [];
    private IStoreListener? _listener;
    private bool _isConfirming;

    public void InitializeServices(string environment, Action completed) => answers.Post(completed);

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        List<Product> priced = [.. products.Select(Price)];
        // Products and listener are set before OnInitialized, so the listener can already look
        // products up from inside it.
        answers.Post(() =>
        {
            (_products, _listener) = (priced, listener);
            listener.OnInitialized();
        });
    }

    public Product? FindProduct(string id) => _products.Find(product => product.Id == id);

    public void InitiatePurchase(Product product)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store is not ready.");
        // Products are records and compare by value, so one whose price differs from the one on
        // sale is refused.
        if (!_products.Contains(product))
            Refuse(PurchaseFailureReason.ProductUnavailable);
        else if (_isConfirming)
            Refuse(PurchaseFailureReason.ExistingPurchasePending);
        else if (screens.Presenter is not { } presenter)
            Refuse(PurchaseFailureReason.PurchasingUnavailable);
        else
        {
            // The flag goes up after the call, so a presenter that throws leaves the store free to
            // sell.
            presenter.ConfirmPurchase(product, answers.PostOnce<bool>(Finish));
            _isConfirming = true;
        }

        void Refuse(PurchaseFailureReason reason) =>
            answers.Post(() => listener.OnPurchaseFailed(product, reason, null));

        void Finish(bool isConfirmed)
        {
            // Lowered first, so that the listener may start another purchase from its callback.
            _isConfirming = false;
            if (isConfirmed)
                listener.ProcessPurchase(product, PurchaseState.Purchased, $"{product.Id}: no charge");
            else
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled, null);
        }
    }

    /// <summary>
    /// A price of 5 reads "$5.00", with a point whatever the culture.
    /// </summary>
    private static Product Price(ProductDefinition product) =>
        new(product.Id, product.Price, "USD", string.Create(CultureInfo.InvariantCulture, $"${product.Price:0.00}"));
}
