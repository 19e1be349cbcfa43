using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Headless;
using SkiaSharp;

namespace Causeway.Desktop.Tests;

public sealed class AtlasTests
{
    /// <summary>
    /// A hollow nine-slice is drawn without its middle, so the flag must never be set where that middle would show
    /// anything, even the blur of its frame at the smallest halving; and where the middle is clear it saves the cost.
    /// </summary>
    [Fact]
    public void A_nine_slice_is_hollow_exactly_where_its_middle_reads_only_clear_pixels()
    {
        var atlases = new Atlases(ShippedContent.Folder);
        var slices = atlases.Names.Select(name => atlases.Find(name)!).Where(sprite => sprite.Border != default);
        var pictures = new Dictionary<string, MipChain>();
        try
        {
            var wrong = slices
                .Where(sprite => sprite.IsHollow != IsMiddleClear(PictureOf(sprite).Levels[0], sprite))
                .Select(sprite => sprite.Name);

            Assert.Empty(wrong);
            Assert.Contains(slices, sprite => sprite.IsHollow);
        }
        finally
        {
            foreach (var picture in pictures.Values)
                picture.Dispose();
        }

        MipChain PictureOf(Sprite sprite)
        {
            var path = sprite.Texture.Name;
            if (!pictures.TryGetValue(path, out var picture))
                pictures[path] = picture = new MipChain(path, ShippedContent.Folder.Read(path));
            return picture;
        }
    }

    /// <summary>Whether every pixel that the linear filter reads for the middle, at any halving, is clear.</summary>
    private static bool IsMiddleClear(SKBitmap picture, Sprite sprite)
    {
        var pixels = new Vector2(picture.Width, picture.Height);
        var (corner, size) = (sprite.Uv.Min * pixels, sprite.Uv.Size * pixels);
        var perUnit = size / sprite.Box.Size;
        var (border, low, high) = (sprite.Border, corner, corner + size);
        low += new Vector2(border.Left, border.Top) * perUnit;
        high -= new Vector2(border.Right, border.Bottom) * perUnit;
        if (high.X <= low.X || high.Y <= low.Y)
            return false;

        // One texel of the last halving stands for this many pixels, and the filter reads the one beyond the edge.
        var texel = 1 << MipChain.LastLevel;
        var (left, top) = (Widened(low.X, -1), Widened(low.Y, -1));
        var (right, bottom) = (Widened(high.X, 1), Widened(high.Y, 1));
        var bytes = picture.Bytes;
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, picture.Height); y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(right, picture.Width); x++)
            {
                if (bytes[(y * picture.Width + x) * 4 + 3] != 0)
                    return false;
            }
        }
        return true;

        int Widened(float edge, int way)
        {
            var texels = MathF.Round(edge) / texel;
            return (int)(way < 0 ? MathF.Floor(texels) : MathF.Ceiling(texels)) * texel + way * texel;
        }
    }
}
