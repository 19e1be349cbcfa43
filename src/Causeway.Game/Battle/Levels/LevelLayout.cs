using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Landscapes;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Levels;

/// <summary>What lies where on a level's field, in units of the plane.</summary>
public sealed partial class LevelLayout
{
    // How far a gate and a tower reach around their foot, in view units.
    private static readonly Rect GateReach = new(-2.6f, -1.3f, 5.2f, 5);
    private static readonly Rect TileReach = new(-1.8f, -1, 3.6f, 3.2f);
    private static readonly Rect RoadReach = new(-2.2f, -1.1f, 4.4f, 2.4f);

    public Landscape Landscape { get; init; }

    /// <summary>Another number gives the same layout other scenery.</summary>
    public int Seed { get; init; }

    [NotEmpty]
    public required IReadOnlyList<RoadLayout> Roads { get; init; }

    public IReadOnlyList<TileLayout> Tiles { get; init; } = [];

    /// <summary>The step at which the tutorial points at the first tile.</summary>
    public TutorialStepV2? TutorialStep { get; init; }

    public IReadOnlyList<MovingGroupLayout> MovingGroups { get; init; } = [];

    /// <summary>With life banks, a life is lost only when an enemy has carried it from one back to its road's start.</summary>
    public IReadOnlyList<Vector2> Banks { get; init; } = [];

    /// <summary>The opening view and the camera's bounds; by default the whole layout, clear of the HUD.</summary>
    public Framing? View { get; init; }

    /// <summary>The colour of tracks and cracks; by default one that suits the landscape.</summary>
    public Color? TrailColor { get; init; }

    public Framing Framing => View ?? Framing.Around(Extent(), LowestControl());

    public Color EnemiesTrailStartColor =>
        TrailColor
        ?? Color.Hex(
            Landscape switch
            {
                Landscape.Desert => 0x4a2c18,
                Landscape.Snow => 0x27324a,
                Landscape.Volcano => 0x120a0e,
                _ => 0x33261c,
            }
        );

    /// <summary>What the level's picture is laid from, in battle and on its card.</summary>
    public LandscapePlan Plan =>
        field ??= new LandscapePlan(
            Landscape,
            [.. Roads.Select(road => new LandscapePlan.Road(road.Checkpoints, !road.IsAir))],
            [.. Controls, .. Banks, .. MovingGroups.SelectMany(group => group.Tiles.SelectMany(group.PathOf))],
            Framing.Bounds,
            Seed
        )
        {
            Tiles = [.. Tiles.Concat(MovingGroups.SelectMany(group => group.Tiles)).Select(tile => tile.At)],
            Banks = Banks,
        };

    private IEnumerable<RoadLayout> PavedRoads => Roads.Where(road => !road.IsAir);

    /// <summary>Both ends of every paved road, unless a bank stands there.</summary>
    public IEnumerable<Vector2> Gates =>
        PavedRoads.SelectMany(road => road.Checkpoints.Take(1).Concat(road.Checkpoints.TakeLast(1))).Except(Banks);

    /// <summary>Every place where the player may have to click.</summary>
    public IEnumerable<Vector2> Controls =>
        [
            .. Tiles.Select(tile => tile.At),
            .. MovingGroups.Select(group => group.Handle),
            .. MovingGroups.SelectMany(group =>
                group.Tiles.SelectMany(tile => new[] { tile.At, tile.At + group.Shift })
            ),
        ];

    private float LowestControl() =>
        Controls.Select(point => Isometry.Project(point).Y + TileReach.Y).DefaultIfEmpty(Extent().Center.Y).Min();

    private Rect Extent()
    {
        List<Rect> boxes =
        [
            .. Roads.SelectMany(road => road.Checkpoints).Select(point => Box(point, RoadReach)),
            .. Gates.Select(point => Box(point, GateReach)),
            .. Controls.Concat(Banks).Select(point => Box(point, TileReach)),
        ];
        return boxes
            .DefaultIfEmpty()
            .Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

        static Rect Box(Vector2 point, Rect reach) => new(Isometry.Project(point) + reach.Min, reach.Size);
    }
}
