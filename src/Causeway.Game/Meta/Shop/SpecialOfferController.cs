/*
 * Shows one special offer with its discount, its former coin amount and the time it has left.
 * ShopController instantiates the card hidden and calls Set, which fills it and switches it on;
 * OnEnable then starts the countdown. ProductCard supplies the price and the purchase. The timer's
 * callback here only writes the remaining time, and the card leaves when a SpecialOfferEvent names
 * its product.
 */
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>The card of a special offer, with its countdown. It goes when its offer does.</summary>
public sealed class SpecialOfferController : ProductCard
{
    [Inject]
    private readonly TimeManager _timeManager = null!;

    private readonly TimerElement _offerTimer = new();
    private readonly Text _oldMoney = Heading(size: 34).Tinted(Theme.Muted);
    private readonly Text _timer = Heading().Aligned(Anchor.Left);
    private readonly Text _sale = Heading(size: Theme.SmallSize);
    private Image _background = null!;
    private Element _oldMoneyMark = null!;
    private Element _saleMark = null!;

    /// <summary>
    /// Null until Set has run. ShopController compares it with the manager's offers to decide which
    /// cards to keep.
    /// </summary>
    public SpecialOfferSetting Setting { get; private set; } = null!;

    /// <summary>Fills the card and switches it on. Make it hidden, so that its countdown has an offer when it starts.</summary>
    public SpecialOfferController Set(SpecialOfferSetting setting)
    {
        Setting = setting;
        SetProduct(setting.Setting);
        _background.Sprite = setting.Background;
        _oldMoney.SetNumber(setting.OldMoney);
        // The discount is stored as a positive number and negated for display: 25 is passed as -25
        // with a percent sign after it. At 0 the badge is hidden below.
        _sale.SetNumber(-setting.Setting.SalePrice, suffix: "%");
        (_oldMoneyMark.Active, _saleMark.Active) = (setting.OldMoney > 0, setting.Setting.SalePrice > 0);
        // Comes last because OnEnable reads Setting for the timer's key and duration, and would
        // meet null if the card were switched on earlier.
        Active = true;
        return this;
    }

    protected override Element Layout()
    {
        (_title.FontSize, _title.IsBold, _title.Color, _money.FontSize) = (34, true, Theme.Amber, 64);
        return _background = Card(
                Row(
                        ShopKit.Treasure(_picture.Sized(156, 156), 180, Theme.Amber),
                        Column(
                                Row(_title, _saleMark = ShopKit.Badge(_sale, Theme.Red)).Aligned(Anchor.Left),
                                Row(Icon("coin", 56), _oldMoneyMark = ShopKit.Struck(_oldMoney), _money, BonusBadge())
                                    .Spaced(16)
                                    .Aligned(Anchor.Left)
                            )
                            .Spaced(6)
                            .Flexible(),
                        Column(
                                Label("offer.ends").Aligned(Anchor.Left),
                                Row(Icon("clock", 34).Tinted(Theme.Cyan), _timer).Spaced(10).Aligned(Anchor.Left)
                            )
                            .Spaced(4)
                            .Sized(220, 0),
                        BuyButton(300, Theme.ButtonHeight)
                    )
                    .Spaced(12)
                    .Fill(),
                Frame(Theme.Amber)
            )
            .Padded(new Insets(16, 0, 32, 0))
            .Across(0.5f, 188);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Runs at each enabling, paired with Remove in OnDisable, so a hidden card has no timer
        // writing to it. The key comes from the offer, and the duration is passed as a function
        // rather than a value.
        _offerTimer.Init(
            Setting.TimerKey,
            left => _timer.Value = ShopKit.Countdown(left),
            _timeManager,
            () => Setting.TimeActiveMilliseconds
        );
        EventManager.Attach<SpecialOfferEvent>(OnSpecialOffer);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _offerTimer.Remove();
        EventManager.Detach<SpecialOfferEvent>(OnSpecialOffer);
    }

    private void OnSpecialOffer(SpecialOfferEvent evt)
    {
        // Each offer card hears the event, so the id picks out the one concerned. ShopController
        // drops the destroyed card from its list the next time it syncs.
        if (evt.Iap.Id == Setting.Setting.Id)
            Destroy();
    }
}
