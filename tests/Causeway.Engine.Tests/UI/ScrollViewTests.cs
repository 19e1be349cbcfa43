/*
 * Drives a 400 by 400 ScrollView in the middle of the stage with pointer and wheel input, and
 * reads the result from the list's Position. Its y is 0 at the top of the list and grows as the
 * content moves up, to 2000 - 400 = 1600 at the end. Input is followed by running the stage, since
 * gliding and springing back take time.
 */
namespace Causeway.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    private static readonly Vector2 Middle = Screen.Layout.Center;

    private readonly Stage _stage = new();
    private readonly Element _list = new Element().Across(1, 2000);
    private readonly ScrollView _view;

    public ScrollViewTests() => _view = new ScrollView(_list).Sized(400, 400);

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_list_follows_a_drag_and_glides_on_only_if_let_go_in_motion(float secondsHeldStill, bool glides)
    {
        _stage.Show(_view);
        _stage.Press(Middle);
        for (var step = 1; step <= 5; step++)
            _stage.MoveTo(Middle + new Vector2(20) * step);
        _stage.Run(secondsHeldStill);
        // Five moves of 20 add up to 100; the sideways part of the drag is ignored.
        Assert.Equal((0, 100), (_list.Position.X, MathF.Round(_list.Position.Y)));

        _stage.Release(Middle + new Vector2(100));
        _stage.Run(4);

        Assert.Equal(glides, _list.Position.Y > 101);
        // Four seconds are enough for a glide to come to a full stop.
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    [Fact]
    public void A_list_pulled_beyond_its_end_springs_back()
    {
        _stage.Show(_view);
        _stage.Press(Middle);
        _stage.MoveTo(Middle - new Vector2(0, 150));
        Assert.True(_list.Position.Y < 0);

        _stage.Release(Middle - new Vector2(0, 150));
        _stage.Run(2);

        Assert.Equal(0, _list.Position.Y, 0.01f);
    }

    /// <summary>
    /// A notch is worth 130, so two give 260. Longer turns stop at 1600 or 0, and a list of 100
    /// fits the view and does not move.
    /// </summary>
    [Theory]
    [InlineData(2000, -2, 260)]
    [InlineData(2000, -99, 1600)]
    [InlineData(2000, 3, 0)]
    [InlineData(100, -3, 0)]
    public void The_wheel_scrolls_as_far_as_there_is_content(float height, float notches, float end)
    {
        _list.Sized(0, height);
        _stage.Show(_view);
        _stage.MoveTo(Middle);

        _stage.Post(InputEvent.Wheel(notches));
        _stage.Run(2);

        Assert.Equal(end, _list.Position.Y, 0.5f);
    }

    [Fact]
    public void A_list_opened_part_way_down_stays_there()
    {
        _list.Position = new Vector2(0, 700);

        _stage.Show(_view);
        _stage.Run(1);

        Assert.Equal(700, _list.Position.Y);
    }

    [Fact]
    public void Rows_are_cut_at_the_edge_and_those_beyond_it_are_not_drawn()
    {
        _list.With(new Image("a").At(Anchor.Top), new Image("b").At(Anchor.Bottom));

        _stage.Show(_view);

        var batch = Assert.Single(_stage.App.DrawList.Batches.ToArray());
        // The clip is the view centred on the stage: (1920 - 400) / 2 = 760 and (1080 - 400) / 2 =
        // 340.
        Assert.Equal(("sprites/a.png", new Rect(760, 340, 400, 400)), (batch.Texture.Name, batch.Clip));
    }
}
