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
    /// The most of what a quad draws in an area of the viewport that shows through the quads drawn after it, as a
    /// share: 1 where they may let all of it through.
    /// </summary>
    /// <param name="after">Where the quad lies in the list.</param>
    public delegate float LetThrough(Rectangle area, int after);

    /// <summary>
    /// The parts of the viewport, in its pixels, in which drawing the list would change the picture: none if nothing
    /// would, and all of it if the last picture is unknown.
    /// </summary>
    /// <param name="letThrough">
    /// How much the quads over a quad let through, so that a change of colour too faint to be seen through them is put
    /// off; none puts nothing off.
    /// </param>
    public ReadOnlySpan<Rectangle> Changes(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<DrawList.Batch> batches,
        Size window,
        Rect viewport,
        LetThrough? letThrough = null
    )
    {
        _changedQuads.Clear();
        _ends.Clear();
        _putOff.Clear();
        KnownUpTo = _quads.Count;
        _changes.Clear();
        var whole = new Rectangle(0, 0, (int)viewport.Width, (int)viewport.Height);
        if (!_isKnown || window != _window || viewport != _viewport || HasPaintedChanges(batches))
            GiveWhole(whole);
        else
            FindChanges(quads, batches, whole, letThrough);
        return CollectionsMarshal.AsSpan(_changes);
    }

    // Quads whose change of colour was put off: each as the window shows it, and by how much of a level at most the
    // change would move a pixel of its area, seen through what lies over it.
    private readonly List<(Change Change, Quad Shown, float Share)> _putOff = [];

    /// <summary>
    /// Gives the quads whose changes of colour the last <see cref="Changes"/> put off, from one of them on, the colours
    /// that the window shows, so that what is drawn of them in this frame is what the window is remembered to show.
    /// </summary>
    public void AsShown(Span<Quad> quads, int from)
    {
        foreach (var (change, shown, _) in _putOff)
        {
            if (change.Is >= from)
                quads[change.Is] = shown;
        }
    }

    /// <summary>
    /// Quads that differ from the last list: the pixels that they change, where the first of them lies in the last list
    /// and in this one, and how many more this list has there, fewer than none where quads were taken out.
    /// </summary>
    public readonly record struct Change(Rectangle Area, int Was, int Is, int Shift);

    private readonly List<Change> _changedQuads = [];

    // For each change, where the quads that it covers end in this list: after a quad that changed, after those put in
    // or after all that may have changed, and where those taken out were.
    private readonly List<int> _ends = [];

    /// <summary>
    /// The changes that the last <see cref="Changes"/> found, until it is called again, before they were joined into
    /// areas; none where it gave the whole picture.
    /// </summary>
    public ReadOnlySpan<Change> LastChangedQuads => CollectionsMarshal.AsSpan(_changedQuads);

    /// <summary>
    /// How many of the last list's first quads <see cref="LastChangedQuads"/> accounts for; after them any may have
    /// changed within its areas.
    /// </summary>
    public int KnownUpTo { get; private set; }

    /// <summary>
    /// Where, in this list, the last quad ends that may draw other pixels in a part of the last <see cref="Changes"/>
    /// than the last list did: a quad from there on that hides the part hides the change. The list's end or beyond where
    /// the picture is given whole.
    /// </summary>
    public int ChangedUpTo(Rectangle part)
    {
        var end = -1;
        for (var i = 0; i < _changedQuads.Count; i++)
        {
            if (_changedQuads[i].Area.Intersects(part))
                end = Math.Max(end, _ends[i]);
        }
        return end < 0 ? int.MaxValue : end;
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

    /// <summary>
    /// Walks the list beside the last one. A quad drawn as it was, from the same texture within the same clip, changes
    /// nothing, and one that is not changes where it was and where it is. Where the lists differ in length, quads put in
    /// or taken out at one place are found where the lists agree again, so that a glow coming on behind a menu changes
    /// its own place and not all that is drawn after it.
    /// </summary>
    private void FindChanges(
        ReadOnlySpan<Quad> now,
        ReadOnlySpan<DrawList.Batch> batches,
        Rectangle whole,
        LetThrough? letThrough
    )
    {
        var was = new Drawn(CollectionsMarshal.AsSpan(_quads), CollectionsMarshal.AsSpan(_batches));
        var @is = new Drawn(now, batches);
        var largest = (long)(Area(whole) * LargestShare);
        var (i, j) = (0, 0);

        // Put in where more than none, taken out where less.
        var extra = now.Length - was.Quads.Length;
        var changes = 0;
        while (i < now.Length && j < was.Quads.Length && changes < MostChangesApart)
        {
            var same = Drawn.Alike(@is, i, was, j);
            if (same > 0)
            {
                (i, j) = (i + same, j + same);
                continue;
            }

            changes++;

            var shift = Shift(@is, i, was, j, extra);
            if (shift > 0)
            {
                Add(new Change(Rectangle.Intersect(Bounds(now.Slice(i, shift)), whole), j, i, shift), i + shift);
                (i, extra) = (i + shift, extra - shift);
            }
            else if (shift < 0)
            {
                Add(new Change(Rectangle.Intersect(Bounds(was.Quads.Slice(j, -shift)), whole), j, i, shift), i);
                (j, extra) = (j - shift, extra - shift);
            }
            else
            {
                var area = Union(Bounds(now.Slice(i, 1)), Bounds(was.Quads.Slice(j, 1)));
                var change = new Change(Rectangle.Intersect(area, whole), j, i, 0);
                var share = letThrough is null
                    ? float.PositiveInfinity
                    : Share(@is, i, was, j, change.Area, letThrough);
                if (share + PutOffOver(change.Area) < 1)
                    _putOff.Add((change, was.Quads[j], share));
                else
                    Add(change, i + 1);
                (i, j) = (i + 1, j + 1);
            }

            // A battle moves hundreds of quads, and a picture that changes so much is drawn whole anyway.
            if (Covered() > largest)
            {
                GiveWhole(whole);
                return;
            }
        }

        var last = SameEnd(@is, i, was, j);
        var rest = Union(Bounds(now[i..^last], whole, largest), Bounds(was.Quads[j..^last], whole, largest));
        Add(new Change(Rectangle.Intersect(rest, whole), j, i, 0), now.Length - last);
        KnownUpTo = j;
        if (Covered() > largest)
            GiveWhole(whole);
    }

    /// <summary>
    /// By how many levels at most a quad that kept its place and shape, and changed only its colour since it was
    /// shown, would move a pixel of its area, seen through the quads over it: under the shade of a question, which
    /// lets through a quarter, a glow that swells by a level a frame moves it by a quarter. Infinity for a quad that
    /// changed otherwise.
    /// </summary>
    private static float Share(Drawn now, int i, Drawn before, int j, Rectangle area, LetThrough letThrough)
    {
        if (!Drawn.IsSameShape(now, i, before, j))
            return float.PositiveInfinity;
        var (quad, shown) = (now.Quads[i], before.Quads[j]);
        var most = Math.Max(
            Math.Max(MostChange(quad.A.Color, shown.A.Color), MostChange(quad.B.Color, shown.B.Color)),
            Math.Max(MostChange(quad.C.Color, shown.C.Color), MostChange(quad.D.Color, shown.D.Color))
        );
        return most * letThrough(area, i);
    }

    /// <summary>How far the changes put off so far in this list may move a pixel of an area between them.</summary>
    private float PutOffOver(Rectangle area)
    {
        var sum = 0f;
        foreach (var (change, _, share) in _putOff)
        {
            if (change.Area.Intersects(area))
                sum += share;
        }
        return sum;
    }

    /// <summary>
    /// The most levels by which a pixel drawn with one premultiplied colour may differ from one drawn with the other.
    /// Drawn over what lies under it, a channel moves by its own change less its alpha's change times what lies under
    /// it: by no more than the larger of the two where they move the same way, and by their sum where they do not.
    /// </summary>
    private static int MostChange(uint color, uint other)
    {
        var alpha = (int)(color >> 24) - (int)(other >> 24);
        var most = 0;
        for (var shift = 0; shift < 24; shift += 8)
        {
            var channel = (int)(color >> shift & 0xFF) - (int)(other >> shift & 0xFF);
            var change =
                Math.Sign(channel) == -Math.Sign(alpha)
                    ? Math.Abs(channel) + Math.Abs(alpha)
                    : Math.Max(Math.Abs(channel), Math.Abs(alpha));
            most = Math.Max(most, change);
        }
        return most;
    }

    private void Add(Change change, int end)
    {
        if (change.Area.IsEmpty)
            return;
        _changedQuads.Add(change);
        _ends.Add(end);
        Add(change.Area);
    }

    /// <summary>How many of the last quads, after the first of either list given, are drawn as they were.</summary>
    private static int SameEnd(Drawn now, int first, Drawn before, int firstBefore)
    {
        var same = 0;
        while (
            now.Quads.Length - same > first
            && before.Quads.Length - same > firstBefore
            && Drawn.IsSame(now, now.Quads.Length - same - 1, before, before.Quads.Length - same - 1)
        )
            same++;
        return same;
    }

    /// <summary>
    /// How many quads were put in just here, as the number after which the lists agree again; or, less than none, how
    /// many were taken out; or none. A quad that kept its place and shape but not its colour is taken for the same
    /// one, so that glows which fade beside one that goes out are followed as they are.
    /// </summary>
    private static int Shift(Drawn now, int i, Drawn before, int j, int extra)
    {
        if (extra == 0 || Drawn.IsSameShape(now, i, before, j))
            return 0;

        var most = Math.Min(Math.Abs(extra), LongestShift);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var shift = 1; shift <= most; shift++)
            {
                var (nowAt, beforeAt) = extra > 0 ? (i + shift, j) : (i, j + shift);
                if (nowAt >= now.Quads.Length || beforeAt >= before.Quads.Length)
                    break;
                var isAlike =
                    pass == 0
                        ? Drawn.IsSame(now, nowAt, before, beforeAt)
                        : Drawn.IsSameShape(now, nowAt, before, beforeAt);
                if (isAlike)
                    return extra > 0 ? shift : -shift;
            }
        }
        return 0;
    }

    /// <summary>
    /// The most changes found one by one. Past them, all that follows counts as changed: a picture that changes so
    /// much is a battle's, and it is drawn whole in any case.
    /// </summary>
    private const int MostChangesApart = 64;

    /// <summary>The most quads looked for as put in or taken out at one place.</summary>
    private const int LongestShift = 8;

    private void GiveWhole(Rectangle whole)
    {
        _putOff.Clear();
        _changes.Clear();
        _changes.Add(whole);
        _changedQuads.Clear();
        _ends.Clear();
        KnownUpTo = 0;
    }

    private long Covered()
    {
        var covered = 0L;
        foreach (var area in _changes)
            covered += Area(area);
        return covered;
    }

    /// <summary>A list of quads with the batches that say how each is drawn.</summary>
    private readonly ref struct Drawn(ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches)
    {
        public ReadOnlySpan<Quad> Quads { get; } = quads;

        private ReadOnlySpan<DrawList.Batch> Batches { get; } = batches;

        /// <summary>
        /// How many quads from these two on are the same and drawn from the same texture within the same clip, up to
        /// the end of the batch of either.
        /// </summary>
        public static int Alike(Drawn one, int i, Drawn other, int j)
        {
            var (batch, otherBatch) = (one.BatchOf(i), other.BatchOf(j));
            if (batch is not { } a || otherBatch is not { } b || (a.Texture, a.Clip) != (b.Texture, b.Clip))
                return 0;

            var count = Math.Min(a.First + a.Count - i, b.First + b.Count - j);
            var size = Unsafe.SizeOf<Quad>();
            return MemoryMarshal
                    .AsBytes(one.Quads.Slice(i, count))
                    .CommonPrefixLength(MemoryMarshal.AsBytes(other.Quads.Slice(j, count))) / size;
        }

        /// <summary>Whether these two quads are the same and drawn from the same texture within the same clip.</summary>
        public static bool IsSame(Drawn one, int i, Drawn other, int j) =>
            one.BatchOf(i) is { } a
            && other.BatchOf(j) is { } b
            && (a.Texture, a.Clip) == (b.Texture, b.Clip)
            && MemoryMarshal
                .AsBytes(one.Quads.Slice(i, 1))
                .SequenceEqual(MemoryMarshal.AsBytes(other.Quads.Slice(j, 1)));

        /// <summary>Whether these two quads lie in the same place, drawn from the same part of the same texture.</summary>
        public static bool IsSameShape(Drawn one, int i, Drawn other, int j)
        {
            if (
                one.BatchOf(i) is not { } a
                || other.BatchOf(j) is not { } b
                || (a.Texture, a.Clip) != (b.Texture, b.Clip)
            )
                return false;
            var (quad, otherQuad) = (one.Quads[i], other.Quads[j]);
            return IsSameShape(quad.A, otherQuad.A)
                && IsSameShape(quad.B, otherQuad.B)
                && IsSameShape(quad.C, otherQuad.C)
                && IsSameShape(quad.D, otherQuad.D);
        }

        private static bool IsSameShape(in Vertex one, in Vertex other) =>
            one.Position == other.Position && one.Uv == other.Uv;

        private DrawList.Batch? BatchOf(int quad)
        {
            var (low, high) = (0, Batches.Length - 1);
            while (low <= high)
            {
                var middle = (low + high) / 2;
                var batch = Batches[middle];
                if (quad < batch.First)
                    high = middle - 1;
                else if (quad >= batch.First + batch.Count)
                    low = middle + 1;
                else
                    return batch;
            }
            return null;
        }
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

    /// <summary>
    /// Takes the list that the last <see cref="Changes"/> was given as the picture that the window shows once it is
    /// drawn, with the quads whose changes were put off as they were shown.
    /// </summary>
    public void Remember(ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches, Size window, Rect viewport)
    {
        (_window, _viewport, _isKnown) = (window, viewport, true);
        _quads.Clear();
        _quads.AddRange(quads);
        AsShown(CollectionsMarshal.AsSpan(_quads), from: 0);
        _batches.Clear();
        _batches.AddRange(batches);
    }

    /// <summary>The screen may have lost the picture, as when another window lay over it.</summary>
    public void Forget() => _isKnown = false;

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
