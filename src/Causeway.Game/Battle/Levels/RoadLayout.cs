using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Levels;

/// <summary>The way that enemies take: whole coordinates, joined by straight runs along x or y.</summary>
public sealed record RoadLayout(IReadOnlyList<Vector2> Checkpoints) : IChecked
{
    /// <summary>From the centre line to the edge of the paving.</summary>
    public const float HalfWidth = 1.5f;

    /// <summary>A lane for fliers. It is not paved, and may cross tiles.</summary>
    public bool IsAir { get; init; }

    /// <summary>How far from the centre line enemies may walk.</summary>
    [Within(0, HalfWidth)]
    public float OffsetMax { get; init; } = 1;

    /// <summary>The step between two lanes.</summary>
    [AtLeast(0.01)]
    public float OffsetDelta { get; init; } = 0.25f;

    /// <summary>How many of the lanes given last are not given again.</summary>
    [AtLeast(0)]
    public int NoRepeatOffsetCount { get; init; } = 3;

    public IEnumerable<(Vector2 From, Vector2 To)> Runs => Checkpoints.Zip(Checkpoints.Skip(1));

    /// <summary>The distances from the centre line at which enemies walk.</summary>
    public List<float> Lanes()
    {
        List<float> lanes = [0];
        for (var sum = 0f; OffsetDelta > 0 && sum <= OffsetMax - OffsetDelta; )
        {
            sum += OffsetDelta;
            lanes.AddRange(sum, -sum);
        }
        return lanes;
    }

    /// <summary>How far a point is from the centre line, on the axis where it is farther.</summary>
    public float DistanceTo(Vector2 point) =>
        Runs.Select(run => Rect.Between(run.From, run.To))
            .Select(run => Vector2.Abs(point - Vector2.Clamp(point, run.Min, run.Max)))
            .Select(gap => MathF.Max(gap.X, gap.Y))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    void IChecked.Check(ContentCheck check)
    {
        check.That(Checkpoints.Count >= 3, nameof(Checkpoints), "must be three or more");
        foreach (var (index, point) in Checkpoints.Index())
        {
            var at = check.At(nameof(Checkpoints), index);
            at.That(point == Vector2.Round(point), "", "must be whole numbers");
            at.That(
                index == 0 || (point.X == Checkpoints[index - 1].X) != (point.Y == Checkpoints[index - 1].Y),
                "",
                "must differ from the checkpoint before it in x or in y, not in both"
            );
        }
        check.That(
            Lanes().Count > NoRepeatOffsetCount,
            nameof(NoRepeatOffsetCount),
            "must be less than the number of lanes"
        );
    }
}
