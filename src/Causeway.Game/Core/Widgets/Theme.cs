namespace Causeway.Game.Core.Widgets;

/// <summary>The colours, type sizes and measures that every screen shares.</summary>
public static class Theme
{
    public const float SmallSize = 24;
    public const float BodySize = 30;
    public const float HeadingSize = 36;
    public const float TitleSize = 46;

    public const float Gap = 20;
    public const float ButtonHeight = 84;

    /// <summary>Between the edge of the screen and what sits along it.</summary>
    public const float Margin = 24;

    public static readonly Color Ink = Color.Hex(0xeef4fb);
    public static readonly Color Muted = Color.Hex(0x93a7c2);
    public static readonly Color Dim = Color.Hex(0x62759a);

    /// <summary>For words on amber.</summary>
    public static readonly Color DarkInk = Color.Hex(0x2a1a05);

    /// <summary>The one main action, and titles.</summary>
    public static readonly Color Amber = Color.Hex(0xffcb52);

    /// <summary>Selection.</summary>
    public static readonly Color Cyan = Color.Hex(0x58d7ff);

    /// <summary>Refusal.</summary>
    public static readonly Color Red = Color.Hex(0xff4d6a);

    /// <summary>Gain.</summary>
    public static readonly Color Green = Color.Hex(0x7fdc3c);

    public static readonly Color Edge = Color.Hex(0x48607f);
    public static readonly Color Night = Color.Hex(0x0b111c);
}
