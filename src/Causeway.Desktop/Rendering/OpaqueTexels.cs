using SkiaSharp;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Which texels of a picture are wholly opaque, so that a quad that covers a part of the window with them
/// is known to hide all that is drawn there before it.
/// </summary>
internal sealed class OpaqueTexels
{
    private const int MostRemembered = 4096;

    // A bit for each square of 2 by 2 texels, set where all are opaque: a quarter of the memory that a bit for each
    // would take, and a panel's edges still fall within a texel of what it is known to hide.
    private const int Square = 2;

    private readonly ulong[] _bits;
    private readonly int _wordsPerRow;

    // The same few slices are asked about in every frame; a large one would cost its rows each time.
    private readonly Dictionary<(int, int, int, int), bool> _answers = [];

    public OpaqueTexels(int width, int height, ReadOnlySpan<byte> pixels, int rowBytes)
    {
        (Width, Height) = (width, height);
        var (columns, rows) = ((width + Square - 1) / Square, (height + Square - 1) / Square);
        _wordsPerRow = (columns + 63) / 64;
        _bits = new ulong[_wordsPerRow * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (IsSquareOpaque(pixels, rowBytes, column * Square, row * Square))
                    _bits[row * _wordsPerRow + column / 64] |= 1UL << (column % 64);
            }
        }
    }

    private bool IsSquareOpaque(ReadOnlySpan<byte> pixels, int rowBytes, int left, int top)
    {
        for (var y = top; y < Math.Min(top + Square, Height); y++)
        {
            for (var x = left; x < Math.Min(left + Square, Width); x++)
            {
                // Alpha comes last whether red or blue comes first.
                if (pixels[y * rowBytes + x * 4 + 3] != byte.MaxValue)
                    return false;
            }
        }
        return true;
    }

    public static OpaqueTexels Of(SKBitmap picture) =>
        new(picture.Width, picture.Height, picture.GetPixelSpan(), picture.RowBytes);

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Whether every texel that a linear filter may read for a place in the picture from one corner to the other,
    /// given in its own units from 0 to 1, is opaque. The filter reads the texels next to the place, and at the edges
    /// those at the edge.
    /// </summary>
    public bool IsOpaque(float left, float top, float right, float bottom)
    {
        var x0 = Math.Clamp((int)MathF.Floor(left * Width) - 1, 0, Width - 1);
        var y0 = Math.Clamp((int)MathF.Floor(top * Height) - 1, 0, Height - 1);
        var x1 = Math.Clamp((int)MathF.Ceiling(right * Width), 0, Width - 1);
        var y1 = Math.Clamp((int)MathF.Ceiling(bottom * Height), 0, Height - 1);
        if (!float.IsFinite(left + top + right + bottom) || x1 < x0 || y1 < y0)
            return false;

        if (_answers.TryGetValue((x0, y0, x1, y1), out var known))
            return known;
        if (_answers.Count == MostRemembered)
            _answers.Clear();
        return _answers[(x0, y0, x1, y1)] = AreAllSet(x0 / Square, y0 / Square, x1 / Square, y1 / Square);
    }

    private bool AreAllSet(int x0, int y0, int x1, int y1)
    {
        var (firstWord, lastWord) = (x0 / 64, x1 / 64);
        var firstMask = ulong.MaxValue << (x0 % 64);
        var lastMask = ulong.MaxValue >> (63 - x1 % 64);
        for (var y = y0; y <= y1; y++)
        {
            var row = _bits.AsSpan(y * _wordsPerRow, _wordsPerRow);
            for (var word = firstWord; word <= lastWord; word++)
            {
                var mask = ulong.MaxValue;
                if (word == firstWord)
                    mask &= firstMask;
                if (word == lastWord)
                    mask &= lastMask;
                if ((row[word] & mask) != mask)
                    return false;
            }
        }
        return true;
    }
}
