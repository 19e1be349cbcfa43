using Causeway.Game.Battle.Hud;

namespace Causeway.Game.Battle.TowerMenus;

/// <summary>Gives up the tower, or its last level, for battle money. It acts on a second click, and says so after the first.</summary>
/// <param name="caption">Names the button too.</param>
/// <param name="confirmation">Asks for the second click in place of the caption.</param>
public sealed class RefundButton(Term caption, Term confirmation) : View
{
    private readonly Text _caption = Heading(caption, 24);
    private readonly Text _confirmation = Paragraph(confirmation, 20).Tinted(Theme.Cyan).Aligned(Anchor.Center);
    private readonly Text _price = Heading(size: 28).Tinted(Theme.Green);
    private readonly Image _ico = Icon("nut", 28);

    public ButtonExtension Button { get; private set; } = null!;

    public void SetRefund(int price) => _price.SetNumber(price, "+");

    protected override Element Layout()
    {
        var asking = Group(Frame(Theme.Cyan), new Beckon(Theme.Cyan)).Fill().Hidden();
        var content = Column(Group(_caption, _confirmation.Hidden()), Row(_ico, _price).Spaced(6))
            .Spaced(2)
            .Padded(new Insets(10, 0));
        Button = new ButtonExtension("ui/button_quiet", content, asking)
        {
            WithConfirm = true,
            ConfirmObject = asking,
            Ico = _ico,
            ConfirmEffect = "battle/sell",
            Press = PressAnimation.Gentle(),
            Name = caption.Key,
        };
        return Button.Fill();
    }

    protected override void OnCreate()
    {
        Button.onPreConfirm += () => ShowConfirmation(true);
        Button.onDeselectPreConfirm += () => ShowConfirmation(false);
    }

    private void ShowConfirmation(bool isAsking) => (_caption.Active, _confirmation.Active) = (!isAsking, isAsking);
}
