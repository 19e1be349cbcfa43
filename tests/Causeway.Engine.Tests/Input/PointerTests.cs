/*
 * Feeds pointer and key events to a stage and compares what was called with a journal. Listeners
 * on the targets write down each press, release and click in the order in which they come, and
 * Expect compares what was noted since the last Expect, so one test can check several steps in
 * turn.
 */
namespace Causeway.Engine.Tests.Input;

public sealed class PointerTests
{
    private static readonly Vector2 Middle = Screen.Layout.Center;

    private readonly Stage _stage = new();
    private readonly Journal _journal = [];

    /// <summary>
    /// The points lie just inside the top left corner of a 16:9 picture. In 1000 by 1000 it is
    /// 562.5 high with 218.75 spare above, so y = 225 is inside; in 2000 by 540 it is 960 wide with
    /// 520 spare to its left, so x = 525 is inside.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 10, 10)]
    [InlineData(1000, 1000, 5, 225)]
    [InlineData(2000, 540, 525, 5)]
    public void Clicks_shorter_than_a_frame_all_land_at_any_window_size(int width, int height, int x, int y)
    {
        _stage.App.Resize(width, height);
        _stage.Show(Target("corner").Sized(20, 20).At(Anchor.TopLeft));

        // The two places in the middle are shifted by 20 pixels to the left or up, off the
        // picture, so only the first and the last click count. All eight events are posted before
        // the first step, so none may be lost while they wait.
        foreach (var place in new Vector2[] { new(x, y), new(x - 20, y), new(x, y - 20), new(x, y) })
        {
            _stage.App.Input.Post(InputEvent.Down(place));
            _stage.App.Input.Post(InputEvent.Up(place));
        }
        _stage.Step(8);

        _journal.Expect("corner down, corner up, corner click, corner down, corner up, corner click");
    }

    [Fact]
    public void The_release_goes_to_what_took_the_press_and_is_no_click_elsewhere()
    {
        _stage.Show(Target("a"));
        var other = _stage.Show(Target("b").At(Anchor.Left));

        _stage.Press(Middle);
        // The release lies over b, yet a hears of it because a took the press; b notes nothing.
        _stage.Release(other.ScreenBounds.Center);

        _journal.Expect("a down, a up");
    }

    [Fact]
    public void The_highest_canvas_takes_the_pointer_unless_it_lets_it_through()
    {
        var (high, group) = (Target("high"), new CanvasGroup());
        // The higher canvas is added first, so it must win by its SortOrder and not by having come
        // last.
        _stage.Add(new Canvas { SortOrder = 5 }.With(group.With(high)));
        _stage.Add(new Canvas { SortOrder = 1 }.With(Target("low"), new Image("a").Fill()));
        _stage.Step();
        Assert.Same(high, _stage.App.Events.HitTest(Middle));

        group.BlocksPointer = false;
        _stage.Tap(Middle);
        (group.BlocksPointer, group.Alpha) = (true, 0);
        // The group blocks again but is now fully transparent, and what cannot be seen lets the
        // pointer through as well.
        _stage.Tap(Middle);

        _journal.Expect("low down, low up, low click, low down, low up, low click");
    }

    [Fact]
    public void The_field_gets_what_the_interface_leaves_and_the_nearer_of_two_areas_wins()
    {
        var camera = _stage.Add(new Camera());
        _stage.Add(new HitArea(new Vector2(4)).With(new Listener("centre", _journal)));
        // This area lies one unit beside the other, and both take in the middle, so the tap there
        // shows which of them wins.
        _stage.Add(new HitArea(new Vector2(4), 5) { Position = new(1, 0) }.With(new Listener("tall", _journal)));
        var cover = _stage.Show(Target("cover"));

        _stage.Tap(Middle);
        _journal.Expect("cover down, cover up, cover click");
        // Until this is set the cover takes the tap, although hit areas lie beneath it; from here
        // on the same tap reaches the field.
        cover.YieldsToField = true;
        _stage.Tap(Middle);
        _journal.Expect("centre down, centre up, centre click");
        _stage.Tap(camera.PlaneToLayout(Isometry.Up(5)));
        _journal.Expect("tall down, tall up, tall click");
        // Three below the centre there is neither area, and the cover yields without taking the
        // tap itself, so nothing is noted.
        _stage.Tap(camera.PlaneToLayout(Isometry.Up(-3)));
        _journal.Expect("");
    }

