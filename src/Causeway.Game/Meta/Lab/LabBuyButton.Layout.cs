/*
 * Lays out the buy button of the lab with a line of advice above it, and shows the state that Set
 * is given. Layout creates the elements, so it has to run before Set.
 */
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Meta.Lab;

public sealed partial class LabBuyButton
{
    private const string UnlockEffect = "ui/buy";
    private const string NoUnlockEffect = "ui/error";

    private readonly TutorPointActivator _tutorPointActivator = new();
    private ButtonCustom _button = null!;
    private Text _text = null!;
    private Element _ico = null!;
    private Text _tipText = null!;

    /// <summary>
    /// In the Normal state with a price of 250, the button is open and shows the coin and 250. In
    /// the other states it is closed, and a word takes the place of the price.
    /// </summary>
    public void Set(BuyStates state, BuyTipStates tip, int price)
    {
        _button.SetActive(state == BuyStates.Normal);
        _ico.Active = state == BuyStates.Normal;
        if (state == BuyStates.Normal)
            _text.SetNumber(price);
        else
            _text.Term = state == BuyStates.Buyed ? "lab.bought" : "lab.closed";

        _tipText.Active = tip != BuyTipStates.NoTip;
        _tipText.Color = tip == BuyTipStates.UpgradeAvailable ? Theme.Green : Theme.Ink;
        // Runs even for NoTip, which falls to the last case but stays hidden. The level is read
        // from UpdateDataCurrent, so that must be up to date before the call; with none, it is 0.
        _tipText.SetFormat(
            tip switch
            {
                BuyTipStates.NoUnlockPrev => "lab.buy_previous",
                BuyTipStates.NoEnoughLevel => "lab.needs_level",
                _ => "lab.can_improve",
            },
            UpdateDataCurrent?.Setting.MinLevel ?? 0
        );
    }

    protected override Element Layout()
    {
        _text = Title("lab.closed").Tinted(Theme.DarkInk);
        _ico = Row(Title("lab.buy").Tinted(Theme.DarkInk), Icon("coin", 56)).Spaced(28).Hidden();
        _button = new ButtonCustom("ui/button_main", Row(_ico, _text).Spaced(10).Padded(new Insets(24, 0)))
        {
            Name = "lab.buy",
            Text = _text,
            ClosedBackground = "ui/button_closed",
            ClickEffect = default,
            Press = PressAnimation.Gentle(),
        };
        // Closed until Set is told that the upgrade can be bought.
        _button.SetActive(false);

        _tipText = Paragraph(size: 26).Fill().Hidden();
        _tipText.HasShadow = true;
        return Column(Group(_tipText).Sized(0, 68), Shadowed(_button.With(_tutorPointActivator).Fill()).Sized(0, 128))
            .Spaced(6)
            .Fill();
    }
}
