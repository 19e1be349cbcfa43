/*
 * Keeps the list of running offers in step with the save file, which holds the ids on show, the
 * ids retired and the moment at which each offer ends. UpdateSpecialOffers rebuilds the list,
 * starts new offers if the scene and the saved wait allow it, and then sets one timer on the offer
 * with the least time left. When that timer runs out, or an offer is bought, the offer is retired
 * and a SpecialOfferEvent goes out. The same event runs UpdateSpecialOffers again, which moves the
 * timer on to the next offer.
 */
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;

namespace Causeway.Game.Meta.Shop;

/// <summary>Decides which special offers are on sale, counts down the one that ends first, and retires them.</summary>
public sealed class SpecialOffersManager : Node
{
    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly PurchaseManager _purchaseManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly TimeManager _timeManager = null!;

    private List<SpecialOfferSetting> _specialOffers = [];
    private TimerElement? _offerTimer;
    private Action? _onSpecialOffer;
    private Action<long>? _onSpecialOfferUpdate;
    private bool _isBattleWasLoaded = true;

    /// <summary>The offers on sale, in the order in which they started.</summary>
    public IReadOnlyList<SpecialOfferSetting> SpecialOffers => _specialOffers;

    /// <summary>The offer that ends first.</summary>
    public SpecialOfferSetting? MinOffer { get; private set; }

    /// <summary>In milliseconds.</summary>
    public long TimeMinOfferRemaining { get; private set; }

    private IapSettings Catalogue => _purchaseManager.IapSettings;

    private bool CanStartOffers =>
        _sceneSwitcher.IsMainMenuScene() && _isBattleWasLoaded && Saver.CheckSpecialOfferWait();

    /// <summary>
    /// The order matters: InitTimer picks its offer from the list that SetSpecialOffers has just
    /// built.
    /// </summary>
    public void UpdateSpecialOffers()
    {
        SetSpecialOffers();
        InitTimer();
    }

    /// <summary>Tells the menu's notice, now and from now on, of a change of offer and of the milliseconds left.</summary>
    public void SetMessageActions(Action onSpecialOffer, Action<long> onSpecialOfferUpdate)
    {
        (_onSpecialOffer, _onSpecialOfferUpdate) = (onSpecialOffer, onSpecialOfferUpdate);
        // Both are called at once, so a notice created while an offer is running need not wait for
        // the next change or tick.
        onSpecialOffer();
        onSpecialOfferUpdate(TimeMinOfferRemaining);
    }

    public void ClearMessageActions() => (_onSpecialOffer, _onSpecialOfferUpdate) = (null, null);

    public void OnBattleLoaded() => _isBattleWasLoaded = true;

    /// <summary>Starts an offer's time and puts it on show, whether or not its turn has come.</summary>
    public void StartOffer(SpecialOfferSetting offer)
    {
        // The end is the present moment plus TimeActive seconds. Saving it is what marks the offer
        // as started, since SetSpecialOffers takes an offer with no end set for a new one.
        var end = _timeManager.GetCurrentTime();
        end.AddSeconds(offer.TimeActive, _timeManager.GetCurrentElapsedTime());
        Saver.Save(offer.TimerKey, end);
        // An offer that is already listed keeps its place and is not entered twice.
        if (!Saver.LoadList<string>(Saver.IAP_SHOW_SPECIAL_OFFERS).Contains(offer.Setting.Id))
            Saver.AddShowSpecialOffer(offer.Setting.Id);
    }

    protected override void OnEnable()
    {
        EventManager.Attach<BuyIapEvent>(OnBuyIap);
        EventManager.Attach<SpecialOfferEvent>(UpdateSpecialOffers);
        EventManager.Attach<CloudSaveLoadedEvent>(ForgetOffers);
    }

    protected override void OnDisable()
    {
        _offerTimer?.Remove();
        EventManager.Detach<BuyIapEvent>(OnBuyIap);
        EventManager.Detach<SpecialOfferEvent>(UpdateSpecialOffers);
        EventManager.Detach<CloudSaveLoadedEvent>(ForgetOffers);
    }

    // The offers were those of the save file that a cloud copy has replaced; the next shop decides from the copy.
    private void ForgetOffers()
    {
        // The timer goes before MinOffer is cleared, because OnTimeElementUpdate relies on
        // MinOffer when time runs out.
        _offerTimer?.Remove();
        (_offerTimer, _specialOffers, MinOffer, TimeMinOfferRemaining) = (null, [], null, 0);
        // MinOffer is null by now, so the notice hides itself.
        _onSpecialOffer?.Invoke();
    }

