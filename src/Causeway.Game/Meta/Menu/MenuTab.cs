namespace Causeway.Game.Meta.Menu;

/// <summary>A switch of the main menu's tab bar, amber while its tab is shown.</summary>
public sealed class MenuTab : ToggleSwitch
{
    public MenuTab(string icon, Term caption, ToggleGroup group)
        : base("ui/button_main", "ui/button_quiet")
    {
        var text = Words(caption);
        Ico = Icon(icon, 40);
        Face.Add(Line(Ico, text));
        (Name, Group, Press, Size) = (caption.Key, group, PressAnimation.Gentle(), new Vector2(0, Theme.ButtonHeight));
        Caption = (new Ink(Ico, text), Theme.DarkInk, Theme.Ink);
    }

    public Image Ico { get; }

    /// <summary>An icon and a caption, set as everything down the menu's left edge is.</summary>
    internal static Row Line(Image icon, Text caption) => Row(icon, caption).Spaced(16).Fill(new Insets(22, 0, 16, 0));

    internal static Text Words(Term caption) => Heading(caption, 28).Aligned(Anchor.Left).Flexible();

    private sealed class Ink(Image icon, Text text) : ITinted
    {
        public Color Color
        {
            get => text.Color;
            set => icon.Color = text.Color = value;
        }

        public float Alpha
        {
            get => text.Alpha;
            set => icon.Alpha = text.Alpha = value;
        }
    }
}
