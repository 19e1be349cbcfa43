namespace Causeway.Game.Core.Widgets;

public static partial class Kit
{
    private const float CaptionSize = 32;

    /// <summary>Amber: the one thing that a screen wants done. More parts, such as a price, follow the caption.</summary>
    public static ButtonCustom MainButton(Term caption, params ReadOnlySpan<Behaviour> more) =>
        CaptionedButton("ui/button_main", caption, Theme.DarkInk, more);

    /// <summary>Navy: any other action.</summary>
    public static ButtonCustom QuietButton(Term caption, params ReadOnlySpan<Behaviour> more) =>
        CaptionedButton("ui/button_quiet", caption, Theme.Ink, more);

    /// <summary>Green: something is gained for nothing, or for an ad.</summary>
    public static ButtonCustom GoodButton(Term caption, params ReadOnlySpan<Behaviour> more) =>
        CaptionedButton("ui/button_good", caption, Theme.DarkInk, more);

    /// <summary>Red: something is lost.</summary>
    public static ButtonCustom DangerButton(Term caption, params ReadOnlySpan<Behaviour> more) =>
        CaptionedButton("ui/button_danger", caption, Theme.Ink, more);

    /// <summary>A square navy button with one icon.</summary>
    public static ButtonCustom IconButton(string icon, float size = 72) =>
        new ButtonCustom("ui/button_quiet", Icon(icon, size * 0.56f)).Sized(size, size).Named(icon);

    /// <summary>A bare cross, for the corner of a panel.</summary>
    public static ButtonCustom CloseButton() =>
        new ButtonCustom(default, Icon("close", 36).Tinted(Theme.Muted)).Sized(64, 64).Named("close");

    /// <summary>An on-off switch.</summary>
    public static ToggleSwitch Switch() => new ToggleSwitch("ui/switch_on", "ui/switch_off").Sized(104, 52);

    /// <summary>One choice of several, with a cyan edge while chosen and dimmed while it cannot be.</summary>
    public static ToggleSwitch Choice(Term caption, ToggleGroup group)
    {
        var text = Heading(caption, 28);
        return new ToggleSwitch("ui/button_selected", "ui/button_quiet", text)
        {
            Group = group,
            Caption = (text, Theme.Cyan, Theme.Ink),
            Press = PressAnimation.Gentle(),
            Name = caption.Key,
        }.Sized(0, 72);
    }

    /// <summary>A box to type a line in.</summary>
    public static InputField Field(int maxLength = 24) =>
        new InputField(Heading(size: Theme.BodySize).Aligned(Anchor.Left).Fill())
        {
            Sprite = "ui/panel_dark",
            MaxLength = maxLength,
        }
            .Padded(new Insets(20, 8))
            .Sized(0, 68);

    private static ButtonCustom CaptionedButton(SpriteRef look, Term caption, Color ink, ReadOnlySpan<Behaviour> more)
    {
        var text = Heading(caption, CaptionSize).Tinted(ink);
        var content = Row([text, .. more]).Spaced(12).Padded(new Insets(32, 0));
        return new ButtonCustom(look, content)
        {
            Text = text,
            ClosedBackground = "ui/button_closed",
            Press = PressAnimation.Gentle(),
            Name = caption.Key,
        }.Sized(0, Theme.ButtonHeight);
    }
}
