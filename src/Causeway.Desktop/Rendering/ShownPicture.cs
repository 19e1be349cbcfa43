using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Size = System.Drawing.Size;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Remembers the last picture that the window showed, and tells where the next differs from it. A menu whose only
/// motion is a pulsing badge then costs its update and that badge, and one that waits for a click costs its update.
/// </summary>
internal sealed class ShownPicture
{
    private static readonly Vector2 Farthest = new(1 << 16);

    private readonly List<Quad> _quads = [];
    private readonly List<DrawList.Batch> _batches = [];
    private Size _window;
    private Rect _viewport;
    private bool _isKnown;

    /// <summary>The share of the picture beyond which <see cref="Changes"/> gives it all, since it is drawn whole then.</summary>
    public const float LargestShare = 0.6f;

    /// <summary>Most areas that <see cref="Changes"/> gives; more are joined into these.</summary>
    public const int MostAreas = 16;

    /// <summary>
    /// Each area is drawn in a pass of its own, so two are joined while that adds fewer pixels than about a pass costs.
    /// </summary>
    private const long SmallGrowth = 1024;

    private readonly List<Rectangle> _changes = new(MostAreas + 1);

    /// <summary>
    /// The parts of the viewport, in its pixels, in which drawing the list would change the picture: none if nothing
    /// would, and all of it if the last picture is unknown.
    /// </summary>
    public ReadOnlySpan<Rectangle> Changes(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<DrawList.Batch> batches,
        Size window,
        Rect viewport
    )
    {
        _changes.Clear();
        var whole = new Rectangle(0, 0, (int)viewport.Width, (int)viewport.Height);
        if (!_isKnown || window != _window || viewport != _viewport || HasPaintedChanges(batches))
            _changes.Add(whole);
        else if (batches.SequenceEqual(CollectionsMarshal.AsSpan(_batches)))
            FindChangedQuads(quads, whole);
        else
            FindChangedRun(quads, batches, whole);
        return CollectionsMarshal.AsSpan(_changes);
    }

    // A painted texture such as the glyphs' can change under the same quads.
    private static bool HasPaintedChanges(ReadOnlySpan<DrawList.Batch> batches)
    {
        foreach (var batch in batches)
        {
            if (batch.Texture.IsChanged)
                return true;
        }
        return false;
    }

    /// <summary>With the same batches, each quad is compared with the one that it was.</summary>
    private void FindChangedQuads(ReadOnlySpan<Quad> now, Rectangle whole)
    {
        ReadOnlySpan<Quad> before = CollectionsMarshal.AsSpan(_quads);
        var nowBytes = MemoryMarshal.AsBytes(now);
        var beforeBytes = MemoryMarshal.AsBytes(before);
        var size = Unsafe.SizeOf<Quad>();
        for (var i = 0; i < now.Length; i++)
        {
            var same = nowBytes[(i * size)..].CommonPrefixLength(beforeBytes[(i * size)..]) / size;
            i += same;
            if (i >= now.Length)
                break;
            Add(Rectangle.Intersect(Union(Bounds(now.Slice(i, 1)), Bounds(before.Slice(i, 1))), whole));

            // A battle moves hundreds of quads, and a picture that changes so much is drawn whole anyway.
            if (Covered() > Area(whole) * LargestShare)
            {
                _changes.Clear();
                _changes.Add(whole);
                return;
            }
        }
    }

    private long Covered()
    {
        var covered = 0L;
        foreach (var area in _changes)
            covered += Area(area);
        return covered;
    }

    /// <summary>Otherwise what lies between the same first quads and the same last ones changed.</summary>
    private void FindChangedRun(ReadOnlySpan<Quad> now, ReadOnlySpan<DrawList.Batch> batches, Rectangle whole)
    {
        ReadOnlySpan<Quad> before = CollectionsMarshal.AsSpan(_quads);
        var first = Math.Min(SamePrefix(now, before), SamePrefix(batches));
        var last = Math.Min(
            Math.Min(SameSuffix(now, before), SameSuffix(batches, now.Length, before.Length)),
            Math.Min(now.Length, before.Length) - first
        );
        // A battle changes thousands of quads, and once they reach over so much of the picture it is drawn whole.
        var largest = (long)(Area(whole) * LargestShare);
        var changed = Bounds(now[first..^last], whole, largest);
        if (Area(changed) <= largest)
            changed = Rectangle.Intersect(Union(changed, Bounds(before[first..^last], whole, largest)), whole);
        if (Area(changed) > largest)
            changed = whole;
        Add(changed);
    }

    /// <summary>
    /// Adds an area, joined with those where one area round both draws little more than the two apart, or with the
    /// nearest when there are too many. Areas may overlap: each is drawn whole, so the pixels
    /// that they share come out the same whichever is drawn last.
    /// </summary>
    private void Add(Rectangle area)
    {
        if (area.IsEmpty)
            return;

        for (var i = 0; i < _changes.Count; i++)
        {
            if (Growth(area, _changes[i]) > SmallGrowth)
                continue;
            area = Rectangle.Union(area, _changes[i]);
            _changes.RemoveAt(i);
            i = -1;
        }
        if (_changes.Count < MostAreas)
        {
            _changes.Add(area);
            return;
        }

        var (nearest, growth) = (0, long.MaxValue);
        for (var i = 0; i < _changes.Count; i++)
        {
            var grows = Growth(area, _changes[i]);
            if (grows < growth)
                (nearest, growth) = (i, grows);
        }
        var other = _changes[nearest];
        _changes.RemoveAt(nearest);
        Add(Rectangle.Union(area, other));
    }

