namespace Causeway.Game.Battle.Landscapes;

/// <summary>All that a level's picture is laid from. The same plan always gives the same picture.</summary>
/// <param name="Clearings">Plane points to keep open and in sight: tiles, their slide paths, handles and banks.</param>
/// <param name="View">The camera's bounds, in screen units.</param>
public sealed record LandscapePlan(
    Landscape Landscape,
    IReadOnlyList<LandscapePlan.Road> Roads,
    IReadOnlyList<Vector2> Clearings,
    Rect View,
    int Seed
)
{
    /// <summary>The build tiles, for a map to show. In battle they draw themselves.</summary>
    public IReadOnlyList<Vector2> Tiles { get; init; } = [];

    /// <summary>The life banks. A map shows them, and a road that ends at one gets no exit gate.</summary>
    public IReadOnlyList<Vector2> Banks { get; init; } = [];

    /// <param name="Checkpoints">Whole plane coordinates, joined by straight runs along x or y.</param>
    /// <param name="IsPaved">False for an air lane, which is only kept clear of scenery.</param>
    public sealed record Road(IReadOnlyList<Vector2> Checkpoints, bool IsPaved);
}
