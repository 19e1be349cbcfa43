using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Causeway.Engine.Graphics;
using SkiaSharp;

namespace Causeway.Engine.Typography;

/// <summary>
/// Where a glyph's pixels are, and how far its top left corner lies right of and above the pen. A blank glyph has
/// no width or height.
/// </summary>
public readonly record struct GlyphImage(Texture Texture, int X, int Y, int Width, int Height, int Left, int Top);

/// <summary>Draws glyphs in white onto shared pages as they are first asked for, at the size they are shown.</summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int Padding = 1;
    private const int LargestGlyph = PageSize - 2 * Padding;

    private readonly Dictionary<Key, GlyphImage> _images = [];
    private readonly List<Texture> _pages = [];

    // Glyphs fill a page in shelves, left to right and then downward.
    private int _page;
    private int _x = Padding;
    private int _shelfTop = Padding;
    private int _shelfHeight;

    public GlyphImage Get(in PlacedGlyph glyph, int pixelSize)
    {
        var key = new Key(glyph.Font, glyph.Id, pixelSize);
        if (!_images.TryGetValue(key, out var image))
            _images[key] = image = Rasterise(glyph.Font, glyph.Id, pixelSize);
        return image;
    }

    /// <summary>Forgets every image handed out. The pages are wiped and used again, so the GPU needs no new ones.</summary>
    public void Clear()
    {
        _images.Clear();
        foreach (var page in _pages.Take(_page + 1))
        {
            Array.Clear(page.Pixels!);
            page.MarkChanged(0, PageSize);
        }
        (_page, _x, _shelfTop, _shelfHeight) = (0, Padding, Padding, 0);
    }

    private GlyphImage Rasterise(Font font, ushort id, int pixelSize)
    {
        using var sized = new SKFont(font.Typeface, Math.Max(pixelSize, 1) * font.Scale);
        sized.Edging = SKFontEdging.Antialias;
        sized.Hinting = SKFontHinting.Slight;
        Span<SKRect> ink = [default];
        sized.GetGlyphWidths([id], [], ink);
        var bounds = SKRectI.Ceiling(ink[0], outwards: true);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return Reserve(0, 0);

        var image = Reserve(Math.Min(bounds.Width, LargestGlyph), Math.Min(bounds.Height, LargestGlyph));
        using var coverage = new SKBitmap(image.Width, image.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        using var paint = new SKPaint { Color = SKColors.White };
        using var blob = SKTextBlob.Create(MemoryMarshal.AsBytes<ushort>([id]), SKTextEncoding.GlyphId, sized);
        canvas.Clear();
        canvas.DrawText(blob, -bounds.Left, -bounds.Top, paint);
        Paint(image, coverage);
        return image with { Left = bounds.Left, Top = -bounds.Top };
    }

    private GlyphImage Reserve(int width, int height)
    {
        if (_x + width + Padding > PageSize)
            (_x, _shelfTop, _shelfHeight) = (Padding, _shelfTop + _shelfHeight + Padding, 0);
        if (_shelfTop + height + Padding > PageSize)
            (_page, _x, _shelfTop, _shelfHeight) = (_page + 1, Padding, Padding, 0);
        if (_page == _pages.Count)
            _pages.Add(new Texture($"glyphs {_page}", PageSize, PageSize));

        var image = new GlyphImage(_pages[_page], _x, _shelfTop, width, height, 0, 0);
        _x += width + Padding;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return image;
    }

    private static void Paint(GlyphImage image, SKBitmap coverage)
    {
        var source = coverage.GetPixelSpan();
        var target = MemoryMarshal.Cast<byte, uint>(image.Texture.Pixels.AsSpan());
        var stride = coverage.RowBytes;

        // Premultiplied white has the coverage in all four channels.
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            target[(image.Y + y) * PageSize + image.X + x] = source[y * stride + x] * 0x01010101u;
        image.Texture.MarkChanged(image.Y, image.Y + image.Height);
    }

    // Every glyph of every text is looked up here in every frame. A key of its own, fonts told apart by identity, is
    // compared and hashed without the shared generic code that a tuple holding a class would take.
    private readonly struct Key(Font font, ushort id, int pixelSize) : IEquatable<Key>
    {
        private readonly Font _font = font;
        private readonly ushort _id = id;
        private readonly int _pixelSize = pixelSize;

        public bool Equals(Key other) =>
            ReferenceEquals(_font, other._font) && _id == other._id && _pixelSize == other._pixelSize;

        public override bool Equals(object? other) => other is Key key && Equals(key);

        public override int GetHashCode() => (RuntimeHelpers.GetHashCode(_font) * 31 + _pixelSize) * 65599 + _id;
    }
}
