/*
 * Plays slow and failing store, ad and cloud providers against one start of the game. Replace
 * deals out the scripted providers by chance and keeps the answer queue, so it has to run before
 * OnFrame posts anything. On every frame OnFrame compares the requests made so far with those
 * already seen, gives each new one a due time, and posts the answers that have fallen due. The
 * dice for success or failure are rolled only when an answer runs.
 */
using Causeway.Headless;
using Causeway.Platform;
using Causeway.Platform.Ads;
using Causeway.Platform.Cloud;
using Causeway.Platform.Store;

namespace Causeway.Soak.Playing;

/// <summary>Stands in for some of one start's providers, and answers for them late, badly, or both.</summary>
internal sealed class Saboteur(Trial trial, Ledger ledger)
{
    private readonly Scripted.Store _store = new();
    private readonly Scripted.Ads _ads = new();
    private readonly Scripted.Cloud _cloud = new();
    private readonly Dictionary<object, int> _requestsSeen = [];
    private readonly PriorityQueue<Action, double> _answers = new();
    private AnswerQueue _queue = null!;
    /// <summary>
    /// Game seconds summed from frame lengths, so due times do not depend on the real clock.
    /// </summary>
    private double _now;

    public PlatformServices Replace(PlatformServices real)
    {
        _queue = real.Answers;
        return real with
        {
            Store = trial.OneIn(3) ? _store : real.Store,
            Ads = trial.OneIn(3) ? _ads : real.Ads,
            CloudSaves = trial.OneIn(5) ? _cloud : real.CloudSaves,
        };
    }

    public void OnFrame(double seconds)
    {
        _now += seconds;
        // The listener's arrival counts as a single request, so the store's start is answered only
        // once.
        Answer(_store, _store.Listener is null ? 0 : 1, _ => StartStore());
        Answer(_store.Asked, _store.Asked.Count, index => EndPurchase(_store.Asked[index]));
        Answer(_ads, _ads.Starts.Count, StartAds);
        Answer(_cloud, _cloud.Opened.Count, index => RefuseCloud(_cloud.Opened[index]));
        foreach (var (format, unit) in _ads.Units)
        {
            // Loads are counted under the format and shows under the unit, which keeps the two
            // counts apart.
            Answer(format, unit.Loads, _ => unit.Say(Fails("ad load") ? AdEventKind.LoadFailed : AdEventKind.Loaded));
            Answer(unit, unit.Shows, _ => EndAd(format, unit));
        }

        while (_answers.TryPeek(out _, out var time) && time <= _now)
            _queue.Post(_answers.Dequeue());
    }

    /// <summary>Sets a time for the answer to each new request of a kind, now and then past the game's patience.</summary>
    private void Answer(object kind, int requests, Action<int> answer)
    {
        for (var seen = _requestsSeen.GetValueOrDefault(kind); seen < requests; _requestsSeen[kind] = ++seen)
        {
            // The copy matters: the lambda would otherwise see the loop's final value. With 2 seen
            // and 4 requests, it queues indexes 2 and 3.
            var index = seen;
            // Three in four answers fall due within a second, the rest within twenty, so a later
            // request can be answered first.
            _answers.Enqueue(() => answer(index), _now + trial.Between(0, trial.OneIn(4) ? 20 : 1));
        }
    }

    private bool Fails(string what)
    {
        var fails = trial.OneIn(4);
        if (fails)
            trial.Count("provider failures", what);
        return fails;
    }

    private void StartStore()
    {
        if (Fails("store start"))
            _store.Listener.OnInitializeFailed("NoProductsAvailable", null);
        else
            _store.Listener.OnInitialized();
    }

    private void EndPurchase(Product product)
    {
        _store.Throws = trial.OneIn(10);
        if (Fails("purchase"))
        {
            _store.Listener.OnPurchaseFailed(product, trial.Pick(Enum.GetValues<PurchaseFailureReason>()), null);
            return;
        }

        var state = Fails("payment") ? trial.Pick(Enum.GetValues<PurchaseState>()[1..]) : PurchaseState.Purchased;
        if (state == PurchaseState.Purchased)
            ledger.ExpectPurchase();
        // A pending product is asked for again, which raises the count and earns it another answer
        // on a later frame.
        if (_store.Listener.ProcessPurchase(product, state, "receipt") == PurchaseProcessingResult.Pending)
            _store.Asked.Add(product);
    }

    private void StartAds(int index)
    {
        if (Fails("ads start"))
            _ads.Starts[index].Fail("no network");
        else
            _ads.Starts[index].Succeed();
    }

    private void EndAd(AdFormat format, Scripted.AdUnit unit)
    {
        if (Fails("ad display"))
        {
            unit.Say(AdEventKind.DisplayFailed);
            return;
        }

        // A rewarded ad pays nothing a quarter of the time, once half the time and twice
        // otherwise, always before it closes.
        for (var rewards = format == AdFormat.Rewarded ? trial.Pick(0, 1, 1, 2) : 0; rewards > 0; rewards--)
            unit.Say(AdEventKind.Rewarded);
        unit.Say(AdEventKind.Closed);
    }

    private void RefuseCloud(Action<SavedGameRequestStatus, SavedGame?> answered)
    {
        // No dice decide this one, so the failure is counted here instead of in Fails.
        trial.Count("provider failures", "cloud");
        answered(trial.Pick(SavedGameRequestStatus.InternalError, SavedGameRequestStatus.AuthenticationError), null);
    }
}
