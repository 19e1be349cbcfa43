/*
 * Tests the pager that scrolls a row of panels and snaps one to the centre, covering swipes,
 * wheel, buttons, dots, margins, effects and changes to the panels. Show builds five panels with
 * the settings under test, adds them to the running menu scene and steps one frame. The test then
 * moves the pager, and AssertRestsOn lets it settle before comparing the chosen index and the
 * place on the screen. Tests of events and culling read the state at once instead, since settling
 * would hide what they look for.
 */
using Causeway.Engine.Maths;
using Causeway.Engine.Objects;
using Causeway.Engine.UI;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Tests.Meta.Pager;

/// <summary>The pager under test is 400 wide in the middle of the screen, so its panels lie 500 apart.</summary>
public sealed class SnapPagerTests : IDisposable
{
    /// <summary>
    /// Half of a screen of 1920 by 1080.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own game, and Dispose ends it.
    /// </summary>
    private readonly TestGame _game = TestGame.InMenu();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// From panel 2, a pull of -100 is a fifth of the way to panel 3: Next goes on, Nearest falls
    /// back. A pull of -400 is four fifths, so Nearest goes on too, while Previous returns to 2. A
    /// pull of 600 passes panel 1, and Previous comes back to it. Below the minimum speed of 5000,
    /// Next acts like Nearest.
    /// </summary>
    [Theory]
    [InlineData(SnapTarget.Next, 0, -100, 3)]
    [InlineData(SnapTarget.Next, 0, 100, 1)]
    [InlineData(SnapTarget.Next, 0, -400, 3)]
    [InlineData(SnapTarget.Next, 5000, -100, 2)]
    [InlineData(SnapTarget.Nearest, 0, -100, 2)]
    [InlineData(SnapTarget.Nearest, 0, -400, 3)]
    [InlineData(SnapTarget.Previous, 0, -400, 2)]
    [InlineData(SnapTarget.Previous, 0, 600, 1)]
    public void A_swipe_ends_with_a_panel_in_the_centre(SnapTarget target, float minimumSpeed, float pull, int expected)
    {
        var pager = Show(
            new SnapPager
            {
                StartingPanel = 2,
                SnapTarget = target,
                MinimumSwipeSpeed = minimumSpeed,
            }
        );

        // The 30 across the axis must have no effect on a pager that scrolls sideways.
        _game.Drag(Centre, Centre + new Vector2(pull, 30));

        AssertRestsOn(expected, pager);
    }

    [Fact]
    public void A_soft_move_chooses_on_arrival_and_a_hard_one_at_once()
    {
        var pager = Show(new SnapPager());
        var heard = new List<string>();
        pager.onPanelSelected += () => heard.Add("selected");
        pager.onPanelChanging += () => heard.Add("changing");
        // The index is read inside the handler, which shows that it is already updated when the
        // event is raised.
        pager.onPanelChoosed += () => heard.Add($"chose {pager.CurrentPanel}");
        pager.onPanelChanged += () => heard.Add("changed");

        pager.GoToPanel(3);
        _game.Run(1);
        // Repeats are dropped, so this asserts the order in which the events first occur, not how
        // often.
        Assert.Equal(["selected", "changing", "chose 3", "changed"], heard.Distinct());

        heard.Clear();
        pager.GoToPanelHard(1);
        pager.GoToPanelHard(1);
        // The second call goes to the panel already chosen and so raises selected alone.
        Assert.Equal(["selected", "chose 1", "changed", "selected"], heard);
        Assert.Equal(Centre, _game.PointOf(pager.Panels[1]));
    }

    /// <summary>
    /// Starting on the last panel, 4, Next stays there or wraps to 0; Previous then leads to 3, or
    /// back round to 4.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 3)]
    [InlineData(true, 0, 4)]
    public void The_buttons_stop_at_the_end_or_go_round_it(bool wraps, int afterNext, int afterPrevious)
    {
        var (previous, next) = (
            new Button().Sized(50, 50).At(Anchor.Left),
            new Button().Sized(50, 50).At(Anchor.Right)
        );
        // The buttons are passed twice: the pager listens to them, and the layer has to show them
        // so that they can be tapped.
        var pager = Show(
            new SnapPager
            {
                StartingPanel = 4,
                InfinitelyScroll = wraps,
                InfiniteScrollingEndSpacing = 0.25f,
                PreviousButton = previous,
                NextButton = next,
            },
            previous,
            next
        );

        _game.Tap(next);
        AssertRestsOn(afterNext, pager);
        _game.Tap(previous);
        AssertRestsOn(afterPrevious, pager);
    }

