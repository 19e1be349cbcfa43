/*
 * Lays the landscape out once in Build and replays the stored stamps in Draw. Ground, flat pieces
 * and upright pieces each go to a layer of their own, while trees become child nodes, since they
 * can sway and vary one by one.
 */
namespace Causeway.Game.Battle.Landscapes;

/// <summary>Shows a level's ground, roads, gates and scenery in battle. It belongs at the origin of the plane.</summary>
public sealed class LandscapeView(LandscapePlan plan) : Node
{
    private Stamp[] _ground = [];
    private Stamp[] _flat = [];
    private Stamp[] _upright = [];

    protected override void Build()
    {
        var picture = new LandscapePicture(plan, App.Sprites);
        var pieces = picture.Layout.Pieces;
        // Each patch is 15 / 5 = 3 by 12 / 8 = 1.5 view units, and is tinted at its corners.
        _ground = [.. picture.Ground(columns: 5, rows: 8)];
        _flat = [.. pieces.Where(piece => piece.IsFlat).Select(picture.StampOf)];
        _upright = [.. pieces.Where(piece => !piece.IsFlat && !piece.IsTree).Select(picture.StampOf)];

        var climate = Climate.Of(plan.Landscape);
        // All trees share this one source, seeded from the plan and handed out in the order of the
        // pieces, so changing that order can change how each tree looks.
        var random = new RandomSource(plan.Seed);
        foreach (var piece in pieces.Where(piece => piece.IsTree))
        {
            var tree = new Tree(picture.SpriteOf(piece))
            {
                Position = piece.Position,
                Scale = new Vector2(piece.Scale),
                Sways = climate.SwayingTrees.Contains(piece.Kind),
            };
            Add(tree.With(new TreeRandomizer(tree, random, speed: (0.75f, 1.25f), climate.Foliage)));
        }
    }

    protected override void Draw(FieldPainter painter, in Pose pose)
    {
        Draw(painter, _ground, Layer.Ground);
        Draw(painter, _flat, Layer.Paving);
        Draw(painter, _upright, Layer.Standing);
    }

    private static void Draw(FieldPainter painter, ReadOnlySpan<Stamp> stamps, Layer layer)
    {
        foreach (ref readonly var stamp in stamps)
            painter.Draw(stamp.Texture, stamp.Quad, layer, stamp.Foot);
    }
}
