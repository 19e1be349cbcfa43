namespace Causeway.Engine.Tests.UI;

public sealed class LayoutTests
{
    private readonly Stage _stage = new();

    [Fact]
    public void Anchors_pin_and_stretch_and_scaling_keeps_the_pivot()
    {
        var pinned = _stage.Show(Box(100, 50).At(Anchor.TopRight, -10, -20));
        var filling = _stage.Show(new Element().Fill(new Insets(10, 20, 30, 40)));
        var band = _stage.Show(new Element().Across(0).Padded(5).With(Box(10, 30)));
        Assert.Equal(new Rect(1810, 1010, 100, 50), pinned.ScreenBounds);
        Assert.Equal(new Rect(10, 40, 1880, 1020), filling.ScreenBounds);
        Assert.Equal(new Rect(0, 0, 1920, 40), band.ScreenBounds);

        pinned.Scale = new Vector2(2);
        _stage.Step();
        Assert.Equal(new Rect(1710, 960, 200, 100), pinned.ScreenBounds);
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_passes_over_hidden_and_floating_children()
    {
        var (first, one, three) = (Box(100, 20), Box(0, 40).Flexible(), Box(0, 40).Flexible(3));
        var row = new Row { Spacing = 10 }
            .Sized(520, 0)
            .At(Anchor.BottomLeft);

        _stage.Show(row.With(first, Box(99, 99).Hidden(), Box(99, 99).Floating(), one, three));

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
        Assert.Equal([0, 20, 120, 120, 5], parts.Select(part => part.ScreenBounds.X));

        _stage.App.Localization.CurrentLanguageCode = "ar";
        _stage.Step();

        Assert.Equal([0, 380, 330, 330, 465], parts.Select(part => part.ScreenBounds.X));
    }

    [Fact]
    public void A_panel_fits_its_column_and_grid_and_follows_their_changes()
    {
        var (title, cells) = (Box(0, 30), Enumerable.Range(0, 3).Select(_ => new Element()).ToArray());
        var grid = new Grid(2, new Vector2(50, 40)) { Spacing = new Vector2(10) }.With(cells);
        var panel = new Image("panel").Padded(20).At(Anchor.BottomLeft);

        _stage.Show(panel.With(new Column { Spacing = 5 }.With(title, grid)));
        Assert.Equal(new Rect(0, 0, 150, 165), panel.ScreenBounds);
        Assert.Equal(new Rect(20, 115, 110, 30), title.ScreenBounds);
        Assert.Equal(new Rect(20, 20, 50, 40), cells[2].ScreenBounds);

        cells[0].Active = false;
        panel.ForceLayout();
        Assert.Equal(new Rect(0, 0, 150, 115), panel.ScreenBounds);
    }

    [Fact]
    public void Deep_nesting_does_not_multiply_the_measuring()
    {
        var leaf = new CountingBox();
        Element tree = leaf;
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

        var corners = _stage.App.DrawList.Quads.ToArray().SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D });
        var places = corners.Select(corner => Vector2.Round(corner.Position)).ToList();
        var drawn = Rect.Between(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        Assert.Equal(new Rect(x, y, width, height), drawn);
    }

    [Fact]
    public void A_nine_slice_keeps_its_corners_and_fades_with_its_groups()
    {
        var panel = new Image("panel").Sized(300, 100);

        _stage.Show(new CanvasGroup { Alpha = 0.5f }.With(new CanvasGroup { Alpha = 0.4f }.With(panel)));

        var slices = _stage.App.DrawList.Quads.ToArray();
        Assert.Equal(4, slices.Count(slice => slice.C.Position - slice.A.Position == new Vector2(10)));
        Assert.All(slices, slice => Assert.Equal(0x33333333u, slice.A.Color));
    }

    [Fact]
    public void A_hollow_nine_slice_leaves_out_its_middle_and_nothing_else()
    {
        _stage.Show(new Image("panel").Sized(300, 100));
        _stage.Show(new Image("ring").Sized(300, 100));

        var (panel, ring) = (_stage.App.DrawList.Quads[..9].ToArray(), _stage.App.DrawList.Quads[9..].ToArray());
        var middle = Assert.Single(panel, quad => quad.C.Position - quad.A.Position == new Vector2(280, 80));
        Assert.Equal(panel.Where(quad => quad != middle), ring);
    }

    private static Element Box(float width, float height) => new Element().Sized(width, height);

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
