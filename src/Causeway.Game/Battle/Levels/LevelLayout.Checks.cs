/*
 * Checks a level's layout when its content is checked: first that tiles, handles and sliding tiles
 * keep off roads and each other, then that roads meet the life banks, the tutorial has its tile
 * and the view can show everything. CheckPlaces builds up a list of occupied places and hands each
 * new one to CheckWay before adding it.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Levels;

public sealed partial class LevelLayout : IChecked
{
    /// <summary>
    /// Taken off each limit, so that a tile that exactly touches a road's edge is not refused over
    /// float rounding.
    /// </summary>
    private const float Tolerance = 0.001f;

    void IChecked.Check(ContentCheck check)
    {
        CheckPlaces(check);
        foreach (var (index, road) in Roads.Index())
        {
            // Adding OffsetMax asks that even the outermost lane comes within reach of one and the
            // same bank. Air roads are held to this too.
            var meetsBank = Banks.Any(bank => road.DistanceTo(bank) + road.OffsetMax < LiveBankController.Reach);
            check.At(nameof(Roads), index).That(Banks.Count == 0 || meetsBank, "", "must lead through a life bank");
        }

        // The pattern fails on an empty list as well as on a first tile that comes with a tower.
        check.That(
            TutorialStep is null || Tiles is [{ Tower: null }, ..],
            nameof(TutorialStep),
            "needs an empty first tile"
        );

        var framing = Framing;
        check.That(framing.Size <= CameraController.MaxZoom, "", "is too large to be seen whole");
        check.That(
            framing.Reveals(LowestControl()),
            nameof(View),
            "must let every tile be panned clear of the tower menu"
        );
    }

    private static bool Meets(Vector2 place, IEnumerable<Vector2> others) =>
        others.Any(other => IsometricMath.IsInside(place, other, TileTower.Side - Tolerance));

    /// <summary>
    /// A place is compared only with those before it, so a clash is reported once, at the later
    /// entry, and nothing clashes with itself.
    /// </summary>
    private void CheckPlaces(ContentCheck check)
    {
        List<Vector2> taken = [];
        foreach (var (index, tile) in Tiles.Index())
        {
            CheckWay(check.At(nameof(Tiles), index), [tile.At], taken);
            taken.Add(tile.At);
        }

        foreach (var (index, group) in MovingGroups.Index())
        {
            var at = check.At(nameof(MovingGroups), index);
            CheckWay(at.At(nameof(group.Handle)), [group.Handle], taken);
            taken.Add(group.Handle);

            // The tiles of a group move together, so one may slide to where another has been.
            foreach (var (number, tile) in group.Tiles.Index())
            {
                // The handle is already taken here, so a tile may not slide over its own group's
                // handle either.
                var item = at.At(nameof(group.Tiles), number);
                CheckWay(item, [.. group.PathOf(tile)], taken);
                // All tiles of a group share one Shift, so if their first places are apart they
                // stay apart all the way.
                item.That(
                    !Meets(tile.At, group.Tiles.Take(number).Select(other => other.At)),
                    "",
                    "lies on a tile of its group"
                );
            }
            // Added only after the whole group is checked; done inside the loop, it would forbid a
            // tile to enter a place that its neighbour leaves.
            taken.AddRange(group.Tiles.SelectMany(group.PathOf));
        }
    }

    /// <param name="way">Every place where a tile or a handle can be.</param>
    private void CheckWay(ContentCheck check, List<Vector2> way, List<Vector2> taken)
    {
        // Measured from the road's centre line to the tile's middle: half the paving, 1.5, plus
        // half a tile.
        const float Clearance = RoadLayout.HalfWidth + TileTower.Side / 2 - Tolerance;
        check.That(!way.Any(place => PavedRoads.Any(road => road.DistanceTo(place) < Clearance)), "", "lies on a road");
        check.That(!way.Any(place => Meets(place, taken)), "", "lies on a tile or a handle");
    }
}
