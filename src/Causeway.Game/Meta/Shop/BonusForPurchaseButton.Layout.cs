/*
 * Lays out the bonus track as one strip: icon, title, description, the prizes of a step, the take
 * button and a frame that marks an earned step. All three kinds of prize are built once, and Show
 * switches them on or off for the step at hand.
 */
namespace Causeway.Game.Meta.Shop;

public sealed partial class BonusForPurchaseButton
{
    private readonly ButtonCustom _button = GoodButton("track.take");
    private readonly Text _moneyText = Heading();
    private readonly Text _levelText = Heading(size: Theme.BodySize);
    private readonly Image _earned = Frame(Theme.Green);
    /// <summary>
    /// Holds the prizes together, so that the reward animation can scale and fade them as one. It
    /// is set in Layout, which has to run before Show or StopReward.
    /// </summary>
    private CanvasGroup _reward = null!;
    private Element _noAd = null!;
    private Element _money = null!;
    private Element _level = null!;

    protected override Element Layout()
    {
        _button.ClickEffect = "ui/coins";
        return ShopKit.Strip(
            Icon("score", 92),
            "track.title",
            Paragraph("track.about", Theme.SmallSize).Tinted(Theme.Muted).Aligned(Anchor.Left),
            _reward = new CanvasGroup().With(
                Row(
                        _noAd = Prize(Icon("no_ads"), Heading("track.no_ads", Theme.SmallSize)),
                        _level = Prize(Icon("level"), _levelText),
                        _money = Prize(Icon("coin"), _moneyText)
                    )
                    .Spaced(12)
            ),
            _button,
            _earned
        );
    }

    private static Image Prize(Image icon, Text words) =>
        Inset(Row(icon, words).Spaced(12)).Padded(new Insets(20, 0)).Sized(0, Theme.ButtonHeight);
}
