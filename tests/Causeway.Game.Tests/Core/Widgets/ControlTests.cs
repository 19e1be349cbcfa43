/*
 * Checks how buttons and toggles answer to presses, taps, drags, being disabled, and the
 * tutorial's lock. Each test shows its controls through Show, records their events in one shared
 * list, sends input through the game, and compares the list, so the order of events is checked as
 * well as their number.
 */
using Causeway.Engine.Objects;
using Causeway.Engine.UI;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Tests.Core.Widgets;

public sealed class ControlTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void A_click_held_at_the_very_edge_counts_although_the_face_has_shrunk_away()
    {
        using var game = TestGame.InMenu();
        var button = Show(game, Kit.IconButton("play"));
        button.Clicked += () => _heard.Add("click");
        // One unit inside the corner on both axes: within the button at full size, but outside the
        // face once it has shrunk to 0.8.
        var edge = button.ScreenBounds.Min + Vector2.One;

        game.Press(edge);
        game.Run(0.3f);
        Assert.Equal(0.8f, button.Face.Scale.X);
        game.Release(edge);
        game.Run(0.3f);

        Assert.Equal(["click"], _heard);
        Assert.Equal(1, button.Face.Scale.X);
    }

    [Fact]
    public void A_closed_button_and_a_disabled_toggle_refuse_out_loud()
    {
        using var game = TestGame.InMenu();
        var button = Show(game, Kit.MainButton("common.ok"), x: -200);
        var toggle = Show(game, Kit.Switch(), x: 200);
        button.Clicked += () => _heard.Add("click");
        button.onDisableClick += () => _heard.Add("button refused");
        toggle.onClickDeselect += () => _heard.Add("toggle refused");
        // Both are switched off only after the handlers are attached; the taps must then raise the
        // refusal events and never "click".
        button.SetActive(false);
        toggle.SetActive(false);

        game.Tap(button);
        game.Tap(toggle);

        Assert.Equal(["button refused", "toggle refused"], _heard);
        Assert.False(toggle.IsOn);
        Assert.Contains("ui/refuse", game.Sounds);
    }

    [Fact]
    public void While_the_tutorial_points_only_its_target_and_exempt_controls_answer()
    {
        using var game = TestGame.InMenu();
        string[] names = ["play", "pause", "menu"];
        var buttons = names.Select((name, i) => Show(game, Kit.IconButton(name), x: i * 200)).ToList();
        buttons.ForEach(button => button.Clicked += () => _heard.Add(button.Name));
        // The exempt button is the third; "pause" is neither exempt nor pointed at, so it alone
        // stays silent.
        buttons[2].IsIgnoreTutorial = true;

        buttons[0].AddComponent(new TutorPointActivator()).Show();
        buttons.ForEach(game.Tap);

        Assert.Equal(["play", "menu"], _heard);
    }

    [Fact]
    public void A_confirm_button_needs_two_taps_with_none_elsewhere_between_but_allows_a_camera_drag()
    {
        using var game = TestGame.InMenu().EnterLevel("level_01");
        var button = Show(game, new ButtonExtension { WithConfirm = true }.Sized(80, 80));
        button.onPreConfirm += () => _heard.Add("asked");
        button.onDeselectPreConfirm += () => _heard.Add("done");
        button.Clicked += () => _heard.Add("click");
        var elsewhere = new Vector2(1200, 1000);

        game.Tap(button);
        game.Tap(elsewhere);
        game.Tap(button);
        game.Drag(elsewhere, elsewhere - new Vector2(200, 0));
        game.Tap(button);

        // The first tap asks, and the tap elsewhere withdraws the question. The third tap asks
        // again, the drag leaves that question standing, and the last tap clicks and then ends it.
        Assert.Equal(["asked", "done", "asked", "click", "done"], _heard);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.2f, false)]
    public void A_press_held_too_long_is_no_click(float seconds, bool isClick)
    {
        using var game = TestGame.InMenu().EnterLevel("level_01");
        // With a limit of one second, a hold of 0.5 is still a click and one of 1.2 is not.
        var button = Show(game, new ButtonExtension { TimeToLongClick = 1 }.Sized(80, 80));
        button.Clicked += () => _heard.Add("click");

        game.Press(game.PointOf(button));
        game.Run(seconds);
        game.Release(game.PointOf(button));

        Assert.Equal(isClick, _heard.Count == 1);
    }

    private static T Show<T>(TestGame game, T control, float x = 0)
        where T : Element
    {
        // The high sort order puts the control above canvases of a lower order, such as those of a
        // level, so that input reaches it. The step after it lets the game process the new canvas
        // before a test asks for positions.
        game.App.Scenes.Active!.Add(new Canvas { SortOrder = 1000 }.With(control.At(Anchor.Center, x)));
        game.Step();
        return control;
    }
}