    private static TimeAndTicks EndOf(SpecialOfferSetting offer) => Saver.Load<TimeAndTicks>(offer.TimerKey);

    private void SetSpecialOffers()
    {
        var onShow = Saver.LoadList<string>(Saver.IAP_SHOW_SPECIAL_OFFERS);
        var retired = Saver.LoadList<string>(Saver.IAP_LAST_SHOWED_SPECIAL_OFFER);
        var candidates = _purchaseManager
            .OfferIaps.Where(offer => !onShow.Contains(offer.Setting.Id) && !retired.Contains(offer.Setting.Id))
            .Where(offer => offer.Setting.Conditions.AreMetBy(_playerManager.Level, _purchaseManager.IapDonate))
            .ToList();

        // Follows the order of the saved ids. An id that OfferIaps does not hold yields nothing
        // and drops out.
        _specialOffers =
        [
            .. onShow.SelectMany(id => _purchaseManager.OfferIaps.Where(offer => offer.Setting.Id == id)),
        ];
        // Adds one random candidate at most per call: with a limit of 3 and one offer on show, the
        // list grows to 2, not to 3.
        if (_specialOffers.Count < Catalogue.SpecialOffersMaxCount && candidates.Count > 0)
            _specialOffers.Add(Random.Play.Pick(candidates));

        var newOffers = _specialOffers.FindAll(offer => !EndOf(offer).IsSet);
        if (newOffers.Count > 0 && CanStartOffers)
        {
            newOffers.ForEach(StartOffer);
            _popupManager.ShowSpecialOffersPopup(newOffers);
            Saver.SetSpecialOfferWait(Catalogue.WaitValueWhenShowNewOffer);
        }
        else
        {
            // Offers that may not start now leave the list with nothing saved, so a later call
            // draws afresh.
            _specialOffers.RemoveAll(newOffers.Contains);
        }
    }

    private void InitTimer()
    {
        // The old timer is removed first, or two countdowns could report to the same callback.
        _offerTimer?.Remove();
        _offerTimer = null;
        // Takes the least time left: of 5000 ms and 3000 ms, the second. An empty list gives null.
        MinOffer = _specialOffers.MinBy(offer =>
            _timeManager.GetTimeRemaining(offer.TimerKey, offer.TimeActiveMilliseconds)
        );
        // Told even when no offer is left, so that the notice can hide.
        _onSpecialOffer?.Invoke();
        if (MinOffer is null)
            return;

        // The field is set before Init, because a retirement inside Init comes back to this method
        // through SpecialOfferEvent and swaps the field. The local still holds this call's own
        // timer for the comparison below.
        var timer = _offerTimer = new TimerElement();
        var longest = MinOffer.TimeActiveMilliseconds;
        timer.Init(MinOffer.TimerKey, OnTimeElementUpdate, _timeManager, () => longest);

        // An offer that is already over is retired, and this countdown replaced, before Init has attached it.
        if (timer != _offerTimer)
            timer.Remove();
    }

    /// <summary>
    /// The notice hears every value, the last one included, while TimeMinOfferRemaining keeps only
    /// positive ones. MinOffer is set whenever a timer runs, as InitTimer makes one only for an
    /// offer that exists.
    /// </summary>
    private void OnTimeElementUpdate(long timeRemaining)
    {
        _onSpecialOfferUpdate?.Invoke(timeRemaining);
        if (timeRemaining > 0)
            TimeMinOfferRemaining = timeRemaining;
        else
            Retire(MinOffer!.Setting, Catalogue.WaitValueWhenDisableOffer);
    }

    private void OnBuyIap(BuyIapEvent evt)
    {
        // Searches the catalogue and not the running list, so an offer bought while it is not on
        // show is retired too. Other purchases match nothing and are ignored.
        if (Catalogue.SpecialOffers.FirstOrDefault(offer => offer.Setting.Id == evt.Iap.Id) is { } bought)
            Retire(bought.Setting, Catalogue.WaitValueWhenBuyOffer);
    }

    private void Retire(IapSetting iap, int wait)
    {
        // Saved before the event goes out, because UpdateSpecialOffers answers the event by
        // reading the saved lists again.
        Saver.AddShowedSpecialOffer(iap.Id, Catalogue.SpecialOffersMaxCount, wait);
        EventManager.Send(new SpecialOfferEvent(iap));
    }
}
