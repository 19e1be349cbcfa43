using System.Runtime.InteropServices;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Remembers, for parts of the picture that change frame after frame in the same place, what the quads after the last
/// that changes there draw, as one picture that lets through what lies under it as they do. Mending such a part then
/// draws the quads that change and that picture over them: a glow behind the menu under a question costs the glow and
/// one layer more, not every card, word and shade that is drawn over it.
/// </summary>
/// <remarks>
/// The areas' pictures are kept in one picture of the whole, so no two overlap. Each is used only while the quads that
/// draw in it are the same as when it was drawn, from the same textures within the same clips. Its pixels keep eight
/// bits a channel, as the window's do, so a part drawn through it may differ from one drawn quad by quad by a level of
/// a channel, which cannot be seen. A light that is added stops at white only over what lies under it, so a part over
/// which a quad adds its light keeps no area.
/// </remarks>
internal sealed class Overlays
{
    /// <summary>The most areas kept; the oldest goes first.</summary>
    public const int MostAreas = 16;

    /// <summary>Over fewer quads than this, a part is drawn as it is, since its picture would cost as much.</summary>
    private const int FewestQuads = 2;

    /// <summary>
    /// Pixels that a part must cover to be worth an area. Drawing a picture takes software GL one more pass over the
    /// window, as much as a part of this size saves in a few frames, and a small part, such as a pulsing badge, seldom
    /// changes in the same place twice.
    /// </summary>
    private const int LeastArea = 2048;

    private readonly List<Area> _areas = [];

    // The parts of this frame and of the last, each with the quad after the last that changed there.
    private readonly List<(Rectangle Part, int From)> _parts = [];
    private readonly List<(Rectangle Part, int From)> _lastParts = [];

    public int Count => _areas.Count;

    /// <summary>Forgets every area, as when the picture that holds them is made anew or the picture is drawn whole.</summary>
    public void Clear() => _areas.Clear();

    /// <summary>
    /// Takes note of this frame's parts, each with the quad after the last that changed there: only a part that changed
    /// in the same place up to the same quad in the last frame too is worth an area.
    /// </summary>
    /// <param name="froms">For each part, the quad after the last that changed there.</param>
    public void Follow(ReadOnlySpan<Rectangle> parts, ReadOnlySpan<int> froms)
    {
        _lastParts.Clear();
        _lastParts.AddRange(_parts);
        _parts.Clear();
        for (var i = 0; i < parts.Length; i++)
            _parts.Add((parts[i], froms[i]));
    }

    /// <summary>Whether an area's picture holds what the quads from one on draw in a part, as they are drawn now.</summary>
    public bool Holds(Rectangle part, int from, ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches)
    {
        if (Find(part) is not { } area)
            return false;

        var kept = CollectionsMarshal.AsSpan(area.Quads);
        var count = 0;
        foreach (var drawn in new Reaching(quads, batches, part, from))
        {
            if (count == kept.Length || !drawn.IsSame(kept[count]))
                return false;
            count++;
        }
        return count == kept.Length;
    }

    /// <summary>
    /// Whether a part that no area holds is worth one: it is large enough, changed in the same place up to the same quad
    /// in the last frame too, overlaps no other part of this frame, whose area would take the place of its own, and
    /// enough quads from that one on draw in it, none of them adding its light. Added to what lies under it, a light
    /// stops at white, as it cannot on a clear picture, and a shade over it then darkens a brighter colour.
    /// </summary>
    public bool WorthKeeping(Rectangle part, int from, ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches)
    {
        if (from >= quads.Length || part.Width * part.Height < LeastArea || !_lastParts.Contains((part, from)))
            return false;
        foreach (var (other, _) in _parts)
        {
            if (other != part && other.Intersects(part))
                return false;
        }
        if (Holds(part, from, quads, batches))
            return false;

        var count = 0;
        foreach (var drawn in new Reaching(quads, batches, part, from))
        {
            if (drawn.AddsLight)
                return false;
            count++;
        }
        return count >= FewestQuads;
    }

    /// <summary>Keeps an area whose picture has just been drawn, in place of those that it overlaps.</summary>
    public void Keep(Rectangle part, int from, ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches)
    {
        _areas.RemoveAll(other => other.Place.Intersects(part));
        if (_areas.Count == MostAreas)
            _areas.RemoveAt(0);
        var area = new Area(part);
        foreach (var drawn in new Reaching(quads, batches, part, from))
            area.Quads.Add(drawn);
        _areas.Add(area);
    }

    private Area? Find(Rectangle part)
    {
        foreach (var area in _areas)
        {
            if (area.Place == part)
                return area;
        }
        return null;
    }

    private sealed class Area(Rectangle place)
    {
        public Rectangle Place { get; } = place;

        /// <summary>The quads that its picture holds, in order.</summary>
        public List<Drawn> Quads { get; } = [];
    }

    /// <summary>A quad, and the texture and clip that it is drawn from and within.</summary>
    private readonly struct Drawn(Quad quad, Texture texture, Rect clip)
    {
        private readonly Quad _quad = quad;
        private readonly Texture _texture = texture;
        private readonly Rect _clip = clip;

        /// <summary>Whether it adds its colour to what lies under it, as a glow does, which its alpha of 0 says.</summary>
        public bool AddsLight =>
            AddsLightAt(_quad.A) || AddsLightAt(_quad.B) || AddsLightAt(_quad.C) || AddsLightAt(_quad.D);

        public bool IsSame(in Drawn other) =>
            ReferenceEquals(_texture, other._texture)
            && _clip == other._clip
            && MemoryMarshal
                .AsBytes(new ReadOnlySpan<Quad>(in _quad))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in other._quad)));

        // Premultiplied, a colour that is not added has no channel above its alpha, the highest byte.
        private static bool AddsLightAt(in Vertex corner)
        {
            var (color, alpha) = (corner.Color, corner.Color >> 24);
            return (color & 0xFF) > alpha || (color >> 8 & 0xFF) > alpha || (color >> 16 & 0xFF) > alpha;
        }
    }

    /// <summary>
    /// The quads from one on that draw in a part, in the order of the list: those that reach into it, of batches whose
    /// clip leaves some of it.
    /// </summary>
    private ref struct Reaching(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<DrawList.Batch> batches,
        Rectangle part,
        int from
    )
    {
        private readonly ReadOnlySpan<Quad> _quads = quads;
        private readonly ReadOnlySpan<DrawList.Batch> _batches = batches;
        private readonly Rectangle _part = part;
        private readonly Rect _reach = new(part.X, part.Y, part.Width, part.Height);
        private readonly int _from = from;
        private int _batch = -1;
        private int _quad;
        private int _end;

        public Drawn Current { get; private set; }

        public readonly Reaching GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                while (_quad < _end)
                {
                    var quad = _quads[_quad++];
                    if (quad.Touches(_reach))
                    {
                        var batch = _batches[_batch];
                        Current = new Drawn(quad, batch.Texture, batch.Clip);
                        return true;
                    }
                }
                if (++_batch >= _batches.Length)
                    return false;

                var next = _batches[_batch];
                _quad = Math.Max(next.First, _from);
                var clip = DrawListRenderer.ToPixels(next.Clip.Min, next.Clip.Max);
                _end = Rectangle.Intersect(clip, _part) is { Width: > 0, Height: > 0 } ? next.First + next.Count : 0;
            }
        }
    }
}
