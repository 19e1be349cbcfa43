namespace Causeway.Game.Battle.Landscapes;

/// <summary>Furnishes the land that the battle leaves free, largest things first.</summary>
internal sealed class Scenery
{
    /// <summary>The way that leads straight up the screen.</summary>
    private static readonly Vector2 Away = Vector2.Normalize(Vector2.One);

    private readonly List<Piece> _pieces = [];
    private readonly List<Plot> _pools = [];
    private readonly List<Plot> _inPlay;
    private readonly List<Plot> _inSight;
    private readonly List<Plot> _taken;
    private readonly IReadOnlyList<Piece> _gates;
    private readonly Climate _climate;
    private readonly RandomSource _random;
    private readonly Noise _woods;
    private readonly Noise _groves;
    private readonly Noise _meadows;

    public Scenery(LandscapePlan plan, Roadworks roads, Rect extent, RandomSource random)
    {
        _climate = Climate.Of(plan.Landscape);
        _random = random;
        _gates = roads.Gates;
        _inPlay = roads.InPlay;
        _inSight = [.. roads.InPlay];
        _taken = [.. roads.InPlay, .. roads.Approaches];
        _woods = new Noise(random.Range(0, Piece.Variants), 8);
        _groves = new Noise(random.Range(0, Piece.Variants), 7);
        _meadows = new Noise(random.Range(0, Piece.Variants), 4.5f);

        var inView = plan.View.Grow(-3);
        AddFeatures(PieceKind.Lake, 1, inView);
        AddFeatures(PieceKind.Landmark, 3, inView);
        AddFeatures(PieceKind.Pond, _climate.Ponds, inView);
        AddFeatures(PieceKind.Lake, 1, plan.View);
        AddFeatures(PieceKind.Cliff, _climate.Cliffs, plan.View);
        Cover(extent);
    }

    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>How deep in shade the ground lies, from 0 in the open to 1 under the thickest woods.</summary>
    public float ShadeAt(Vector2 point) => 0.6f * Wildness(point) + 0.4f * _meadows.At(point);

    /// <summary>A kind's radius on the ground and its height on the screen, as art/field models them.</summary>
    private static (float Radius, float Height) Bulk(PieceKind kind) =>
        kind switch
        {
            PieceKind.Lake => (5, 0),
            PieceKind.Pond => (3, 0),
            PieceKind.Cliff => (3.2f, 4.2f),
            PieceKind.Landmark => (2.4f, 4.4f),
            PieceKind.Tree => (1, 3.4f),
            PieceKind.Grove => (1.1f, 3),
            PieceKind.Rock => (1.1f, 0.9f),
            PieceKind.Shrub => (0.7f, 1),
            PieceKind.Stain => (1.3f, 0),
            _ => (0.45f, 0),
        };

    /// <summary>Woods thicken away from the battle, and are broken by glades.</summary>
    private float Wildness(Vector2 point) =>
        Noise.Step(0.42f, 0.72f, 0.68f * _woods.At(point) + 0.38f * Noise.Step(0, 9, Plot.Distance(_inPlay, point)));

    /// <summary>Sets out large things, each at the best of many tries: near the battle, far from its like, not behind a gate.</summary>
    private void AddFeatures(PieceKind kind, int count, Rect area)
    {
        var firstVariant = _random.Range(0, Piece.Variants);
        for (var i = 0; i < count; i++)
        {
            var (variant, scale) = (firstVariant + i, kind == PieceKind.Cliff ? _random.Range(0.8f, 1.1f) : 1);
            var sites = Enumerable
                .Range(0, 70)
                .Select(_ => new Piece(kind, Isometry.Unproject(PointIn(area)), variant, scale))
                .Where(Fits)
                .ToList();
            if (sites.Count == 0)
                continue;

            var feature = sites.MaxBy(Appeal);
            var plot = Plot.Disc(feature.Position, Bulk(kind).Radius * scale);
            _pieces.Add(feature);
            _taken.Add(plot with { Radius = plot.Radius * 0.9f });
            if (kind != PieceKind.Cliff)
                _inSight.Add(plot with { Radius = plot.Radius * 0.4f });
            if (feature.IsFlat)
                _pools.Add(plot);
        }
    }

