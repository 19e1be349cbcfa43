/*
 * Checks where elements end up on a 1920 by 1080 stage and which quads their images produce. A
 * test shows a tree on the Stage, may change it and step again, then reads ScreenBounds or the
 * app's DrawList. The two measure height differently: ScreenBounds counts y upward from the
 * bottom, while quad positions count it downward from the top. Tests that compare two images show
 * both on one stage and rely on the later one's quads following the earlier one's. The helpers at
 * the end recover texture coordinates at a point, so that differently cut or turned quads can be
 * compared.
 */
namespace Causeway.Engine.Tests.UI;

public sealed class LayoutTests
{
    private readonly Stage _stage = new();

    [Fact]
    public void Anchors_pin_and_stretch_and_scaling_keeps_the_pivot()
    {
        // The offsets count from the anchor: x is 1920 - 100 - 10 = 1810 and y is 1080 - 50 - 20 =
        // 1010.
        var pinned = _stage.Show(Box(100, 50).At(Anchor.TopRight, -10, -20));
        // The insets run left, top, right, bottom, which leaves 1920 - 10 - 30 = 1880 by 1080 - 20
        // - 40 = 1020.
        var filling = _stage.Show(new Element().Fill(new Insets(10, 20, 30, 40)));
        // The band takes its height from its content: 30 plus a padding of 5 above and below.
        var band = _stage.Show(new Element().Across(0).Padded(5).With(Box(10, 30)));
        Assert.Equal(new Rect(1810, 1010, 100, 50), pinned.ScreenBounds);
        Assert.Equal(new Rect(10, 40, 1880, 1020), filling.ScreenBounds);
        Assert.Equal(new Rect(0, 0, 1920, 40), band.ScreenBounds);

        pinned.Scale = new Vector2(2);
        _stage.Step();
        // The top right corner stays at (1910, 1060) while the box doubles to the left and
        // downward.
        Assert.Equal(new Rect(1710, 960, 200, 100), pinned.ScreenBounds);
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_passes_over_hidden_and_floating_children()
    {
        // After the fixed 100 and two gaps of 10, 400 of the 520 is left, shared 1 to 3 as 100 and
        // 300. The hidden and floating boxes take neither room nor a gap, and their height of 99
        // does not raise the row above 40.
        var (first, one, three) = (Box(100, 20), Box(0, 40).Flexible(), Box(0, 40).Flexible(3));
        var row = new Row { Spacing = 10 }
            .Sized(520, 0)
            .At(Anchor.BottomLeft);

        _stage.Show(row.With(first, Box(99, 99).Hidden(), Box(99, 99).Floating(), one, three));

        // The box is 20 high in a row of 40, so it is centred at y 10.
        Assert.Equal(new Rect(0, 10, 100, 20), first.ScreenBounds);
        Assert.Equal(new Rect(110, 0, 100, 40), one.ScreenBounds);
        Assert.Equal(new Rect(220, 0, 300, 40), three.ScreenBounds);
    }

    [Fact]
    public void A_right_to_left_language_mirrors_what_follows_the_reading_direction_and_nothing_else()
    {
        var (first, corner, fixedPart) = (Box(100, 20), Box(30, 30).At(Anchor.TopLeft, 5), Box(10, 10).At(Anchor.Left));
        var picture = Box(50, 20).Directed(LayoutDirection.LeftToRight).With(fixedPart);
        var row = new Row { Alignment = Anchor.Left, LayoutDirection = LayoutDirection.Reading };
        _stage.Show(
            row.Sized(500, 60)
                .Padded(new Insets(20, 0, 0, 0))
                .At(Anchor.BottomLeft)
                .With(first, picture, corner.Floating())
        );
        Element[] parts = [row, first, picture, fixedPart, corner];
        // The padding of 20 comes first, then the box of 100, so the picture starts at 120.
        Assert.Equal([0, 20, 120, 120, 5], parts.Select(part => part.ScreenBounds.X));

        _stage.App.Localization.CurrentLanguageCode = "ar";
        _stage.Step();

        // Mirrored within 500, the padding moves to the right: 500 - 20 - 100 = 380, then 380 - 50
        // = 330. The floating corner goes to 500 - 5 - 30 = 465. The picture is fixed as left to
        // right, so its part stays at its left edge.
        Assert.Equal([0, 380, 330, 330, 465], parts.Select(part => part.ScreenBounds.X));
    }

    [Fact]
    public void A_panel_fits_its_column_and_grid_and_follows_their_changes()
    {
        var (title, cells) = (Box(0, 30), Enumerable.Range(0, 3).Select(_ => new Element()).ToArray());
        var grid = new Grid(2, new Vector2(50, 40)) { Spacing = new Vector2(10) }.With(cells);
        var panel = new Image("panel").Padded(20).At(Anchor.BottomLeft);

        _stage.Show(panel.With(new Column { Spacing = 5 }.With(title, grid)));
        // The grid is 110 by 90 (two columns of 50, two rows of 40, gaps of 10). With the title of
        // 30, the spacing of 5 and a padding of 20 all round, that makes 150 by 165.
        Assert.Equal(new Rect(0, 0, 150, 165), panel.ScreenBounds);
        Assert.Equal(new Rect(20, 115, 110, 30), title.ScreenBounds);
        Assert.Equal(new Rect(20, 20, 50, 40), cells[2].ScreenBounds);

        cells[0].Active = false;
        // Lays out at once, without a step. Two cells are left in one row, so the height drops by
        // a row of 40 and its gap of 10.
        panel.ForceLayout();
        Assert.Equal(new Rect(0, 0, 150, 115), panel.ScreenBounds);
    }

    [Fact]
    public void Deep_nesting_does_not_multiply_the_measuring()
    {
        var leaf = new CountingBox();
        Element tree = leaf;
        // Builds eight nested containers. If each measured its child twice, the leaf would be
        // measured 2 to the 8th, or 256, times, far beyond the limit of 20.
        for (var depth = 0; depth < 4; depth++)
            tree = new Column().With(new Row().With(tree));

        _stage.Show(tree);

        Assert.InRange(leaf.TimesMeasured, 1, 20);
    }

    [Fact]
    public void A_reparented_element_stays_where_it_was_on_the_screen()
    {
        var element = _stage.Show(Box(10, 10).At(Anchor.TopLeft, 50, -50));
        var parent = _stage.Show(new Element { Scale = new Vector2(2) }.Sized(100, 100));
        var place = element.ToScreen.Translation;

        element.ReparentInPlace(parent);
        // The step lays the element out under its new parent, whose scale of 2 would move it if
        // its place had not been converted.
        _stage.Step();

        Assert.Equal(place, element.ToScreen.Translation);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0, 1040, 20, 40)]
    [InlineData(FillMethod.Vertical, 0.25f, 0, 1070, 80, 10)]
    [InlineData(FillMethod.Radial, 0.25f, 40, 1040, 40, 20)]
    [InlineData(FillMethod.Horizontal, 7, 0, 1040, 80, 40)]
    public void A_filled_image_draws_its_share(FillMethod method, float amount, int x, int y, int width, int height)
    {
        _stage.Show(
            new Image("a") { FillMethod = method, FillAmount = amount }
                .Sized(80, 40)
                .At(Anchor.BottomLeft)
        );

        // A fill may take several quads, so the box round all their corners is compared. The image
        // covers y 1040 to 1080; a quarter leaves the left 20, the bottom 10, or the top right
        // quarter, and an amount of 7 draws the whole.
        var corners = _stage.App.DrawList.Quads.ToArray().SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D });
        var places = corners.Select(corner => Vector2.Round(corner.Position)).ToList();
        var drawn = Rect.Between(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        Assert.Equal(new Rect(x, y, width, height), drawn);
    }

    /// <summary>
    /// A solid image is drawn where the plain one is, every corner from one point inside its sprite ("a" is 40 by 20
    /// texels of a 100 by 100 texture): the middle of a texel, or so little past it that software GL, which weighs
    /// the texel after in 256ths, blends none of it in.
    /// </summary>
    [Theory]
    [InlineData(80, 40, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(80, 40, 0.25f)]
    public void A_solid_image_is_drawn_from_one_texel_at_its_middle(float width, float height, float amount)
    {
        // Adds another image at the same place without removing the earlier one, so the plain
        // image is quad 0 and the solid one quad 1.
        Image Shown(bool isSolid) =>
            _stage.Show(
                new Image("a")
                {
                    Stretches = true,
                    IsSolid = isSolid,
                    FillMethod = FillMethod.Horizontal,
                    FillAmount = amount,
                }
                    .Sized(width, height)
                    .At(Anchor.BottomLeft)
            );
        Shown(isSolid: false);
        var plain = _stage.App.DrawList.Quads[0];
        Shown(isSolid: true);
        var solid = _stage.App.DrawList.Quads[1];

        Vertex[] corners = [solid.A, solid.B, solid.C, solid.D];
        Assert.Equal(
            [plain.A.Position, plain.B.Position, plain.C.Position, plain.D.Position],
            corners.Select(corner => corner.Position)
        );
        Assert.All(corners, corner => Assert.Equal(solid.A.Uv, corner.Uv));
        // Subtracting half a texel makes a whole number mean the middle of a texel, so the
        // fraction left in past is how far the point lies beyond that middle.
        var texel = solid.A.Uv * 100 - new Vector2(0.5f);
        var past = texel - new Vector2(MathF.Floor(texel.X), MathF.Floor(texel.Y));
        Assert.InRange(texel.X, 0, 39);
        Assert.InRange(texel.Y, 0, 19);
        Assert.InRange(past.X, 0, 1 / 256f);
        Assert.InRange(past.Y, 0, 1 / 256f);
    }

    [Fact]
    public void A_nine_slice_keeps_its_corners_and_fades_with_its_groups()
    {
        var panel = new Image("panel").Sized(300, 100);

        _stage.Show(new CanvasGroup { Alpha = 0.5f }.With(new CanvasGroup { Alpha = 0.4f }.With(panel)));

        var slices = _stage.App.DrawList.Quads.ToArray();
        // The four quads of 10 by 10 are the corners, which keep the border's size though the
        // panel is 300 by 100.
        Assert.Equal(4, slices.Count(slice => slice.C.Position - slice.A.Position == new Vector2(10)));
        // The alphas multiply: 0.5 * 0.4 = 0.2, and 0.2 * 255 = 51 = 0x33. Colour channels carry
        // the same factor as alpha.
        Assert.All(slices, slice => Assert.Equal(0x33333333u, slice.A.Color));
    }

    /// <summary>
    /// The ring's lines are 2, 3, 4 and 5 deep (left, top, right, bottom) inside a border of 10: its corners are
    /// drawn whole, its edges only that deep, and each piece shows the part of the picture that the whole would.
    /// </summary>
    [Theory]
    [InlineData(
        300,
        100,
        "0 0 10 10, 290 0 10 10, 0 90 10 10, 290 90 10 10, 0 10 2 80, 296 10 4 80, 10 0 280 3, 10 95 280 5"
    )]
    [InlineData(10, 100, "0 0 5 5, 5 0 5 5, 0 95 5 5, 5 95 5 5, 0 5 1 90, 8 5 2 90")]
    public void A_nine_slice_with_lines_draws_its_corners_and_only_its_lines_of_the_edges(
        float width,
        float height,
        string pieces
    )
    {
        // In the second case a width of 10 cannot hold two borders of 10, so everything is halved:
        // corners of 5, side lines of 1 and 2, and no top or bottom edge.
        _stage.Show(new Image("panel").Sized(width, height));
        var whole = _stage.App.DrawList.Quads.ToArray();
        _stage.Show(new Image("ring").Sized(width, height));

        var ring = _stage.App.DrawList.Quads[whole.Length..].ToArray();
        var origin = whole.Select(quad => quad.A.Position).Aggregate(Vector2.Min);
        var drawn = ring.Select(quad => (At: quad.A.Position - origin, Size: quad.C.Position - quad.A.Position));
        // Each piece reads as x, y, width and height, measured from the top left corner of the
        // panel.
        var expected = pieces
            .Split(", ")
            .Select(piece => piece.Split(' ').Select(float.Parse).ToArray())
            .Select(at => (At: new Vector2(at[0], at[1]), Size: new Vector2(at[2], at[3])));
        // Sorting both sides by place leaves the order of drawing out of the comparison.
        Assert.Equal(expected.OrderBy(Key), drawn.OrderBy(Key));
        Assert.All(ring, piece => Assert.Equal(Shown(whole, piece), (piece.A.Uv, piece.C.Uv), Near));
    }

    /// <summary>
    /// "sun" and "moon" are the same picture, but "sun" is round. Turned, the moon is drawn turned; the sun is drawn
    /// upright round its circle (or ellipse, stretched), its texture turned so that every point of it shows what
    /// the moon shows there, with coordinates that make an exact parallelogram, as a rectangle's must.
    /// </summary>
    [Theory]
    [InlineData(0, 80, 80)]
    [InlineData(30, 80, 80)]
    [InlineData(45, 80, 80)]
    [InlineData(-200, 80, 80)]
    [InlineData(30, 120, 60)]
    public void A_round_image_is_drawn_upright_with_its_texture_turned(float degrees, float width, float height)
    {
        _stage.Show(Turned("moon"));
        var moon = _stage.App.DrawList.Quads[0];
        _stage.Show(Turned("sun"));
        var sun = _stage.App.DrawList.Quads[1];

        var (a, b, c, d) = (sun.A, sun.B, sun.C, sun.D);
        Assert.True(a.Position.X == d.Position.X && b.Position.X == c.Position.X, "upright");
        Assert.True(a.Position.Y == b.Position.Y && d.Position.Y == c.Position.Y, "upright");
        Assert.True(a.Uv - b.Uv == d.Uv - c.Uv && a.Uv - d.Uv == b.Uv - c.Uv, "an exact parallelogram");

        // Round its centre, the ellipse touches the upright rectangle's sides, and shows what the moon does.
        var (center, size) = ((a.Position + c.Position) / 2, c.Position - a.Position);
        // Half the moon's sides, turned with it, serve as the axes of the ellipse that fits inside
        // it.
        var (across, up) = ((moon.B.Position - moon.A.Position) / 2, (moon.A.Position - moon.D.Position) / 2);
        var reach = Vector2.Zero;
        for (var step = 0; step < 32; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.PI / 16);
            var point = center + across * cos + up * sin;
            reach = Vector2.Max(reach, Vector2.Abs(point - center));
            Assert.True(Vector2.Distance(UvAt(sun, point), UvAt(moon, point)) < 1e-4f, $"the same texel at {point}");
            Assert.True(
                Vector2.Distance(UvAt(sun, center), UvAt(moon, center)) < 1e-4f,
                "the same texel at the centre"
            );
        }
        // Steps of 11.25 degrees can miss the farthest point by up to 5.6 degrees, which costs
        // under half a percent, so the lower bound of 0.98 leaves room.
        Assert.InRange(reach.X / (size.X / 2), 0.98f, 1.0001f);
        Assert.InRange(reach.Y / (size.Y / 2), 0.98f, 1.0001f);

        Element Turned(string sprite) =>
            new Image(sprite) { Stretches = true, Rotation = degrees }
                .Sized(width, height)
                .At(Anchor.Center);
    }

    /// <summary>The texture coordinates that a quad, taken as a parallelogram from its corner A, gives a point.</summary>
    private static Vector2 UvAt(Quad quad, Vector2 point)
    {
        var (toB, toD, offset) = (
            quad.B.Position - quad.A.Position,
            quad.D.Position - quad.A.Position,
            point - quad.A.Position
        );
        // Solves offset = toB * alongB + toD * alongD. With toB (10, 0), toD (0, 10) and offset
        // (5, 2), the determinant is 100 and the shares are 0.5 and 0.2. The quad must have an
        // area, or this divides by zero.
        var determinant = toB.X * toD.Y - toB.Y * toD.X;
        var alongB = (offset.X * toD.Y - offset.Y * toD.X) / determinant;
        var alongD = (toB.X * offset.Y - toB.Y * offset.X) / determinant;
        return quad.A.Uv + (quad.B.Uv - quad.A.Uv) * alongB + (quad.D.Uv - quad.A.Uv) * alongD;
    }

    /// <summary>What the nine-slice drawn whole shows at the corners of a piece that lies inside one slice.</summary>
    private static (Vector2, Vector2) Shown(Quad[] slices, Quad piece)
    {
        var middle = (piece.A.Position + piece.C.Position) / 2;
        // Searches by the piece's middle because its corners may lie on an edge shared by two
        // slices. Single throws unless exactly one slice holds it.
        var slice = slices.Single(slice =>
            middle.X > slice.A.Position.X
            && middle.X < slice.C.Position.X
            && middle.Y > slice.A.Position.Y
            && middle.Y < slice.C.Position.Y
        );
        return (UvAt(piece.A.Position), UvAt(piece.C.Position));

        // Interpolates x and y separately, which holds for upright slices; a turned quad needs the
        // other UvAt.
        Vector2 UvAt(Vector2 point) =>
            slice.A.Uv + (point - slice.A.Position) / (slice.C.Position - slice.A.Position) * (slice.C.Uv - slice.A.Uv);
    }

    private static bool Near((Vector2, Vector2) one, (Vector2, Vector2) other) =>
        Vector2.Distance(one.Item1, other.Item1) + Vector2.Distance(one.Item2, other.Item2) < 1e-6f;

    /// <summary>
    /// Orders by y, then x, which tells the pieces apart because no two start at the same point.
    /// </summary>
    private static (float, float) Key((Vector2 At, Vector2 Size) piece) => (piece.At.Y, piece.At.X);

    private static Element Box(float width, float height) => new Element().Sized(width, height);

    /// <summary>
    /// Counts how often layout asks for its content size, and answers with the same 10 by 10
    /// whatever the width.
    /// </summary>
    private sealed class CountingBox : Element
    {
        public int TimesMeasured { get; private set; }

        protected override Vector2 MeasureContent(float maxWidth)
        {
            TimesMeasured++;
            return new Vector2(10);
        }
    }
}