    /// <summary>
    /// How many more pixels one area round both draws than the two apart, which draw the pixels that they share twice:
    /// less than none where they overlap much.
    /// </summary>
    private static long Growth(Rectangle one, Rectangle other) =>
        Area(Rectangle.Union(one, other)) - Area(one) - Area(other);

    private static long Area(Rectangle area) => (long)area.Width * area.Height;

    /// <summary>What the last <see cref="Changes"/> gave, until it is called again.</summary>
    public ReadOnlySpan<Rectangle> LastChanges => CollectionsMarshal.AsSpan(_changes);

    public void Remember(ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches, Size window, Rect viewport)
    {
        (_window, _viewport, _isKnown) = (window, viewport, true);
        _quads.Clear();
        _quads.AddRange(quads);
        _batches.Clear();
        _batches.AddRange(batches);
    }

    /// <summary>The screen may have lost the picture, as when another window lay over it.</summary>
    public void Forget() => _isKnown = false;

    private static int SamePrefix(ReadOnlySpan<Quad> now, ReadOnlySpan<Quad> before) =>
        MemoryMarshal.AsBytes(now).CommonPrefixLength(MemoryMarshal.AsBytes(before)) / Unsafe.SizeOf<Quad>();

    private static int SameSuffix(ReadOnlySpan<Quad> now, ReadOnlySpan<Quad> before)
    {
        var same = 0;
        while (
            same < Math.Min(now.Length, before.Length)
            && MemoryMarshal
                .AsBytes(now.Slice(now.Length - same - 1, 1))
                .SequenceEqual(MemoryMarshal.AsBytes(before.Slice(before.Length - same - 1, 1)))
        )
            same++;
        return same;
    }

    /// <summary>How many of the first quads are drawn with the texture and the clip that they had.</summary>
    private int SamePrefix(ReadOnlySpan<DrawList.Batch> batches)
    {
        var same = 0;
        for (var i = 0; i < Math.Min(batches.Length, _batches.Count); i++)
        {
            var (now, before) = (batches[i], _batches[i]);
            if ((now.Texture, now.Clip, now.First) != (before.Texture, before.Clip, before.First))
                break;
            same = now.First + Math.Min(now.Count, before.Count);
        }
        return same;
    }

    /// <summary>How many of the last quads are drawn with the texture and the clip that they had.</summary>
    private int SameSuffix(ReadOnlySpan<DrawList.Batch> batches, int quads, int quadsBefore)
    {
        var same = 0;
        for (var i = 1; i <= Math.Min(batches.Length, _batches.Count); i++)
        {
            var (now, before) = (batches[^i], _batches[^i]);
            var (after, afterBefore) = (quads - now.First - now.Count, quadsBefore - before.First - before.Count);
            if ((now.Texture, now.Clip, after) != (before.Texture, before.Clip, afterBefore))
                break;
            same = after + Math.Min(now.Count, before.Count);
        }
        return same;
    }

    private static Vector2 Floor(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    private static Vector2 Ceiling(Vector2 point) => new(MathF.Ceiling(point.X), MathF.Ceiling(point.Y));

    private static Rectangle Union(Rectangle one, Rectangle other) =>
        one.IsEmpty ? other
        : other.IsEmpty ? one
        : Rectangle.Union(one, other);

    /// <summary>
    /// The whole pixels within the area that the quads touch, or the whole area as soon as more of it than the largest
    /// is touched.
    /// </summary>
    private static Rectangle Bounds(ReadOnlySpan<Quad> quads, Rectangle area, long largest)
    {
        const int Step = 256;
        var bounds = Rectangle.Empty;
        for (var start = 0; start < quads.Length; start += Step)
        {
            bounds = Rectangle.Intersect(
                Union(bounds, Bounds(quads[start..Math.Min(start + Step, quads.Length)])),
                area
            );
            if (Area(bounds) > largest)
                return area;
        }
        return bounds;
    }

    /// <summary>The whole pixels that the quads touch, as far as a picture can reach.</summary>
    private static Rectangle Bounds(ReadOnlySpan<Quad> quads)
    {
        if (quads.IsEmpty)
            return Rectangle.Empty;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var quad in quads)
        {
            min = Vector2.Min(
                min,
                Vector2.Min(
                    Vector2.Min(quad.A.Position, quad.B.Position),
                    Vector2.Min(quad.C.Position, quad.D.Position)
                )
            );
            max = Vector2.Max(
                max,
                Vector2.Max(
                    Vector2.Max(quad.A.Position, quad.B.Position),
                    Vector2.Max(quad.C.Position, quad.D.Position)
                )
            );
        }
        var (corner, end) = (Floor(Vector2.Max(min, -Farthest)), Ceiling(Vector2.Min(max, Farthest)));
        return new Rectangle((int)corner.X, (int)corner.Y, (int)(end.X - corner.X), (int)(end.Y - corner.Y));
    }
}
