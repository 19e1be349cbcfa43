/*
 * Plays pointer gestures into a running battle and checks how the camera answers them. Each test
 * starts its own TestGame, holds on to the camera of its CameraController and reads the size,
 * centre or visible rectangle after a gesture. Zoom, panning and locks share that one camera, so
 * each gesture starts from the view the last one left.
 */
using Causeway.Engine.Objects;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Widgets;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Viewing;

public sealed class CameraTests
{
    private static readonly Vector2 Middle = new(960, 600);

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_no_drag_or_zoom_shows_the_edge_of_the_world()
    {
        using var game = TestGame.InBattle(new FixtureContent().Layout("""  "tiles": [[6, 3], [6, -14], [-14, 3]] """));
        var camera = game.Get<CameraController>().Camera;
        // The margin of 0.001 lets a view that rests exactly on the border pass despite float
        // rounding.
        var bounds = game.Battle.CurrentLevel.Layout.Framing.Bounds.Grow(0.001f);
        var pointer = new Vector2(1200, 700);
        // Taken before the wheel turns: zooming about the pointer means that this screen point
        // still shows the same point of the plane afterwards.
        var pointed = camera.LayoutToPlane(pointer);

        game.Wheel(pointer, 20);
        game.Run(1);
        Assert.Equal(CameraController.MinZoom, camera.OrthographicSize);
        Assert.True(Vector2.Distance(pointed, camera.LayoutToPlane(pointer)) < 0.01f);

        // Starts at the closest zoom, then goes out a little and far out. The wheel turns again
        // for each way, so -3 is applied twice. Three long drags towards each of two opposite
        // corners push the view against the border.
        foreach (var notches in (int[])[0, -3, -40])
        foreach (var way in (Vector2[])[new(900, 500), new(-900, -500)])
        {
            game.Wheel(Middle, notches);
            for (var i = 0; i < 3; i++)
                game.Drag(Middle, Middle + way);
            Assert.True(bounds.Contains(camera.Visible.Min) && bounds.Contains(camera.Visible.Max));
        }
        Assert.True(camera.OrthographicSize > 10);
    }

    [Fact]
    public void A_short_drag_from_a_tile_pans_and_selects_nothing_while_a_shaky_click_selects_it()
    {
        using var game = TestGame.InBattle();
        var camera = game.Get<CameraController>().Camera;
        var (tile, center) = (game.Tiles[0], camera.Center);
        var selected = new List<TileTower?>();
        EventManager.Attach<TileSelectedEvent>(e => selected.Add(e.Tile));

        // Content follows the pointer, so a drag to the right moves the centre to the left.
        game.Drag(game.PointOf(tile), game.PointOf(tile) + new Vector2(25, 0));
        Assert.True(camera.Center.X < center.X);
        Assert.DoesNotContain(tile, selected);

        // A move of (4, 4), under 6 pixels, still counts as a click. The tile's point is asked for
        // again because the pan has moved it.
        game.Drag(game.PointOf(tile), game.PointOf(tile) + new Vector2(4, 4));
        Assert.Equal(tile, selected[^1]);
        Assert.Same(tile, game.Find<ArrowTileUI>().Parent);
    }

    [Fact]
    public void The_view_stays_still_under_a_drag_from_the_interface_and_until_the_last_lock_is_gone()
    {
        using var game = TestGame.InBattle(setup: new HeadlessSetup { IsTestMode = true });
        var controller = game.Get<CameraController>();
        var center = controller.Camera.Center;
        var (first, second) = (new Node(), new Node());

        // This drag starts on a button, so it must not pan even though no lock is held yet.
        game.Drag(game.PointOf(game.All<ButtonCustom>(game.Find<TestSaveManager>())[0]), Middle);
        controller.AddActiveSupport(first);
        controller.AddActiveSupport(second);
        controller.RemoveActiveSupport(first);
        game.Drag(Middle, Middle + new Vector2(300, 0));
        Assert.Equal(center, controller.Camera.Center);

        // The same drag now moves the view, which shows that the lock had held it before.
        controller.RemoveActiveSupport(second);
        game.Drag(Middle, Middle + new Vector2(300, 0));
        Assert.NotEqual(center, controller.Camera.Center);
    }
}
