namespace Causeway.Platform.Store;

public enum PurchaseState
{
    Purchased = 0,
    Cancelled = 1,
    Refunded = 2,
    Pending = 4,
}

public enum PurchaseProcessingResult
{
    Complete,

    /// <summary>The store is to report the purchase again when its state changes.</summary>
    Pending,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    UserCancelled,
}

/// <summary>Hears the store's answers. A message, where there is one, says more than the reason does.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason, string? message);

    PurchaseProcessingResult ProcessPurchase(Product product, PurchaseState state, string receipt);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason, string? message);
}
