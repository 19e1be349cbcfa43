namespace Causeway.Game.Battle.Landscapes;

/// <summary>A piece of the plane: a rectangle, grown on all sides by a radius.</summary>
internal readonly record struct Plot(Vector2 Min, Vector2 Max, float Radius = 0)
{
    public static Plot Disc(Vector2 center, float radius) => new(center, center, radius);

    /// <summary>The rectangle that reaches a given way to every side of a straight run.</summary>
    public static Plot Strip(Vector2 from, Vector2 to, float halfWidth) =>
        new(Vector2.Min(from, to) - new Vector2(halfWidth), Vector2.Max(from, to) + new Vector2(halfWidth));

    /// <summary>The distance from a point to the nearest of the plots; nought or less inside one.</summary>
    public static float Distance(List<Plot> plots, Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var plot in plots)
            nearest = MathF.Min(
                nearest,
                Vector2.Distance(point, Vector2.Clamp(point, plot.Min, plot.Max)) - plot.Radius
            );
        return nearest;
    }
}
