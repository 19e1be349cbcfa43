namespace Causeway.Platform.Store;

/// <summary>Sells consumable products.</summary>
public interface IStore
{
    /// <summary>Starts what the store depends on, and answers whatever the outcome.</summary>
    void InitializeServices(string environment, Action completed);

    /// <summary>Puts the products on sale. From here on the store speaks through the listener.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);

    /// <summary>Null for an unknown id, and for every id until the store is ready.</summary>
    Product? FindProduct(string id);

    /// <summary>Ends in <see cref="IStoreListener.ProcessPurchase"/> or <see cref="IStoreListener.OnPurchaseFailed"/>.</summary>
    void InitiatePurchase(Product product);
}
