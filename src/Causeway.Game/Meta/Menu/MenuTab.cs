namespace Causeway.Game.Meta.Menu;

/// <summary>A switch of the main menu's tab bar, amber while its tab is shown.</summary>
public sealed class MenuTab : ToggleSwitch
{
    public MenuTab(string icon, Term caption, ToggleGroup group)
        : base("ui/button_main", "ui/button_quiet")
    {
        var text = Heading(caption, 28).Aligned(Anchor.Left).Flexible();
        Ico = Icon(icon, 40);
        Face.Add(Row(Ico, text).Spaced(16).Fill(new Insets(22, 0, 16, 0)));
        (Name, Group, Press, Size) = (caption.Key, group, PressAnimation.Gentle(), new Vector2(0, Theme.ButtonHeight));
        Caption = (new Ink(Ico, text), Theme.DarkInk, Theme.Ink);
    }

    public Image Ico { get; }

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
