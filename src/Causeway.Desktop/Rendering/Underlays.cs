using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Remembers, for parts of the picture that change frame after frame in the same place, what the quads under the
/// first that changes there draw, so that mending such a part draws only from that quad on. A ray that turns behind a
/// heading then costs the ray and what lies over it, not the panel under it, and a card's blinking frame costs the
/// frame and not the card. The still part cannot hold them, since a glow that comes and goes behind the whole menu
/// ends it at the backdrop.
/// </summary>
/// <remarks>
/// The areas' pictures are kept in one picture of the whole, so no two overlap. Each holds what the quads before its
/// first draw there, as long as no change reaches it among them.
/// </remarks>
internal sealed class Underlays
{
    /// <summary>The most areas kept; the oldest goes first.</summary>
    public const int MostAreas = 16;

    /// <summary>A place in the picture, and the first quad of the list that its picture does not hold.</summary>
    public readonly record struct Area(Rectangle Place, int First);

    private readonly List<Area> _areas = [];

    // The parts of this frame and of the last, each with the first quad that changed there.
    private readonly List<(Rectangle Part, int First)> _parts = [];
    private readonly List<(Rectangle Part, int First)> _lastParts = [];

    public int Count => _areas.Count;

    /// <summary>Forgets every area, as when the picture that holds them is made anew.</summary>
    public void Clear() => _areas.Clear();

    /// <summary>
    /// Follows the list from the last frame drawn to this one. An area that a change reached among the quads that it
    /// holds is dropped, and in the others the first quad moves past the quads put in or taken out before it.
    /// </summary>
    /// <param name="knownUpTo">How many of the last list's first quads the changes account for.</param>
    /// <param name="parts">The parts that this frame changes, as the changes were joined.</param>
    public void Follow(ReadOnlySpan<ShownPicture.Change> changes, int knownUpTo, ReadOnlySpan<Rectangle> parts)
    {
        _lastParts.Clear();
        _lastParts.AddRange(_parts);
        _parts.Clear();
        foreach (var part in parts)
            _parts.Add((part, FirstChangedIn(part, changes)));

        for (var a = _areas.Count - 1; a >= 0; a--)
        {
            var (place, first) = _areas[a];
            var (moved, holds) = (first, first <= knownUpTo);
            foreach (var change in changes)
            {
                if (!holds || change.Was >= first)
                    continue;

                // Quads taken out from under the first and beyond it leave no place for it to move to.
                var isAcrossFirst = change.Was - change.Shift > first;
                holds = !change.Area.Intersects(place) && !isAcrossFirst;
                moved += change.Shift;
            }
            if (holds)
                _areas[a] = new Area(place, moved);
            else
                _areas.RemoveAt(a);
        }
    }

    /// <summary>The area that holds what lies under a part of this frame's changes, if one does.</summary>
    public Area? Under(Rectangle part, ReadOnlySpan<ShownPicture.Change> changes)
    {
        foreach (var area in _areas)
        {
            if (area.Place.Contains(part) && FirstChangedIn(part, changes) >= area.First)
                return area;
        }
        return null;
    }

    /// <summary>
    /// For a part that changed in the same place from the same quad in the last frame too, and that no area holds, the
    /// first quad that changes there: the area to keep for it ends there. Null where no quad from the still part up to
    /// it reaches into the part, so that there would be nothing to keep. A part where something under it changes only
    /// now and then, as a glow that fades over a corner of it, is left alone, since its area would not last.
    /// </summary>
    public int? WorthKeeping(
        Rectangle part,
        ReadOnlySpan<ShownPicture.Change> changes,
        ReadOnlySpan<Quad> quads,
        int still
    )
    {
        var first = FirstChangedIn(part, changes);
        if (!_lastParts.Contains((part, first)) || Under(part, changes) is not null)
            return null;
        first = Math.Min(first, quads.Length);
        var reach = new Rect(part.X, part.Y, part.Width, part.Height);
        for (var i = still; i < first; i++)
        {
            if (quads[i].Touches(reach))
                return first;
        }
        return null;
    }

    /// <summary>Keeps an area whose picture has just been drawn, in place of those that it overlaps.</summary>
    public void Keep(Area area)
    {
        _areas.RemoveAll(other => other.Place.Intersects(area.Place));
        if (_areas.Count == MostAreas)
            _areas.RemoveAt(0);
        _areas.Add(area);
    }

    private static int FirstChangedIn(Rectangle part, ReadOnlySpan<ShownPicture.Change> changes)
    {
        var first = int.MaxValue;
        foreach (var change in changes)
        {
            if (change.Area.Intersects(part))
                first = Math.Min(first, change.Is);
        }
        return first;
    }
}
