/*
 * Shows one ordinary coin pack in the shop and pulses its picture when that pack is bought.
 * ShopController instantiates the card and then calls Set, which leaves the texts, price and buy
 * button to ProductCard. While enabled, the card listens for the BuyIapEvent that PurchaseManager
 * sends once a purchase has gone through.
 */
using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>The card of an ordinary coin pack.</summary>
public sealed class IapController : ProductCard
{
    public static readonly Vector2 CardSize = new(480, 220);

    private Tween _bought;

    public IapController Set(IapSetting iap)
    {
        SetProduct(iap);
        return this;
    }

    protected override Element Layout() =>
        Panel(
                Row(
                        Group(
                                new Image("ui/glow").Tinted(Theme.Amber with { A = 0.22f }).Fill(),
                                _picture.Sized(164, 164),
                                BonusBadge().At(Anchor.Bottom)
                            )
                            .Sized(180, 180),
                        Column(_title, ShopKit.Coins(_money, 44).Aligned(Anchor.Left), Spacer(), BuyButton(0, 68))
                            .Spaced(2)
                            .Sized(0, 176)
                            .Flexible()
                    )
                    .Spaced(12)
                    .Fill()
            )
            .Padded(new Insets(16, 20, 24, 20))
            .Fill();

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Attach<BuyIapEvent>(OnBuyIap);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Detach<BuyIapEvent>(OnBuyIap);
        _bought.Complete();
    }

    private void OnBuyIap(BuyIapEvent evt)
    {
        // Compares references, as IapSetting defines no equality. This works because
        // PurchaseManager takes both the card's pack and the event's from the same catalogue.
        if (evt.Iap != Iap)
            return;

        // Ends a pulse still running, so two quick purchases don't animate the picture's scale at
        // once.
        _bought.Complete();
        _bought = Animate().Pulse(_picture, 1.3f);
    }
}
