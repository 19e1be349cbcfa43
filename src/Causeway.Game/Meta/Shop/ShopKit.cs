using Causeway.Game.Core.Countdowns;

namespace Causeway.Game.Meta.Shop;

/// <summary>The pieces from which screens that sell or give coins are declared.</summary>
internal static class ShopKit
{
    /// <summary>A picture in a pool of light, with rays that turn behind it.</summary>
    public static Element Treasure(Element picture, float size, Color light) =>
        Group(
                new Image("ui/rays").Tinted(light with { A = 0.4f }).Sized(size, size).With(new Spin(14)),
                new Image("ui/glow").Tinted(light with { A = 0.35f }).Sized(size, size),
                picture
            )
            .Sized(size, size);

    /// <summary>A coin and an amount.</summary>
    public static Row Coins(Text amount, float iconSize = 48) => Row(Icon("coin", iconSize), amount).Spaced(12);

    /// <summary>Words with a red line through them.</summary>
    public static Element Struck(Text text) => Group(text, Block(Theme.Red).Across(0.5f, 2).Floating());

    /// <summary>Words on a coloured lozenge.</summary>
    public static Image Badge(Text text, Color color) =>
        new Image("ui/pill").Tinted(color).Padded(new Insets(16, 0)).Sized(0, 34).With(text.Tinted(Theme.DarkInk));

    /// <summary>A bonus across the whole shop: what it is, what it gives, and the button that takes it.</summary>
    public static Image Strip(
        Element picture,
        Term title,
        Element about,
        Element prize,
        ButtonCustom take,
        Image frame
    ) =>
        Panel(
                Row(
                        Group(picture).Sized(180, 130),
                        Column(Heading(title).Aligned(Anchor.Left), about).Spaced(4).Flexible(),
                        prize,
                        take.Sized(300, Theme.ButtonHeight)
                    )
                    .Spaced(12)
                    .Fill(),
                frame
            )
            .Padded(new Insets(16, 0, 32, 0))
            .Across(0.5f, 136);

    /// <summary>A button along the side of the menu that leads somewhere.</summary>
    public static ButtonCustom Notice(Element picture, Text words, Color edge) =>
        new ButtonCustom(
            "ui/button_quiet",
            Row(picture, words.Aligned(Anchor.Left).Flexible(), Icon("right", 32).Tinted(edge))
                .Spaced(16)
                .Fill(new Insets(20, 0)),
            Frame(edge with { A = 0.7f })
        )
        {
            Press = PressAnimation.Gentle(),
        }.Across(0.5f, 100);

    /// <summary>Hours, minutes and seconds; it has no days.</summary>
    public static string Countdown(long milliseconds) =>
        TimeManager.GetTimeRemainingString(milliseconds, 0, @"hh\:mm\:ss");
}
