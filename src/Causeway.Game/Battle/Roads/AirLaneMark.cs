/*
 * Draws an air lane once, in its constructor: a ring at the first checkpoint, then dashes along
 * each run between checkpoints. Nothing is updated afterwards.
 */
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Towers;

namespace Causeway.Game.Battle.Roads;

/// <summary>What an air lane has in place of paving: a ring where the fliers appear, and a dashed line along their way.</summary>
public sealed class AirLaneMark : Node
{
    private const float Width = 0.14f;
    private const float StartRadius = 1.1f;
    private const float DashLength = 0.55f;

    public AirLaneMark(RoadLayout lane, Color color)
    {
        var start = lane.Checkpoints[0];
        Add(new Ring(color, Width, discAlpha: 0.45f) { Position = start, Radius = StartRadius });
        foreach (var (from, to) in lane.Runs)
        {
            var along = Vector2.Normalize(to - from);
            // Dashes are centred one unit apart, so each 0.55 dash leaves a gap of 0.45. A run of
            // 3.4 units gets them at 0.5, 1.5 and 2.5; a run of no length gets none, so its
            // undefined direction is never used.
            for (var middle = 0.5f; middle < Vector2.Distance(from, to); middle++)
            {
                var place = from + along * middle;
                if (Vector2.Distance(place, start) > StartRadius)
                    Add(Dash(place, along * DashLength / 2, color));
            }
        }
    }

    private static LineRenderer Dash(Vector2 place, Vector2 half, Color color) =>
        new()
        {
            Sprite = "fx/line",
            Layer = Layer.Decals,
            Position = place,
            Points = { -half, half },
            Width = Width,
            Color = color,
        };
}