    [Fact]
    public void The_wheel_turns_a_panel_a_notch_and_adds_up_small_turns()
    {
        var pager = Show(new SnapPager());

        // The turns add up to 3.5 notches. The halves count only once they make a whole one, so
        // the pager stops at panel 3.
        foreach (var notches in new[] { -1, -1, -0.5f, -0.5f, -0.5f })
            _game.Wheel(Centre, notches);
        AssertRestsOn(3, pager);

        // Far more notches than there are panels stop at the first one.
        _game.Wheel(Centre, 20);
        AssertRestsOn(0, pager);
    }

    [Fact]
    public void Free_panels_keep_their_places_and_are_reached_along_both_axes()
    {
        var pager = Show(
            new SnapPager
            {
                MovementType = MovementType.Free,
                SnapTarget = SnapTarget.Nearest,
                UseOcclusionCulling = true,
            }
        );
        pager.Content.Size = new Vector2(2000);
        // The panels stand in rows of three, 300 apart, which puts panel 4 at (300, 300). The drag
        // by 260 on both axes ends closer to it than to any other.
        foreach (var (index, panel) in pager.PanelsRT.Index())
            panel.Position = new Vector2(index % 3, index / 3) * 300;

        _game.Drag(Centre, Centre - new Vector2(260, 260));

        AssertRestsOn(4, pager);
        Assert.All(pager.Panels, panel => Assert.True(panel.Active));
    }

    [Fact]
    public void A_push_glides_on_until_it_is_slow_enough_to_snap()
    {
        var pager = Show(new SnapPager { ThresholdSnappingSpeed = 100, SnapTarget = SnapTarget.Nearest });

        // A glide covers about a third of its first speed.
        pager.AddVelocity(new Vector2(-1500, 0));
        // The pushes add up to 3000, and a third of that is 1000, or two panels. After half a
        // second the glide is still too fast to snap, so the index has not moved yet.
        pager.AddVelocity(new Vector2(-1500, 0));
        _game.Run(0.5f);
        Assert.Equal(0, pager.CurrentPanel);

        _game.Run(1);
        AssertRestsOn(2, pager);
    }

    [Fact]
    public void Margins_shrink_each_panel_and_leave_the_distance_between_them()
    {
        var pager = Show(
            new SnapPager
            {
                LeftMargin = 30,
                RightMargin = 10,
                TopMargin = 5,
                BottomMargin = 45,
            }
        );
        _game.Step();
        var (first, second) = (pager.PanelsRT[0].ScreenBounds, pager.PanelsRT[1].ScreenBounds);

        // The margins leave 400 - 30 - 10 = 360 by 250 - 5 - 45 = 200.
        Assert.InRange(Vector2.Distance(new Vector2(360, 200), first.Size), 0, 0.01f);
        // Half the difference of opposite margins is 10 and 20; scaled by the shrinking to 0.9 and
        // 0.8, this gives 9 to the right and 16 up.
        Assert.InRange(Vector2.Distance(Centre + new Vector2(9, 16), first.Center), 0, 0.01f);
        Assert.Equal(500, second.X - first.X, 0.01f);
    }

    [Fact]
    public void Pagination_follows_the_pager_and_leads_it()
    {
        // One toggle for each of the five panels, since the pager refuses a different number.
        var dots = Kit.Row([.. Enumerable.Range(0, 5).Select(_ => new Toggle().Sized(40, 40))]).At(Anchor.Bottom);
        var pager = Show(new SnapPager { Pagination = dots }, dots);

        _game.Tap(pager.Toggles[3]);

        AssertRestsOn(3, pager);
        Assert.Equal([false, false, false, true, false], pager.Toggles.Select(dot => dot.IsOn));
    }

    [Fact]
    public void Panels_out_of_sight_are_off_and_effects_follow_the_distance()
    {
        // Full at the centre and half at 500, the distance of the neighbouring panel.
        var curve = new Curve((0, 1), (500, 0.5f));
        var pager = Show(
            new SnapPager
            {
                UseOcclusionCulling = true,
                TransitionEffects = [new("localScale.y", 0, 1, 0, 500, curve), new("color.a", 0, 1, 0, 500, curve)],
            }
        );

        pager.GoToPanelHard(3);
        // No frame runs after the jump, so the effects are applied by hand for the new position.
        pager.CallTransitionEffects();

        // Only the chosen panel and its direct neighbours stay on; panel 1 is already 1000 away.
        Assert.Equal([false, false, true, true, true], pager.Panels.Select(panel => panel.Active));
        Assert.Equal((Vector2.One, 1), (pager.PanelsRT[3].Scale, ((Image)pager.Panels[3]).Alpha));
        Assert.Equal((new Vector2(1, 0.5f), 0.5f), (pager.PanelsRT[4].Scale, ((Image)pager.Panels[4]).Alpha));
    }

