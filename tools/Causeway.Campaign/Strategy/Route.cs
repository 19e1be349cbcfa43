using Causeway.Game.Battle.Levels;

namespace Causeway.Campaign.Strategy;

/// <summary>A road as the player sizes it up: a point for each unit of its length.</summary>
public sealed class Route
{
    private readonly List<Vector2> _points = [];

    public Route(RoadLayout road)
    {
        foreach (var (from, to) in road.Runs)
        {
            for (var step = 0; step < Vector2.Distance(from, to); step++)
                _points.Add(from + Vector2.Normalize(to - from) * step);
        }
    }

    public int Length => _points.Count;

    /// <summary>The length of road that lies within a radius of a place.</summary>
    public int LengthWithin(Vector2 place, float radius) =>
        _points.Count(point => Vector2.Distance(point, place) <= radius);

    /// <summary>How far from its start the road comes nearest to a place.</summary>
    public int Locate(Vector2 place) => _points.Index().MinBy(point => Vector2.Distance(point.Item, place)).Index;

    public Vector2 PointAt(int distance) => _points[Math.Clamp(distance, 0, Length - 1)];
}
