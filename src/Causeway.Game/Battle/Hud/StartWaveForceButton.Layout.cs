/*
 * Builds the early-call button, the plate that asks for the second click, and the plate that shows
 * the bonus paid. The button and the paid bonus start hidden; ShowButton opens the first and
 * AddBonus pops in the second.
 */
namespace Causeway.Game.Battle.Hud;

public sealed partial class StartWaveForceButton
{
    private ButtonExtension _button = null!;
    private Text _offer = null!;
    private Element _price = null!;
    private Text _text = null!;

    protected override Element Layout()
    {
        var ico = Icon("wave", 34);
        var words = Column(
                Heading("hud.call_early", 26),
                Row(Icon("nut", 30), _offer = Heading(size: 28).Tinted(Theme.Green)).Spaced(6)
            )
            .Spaced(0);
        var confirm = Group(
                Frame(Theme.Cyan),
                new Beckon(Theme.Cyan),
                Above(Paragraph("hud.call_confirm", Theme.SmallSize))
            )
            .Fill()
            .Hidden();

        _button = new ButtonExtension("ui/button_quiet", Face(Theme.Cyan, ico, words), confirm)
        {
            WithConfirm = true,
            ConfirmObject = confirm,
            Ico = ico,
            Press = PressAnimation.Gentle(),
            Name = "hud.call_early",
        };
        // Sits beside the button and not inside it, because the button closes just as the bonus is
        // paid and this must stay readable for 2 seconds more.
        _price = Above(Row(Icon("nut", 44), _text = Heading(size: 40).Tinted(Theme.Green)).Spaced(10));
        return Group(_button.Fill().Hidden(), _price.Hidden()).Fill();
    }

    private static Image Above(Element content)
    {
        var plate = new Image("ui/panel")
            .Padded(new Insets(20, 12))
            .With(content)
            .Sized(Width, 0)
            .At(Anchor.Top, 0, 16);
        // With its pivot at the bottom, the plate's lower edge stays 16 above the button and
        // taller content grows upwards.
        plate.Pivot = Anchor.Bottom;
        return plate.Floating();
    }
}