    [Fact]
    public void A_press_that_becomes_a_drag_of_the_list_is_no_click_though_a_tremble_is()
    {
        _stage.Show(new ScrollView(new Element().Sized(100, 900).With(Target("row"))).Sized(100, 300));

        _stage.Press(Middle);
        _stage.MoveTo(Middle + new Vector2(0, 5));
        _stage.Release(Middle + new Vector2(0, 5));
        _journal.Expect("row down, row up, row click");

        _stage.Press(Middle);
        // A move of 5 still counted as a click, and one of 40 is a drag. The row gets its release
        // either way, so that it does not stay pressed.
        _stage.MoveTo(Middle + new Vector2(0, 40));
        _stage.Release(Middle + new Vector2(0, 40));
        _journal.Expect("row down, row up");
    }

    [Fact]
    public void What_is_clipped_away_takes_no_press()
    {
        _stage.Show(
            new Element { Clips = true }
                .Sized(20, 20)
                .With(Target("a"))
        );

        // The target is 100 wide and reaches 50 from the middle, but its parent clips at 10. A tap
        // 30 away lies within the target and outside what is shown.
        _stage.Tap(Middle + new Vector2(30));

        _journal.Expect("");
    }

    [Fact]
    public void A_group_of_toggles_keeps_exactly_one_on()
    {
        var group = new ToggleGroup();
        var left = _stage.Show(
            new Toggle { Group = group, IsOn = true }
                .Sized(50, 50)
                .At(Anchor.Left)
        );
        var right = _stage.Show(new Toggle { Group = group }.Sized(50, 50));
        left.ValueChanged += isOn => _journal.Add($"left {isOn}");
        right.ValueChanged += isOn => _journal.Add($"right {isOn}");

        _stage.Tap(right);
        // A second tap on the toggle that is on changes nothing, as the group would be left
        // without one. The tap on the left toggle does nothing either, as it no longer takes part.
        _stage.Tap(right);
        left.IsInteractable = false;
        _stage.Tap(left);

        _journal.Expect("left False, right True");
    }

    [Fact]
    public void An_input_field_takes_keys_from_a_click_until_Enter()
    {
        var field = _stage.Show(new InputField(new Text()) { Accepts = char.IsDigit, MaxLength = 3 }.Sized(200, 50));
        field.Submitted += _journal.Add;

        Type("9");
        _stage.Tap(field);
        // The 9 typed before the click is lost. Of "1x234" the x is refused and the 4 exceeds
        // three characters, which leaves 123; Backspace makes it 12, and Enter submits that and
        // ends the typing, so the last 9 is lost too.
        Type("1x234");
        _stage.Post(InputEvent.Press(Key.Backspace));
        _stage.Post(InputEvent.Press(Key.Enter));
        Type("9");

        _journal.Expect("12");
        Assert.Equal("12", field.Value);
        void Type(string text) => text.ToList().ForEach(character => _stage.Post(InputEvent.Type(character)));
    }

    private Element Target(string name) =>
        new Element { CatchesPointer = true }
            .Sized(100, 100)
            .With(new Listener(name, _journal));

    private sealed class Listener(string name, Journal journal) : Component, IPressHandler
    {
        public void OnPointerDown() => journal.Add($"{name} down");

        public void OnPointerUp() => journal.Add($"{name} up");

        public void OnPointerClick() => journal.Add($"{name} click");
    }
}
