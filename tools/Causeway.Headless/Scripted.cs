/*
 * Stands in for the store, the ads and the cloud saves without contacting any service. Requests
 * are kept as lists, counts or callbacks, and nothing is answered from inside the call that asks;
 * a test later invokes a kept callback, the store's Listener or AdUnit.Say. Calls that a scenario
 * must not reach, or that are to fail, throw instead.
 */
using Causeway.Platform.Ads;
using Causeway.Platform.Cloud;
using Causeway.Platform.Store;

namespace Causeway.Headless;

/// <summary>Providers that note what they are asked, and answer only when and as a test says.</summary>
public static class Scripted
{
    public sealed class Store : IStore
    {
        private List<Product> _products = [];

        /// <summary>
        /// Null until Initialize has been called, and that call does not notify it.
        /// </summary>
        public IStoreListener Listener { get; private set; } = null!;
        public List<Product> Asked { get; } = [];
        public bool Throws { get; set; }

        public void InitializeServices(string environment, Action completed) =>
            throw new InvalidOperationException("no services");

        public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener) =>
            (_products, Listener) = (
                [.. products.Select(product => new Product(product.Id, 4.99m, "EUR", "4,99 €"))],
                listener
            );

        public Product? FindProduct(string id) => _products.Find(product => product.Id == id);

        /// <summary>
        /// With Throws set, the exception comes before Add runs, so a refused purchase leaves no
        /// trace in Asked.
        /// </summary>
        public void InitiatePurchase(Product product) =>
            Asked.Add(Throws ? throw new InvalidOperationException("refused") : product);
    }

    public sealed class Ads : IAds
    {
        /// <summary>
        /// Handlers are dropped, as this event is never raised.
        /// </summary>
        public event Action? ImpressionDataReady
        {
            add { }
            remove { }
        }

        public List<(Action Succeed, Action<string> Fail)> Starts { get; } = [];
        public Dictionary<AdFormat, AdUnit> Units { get; } = [];

        public void Initialize(string appKey, Action completed, Action<string> failed) =>
            Starts.Add((completed, failed));

        public IAdUnit CreateUnit(AdFormat format, string unitId)
        {
            // Add throws on a second unit of the same format, so each format can be created only
            // once.
            Units.Add(format, new AdUnit());
            return Units[format];
        }
    }

    public sealed class AdUnit : IAdUnit
    {
        public event Action<AdEvent>? Happened;

        public bool IsReady { get; private set; }
        public int Loads { get; private set; }
        public int Shows { get; private set; }

        public void Load() => Loads++;

        /// <summary>
        /// Uses up the readiness and counts the call even if nothing was loaded; only Say(Loaded)
        /// makes the unit ready again.
        /// </summary>
        public void Show() => (IsReady, Shows) = (false, Shows + 1);

        public void Say(AdEventKind kind)
        {
            // Set before the event is raised, so that handlers already see the new state.
            IsReady = kind == AdEventKind.Loaded;
            Happened?.Invoke(new AdEvent(kind, "Net", "broken"));
        }

        public void Dispose() { }
    }

    public sealed class Cloud : ICloudSaves
    {
        public List<Action<SavedGameRequestStatus, SavedGame?>> Opened { get; } = [];

        public void Open(string name, Action<SavedGameRequestStatus, SavedGame?> answered) => Opened.Add(answered);

        public void Commit(SavedGame game, byte[] bytes, Action<SavedGameRequestStatus, SavedGame?> answered) =>
            throw new InvalidOperationException("Nothing was to be written.");

        public void Read(SavedGame game, Action<SavedGameRequestStatus, byte[]?> answered) =>
            throw new InvalidOperationException("Nothing was to be read.");
    }
}
