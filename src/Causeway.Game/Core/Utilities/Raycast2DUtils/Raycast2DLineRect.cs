namespace Causeway.Game.Core.Utilities.Raycast2DUtils;

/// <summary>Finds where a segment enters and leaves a rectangle.</summary>
public static class Raycast2DLineRect
{
    private const float Miss = float.PositiveInfinity;

    private static readonly (Sector Entry, Sector Exit)[,] RaycastLookup = BuildLookup();

    /// <summary>The nine regions around a rectangle, row by row from the top left; <see cref="S4"/> is the inside.</summary>
    public enum Sector
    {
        __,
        S0,
        S1,
        S2,
        S3,
        S4,
        S5,
        S6,
        S7,
        S8,
    }

    public static void RaycastLineRect(Vector2 begin, Vector2 end, Rect rect, ref LineRectResult result)
    {
        var (entry, exit) = RaycastLookup[SectorOf(begin, rect), SectorOf(end, rect)];
        result.t_entry = Cross(entry, begin, end, rect, inside: 0);
        result.t_exit = Cross(exit, begin, end, rect, inside: 1);
    }

    /// <summary>How far along the segment it crosses the edge that runs right from (x, y); infinity for a miss.</summary>
    public static float RayToHoriz(Vector2 begin, Vector2 end, float x, float y, float width)
    {
        var t = (y - begin.Y) / (end.Y - begin.Y);
        return HitIfOnBoth(t, (begin.X + (end.X - begin.X) * t - x) / width);
    }

    /// <summary>How far along the segment it crosses the edge that runs up from (x, y); infinity for a miss.</summary>
    public static float RayToVert(Vector2 begin, Vector2 end, float x, float y, float height) =>
        RayToHoriz(new Vector2(begin.Y, begin.X), new Vector2(end.Y, end.X), y, x, height);

    /// <summary>How far along the segment it crosses the other; infinity for a miss.</summary>
    public static float RayToRay(Vector2 begin, Vector2 end, Vector2 otherBegin, Vector2 otherEnd)
    {
        var (own, other, gap) = (end - begin, otherEnd - otherBegin, otherBegin - begin);
        var area = Vector2.Cross(own, other);
        return HitIfOnBoth(Vector2.Cross(gap, other) / area, Vector2.Cross(gap, own) / area);
    }

    private static float HitIfOnBoth(float t, float alongOther) =>
        t is >= 0 and <= 1 && alongOther is >= 0 and <= 1 ? t : Miss;

    private static int SectorOf(Vector2 point, Rect rect) =>
        Band(point.Y > rect.Max.Y, point.Y < rect.Y) * 3 + Band(point.X < rect.X, point.X > rect.Max.X);

    private static int Band(bool isFirst, bool isLast) => isFirst ? 0 : 1 + (isLast ? 1 : 0);

    private static float Cross(Sector side, Vector2 begin, Vector2 end, Rect rect, float inside)
    {
        return side switch
        {
            Sector.S0 => FirstHit(Sector.S1, Sector.S3),
            Sector.S1 => RayToHoriz(begin, end, rect.X, rect.Max.Y, rect.Width),
            Sector.S2 => FirstHit(Sector.S1, Sector.S5),
            Sector.S3 => RayToVert(begin, end, rect.X, rect.Y, rect.Height),
            Sector.S4 => inside,
            Sector.S5 => RayToVert(begin, end, rect.Max.X, rect.Y, rect.Height),
            Sector.S6 => FirstHit(Sector.S3, Sector.S7),
            Sector.S7 => RayToHoriz(begin, end, rect.X, rect.Y, rect.Width),
            Sector.S8 => FirstHit(Sector.S5, Sector.S7),
            _ => Miss,
        };

        float FirstHit(Sector first, Sector second) =>
            Cross(first, begin, end, rect, inside) is var t and not Miss ? t : Cross(second, begin, end, rect, inside);
    }

    private static (Sector, Sector)[,] BuildLookup()
    {
        var lookup = new (Sector, Sector)[9, 9];
        for (var from = 0; from < 9; from++)
        {
            for (var to = 0; to < 9; to++)
            {
                var areBeyondOneEdge = (from / 3, to / 3) is (0, 0) or (2, 2) || (from % 3, to % 3) is (0, 0) or (2, 2);
                if (!areBeyondOneEdge)
                    lookup[from, to] = (Sector.S0 + from, Sector.S0 + to);
            }
        }
        return lookup;
    }

    /// <summary>Places along the segment, from 0 at its start to 1 at its end; infinity for no hit.</summary>
    public struct LineRectResult
    {
        public float t_entry;
        public float t_exit;

        public readonly bool HaveHit => t_entry != Miss;

        public override readonly string ToString() =>
            FormattableString.Invariant($"t_entry={t_entry}, t_exit={t_exit}");
    }
}
