using System.Globalization;
using Causeway.Engine.Localisation;
using Causeway.Engine.Typography;

namespace Causeway.Engine.UI;

/// <summary>
/// Words in a rectangle: a term, which follows the language, or plain characters. It shrinks, down to
/// <see cref="MinFontSize"/>, when the rectangle is too small. Setting numbers or spans allocates nothing.
/// </summary>
public class Text : Graphic
{
    private const float Unlimited = 1e6f;
    private const float Tolerance = 0.5f;

    private readonly Setting _natural = new();
    private readonly Setting _wrapped = new();
    private readonly Setting _fitted = new();
    private char[] _characters = new char[24];
    private int _length;
    private int _version;
    private int _languageVersion = -1;
    private Term _term;
    private object[] _arguments = [];
    private (int Version, Vector2 Room) _fittedFor = (-1, default);
    private Setting? _shown;

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 28;

    public bool IsBold
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Breaks into lines.</summary>
    public bool Wraps { get; init; }

    /// <summary>Shows terms in capitals.</summary>
    public bool IsUpperCase { get; init; }

    public float MinFontSize { get; init; } = 20;

    /// <summary>Where the words sit in the rectangle; see <see cref="Anchor"/>. Left is right while it is mirrored.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>A dark copy below the letters, for words over the battlefield.</summary>
    public bool HasShadow { get; set; }

    public Term Term
    {
        get => _term;
        set => SetFormat(value);
    }

    /// <summary>The characters shown. Setting it drops the term.</summary>
    public string Value
    {
        get => Characters.ToString();
        set => Set(value);
    }

    /// <summary>The words do not fit their rectangle even at the smallest size, as last laid out.</summary>
    public bool Overflows => !Fits(Fit().Block, Room);

    private protected override bool MayBeSqueezed => true;

    private Vector2 Room => Padding.Shrink(Bounds).Size;

    private ReadOnlySpan<char> Characters
    {
        get
        {
            Translate();
            return _characters.AsSpan(0, _length);
        }
    }

    public void Set(ReadOnlySpan<char> characters)
    {
        _term = default;
        Store(characters);
    }

    /// <summary>Shows a number, between a prefix and a suffix if given.</summary>
    public void SetNumber(int number, string prefix = "", string suffix = "")
    {
        Span<char> characters = stackalloc char[64];
        prefix.CopyTo(characters);

        // Not an interpolated string, which boxes the number until the runtime has optimised it.
        number.TryFormat(characters[prefix.Length..], out var digits, provider: CultureInfo.InvariantCulture);
        suffix.CopyTo(characters[(prefix.Length + digits)..]);
        Set(characters[..(prefix.Length + digits + suffix.Length)]);
    }

    /// <summary>Shows a term with its placeholders filled.</summary>
    public void SetFormat(Term term, params object[] arguments)
    {
        if (term == _term && arguments.Length == 0 && _arguments.Length == 0 && !term.IsEmpty)
            return;

        (_term, _arguments, _languageVersion) = (term, arguments, -1);
        if (term.IsEmpty)
            Store("");
    }

    /// <summary>The box on the screen that its lines take, as last laid out; none while it shows nothing.</summary>
    public Rect InkBounds
    {
        get
        {
            if (Characters.IsEmpty)
                return default;

            var (size, area) = (Fit().Block.Size, Padding.Shrink(Bounds));
            var alignX = IsMirrored ? 1 - Alignment.X : Alignment.X;
            if (IsMirrored)
                area = area with { X = Bounds.X + Padding.Right };
            var top = area.Max.Y - (area.Height - size.Y) * (1 - Alignment.Y);
            var min = new Vector2(area.X + (area.Width - size.X) * alignX, top - size.Y);
            return Rect.Between(Vector2.Transform(min, ToScreen), Vector2.Transform(min + size, ToScreen));
        }
    }

    protected override Vector2 MeasureContent(float maxWidth) => AtFullSize(maxWidth).Block.Size;

    protected internal override void Paint(ElementPainter painter)
    {
        if (Color.A <= 0 || Characters.IsEmpty)
            return;

        var setting = Fit();
        if (HasShadow)
            Paint(
                painter,
                setting,
                new Vector2(0, -MathF.Max(2, FontSize / 14)),
                painter.Pack(new Color(0, 0, 0, 0.7f * Color.A))
            );
        Paint(painter, setting, Vector2.Zero, painter.Pack(Color));
    }

    private static bool Fits(TextBlock block, Vector2 room) =>
        block.Size.X <= room.X + Tolerance
        && block.Size.Y <= room.Y + (block.Lines.Length > 1 ? Tolerance : block.Size.Y / 3);

