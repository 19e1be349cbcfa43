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

    /// <summary>
    /// A round sprite is drawn upright round its circle with its texture turned, so what that shows beyond the turned
    /// box must be clear, and so must the box's own corners, which the upright rectangle leaves out.
    /// </summary>
    [Fact]
    public void A_round_sprite_has_its_texture_to_itself_and_nothing_outside_its_circle()
    {
        var atlases = new Atlases(ShippedContent.Folder);
        var sprites = atlases.Names.Select(name => atlases.Find(name)!).ToList();
        var round = sprites.Where(sprite => sprite.IsRound).ToList();

        Assert.NotEmpty(round);
        foreach (var sprite in round)
        {
            Assert.Equal([sprite.Name], sprites.Where(other => other.Texture == sprite.Texture).Select(s => s.Name));
            using var picture = new MipChain(sprite.Texture.Name, ShippedContent.Folder.Read(sprite.Texture.Name));
            Assert.Empty(SeenOutsideCircle(picture.Levels[0], sprite));
        }
    }

    /// <summary>The pixels of the picture, centres outside the ellipse inside the sprite's box, that are not clear.</summary>
    private static IEnumerable<(int X, int Y)> SeenOutsideCircle(SKBitmap picture, Sprite sprite)
    {
        var pixels = new Vector2(picture.Width, picture.Height);
        var perUnit = sprite.Uv.Size * pixels / sprite.Trimmed.Size;
        var trimmedCorner = sprite.Uv.Min * pixels;

        // Units are y up, pixels y down: the box's top left in pixels is where its left and top edges meet.
        var boxCorner =
            trimmedCorner
            + new Vector2(sprite.Box.X - sprite.Trimmed.X, sprite.Trimmed.Max.Y - sprite.Box.Max.Y) * perUnit;
        var radius = sprite.Box.Size * perUnit / 2;
        var center = boxCorner + radius;
        var bytes = picture.Bytes;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var away = (new Vector2(x + 0.5f, y + 0.5f) - center) / radius;
                if (away.LengthSquared() > 1 && bytes[(y * picture.Width + x) * 4 + 3] != 0)
                    yield return (x, y);
            }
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
