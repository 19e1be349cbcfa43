using Causeway.Engine.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// The quads of a list that hide what is drawn before them where they lie: upright rectangles large enough to hide a
/// part, drawn opaque from opaque texels, such as a popup's panel. And those drawn in one colour from opaque texels that
/// let the same share of it through everywhere, such as the shade under a popup.
/// </summary>
internal sealed class Occluders
{
    /// <summary>The least width and height of a quad worth asking about.</summary>
    public const int Smallest = 32;

    private readonly List<(int Index, Rectangle Place)> _found = [];
    private readonly List<(int Index, Rectangle Place, float LetsThrough)> _shades = [];

    /// <summary>Finds them in a list, each with the pixels that it covers wholly within its clip.</summary>
    /// <param name="levels">The level of its texture that each quad is drawn from, or none if any level may be.</param>
    /// <param name="opacity">Which texels of each level of a texture are opaque; none for a texture that may change.</param>
    public void Find(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<DrawList.Batch> batches,
        ReadOnlySpan<sbyte> levels,
        Func<Texture, OpaqueTexels[]> opacity
    )
    {
        _found.Clear();
        foreach (var batch in batches)
        {
            OpaqueTexels[]? texels = null;
            var clip = Pixels(batch.Clip.Min, batch.Clip.Max);
            for (var i = batch.First; i < batch.First + batch.Count; i++)
            {
                ref readonly var quad = ref quads[i];
                if ((quad.A.Color & quad.B.Color & quad.C.Color & quad.D.Color) >> 24 != byte.MaxValue)
                    continue;
                if (Covered(quad) is not { Width: >= Smallest, Height: >= Smallest } place)
                    continue;
                texels ??= opacity(batch.Texture);
                place = Rectangle.Intersect(place, clip);
                if (!place.IsEmpty && IsOpaque(quad, texels, levels.IsEmpty ? -1 : levels[i]))
                    _found.Add((i, place));
            }
        }
    }

    /// <summary>
    /// Finds the shades of a list, each with the pixels that it covers wholly within its clip. Few quads are drawn in
    /// one colour that lets some through, so the texels are asked about for those alone.
    /// </summary>
    /// <param name="isByLevel">
    /// Whether each quad is drawn from the level of its texture that the mip filter would choose, which is asked
    /// about; else every level must be opaque.
    /// </param>
    /// <param name="opacity">Which texels of each level of a texture are opaque; none for a texture that may change.</param>
    public void FindShades(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<DrawList.Batch> batches,
        bool isByLevel,
        Func<Texture, OpaqueTexels[]> opacity
    )
    {
        _shades.Clear();
        foreach (var batch in batches)
        {
            for (var i = batch.First; i < batch.First + batch.Count; i++)
            {
                ref readonly var quad = ref quads[i];
                var (color, alpha) = (quad.A.Color, quad.A.Color >> 24);
                if (
                    alpha is 0 or byte.MaxValue
                    || quad.B.Color != color
                    || quad.C.Color != color
                    || quad.D.Color != color
                )
                    continue;
                if (Covered(quad) is not { Width: >= Smallest, Height: >= Smallest } place)
                    continue;
                place = Rectangle.Intersect(place, Pixels(batch.Clip.Min, batch.Clip.Max));
                var (width, height) = (batch.Texture.Width, batch.Texture.Height);
                var level = isByLevel ? FastPath.LevelOf(quad, width, height) : -1;
                if (!place.IsEmpty && IsOpaque(quad, opacity(batch.Texture), level))
                    _shades.Add((i, place, 1 - alpha / (float)byte.MaxValue));
            }
        }
    }

    /// <summary>
    /// The most of what a quad draws in an area that shows through the shades found that cover the area after it: 1
    /// where none does.
    /// </summary>
    /// <param name="after">Where the quad lies in the list.</param>
    public float LetThrough(Rectangle area, int after)
    {
        var share = 1f;
        foreach (var (index, place, letsThrough) in _shades)
        {
            if (index > after && place.Contains(area))
                share *= letsThrough;
        }
        return share;
    }

    /// <summary>
    /// Whether a quad found hides the whole part, and is drawn after every quad that changed there, so that the
    /// picture there is what it was.
    /// </summary>
    /// <param name="changedUpTo">Where in the list the last quad ends that changed in the part.</param>
    public bool Hide(Rectangle part, int changedUpTo)
    {
        foreach (var (index, place) in _found)
        {
            if (index >= changedUpTo && place.Contains(part))
                return true;
        }
        return false;
    }

    /// <summary>The pixels whose middles an upright rectangle covers, or null for a quad of another shape.</summary>
    private static Rectangle? Covered(in Quad quad)
    {
        var (a, b, c, d) = (quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position);
        var isUpright =
            a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X
            || a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y;
        return isUpright ? Pixels(Vector2.Min(a, c), Vector2.Max(a, c)) : null;
    }

    /// <summary>
    /// The whole pixels inside an area: of a quad, those that it covers; of a clip, those that are drawn whichever way
    /// its corners are rounded.
    /// </summary>
    private static Rectangle Pixels(Vector2 min, Vector2 max)
    {
        var (corner, end) = (
            new Vector2(MathF.Ceiling(min.X), MathF.Ceiling(min.Y)),
            new Vector2(MathF.Floor(max.X), MathF.Floor(max.Y))
        );
        (corner, end) = (
            Vector2.Clamp(corner, new(-1 << 16), new(1 << 16)),
            Vector2.Clamp(end, new(-1 << 16), new(1 << 16))
        );
        return end.X > corner.X && end.Y > corner.Y
            ? new Rectangle((int)corner.X, (int)corner.Y, (int)(end.X - corner.X), (int)(end.Y - corner.Y))
            : Rectangle.Empty;
    }

    /// <summary>Whether all texels that the quad may be drawn from are opaque: those of its level, or of every level.</summary>
    private static bool IsOpaque(in Quad quad, OpaqueTexels[] texels, int level)
    {
        if (texels.Length == 0)
            return false;
        var min = Vector2.Min(Vector2.Min(quad.A.Uv, quad.B.Uv), Vector2.Min(quad.C.Uv, quad.D.Uv));
        var max = Vector2.Max(Vector2.Max(quad.A.Uv, quad.B.Uv), Vector2.Max(quad.C.Uv, quad.D.Uv));
        if (level >= 0)
            return texels[Math.Min(level, texels.Length - 1)].IsOpaque(min.X, min.Y, max.X, max.Y);
        foreach (var each in texels)
        {
            if (!each.IsOpaque(min.X, min.Y, max.X, max.Y))
                return false;
        }
        return true;
    }
}