    /// <summary>How much the text is scaled, in half octaves only, so that an animation asks for few sizes of glyph.</summary>
    private static float Magnification(in Matrix3x2 toViewport, float screenScale)
    {
        var scale = new Vector2(toViewport.M21, toViewport.M22).Length() / screenScale;
        return float.Exp2(Math.Clamp(MathF.Round(2 * MathF.Log2(scale)), -2, 2) / 2);
    }

    private void Paint(ElementPainter painter, Setting setting, Vector2 offset, uint color)
    {
        // Glyphs are drawn at the window's own resolution and, while nothing scales them, on whole pixels.
        var pixelsPerUnit = App.Screen.Scale * Magnification(painter.ToViewport, App.Screen.Scale);
        var pixelSize = Math.Max(1, (int)MathF.Round(setting.Size * pixelsPerUnit));
        var isAtRest = MathF.Abs(painter.ToViewport.M11 - pixelsPerUnit) < 0.002f;

        var (block, area) = (setting.Block, Padding.Shrink(Bounds));
        var alignX = IsMirrored ? 1 - Alignment.X : Alignment.X;
        if (IsMirrored)
            area = area with { X = Bounds.X + Padding.Right };
        var top = area.Max.Y - (area.Height - block.Size.Y) * (1 - Alignment.Y);
        foreach (var line in block.Lines)
        {
            var start = new Vector2(area.X + (area.Width - line.Width) * alignX, top - line.Baseline) + offset;
            foreach (ref readonly var glyph in block.Glyphs.Slice(line.FirstGlyph, line.GlyphCount))
            {
                var image = App.Glyphs.Get(glyph, pixelSize);
                if (image.Width == 0)
                    continue;

                var pen = start + new Vector2(glyph.X, glyph.Y);
                var corner =
                    (isAtRest ? painter.Snap(pen) : pen)
                    + new Vector2(image.Left, image.Top - image.Height) / pixelsPerUnit;
                var extent = new Vector2(image.Width, image.Height);
                var uv = new Rect(new Vector2(image.X, image.Y) / GlyphAtlas.PageSize, extent / GlyphAtlas.PageSize);
                painter.Draw(image.Texture, new Rect(corner, extent / pixelsPerUnit), uv, color);
            }
        }
    }

    private Setting AtFullSize(float maxWidth)
    {
        Typeset(_natural, FontSize, Unlimited);
        if (!Wraps || maxWidth <= 0 || _natural.Block.Size.X <= maxWidth + Tolerance)
            return _natural;

        // Lines broken for one width stay the same for every width between the widest of them and that one.
        var isSame = maxWidth <= _wrapped.Width && maxWidth + Tolerance >= _wrapped.Block.Size.X;
        Typeset(_wrapped, FontSize, isSame && _wrapped.Version == _version ? _wrapped.Width : maxWidth);
        return _wrapped;
    }

    private Setting Fit()
    {
        Translate();
        var room = Room;
        if (_fittedFor == (_version, room) && _shown == _fitted)
            return _fitted;

        _shown = AtFullSize(room.X);
        for (var size = FontSize - 1; size >= MinFontSize && !Fits(_shown.Block, room); size--)
            Typeset(_shown = _fitted, size, Wraps ? room.X : Unlimited);
        _fittedFor = (_version, room);
        return _shown;
    }

    private void Typeset(Setting setting, float size, float width)
    {
        var characters = Characters;
        if ((setting.Version, setting.Size, setting.Width) == (_version, size, width))
            return;

        (setting.Version, setting.Size, setting.Width) = (_version, size, width);
        App.Typesetter.Layout(
            characters,
            new TextStyle(size, IsBold),
            width,
            App.Localization.IsRightToLeft,
            setting.Block
        );
    }

    private void Translate()
    {
        if (!IsAttached || _languageVersion == App.Localization.Version)
            return;

        _languageVersion = App.Localization.Version;
        if (_term.IsEmpty)
            return;

        var words = _arguments.Length == 0 ? App.Localization[_term] : App.Localization.Format(_term, _arguments);
        Store(IsUpperCase ? words.ToUpperInvariant() : words);
    }

    private void Store(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(_characters.AsSpan(0, _length)))
            return;

        if (characters.Length > _characters.Length)
            _characters = new char[characters.Length];
        characters.CopyTo(_characters);
        _length = characters.Length;
        _version++;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            _version++;
        setting = value;
    }

    /// <summary>The characters of one version, set at one size and width.</summary>
    private sealed class Setting
    {
        public readonly TextBlock Block = new();
        public int Version = -1;
        public float Size;
        public float Width;
    }
}