    [Fact]
    public void Panels_come_and_go_around_the_chosen_one()
    {
        var pager = Show(new SnapPager { StartingPanel = 4 });
        var chosen = pager.Panels[4];

        // The chosen panel moves from 4 to 5 with the new one in front, and back to 4 when panel 2
        // goes. Index 9 is out of range for the five that remain, so it is logged and removes
        // nothing.
        pager.AddToFront(() => new Image());
        pager.Remove(2);
        pager.Remove(9);
        Assert.Same(chosen, pager.Panels[pager.CurrentPanel]);
        Assert.EndsWith("Index must be an integer from 0 to 4.", Assert.Single(_game.TakeErrors()));

        // This takes away the chosen panel itself, so the choice falls to the new last one, 3.
        pager.RemoveFromBack();
        AssertRestsOn(3, pager);

        while (pager.NumberOfPanels > 0)
            pager.RemoveFromFront();
        // A frame without panels must pass, and the first panel added afterwards becomes the
        // chosen one.
        _game.Step();
        pager.AddToBack(() => new Image());
        AssertRestsOn(0, pager);
    }

    [Fact]
    public void A_pager_that_has_arrived_stands_still_however_long_its_frames()
    {
        // Any motion, however small, has the window draw the pager again.
        var pager = Show(new SnapPager());
        pager.GoToPanel(3);
        _game.Run(1.5f);

        var rest = pager.Content.Position;
        for (var frame = 0; frame < 120; frame++)
        {
            // Long and short frames alternate, since a position that depends on the frame time
            // would tremble here. The comparison is exact on purpose.
            _game.App.Frame(frame % 3 == 0 ? 1 / 45f : 1 / 70f);
            Assert.Equal(rest, pager.Content.Position);
        }
        Assert.Equal(Centre, pager.PanelsRT[3].ScreenBounds.Center);
    }

    [Fact]
    public void A_frame_that_takes_no_time_does_no_harm()
    {
        var pager = Show(new SnapPager());
        pager.GoToPanel(2);
        _game.Step();

        // A speed worked out as distance over time would stop being finite here and spoil each
        // later position.
        _game.App.Frame(0);

        Assert.True(float.IsFinite(pager.Velocity.Length()));
        AssertRestsOn(2, pager);
    }

    [Fact]
    public void Content_without_a_length_has_nothing_to_wrap_round()
    {
        // Without layout the panels are not spread out, so the content has no length, and wrapping
        // by a length of zero would turn positions into NaN.
        var pager = Show(new SnapPager { InfinitelyScroll = true, AutomaticallyLayout = false });
        pager.AddVelocity(new Vector2(-800, 0));

        _game.Run(1);

        Assert.All(pager.PanelsRT, panel => Assert.True(float.IsFinite(panel.Position.X)));
        Assert.True(float.IsFinite(pager.Content.Position.X));
    }

    [Fact]
    public void Every_fault_of_its_settings_is_logged_and_it_stays_unset()
    {
        var pager = Show(new SnapPager { SnappingSpeed = -1, Pagination = Kit.Row(new Toggle()) });

        // Collection demands exactly these errors in this order: one for each wrong setting, then
        // the verdict.
        Assert.Collection(
            _game.TakeErrors(),
            error => Assert.Contains("currently 1 Toggles and 5 Panels", error),
            error => Assert.Contains("cannot be negative", error),
            error => Assert.Equal("Invalid configuration.", error)
        );
        Assert.Empty(pager.Panels);
    }

    private SnapPager Show(SnapPager pager, params ReadOnlySpan<Behaviour> controls)
    {
        var content = Kit.Group([.. Enumerable.Range(0, 5).Select(_ => new Image())]);
        var view = new ScrollView(content).Sized(400, 250).With(pager);
        _game.App.Scenes.Active!.Add(Kit.ScreenLayer(CanvasSortOrder.CanvasOrder.Messages, [view, .. controls]));
        // The first frame sets the pager up; before it, panels and positions are not ready to be
        // read.
        _game.Step();
        return pager;
    }

    private void AssertRestsOn(int panel, SnapPager pager)
    {
        // The index can be right while the content still moves, so the pager gets time to settle
        // and the panel's real place is checked too.
        _game.Run(1.5f);
        Assert.Equal(panel, pager.CurrentPanel);
        Assert.InRange(Vector2.Distance(Centre, pager.PanelsRT[panel].ScreenBounds.Center), 0, 0.5f);
    }
}
