/*
 * Checks how sprites, animations and particles in the field are drawn through a Camera that the
 * constructor adds to the stage. Tests add nodes, step or run the stage and inspect DrawList. Its
 * Quads hold the visible part of the ground first, then the other layers, then the interface. The
 * ground also has a Backdrop, a larger laid-out picture that is kept between steps, with
 * BackdropCorner telling where the view lies in it.
 */
namespace Causeway.Engine.Tests.World;

public sealed class FieldTests
{
    private readonly Stage _stage = new();
    private readonly Camera _camera;

    public FieldTests() => _camera = _stage.Add(new Camera());

    [Fact]
    public void The_field_is_drawn_by_layer_then_far_to_near_and_under_the_interface()
    {
        // The interface image is added first and must still be drawn last.
        _stage.Canvas.Add(new Image("a") { Color = Numbered(8) });
        Place(7, Layer.Air, 5);
        // The bias of 3 brings this sprite nearer than those at -2, so it is drawn after them.
        Place(6, Layer.Standing, 0).DepthBias = 3;
        // Sprites 4 and 5 are equally far and keep the order in which they were added.
        Place(4, Layer.Standing, -2);
        Place(5, Layer.Standing, -2);
        Place(3, Layer.Standing, 2);
        // Decals also keep the order of adding: 1 is nearer than 2 and is still drawn first.
        Place(1, Layer.Decals, -5);
        Place(2, Layer.Decals, 5);
        // Sprite 98 lies out of view and 99 is hidden, so neither may appear.
        Place(98, Layer.Standing, 500);
        Place(99, Layer.Standing, 0).Hidden();

        _stage.Step();

        // Numbered puts the number in the red channel, which is the lowest byte of the packed
        // colour.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], _stage.App.DrawList.Quads.ToArray().Select(q => (int)(byte)q.A.Color));

        static Color Numbered(int number) => Color.Hex(number << 16);
        SpriteRenderer Place(int number, Layer layer, float farness) =>
            _stage.Add(
                new SpriteRenderer
                {
                    Sprite = "walk/0",
                    Color = Numbered(number),
                    Layer = layer,
                    Position = new(farness),
                }
            );
    }

    [Fact]
    public void A_sprite_is_drawn_where_the_pointer_finds_its_place_on_the_plane()
    {
        (_camera.Center, _camera.OrthographicSize) = (new Vector2(2, -1), 6);
        _stage.App.Resize(1000, 900);
        var child = new SpriteRenderer { Sprite = "walk/0", Position = new Vector2(1, 0) };
        _stage.Add(
            new Node
            {
                Position = new Vector2(3, 0),
                Rotation = 90,
                Scale = new Vector2(2),
            }.With(child)
        );

        _stage.Step();

        // The field moves in whole pixels, so it may lie up to half a pixel from where the camera would put it.
        var (quad, screen) = (_stage.App.DrawList.Quads[0], _stage.App.Screen);
        // Quad positions count from the viewport's corner, which need not be the window's corner
        // at 1000 by 900, so the corner is added.
        var pixel = (quad.A.Position + quad.C.Position) / 2 + screen.Viewport.Min;
        // The child at (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // (3, 0), which gives (3, 2).
        var pointed = screen.LayoutToWindow(_camera.PlaneToLayout(new Vector2(3, 2)));
        // Half a pixel off on both axes is a distance of the square root of 0.5, about 0.71.
        Assert.InRange(Vector2.Distance(pointed, pixel), 0, MathF.Sqrt(0.5f) + 0.001f);
    }