    private float Appeal(Piece site)
    {
        var solitude = _pieces
            .Where(other => other.Kind == site.Kind || other.IsFlat && site.IsFlat)
            .Select(other => Vector2.Distance(other.Position, site.Position))
            .Append(24)
            .Min();
        var crowding = _gates.Count(gate => Vector2.Distance(gate.Position + Away * 4, site.Position) < 7);
        return solitude
            - 12 * crowding
            - Plot.Distance(_inPlay, site.Position) * (site.Kind == PieceKind.Cliff ? 0.5f : 1.5f);
    }

    private void Cover(Rect extent)
    {
        foreach (var point in Scatter(extent, 2.05f))
        {
            var wildness = Wildness(point);
            var isShore = Plot.Distance(_pools, point) < 2;
            var isGrove = isShore || _groves.At(point) + _random.Range(-0.15f, 0.15f) < _climate.Groves;
            var treeChance = MathF.Max(wildness * _climate.Woods, isShore ? 0.6f : 0.06f);
            var tree = isGrove ? PieceKind.Grove : PieceKind.Tree;

            // Where a full-grown tree would be in the way a young one may not be, and failing that something low.
            if (_random.Value() < treeChance && (TryAdd(tree, point, 0.8f, 1.05f) || TryAdd(tree, point, 0.55f, 0.7f)))
                continue;
            if (_random.Value() < 0.15f + 0.14f * wildness)
                TryAdd(_random.Value() < 0.3f ? PieceKind.Rock : PieceKind.Shrub, point, 0.7f, 1.05f);
        }

        foreach (var point in Scatter(extent, 1.5f))
        {
            if (_random.Value() < 0.6f * Noise.Step(0.3f, 0.9f, _meadows.At(point)) && Wildness(point) < 0.9f)
                TryAdd(PieceKind.Tuft, point, 0.8f, 1.1f);
        }

        foreach (var point in Scatter(extent, 6.5f))
        {
            if (_random.Value() < 0.6f && Wildness(point) * _climate.Woods < 0.6f)
                TryAdd(PieceKind.Stain, point, 0.8f, 1.2f);
        }
    }

    private bool TryAdd(PieceKind kind, Vector2 point, float minScale, float maxScale)
    {
        var piece = new Piece(kind, point, _random.Range(0, Piece.Variants), _random.Range(minScale, maxScale));
        if (!Fits(piece))
            return false;

        _pieces.Add(piece);
        return true;
    }

    /// <summary>The piece stands on free ground and hides nothing that must be seen.</summary>
    private bool Fits(Piece piece)
    {
        var (radius, height) = Bulk(piece.Kind);
        radius *= piece.Scale;
        if (Plot.Distance(_taken, piece.Position) < radius)
            return false;

        // The ground is foreshortened by half, so a thing covers twice its height of it, narrowing towards its top.
        var reach = 2 * height * piece.Scale;
        var steps = (int)MathF.Ceiling(reach / 1.2f);
        for (var i = 1; i <= steps; i++)
        {
            var share = (float)i / steps;
            if (Plot.Distance(_inSight, piece.Position + Away * reach * share) < radius * (1 - 0.7f * share * share))
                return false;
        }
        return true;
    }

    /// <summary>Plane points all over a screen rectangle, in loose staggered rows.</summary>
    private IEnumerable<Vector2> Scatter(Rect area, float spacing)
    {
        for (var row = 0; row * spacing / 2 < area.Height; row++)
        for (var x = row % 2 * spacing / 2; x < area.Width; x += spacing)
            yield return Isometry.Unproject(area.Min + new Vector2(x, row * spacing / 2))
                + _random.InsideUnitCircle() * spacing * 0.36f;
    }

    private Vector2 PointIn(Rect area) => area.Min + area.Size * new Vector2(_random.Value(), _random.Value());
}
