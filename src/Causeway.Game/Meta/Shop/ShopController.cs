/*
 * Builds and scrolls the shop's contents, which ShopPopup and ShopSubMenu both show. The owner
 * calls Init once to make the pack cards and the bonus button, and then Show or ShowDaily to
 * choose the scroll position. Offer cards are not made in Init: SyncOfferCards matches them to
 * SpecialOffersManager's list whenever the view is enabled or a SpecialOfferEvent arrives. Layout
 * assigns the scroll view and the container for purchases, so it has to run before these calls.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Meta.Daily;

namespace Causeway.Game.Meta.Shop;

/// <summary>The shop's one scrolling column: offers, coin packs, the purchase bonus track and the daily bonus.</summary>
public sealed class ShopController : View
{
    private const int PacksInRow = 3;
    private const float TweenScrollTime = 0.7f;

    /// <summary>Within this share of the way from the bottom, the daily bonus is in view.</summary>
    private const float NearBottom = 0.1f;

    [Inject]
    private readonly Instantiator _instantiator = null!;

    [Inject]
    private readonly PurchaseManager _purchaseManager = null!;

    [Inject]
    private readonly SpecialOffersManager _specialOffersManager = null!;

    [Inject]
    private readonly DailyBonusManager _dailyBonusManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    private readonly List<SpecialOfferController> _specialOffers = [];
    private readonly Column _specialOffersContainer = Column().Hidden();
    private readonly Grid _packs = new(PacksInRow, IapController.CardSize) { Spacing = new Vector2(Theme.Gap) };
    private readonly Column _freeBonusesContainer = Column(new DailyBonusButton()).Hidden();
    private Column _purchasesContainer = null!;
    private ScrollView _scroll = null!;
    private Tween _scrollTween;

    /// <summary>The width that three packs fill.</summary>
    public static float Width => PacksInRow * (IapController.CardSize.X + Theme.Gap) - Theme.Gap;

    /// <summary>
    /// Set by ShopSubMenu but not by ShopPopup, so only the menu's tab closes the energy popup as
    /// it appears.
    /// </summary>
    public bool IsCloseResetEnergyWhenEnable { get; init; }

    /// <summary>Makes the cards. Call it once.</summary>
    public void Init()
    {
        foreach (var iap in _purchaseManager.MagazineIaps)
            _instantiator.Instantiate(new IapController(), _packs).Set(iap);
        _instantiator.Instantiate(new BonusForPurchaseButton(), _purchasesContainer);
        UpdateSpecialOffers();
    }

    /// <summary>Scrolls to the top.</summary>
    public void Show()
    {
        // Must come first, or a running scroll to the daily bonus would carry the content away
        // from the top again.
        StopScrolling();
        _scroll.Content.Position = Vector2.Zero;
    }

    /// <summary>Scrolls down to the daily bonus.</summary>
    public void ShowDaily()
    {
        // Brings the sizes up to date before they are measured, as cards or containers may have
        // changed since the last layout.
        ForceLayout();
        var bottom = _scroll.Content.Bounds.Height - _scroll.Bounds.Height;
        // Stays put if everything fits or the end is near. With content 2000 high in a view of
        // 1000, bottom is 1000, and a position beyond 900 is left alone.
        if (bottom <= 0 || _scroll.Content.Position.Y > bottom * (1 - NearBottom))
            return;

        StopScrolling();
        _scrollTween = Animate().Move(_scroll.Content, new Vector2(0, bottom), TweenScrollTime);
    }

    public void UpdateSpecialOffers() => _specialOffersManager.UpdateSpecialOffers();

    protected override Element Layout() =>
        _scroll = Scroll(
                Column(
                    _specialOffersContainer,
                    _purchasesContainer = Column(_packs),
                    _freeBonusesContainer,
                    Row(Icon("info", 28).Tinted(Theme.Muted), Label("shop.no_charge").Tinted(Theme.Ink)).Spaced(10)
                )
            )
            .Fill();

    protected override void OnEnable()
    {
        // Events are not heard while the view is disabled, so both parts are brought up to date
        // before listening resumes.
        SyncOfferCards();
        ShowFreeBonuses();
        EventManager.Attach<SpecialOfferEvent>(SyncOfferCards);
        EventManager.Attach<ChangePlayerLevelEvent>(ShowFreeBonuses);
        if (IsCloseResetEnergyWhenEnable)
            _popupManager.CloseResetEnergyPopup();
    }

    protected override void OnDisable()
    {
        StopScrolling();
        EventManager.Detach<SpecialOfferEvent>(SyncOfferCards);
        EventManager.Detach<ChangePlayerLevelEvent>(ShowFreeBonuses);
    }

    private void StopScrolling()
    {
        _scrollTween.Kill();
        // Clears the speed left from a drag as well, which would otherwise keep the content moving
        // after the tween is killed.
        _scroll.Velocity = Vector2.Zero;
    }

    private void ShowFreeBonuses() => _freeBonusesContainer.Active = _dailyBonusManager.IsDailyBonusAvailable;

    private void SyncOfferCards()
    {
        var offers = _specialOffersManager.SpecialOffers;
        // A card also destroys itself on the same SpecialOfferEvent, so it may already be gone by
        // now; Exists keeps it from being destroyed twice.
        foreach (var card in _specialOffers.Where(card => card.Exists() && !offers.Contains(card.Setting)))
            card.Destroy();
        _specialOffers.RemoveAll(card => card.IsGone);

        // Skips offers that already have a card, so repeated calls add nothing. The query is lazy,
        // but it walks the manager's list, so adding to _specialOffers inside the loop is allowed.
        foreach (var offer in offers.Where(offer => !_specialOffers.Exists(card => card.Setting == offer)))
            _specialOffers.Add(
                _instantiator.Instantiate(new SpecialOfferController().Hidden(), _specialOffersContainer).Set(offer)
            );
        _specialOffersContainer.Active = offers.Count > 0;
    }
}
