namespace Causeway.Game.Battle.Landscapes;

/// <summary>Where everything in a level's picture goes.</summary>
public sealed class LandscapeLayout
{
    /// <summary>Screen units beyond the view from which a tree or its shadow can still reach into it.</summary>
    private const float Margin = 3.5f;

    private readonly Scenery _scenery;
    private readonly Color _shade;

    public LandscapeLayout(LandscapePlan plan)
    {
        Extent = plan.View.Grow(Margin);
        var random = new RandomSource(plan.Seed);
        var roads = new Roadworks(plan, Extent);
        _scenery = new Scenery(plan, roads, Extent, random);
        _shade = Climate.Of(plan.Landscape).Shade;
        Runs = roads.Runs;
        Pieces =
        [
            .. roads
                .Pieces(random)
                .Concat(_scenery.Pieces)
                .OrderBy(piece => piece.IsFlat ? (int)piece.Kind : int.MaxValue)
                .ThenByDescending(piece => piece.Position.X + piece.Position.Y),
        ];
    }

    /// <summary>The screen rectangle that the picture covers.</summary>
    public Rect Extent { get; }

    /// <summary>In drawing order: the flat ones layer by layer, then the upright ones from back to front.</summary>
    public IReadOnlyList<Piece> Pieces { get; }

    /// <summary>The centre line of every straight stretch of paving.</summary>
    public IReadOnlyList<(Vector2 From, Vector2 To)> Runs { get; }

    /// <summary>The ground's tint at a screen point. It drifts, which hides that the ground's picture repeats.</summary>
    public Color GroundTint(Vector2 screen) =>
        Color.Lerp(Color.White, _shade, _scenery.ShadeAt(Isometry.Unproject(screen)));
}