    [Fact]
    public void The_ground_pans_as_one_picture_by_whole_pixels_until_it_runs_out_and_is_laid_out_anew_on_a_zoom()
    {
        for (var x = -40; x <= 40; x += 4)
        {
            for (var y = -40; y <= 40; y += 4)
                _stage.Add(
                    new SpriteRenderer
                    {
                        Sprite = "walk/0",
                        Layer = Layer.Ground,
                        Position = new(x, y),
                    }
                );
        }
        _stage.Add(new SpriteRenderer { Sprite = "walk/0", Layer = Layer.Standing });
        var list = _stage.App.DrawList;

        _stage.Step();
        var laidOut = list.Backdrop.Quads.ToArray();
        var corner = list.BackdropCorner;
        Assert.True(list.BackdropQuads < laidOut.Length, "The backdrop reaches no further than the viewport.");

        _camera.Center += new Vector2(0.37f, 0.21f);
        _stage.Step();
        // A small pan must reuse the quads as they were laid out; the corner moves instead, by
        // whole pixels.
        Assert.Equal(laidOut, list.Backdrop.Quads.ToArray());
        var moved = list.BackdropCorner - corner;
        Assert.NotEqual(Vector2.Zero, moved);
        Assert.Equal(Vector2.Round(moved), moved);
        // Adding the corner takes a drawn quad back to its place in the backdrop, where an
        // identical one must exist.
        foreach (var quad in list.Quads[..list.BackdropQuads])
            Assert.Contains(quad.Transformed(Matrix3x2.CreateTranslation(list.BackdropCorner)), laidOut);

        // A pan of 40 leaves the laid-out area, and a change of zoom alters its scale. Both need a
        // new layout, which puts the corner back where it began.
        foreach (var (pan, zoom) in ((Vector2, float)[])[(new(40, 0), 0), (default, 1)])
        {
            (_camera.Center, _camera.OrthographicSize) = (_camera.Center + pan, _camera.OrthographicSize + zoom);
            _stage.Step();
            Assert.NotEqual(laidOut, list.Backdrop.Quads.ToArray());
            Assert.Equal(corner, list.BackdropCorner);
            laidOut = list.Backdrop.Quads.ToArray();
        }
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "walk/0")]
    public void An_animation_ends_or_loops_and_starts_over_when_shown_again(bool loops, string? afterTheEnd)
    {
        var walk = _stage.Add(new SpriteAnimator("walk", framesPerSecond: 2) { Loops = loops });

        // A frame lasts half a second: 0.75 falls in the second frame, and 1.25 lies past the end
        // at 1.
        _stage.Run(0.75f);
        Assert.Equal("walk/1", walk.Sprite.Name);
        _stage.Run(0.5f);
        Assert.Equal(afterTheEnd, walk.Sprite.Name);
        // At 1.75 the looping animation is in its second frame again, so finding the first one
        // afterwards proves a restart.
        _stage.Run(0.5f);
        walk.Hidden().Active = true;
        Assert.Equal("walk/0", walk.Sprite.Name);
    }

    [Fact]
    public void Particles_finish_their_lives_after_a_stop_and_freeze_in_a_pause()
    {
        var smoke = _stage.Add(
            new ParticleSystem(
                new ParticleSettings
                {
                    Sprites = ["a"],
                    Rate = 20,
                    Lifetime = 1,
                }
            )
        );
        smoke.Play();
        _stage.Run(0.5f);
        smoke.Stop();

        _stage.App.Time.TimeScale = 0;
        _stage.Run(2);
        // Half a second at 20 a second makes ten, and one more is there. The pause of 2 seconds
        // outlasts their lifetime of 1, yet none has gone.
        Assert.Equal(11, _stage.App.DrawList.Quads.Length);
        _stage.App.Time.TimeScale = 1;
        _stage.Run(1.1f);
        Assert.Equal(0, smoke.Count);
    }

    [Fact]
    public void An_unknown_sprite_is_reported_once()
    {
        _stage.Add(new Node().With(new SpriteRenderer { Sprite = "typo" }, new SpriteAnimator("typo")));
        // Two nodes ask for the same name over two steps, so a report for each node or step would
        // show up as more than one problem.
        _stage.Step(2);

        Assert.Contains("typo", Assert.Single(_stage.Log.Problems));
    }

    [Fact]
    public void A_tinted_quad_is_drawn_tinted_where_it_is_seen_and_not_at_all_off_screen()
    {
        _stage.Add(new Tinted(new Vector2(0, 0)));
        _stage.Add(new Tinted(new Vector2(500, 0)));

        _stage.Step();

        var quad = Assert.Single(_stage.App.DrawList.Quads.ToArray());
        // The quad itself is white, so the colour that comes out is the tint alone.
        Assert.Equal(new Color(0.5f, 1, 0, 1).Pack(), quad.A.Color);
    }

    private sealed class Tinted(Vector2 at) : Node
    {
        protected override void Draw(FieldPainter painter, in Pose pose)
        {
            var sprite = App.Sprites["walk/0"];
            // The quad is given in field coordinates, and the painter brings it to the screen or
            // leaves it out.
            var white = Quad.Of(new Rect(at, Vector2.One), sprite.Uv, Matrix3x2.Identity, uint.MaxValue);
            painter.Draw(sprite.Texture, white, new Color(0.5f, 1, 0, 1).Pack(), Layer.Standing, at.Y);
        }
    }
}
