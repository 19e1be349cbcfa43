namespace Causeway.Game.Battle.Landscapes;

/// <summary>Paves a plan's roads, edges them with kerbs and sets gates at their ends.</summary>
internal sealed class Roadworks
{
    private const float HalfWidth = 1.5f;
    private const float TileHalfWidth = 1.2f;
    private const float AirLaneHalfWidth = 0.5f;
    private const float GateReach = 2.3f;
    private const float BankReach = 2;

    private readonly HashSet<Vector2> _cells = [];

    /// <param name="extent">The screen rectangle that paving beyond a gate must leave.</param>
    public Roadworks(LandscapePlan plan, Rect extent)
    {
        var roads = plan.Roads.Where(road => road.IsPaved).Select(Corners).Where(road => road.Count > 1).ToList();
        foreach (var (from, to) in roads.SelectMany(road => road.Zip(road.Skip(1))))
            InPlay.Add(Pave(from, to));
        foreach (var lane in plan.Roads.Where(road => !road.IsPaved).Select(road => road.Checkpoints))
            InPlay.AddRange(lane.Zip(lane.Skip(1), (from, to) => Plot.Strip(from, to, AirLaneHalfWidth)));
        foreach (var clearing in plan.Clearings.Concat(plan.Tiles).Concat(plan.Banks).Distinct())
            InPlay.Add(Plot.Strip(clearing, clearing, TileHalfWidth));

        foreach (var road in roads)
        {
            AddGate(road[0], road[1], PieceKind.EntranceX, PieceKind.EntranceY, extent);
            if (!plan.Banks.Any(bank => Vector2.Distance(bank, road[^1]) <= BankReach))
                AddGate(road[^1], road[^2], PieceKind.ExitX, PieceKind.ExitY, extent);
        }
        InPlay.AddRange(Gates.Select(gate => Plot.Disc(gate.Position, GateReach)));
    }

    /// <summary>Where the battle is fought: roads between their gates, the gates, air lanes and the clearings.</summary>
    public List<Plot> InPlay { get; } = [];

    public List<Piece> Gates { get; } = [];

    /// <summary>The paving beyond the gates, where nobody walks.</summary>
    public List<Plot> Approaches { get; } = [];

    /// <summary>The centre line of every straight stretch of paving.</summary>
    public List<(Vector2 From, Vector2 To)> Runs { get; } = [];

    public IEnumerable<Piece> Pieces(RandomSource random)
    {
        Vector2 x = Vector2.UnitX,
            y = Vector2.UnitY;
        var corners = new HashSet<Vector2>();
        foreach (var cell in _cells.OrderBy(cell => cell.X).ThenBy(cell => cell.Y))
        {
            yield return new Piece(PieceKind.Paving, cell, random.Range(0, Piece.Variants));
            foreach (var side in new[] { x, y, -x, -y })
            {
                if (_cells.Contains(cell + side))
                    continue;

                var (kerb, verge) =
                    side.X == 0 ? (PieceKind.KerbX, PieceKind.VergeX) : (PieceKind.KerbY, PieceKind.VergeY);
                yield return new Piece(kerb, cell + side * 0.55f, random.Range(0, Piece.Variants));
                if (random.Value() < 0.4f)
                    yield return new Piece(
                        verge,
                        cell + side * random.Range(0.55f, 0.8f),
                        random.Range(0, Piece.Variants)
                    );

                // A kerb that does not run straight on has come to a corner, outer or inner.
                var along = new Vector2(-side.Y, side.X);
                if (!_cells.Contains(cell + along) || _cells.Contains(cell + along + side))
                    corners.Add(cell + (side + along) / 2);
            }
        }

        foreach (var piece in corners.Select(corner => new Piece(PieceKind.Post, corner)).Concat(Gates))
            yield return piece;
    }

    private static List<Vector2> Corners(LandscapePlan.Road road)
    {
        var points = road.Checkpoints.Select(point => Vector2.Round(point)).ToList();
        return [.. points.Where((point, i) => i == 0 || point != points[i - 1])];
    }

    private Plot Pave(Vector2 from, Vector2 to)
    {
        var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
        for (var x = (int)min.X - 1; x <= max.X + 1; x++)
        for (var y = (int)min.Y - 1; y <= max.Y + 1; y++)
            _cells.Add(new Vector2(x, y));
        Runs.Add((from, to));
        return Plot.Strip(from, to, HalfWidth);
    }

    private void AddGate(Vector2 end, Vector2 previous, PieceKind alongX, PieceKind alongY, Rect extent)
    {
        if (Gates.Any(gate => gate.Position == end))
            return;

        var isAlongX = end.X != previous.X;
        Gates.Add(new Piece(isAlongX ? alongX : alongY, end));

        // An approach that met another road would look like a way for the enemy to take, so it stays a stub.
        var outward = isAlongX
            ? new Vector2(MathF.Sign(end.X - previous.X), 0)
            : new Vector2(0, MathF.Sign(end.Y - previous.Y));
        var far = end + outward * 4;
        for (; extent.Contains(Isometry.Project(far)); far += outward)
        {
            if (Plot.Distance(InPlay, far) < HalfWidth + 0.25f)
                return;
        }
        Approaches.Add(Pave(end, far));
    }
}
