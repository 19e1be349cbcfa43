namespace Causeway.Game.Battle.Landscapes;

/// <summary>A level's picture in miniature, tiles and banks included, filling the element's rectangle.</summary>
public sealed class LevelMap : Element
{
    private static readonly Color KerbTint = Color.Hex(0x948e8c);

    private Stamp[]? _stamps;
    private Rect _extent;

    /// <summary>Laid out when the map is first seen, so a long list of cards costs only what it shows.</summary>
    public LandscapePlan? Plan
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                (field, _stamps) = (value, null);
        }
    }

    /// <summary>Multiplies the whole picture, say to dim the map of a locked level.</summary>
    public Color Color { get; set; } = Color.White;

    protected override void Paint(ElementPainter painter)
    {
        if (Plan is null || !painter.IsOnScreen)
            return;

        _stamps ??= Lay(Plan);

        // All of the view shows where it can, but the rectangle is filled whatever its shape.
        var (toFit, toFill) = (Bounds.Size / Plan.View.Size, Bounds.Size / _extent.Size);
        var scale = MathF.Max(MathF.Min(toFit.X, toFit.Y), MathF.Max(toFill.X, toFill.Y));
        var toElement = Matrix3x2.CreateScale(scale) with { Translation = Bounds.Center - _extent.Center * scale };

        var tint = painter.Pack(Color);
        painter.ClipToBounds();
        foreach (ref readonly var stamp in _stamps.AsSpan())
            painter.Draw(stamp.Texture, stamp.Quad.Transformed(toElement), tint);
    }

    /// <summary>Whole-road slabs along the centre lines: a tenth of the quads that the real paving takes.</summary>
    private static IEnumerable<Piece> Slabs(LandscapeLayout layout, float width)
    {
        foreach (var (from, to) in layout.Runs)
        {
            var steps = MathF.Ceiling(Vector2.Distance(from, to) / 2);
            for (var i = 0; i <= steps; i++)
                yield return new Piece(PieceKind.Paving, Vector2.Lerp(from, to, i / steps), Scale: width);
        }
    }

    private Stamp[] Lay(LandscapePlan plan)
    {
        var picture = new LandscapePicture(plan, App.Sprites, "map/");
        var layout = picture.Layout;
        _extent = layout.Extent;
        return
        [
            .. picture.Ground(columns: 3, rows: 3),
            .. layout.Pieces.Where(piece => piece.Kind is PieceKind.Lake or PieceKind.Pond).Select(picture.StampOf),
            .. Slabs(layout, 3.6f).Select(slab => picture.StampOf(slab, KerbTint)),
            .. Slabs(layout, 2.9f).Select(picture.StampOf),
            .. plan.Tiles.Select(tile => Stamp.Of(picture.Fixture("tile"), tile, 1, Color.White)),
            .. layout.Pieces.Where(piece => piece.Kind >= PieceKind.Rock).Select(picture.StampOf),
            .. plan.Banks.Select(bank => Stamp.Of(picture.Fixture("bank"), bank, 1.3f, Color.White)),
        ];
    }
}
