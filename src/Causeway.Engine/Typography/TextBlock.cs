using System.Runtime.InteropServices;

namespace Causeway.Engine.Typography;

/// <summary>A glyph's pen position: X from its line's left edge, Y up from the baseline.</summary>
public readonly record struct PlacedGlyph(Font Font, ushort Id, float X, float Y);

/// <summary>A range of a block's glyphs, left to right. The baseline is measured down from the block's top.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Baseline);

/// <summary>A text as the <see cref="Typesetter"/> laid it out. Reuse one to lay out without allocating.</summary>
public sealed class TextBlock
{
    private readonly List<TextLine> _lines = [];
    private readonly List<PlacedGlyph> _glyphs = [];

    /// <summary>The widest line by the height of all. Capitals and digits sit in the middle of that height.</summary>
    public Vector2 Size { get; private set; }

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    internal void Clear()
    {
        _lines.Clear();
        _glyphs.Clear();
        Size = Vector2.Zero;
    }

    internal void Add(ShapedLine line, float size, float baseline, float bottom)
    {
        _lines.Add(new TextLine(_glyphs.Count, line.Glyphs.Count, line.Width * size, baseline));
        foreach (var glyph in line.Glyphs)
            _glyphs.Add(glyph with { X = glyph.X * size, Y = glyph.Y * size });
        Size = new Vector2(Math.Max(Size.X, line.Width * size), bottom);
    }
}
