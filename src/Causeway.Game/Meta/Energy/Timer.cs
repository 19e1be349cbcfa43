namespace Causeway.Game.Meta.Energy;

/// <summary>The time to the next unit of energy, on a button that offers a refill.</summary>
public sealed class Timer : View
{
    public Timer() =>
        Button = new ButtonCustom(
            "ui/button_quiet",
            Row(Text.Sized(88, 0), Icon("plus", 26).Tinted(Theme.Green)).Spaced(8)
        )
        {
            Press = PressAnimation.Gentle(),
            Name = "energy.refill",
        }.Sized(164, 64);

    public Text Text { get; } = Heading(size: 28);
    public ButtonCustom Button { get; }

    /// <summary>What is shown only while the countdown runs.</summary>
    public Element TimerObject => this;

    protected override Element Layout() => Button;
}
