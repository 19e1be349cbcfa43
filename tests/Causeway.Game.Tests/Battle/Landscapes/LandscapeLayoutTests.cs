/*
 * Checks the pieces that LandscapeLayout places for a plan: paving, kerbs, posts, gates and
 * scenery. Crossroads supplies the plan for most tests and is also used by the view tests, so
 * moving one of its roads or tiles changes the expected coordinates here. Places picks the
 * positions of the given kinds out of a layout. The last test joins layouts with the shipped
 * sprites, because only the sprite's height tells what a piece covers on screen.
 */
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Causeway.Engine.World;
using Causeway.Game.Battle.Landscapes;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Landscapes;

public class LandscapeLayoutTests
{
    private static readonly Rect View = new(-28, -16, 56, 32);

    public static TheoryData<Landscape> Landscapes => [.. Enum.GetValues<Landscape>()];

    /// <summary>Two roads that cross, join and leave by one exit, under an air lane.</summary>
    internal static LandscapePlan Crossroads(Landscape landscape = Landscape.Forest, int seed = 1)
    {
        Vector2[] tiles = [new(-4, 5), new(4, -4), new(12, -12), new(-12, 6)];
        // The paved roads cross at (0, 0), meet again at (8, -8) and share the exit (20, -8),
        // which leaves three distinct ends. The third road is unpaved and serves as the air lane.
        LandscapePlan.Road[] roads =
        [
            new([new(-20, 10), new(-8, 10), new(-8, 0), new(8, 0), new(8, -8), new(20, -8)], IsPaved: true),
            new([new(0, 18), new(0, -8), new(20, -8)], IsPaved: true),
            new([new(-15, -15), new(-15, -5)], IsPaved: false),
        ];
        return new LandscapePlan(landscape, roads, tiles, View, seed) { Tiles = tiles };
    }

    [Fact]
    public void Kerbs_edge_the_paving_and_never_cross_it()
    {
        var layout = new LandscapeLayout(Crossroads());
        var paved = Places(layout, PieceKind.Paving).ToHashSet();
        Vector2[] sides = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];
        // An edge lies half a step from a paved cell towards an unpaved neighbour: if (-9, 12) is
        // bare, the cell (-9, 11) gives the edge (-9, 11.5).
        var edges = paved.SelectMany(cell =>
            sides.Where(side => !paved.Contains(cell + side)).Select(side => cell + side / 2)
        );

        // The sets are compared for exact equality, so kerbs are first snapped to the nearest
        // half: 0.53 becomes 1.06, then 1, then 0.5.
        var kerbs = Places(layout, PieceKind.KerbX, PieceKind.KerbY).Select(kerb => Vector2.Round(kerb * 2) / 2);

        Assert.Equal(edges.ToHashSet(), kerbs.ToHashSet());
        Assert.Superset(new HashSet<Vector2> { new(-9, 11), new(-7, 9), new(1, -9) }, paved);
        Assert.DoesNotContain(new Vector2(-15, -10), paved);
        // The two roads cross at the origin, so the posts within 3 of it are those at the four
        // corners of the crossing.
        Assert.Equal(4, Places(layout, PieceKind.Post).Count(post => post.Length() < 3));
    }

    [Fact]
    public void Each_end_of_a_paved_road_has_one_gate_and_paving_that_leaves_the_view()
    {
        var layout = new LandscapeLayout(Crossroads());

        // Three gates for four road ends, as both roads leave at (20, -8). The comparison follows
        // the order of Pieces, so a change in that order fails here too.
        Assert.Equal(
            [
                new(PieceKind.EntranceY, new(0, 18)),
                new(PieceKind.ExitX, new(20, -8)),
                new(PieceKind.EntranceX, new(-20, 10)),
            ],
            layout.Pieces.Where(piece => piece.IsGate)
        );
        var outOfView = Places(layout, PieceKind.Paving).Where(cell => !View.Contains(Isometry.Project(cell))).ToList();
        Assert.Contains(outOfView, cell => cell is { X: 0, Y: > 18 });
        Assert.Contains(outOfView, cell => cell is { X: > 20, Y: -8 });
        Assert.Contains(outOfView, cell => cell is { X: < -20, Y: 10 });
    }

    [Fact]
    public void Paving_stops_at_a_bank_and_short_of_a_tile_behind_a_gate()
    {
        // The road ends in a bank and has a tile 8 units behind its start. Only the entrance gets
        // a gate, and the paving reaches one cell past each end, from -11 to 11, instead of
        // running out of the view.
        Vector2 bank = new(10, 0),
            tile = new(-18, 0);
        var plan = new LandscapePlan(Landscape.Snow, [new([new(-10, 0), bank], true)], [bank, tile], View, 1)
        {
            Banks = [bank],
        };

        var layout = new LandscapeLayout(plan);

        Assert.Equal(PieceKind.EntranceX, Assert.Single(layout.Pieces, piece => piece.IsGate).Kind);
        Assert.All(Places(layout, PieceKind.Paving), cell => Assert.InRange(cell.X, -11, 11));
    }

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void No_shipped_scenery_sprite_reaches_over_a_road_an_air_lane_or_a_tile(Landscape landscape)
    {
        var atlases = new Atlases(ShippedContent.Folder);
        for (var seed = 0; seed < 5; seed++)
        {
            var plan = Crossroads(landscape, seed);
            // Areas that must stay visible: each stretch between two checkpoints, widened by 1.5
            // if paved and 0.3 if not, and a square of 2.4 around each tile.
            var inPlay = plan
                .Roads.SelectMany(road =>
                    road.Checkpoints.Zip(
                        road.Checkpoints.Skip(1),
                        (from, to) => Rect.Between(from, to).Grow(road.IsPaved ? 1.5f : 0.3f)
                    )
                )
                .Concat(plan.Tiles.Select(tile => Rect.Around(tile, new Vector2(2.4f))))
                .ToList();
            var scenery = new LandscapeLayout(plan).Pieces.Where(piece => !piece.IsFlat && !piece.IsGate).ToList();

            Assert.Contains(scenery, piece => piece.Kind == PieceKind.Landmark);
            Assert.All(
                scenery,
                piece =>
                {
                    var variants = atlases.FindFrames($"{landscape}/{piece.Kind}".ToLowerInvariant())!;
                    // Variant can exceed the number of frames, so it wraps around. The trimmed top
                    // times the scale is the height the visible part of the sprite reaches.
                    var top = variants[piece.Variant % variants.Length].Trimmed.Max.Y * piece.Scale;
                    // Walks up the sprite from its foot and asks which ground lies behind each
                    // height; one 0.7 high is tested at 0, 0.2, 0.4 and 0.6.
                    for (var height = 0f; height < top; height += 0.2f)
                        Assert.DoesNotContain(inPlay, area => area.Contains(piece.Position + Isometry.Up(height)));
                }
            );
        }
    }

    private static IEnumerable<Vector2> Places(LandscapeLayout layout, params PieceKind[] kinds) =>
        layout.Pieces.Where(piece => kinds.Contains(piece.Kind)).Select(piece => piece.Position);
}
