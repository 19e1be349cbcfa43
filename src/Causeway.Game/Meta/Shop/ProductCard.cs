/*
 * Holds what the shop's product cards have in common: title, picture, coins, price and the click
 * that starts a purchase. A subclass places these pieces in its Layout and then passes its product
 * to SetProduct. The price may be known before or after that, so FillPrice is tried when the
 * product is set, when the card is enabled and when StoreInitializeEvent arrives.
 */
using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>What the card of a pack and of an offer share: the coins, the price once the store knows it, and the buying.</summary>
public abstract class ProductCard : View
{
    [Inject]
    private readonly PurchaseManager _purchaseManager = null!;

    protected readonly Text _title = Label().Aligned(Anchor.Left);
    protected readonly Text _money = Heading(size: 48);
    protected readonly Image _picture = new();

    private readonly Text _price = Heading(size: 32).Tinted(Theme.DarkInk).Hidden();
    private readonly Text _oldPrice = Heading(size: Theme.SmallSize).Tinted(Theme.DarkInk with { A = 0.85f });
    private readonly Text _bonus = Heading(size: 22);
    private readonly Image _priceLoader = Spinner(40).Tinted(Theme.DarkInk);
    private ButtonCustom _button = null!;
    private Element _oldPriceMark = null!;
    private Element _bonusMark = null!;

    /// <summary>None until the card is set.</summary>
    protected IapSetting? Iap { get; private set; }

    /// <summary>
    /// Also stores the button and the old price's mark for SetProduct and FillPrice. A subclass's
    /// Layout must therefore call both this and BonusBadge, or those fields are still null when the
    /// card is set.
    /// </summary>
    protected ButtonCustom BuyButton(float width, float height) =>
        _button = new ButtonCustom(
            "ui/button_main",
            Row(_oldPriceMark = ShopKit.Struck(_oldPrice).Hidden(), _price, _priceLoader)
                .Spaced(14)
                .Padded(new Insets(14, 0))
        )
        {
            Press = PressAnimation.Gentle(),
        }.Sized(width, height);

    protected Element BonusBadge() => _bonusMark = ShopKit.Badge(_bonus, Theme.Green).Hidden();

    protected void SetProduct(IapSetting iap)
    {
        Iap = iap;
        (_title.Term, _picture.Sprite, _button.Name) = (iap.Name, iap.Picture, iap.Id);
        _money.SetNumber(iap.Money);
        // Adds a handler on every call, so set a card once: a second call would make one click
        // start two purchases. The texts are read at the click, not now.
        _button.Clicked += () => _purchaseManager.BuyConsumable(iap.Id, _price.Value, _oldPrice.Value);
        FillPrice();
    }

    protected override void OnEnable()
    {
        FillPrice();
        EventManager.Attach<StoreInitializeEvent>(FillPrice);
    }

    protected override void OnDisable() => EventManager.Detach<StoreInitializeEvent>(FillPrice);

    private void FillPrice()
    {
        // The spinner doubles as the flag for a price not yet filled in. Once it is hidden, later
        // calls return here and the texts stay as they are.
        if (Iap is null || !_purchaseManager.IsInitialized() || !_priceLoader.Active)
            return;

        _price.Value = _purchaseManager.GetIapLocalizedPriceString(Iap.Id);
        if (Iap.SalePrice > 0)
            _oldPrice.Value = PurchaseManager.GetOldPrice(_price.Value, Iap.SalePrice);
        _bonus.SetFormat("shop.bonus", Iap.BonusPrice);
        (_oldPriceMark.Active, _bonusMark.Active) = (Iap.SalePrice > 0, Iap.BonusPrice > 0);
        (_price.Active, _priceLoader.Active) = (true, false);
    }
}
