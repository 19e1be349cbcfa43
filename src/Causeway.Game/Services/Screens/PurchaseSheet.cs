/*
 * Shows what a product contains and its struck-out price, then reports the player's choice once
 * through QuestionPopup.Answer. Layout places the empty picture and texts, and OnCreate fills
 * them: the contents come from PurchaseManager, the price from the Product itself.
 */
using Causeway.Game.Meta.Shop;
using Causeway.Platform.Store;

namespace Causeway.Game.Services.Screens;

/// <summary>Asks whether to go ahead with a purchase, and says that it costs nothing.</summary>
public sealed class PurchaseSheet(Product product, Action<bool> answered) : QuestionPopup<bool>(answered)
{
    [Inject]
    private readonly PurchaseManager _purchaseManager = null!;

    private readonly Image _picture = new Image().Sized(160, 160);
    private readonly Text _name = Label(size: 28).Aligned(Anchor.Left);
    private readonly Text _money = Heading(size: 56);
    private readonly Text _price = Heading(size: Theme.BodySize).Tinted(Theme.Muted);
    private readonly ButtonCustom _confirm = MainButton("purchase.confirm");
    private readonly ButtonCustom _cancel = QuietButton("common.cancel");

    protected override Element Layout() =>
        Dialog(
            "purchase.title",
            860,
            Inset(
                    Row(
                            ShopKit.Treasure(_picture, 200, Theme.Amber),
                            Column(_name, ShopKit.Coins(_money).Aligned(Anchor.Left)).Spaced(4).Flexible(),
                            ShopKit.Struck(_price)
                        )
                        .Fill()
                )
                .Padded(new Insets(16, 8, 36, 8)),
            Column(
                    Heading("purchase.no_charge").Tinted(Theme.Green),
                    Paragraph("purchase.explanation", 26).Tinted(Theme.Muted)
                )
                .Spaced(8),
            Actions(_cancel, _confirm)
        );

    protected override void OnCreate()
    {
        // For a product id that the manager doesn't know, the picture, name and amount stay unset,
        // but the question can still be answered.
        if (_purchaseManager.GetIap(product.Id) is { } iap)
        {
            (_picture.Sprite, _name.Term) = (iap.Picture, iap.Name);
            _money.SetNumber(iap.Money);
        }
        _price.Value = product.PriceText;
        _confirm.ClickEffect = "ui/buy";
        _confirm.Clicked += () => Answer(true);
        // Each of these ends in QuestionPopup.Close, which answers with the default of bool,
        // false. Only the confirm button gives true.
        CloseOn(_cancel, _close, _closeLayer);
    }
}
