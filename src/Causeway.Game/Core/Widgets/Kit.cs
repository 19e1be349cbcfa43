namespace Causeway.Game.Core.Widgets;

/// <summary>The pieces that screens are declared from. Their names are in scope everywhere in the game.</summary>
public static partial class Kit
{
    /// <summary>Children over each other, each placed by its own anchors.</summary>
    public static Element Group(params ReadOnlySpan<Behaviour> parts) => new Element().With(parts);

    public static Row Row(params ReadOnlySpan<Behaviour> parts) => new Row { Spacing = Theme.Gap }.With(parts);

    public static Column Column(params ReadOnlySpan<Behaviour> parts) => new Column { Spacing = Theme.Gap }.With(parts);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Element Spacer() => new Element().Flexible();

    public static T Spaced<T>(this T stack, float spacing)
        where T : Stack
    {
        stack.Spacing = spacing;
        return stack;
    }

    /// <inheritdoc cref="Stack.Alignment"/>
    public static T Aligned<T>(this T stack, Vector2 alignment)
        where T : Stack
    {
        stack.Alignment = alignment;
        return stack;
    }

    /// <summary>A layer of the screen, at its place among the others.</summary>
    public static Canvas ScreenLayer(CanvasSortOrder.CanvasOrder order, params ReadOnlySpan<Behaviour> parts) =>
        new Canvas().With(new CanvasSortOrder(order)).With(parts);

    /// <summary>The navy plate with two cut corners. It keeps the pointer from what is behind it.</summary>
    public static Image Panel(params ReadOnlySpan<Behaviour> parts) => Plate("ui/panel", 24, parts);

    /// <summary>A lighter plate, for cards and behind icons.</summary>
    public static Image Card(params ReadOnlySpan<Behaviour> parts) =>
        new Image("ui/panel_light").Padded(16).With(parts);

    /// <summary>A darker plate, sunk into a panel.</summary>
    public static Image Inset(params ReadOnlySpan<Behaviour> parts) =>
        new Image("ui/panel_dark").Padded(16).With(parts);

    /// <summary>An outline along the edge of its parent's plate.</summary>
    public static Image Frame(Color color) => new Image("ui/frame").Tinted(color).Fill().Floating();

    /// <summary>Puts a soft shadow under a plate.</summary>
    public static Element Shadowed(Element plate) =>
        Group(new Image("ui/shadow").Fill(new Insets(-24, -16, -24, -32)).Floating(), plate);

    /// <summary>A plain rectangle.</summary>
    public static Image Block(Color color) =>
        new("ui/white")
        {
            Color = color,
            Stretches = true,
            IsSolid = true,
        };

    /// <summary>A thin line across a column.</summary>
    public static Image Divider() => Block(Theme.Edge with { A = 0.6f }).Sized(0, 2);

    /// <summary>The sprite <c>icon/name</c> in a square. The two arrows turn round with the reading direction.</summary>
    public static Image Icon(string name, float size = 48) =>
        new Image($"icon/{name}")
        {
            MirroredSprite = name switch
            {
                "left" => "icon/right",
                "right" => "icon/left",
                _ => default(SpriteRef),
            },
        }.Sized(size, size);

    /// <summary>Turns while the player waits.</summary>
    public static Image Spinner(float size) =>
        new Image("ui/spinner").Tinted(Theme.Cyan).Sized(size, size).With(new Spin(360));

    /// <summary>A picture that covers the screen.</summary>
    public static Image Backdrop(string name) => new Image($"backdrop/{name}") { Stretches = true }.Fill();

    /// <summary>Scrolls content that spans its width and starts at its top. Give the view a size.</summary>
    public static ScrollView Scroll(Element content) => new(content.Across(1));

    /// <summary>The one line that names a screen or popup.</summary>
    public static Text Title(Term term = default) =>
        new()
        {
            Term = term,
            FontSize = Theme.TitleSize,
            IsBold = true,
            IsUpperCase = true,
            Color = Theme.Amber,
        };

    /// <summary>One bold line: a name or a number.</summary>
    public static Text Heading(Term term = default, float size = Theme.HeadingSize) =>
        new()
        {
            Term = term,
            FontSize = size,
            IsBold = true,
            Color = Theme.Ink,
        };

    /// <summary>One quiet line.</summary>
    public static Text Label(Term term = default, float size = Theme.SmallSize) =>
        new()
        {
            Term = term,
            FontSize = size,
            Color = Theme.Muted,
        };

    /// <summary>Small capitals, set left, that say what a panel or a card holds.</summary>
    public static Text Overline(Term term = default) =>
        new()
        {
            Term = term,
            FontSize = Theme.SmallSize,
            IsBold = true,
            IsUpperCase = true,
            Color = Theme.Muted,
            Alignment = Anchor.Left,
        };

    /// <summary>Words that wrap, centred unless told otherwise.</summary>
    public static Text Paragraph(Term term = default, float size = Theme.BodySize) =>
        new()
        {
            Term = term,
            FontSize = size,
            Wraps = true,
            Color = Theme.Ink,
        };

    /// <inheritdoc cref="Text.Alignment"/>
    public static Text Aligned(this Text text, Vector2 alignment)
    {
        text.Alignment = alignment;
        return text;
    }

    private static Image Plate(SpriteRef sprite, Insets padding, ReadOnlySpan<Behaviour> parts) =>
        new Image(sprite) { CatchesPointer = true, Padding = padding }.With(parts);
}
