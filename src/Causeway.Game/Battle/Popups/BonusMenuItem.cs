/*
 * Draws a shop row whose bonus can be had for money or for an ad, and reports each delivery to its
 * owner. The owner calls Set first, and UpdateValues whenever the price, the stock or the number
 * of purchases changes. Both ways of getting the bonus end in Deliver, but only a purchase goes
 * through OnClickBuy, which checks the money and reports the cost. The price last given to
 * UpdateValues is the one that a click is checked against.
 */
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Battle.Popups;

/// <summary>One row of the bonus shop, named by its ad placement.</summary>
public sealed class BonusMenuItem : View
{
    /// <summary>The count of an item that is not kept in stock.</summary>
    public const int NoStock = -1;

    /// <summary>No achievement hangs on the shipped items.</summary>
    public string BuyAchievementId { get; init; } = "";

    [Inject]
    private readonly AdDatabase _adDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    private Image _ico = null!;
    private Text _description = null!;
    private Text _count = null!;
    private Text _priceText = null!;
    private ButtonCustom _buy = null!;
    private AdButton _ad = null!;
    private Action<BonusMenuItem> _onBuy = null!;
    private AdType _adType;
    private int _price;
    private Tween _cheer;

    /// <summary>
    /// Call it once for a row, before any click: each call adds another click handler, and Deliver
    /// needs the callback kept here.
    /// </summary>
    public void Set(SpriteRef sprite, string description, Action<BonusMenuItem> onBuy, AdType adType)
    {
        (_ico.Sprite, _description.Value, _onBuy, _adType) = (sprite, description, onBuy, adType);
        Name = adType.ToString();
        _buy.Clicked += OnClickBuy;
        _ad.Init(Deliver, isActive: true, adType);
    }

    /// <param name="bonusNum">How many times it has been bought in this battle.</param>
    /// <param name="price">Of the next one.</param>
    /// <param name="count">The charges in stock, or <see cref="NoStock"/>.</param>
    public void UpdateValues(int bonusNum, int price, int count)
    {
        _price = price;
        _priceText.SetNumber(price);
        _count.Active = count != NoStock;
        _count.SetFormat("bonus_shop.stock", count);
        // The ad is offered only before the first purchase in the battle: a bonusNum of 1 hides it
        // even while IsBonusMenuAds is true.
        _ad.SetActive(bonusNum == 0 && _adDatabase.IsBonusMenuAds);
        _buy.Active = !_playerManager.IsPlayerCheater();
    }

    protected override Element Layout()
    {
        _priceText = Heading(size: 32).Tinted(Theme.DarkInk);
        var coin = Group(new Image("ui/circle").Tinted(Theme.DarkInk).Fill(), Icon("coin", 38)).Sized(40, 40);
        _buy = new ButtonCustom("ui/button_main", Row(coin, _priceText).Spaced(10))
        {
            Press = PressAnimation.Gentle(),
            Name = "buy",
        };
        return Card(
                Row(
                        _ico = new Image().Sized(88, 88),
                        Column(
                                _description = Paragraph(size: 28).Aligned(Anchor.Left),
                                _count = Label().Aligned(Anchor.Left)
                            )
                            .Spaced(0)
                            .Flexible(),
                        _ad = new AdButton("bonus_shop.free").Sized(0, 72),
                        _buy.Sized(180, 72)
                    )
                    .Spaced(16)
                    .Fill()
            )
            .Padded(new Insets(16, 8, 18, 8))
            .Fill();
    }

    private void OnClickBuy()
    {
        if (!_playerManager.IsEnoughMoney(_price))
        {
            _playerManager.NoEnoughMoneyEvent(_price, _adType.ToString());
            return;
        }

        // The purchase is booked before delivery, because the _onBuy handler may call UpdateValues
        // and so change _price.
        _playerManager.OnBonusMenuItemBuyed(_price, _adType.ToString());
        Deliver();
        _googlePlayManager.UnlockAchievement(BuyAchievementId);
    }

    private void Deliver()
    {
        _onBuy(this);
        // A second delivery can come while the icon still pulses, so the running pulse is stopped
        // before a new one takes hold of the same icon.
        _cheer.Kill();
        _cheer = Animate().Pulse(_ico, 1.3f);
    }
}
