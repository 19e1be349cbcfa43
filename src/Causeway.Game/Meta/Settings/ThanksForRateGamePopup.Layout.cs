/*
 * Lays out the thanks dialog: the text, a picture of coins over spinning rays, the amount and a
 * collect button. The amount is empty here, and Show fills it in before the popup opens.
 */
namespace Causeway.Game.Meta.Settings;

public sealed partial class ThanksForRateGamePopup
{
    private Text _bonus = null!;
    private ButtonCustom _reward = null!;

    protected override Element Layout() =>
        Dialog(
            "thanks.title",
            Paragraph("thanks.text"),
            Group(
                    new Image("ui/rays").Tinted(Theme.Amber with { A = 0.5f }).Sized(300, 300).With(new Spin(20)),
                    Icon("shop_coins_2", 170)
                )
                .Sized(0, 210),
            Row(Icon("coin", 56), _bonus = Heading(size: 52).Tinted(Theme.Amber)).Spaced(12),
            _reward = MainButton("common.collect")
        );
}
