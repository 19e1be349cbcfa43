using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Causeway.Headless;
using SkiaSharp;

namespace Causeway.Desktop.Tests;

public sealed class AtlasTests
{
    /// <summary>
    /// A nine-slice with lines is drawn without its middle and without its edges beyond their lines, so those must
    /// never hold anything that would show, even the blur of the lines at the smallest halving. The lines must also
    /// be as shallow as the pixels allow, and a nine-slice whose middle is clear must have them: that is the saving.
    /// </summary>
    [Fact]
    public void The_lines_of_a_nine_slice_reach_exactly_as_deep_as_its_pixels()
    {
        var atlases = new Atlases(ShippedContent.Folder);
        var slices = atlases.Names.Select(name => atlases.Find(name)!).Where(sprite => sprite.Border != default);
        var pictures = new Dictionary<string, MipChain>();
        try
        {
            var wrong = slices
                .Where(sprite => !AreLinesRight(PictureOf(sprite).Levels[0], sprite))
                .Select(sprite => sprite.Name);

            Assert.Empty(wrong);
            Assert.Contains(slices, sprite => sprite.Lines is not null);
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

    private static bool AreLinesRight(SKBitmap picture, Sprite sprite)
    {
        var pixels = new Vector2(picture.Width, picture.Height);
        var (corner, size) = (sprite.Uv.Min * pixels, sprite.Uv.Size * pixels);
        var perUnit = size / sprite.Box.Size;
        var border = Pixels(sprite.Border);
        if (sprite.Lines is not { } inUnits)
            return !IsClear(border);

        // The edges across and the middle make one band, the edges up and down and the middle another.
        var lines = Pixels(inUnits);
        var across = border with { Left = lines.Left, Right = lines.Right };
        var down = border with { Top = lines.Top, Bottom = lines.Bottom };
        return IsClear(across)
            && IsClear(down)
            && (lines.Left == 0 || !IsClear(across with { Left = lines.Left - 1 }))
            && (lines.Right == 0 || !IsClear(across with { Right = lines.Right - 1 }))
            && (lines.Top == 0 || !IsClear(down with { Top = lines.Top - 1 }))
            && (lines.Bottom == 0 || !IsClear(down with { Bottom = lines.Bottom - 1 }));

        Insets Pixels(Insets margins) =>
            new(
                MathF.Round(margins.Left * perUnit.X),
                MathF.Round(margins.Top * perUnit.Y),
                MathF.Round(margins.Right * perUnit.X),
                MathF.Round(margins.Bottom * perUnit.Y)
            );

        bool IsClear(Insets margins) => IsAreaClear(picture, corner, size, margins);
    }

    /// <summary>Whether every pixel that the filter reads inside these margins, at any halving, is clear.</summary>
    private static bool IsAreaClear(SKBitmap picture, Vector2 corner, Vector2 size, Insets margins)
    {
        var low = corner + new Vector2(margins.Left, margins.Top);
        var high = corner + size - new Vector2(margins.Right, margins.Bottom);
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
