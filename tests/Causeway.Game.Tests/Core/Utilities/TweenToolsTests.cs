/*
 * Checks the tween helpers for sliding pages, flashing text and moving anchors. Each test puts an
 * element on a canvas of its own through Show, starts a tween, runs the game for a set time and
 * compares the element with its expected state.
 */
using Causeway.Engine.Graphics;
using Causeway.Engine.UI;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Tests.Core.Utilities;

public sealed class TweenToolsTests
{
    [Fact]
    public void A_slide_takes_over_from_the_one_before_and_an_instant_one_ends_inside_the_call()
    {
        using var game = TestGame.InMenu();
        var page = Show(game, new Element());
        List<string> ended = [];

        page.FullScreenShow(instant: false, onComplete: () => ended.Add("shown"));
        game.Run(0.25f);
        // A quarter of a second in, the slide must be under way but not done, or the hide below
        // would have nothing to interrupt.
        Assert.InRange(page.AnchorMin.X, 0.1f, 0.9f);

        page.FullScreenHide(instant: true, onComplete: () => ended.Add("hidden"));
        Assert.Equal(["hidden"], ended);
        game.Run(1);

        // A second later "shown" is still missing: the interrupted slide neither completes nor
        // calls back. The page rests one full width to the right, from 1 to 2.
        Assert.Equal(["hidden"], ended);
        Assert.Equal((new Vector2(1, 0), new Vector2(2, 1)), (page.AnchorMin, page.AnchorMax));
    }

    [Fact]
    public void A_flashed_text_comes_back_as_it_was()
    {
        using var game = TestGame.InMenu();
        var text = Show(game, new Text { Color = Color.Red });

        var flash = text.FlashText();
        game.Run(0.5f);
        // The scale peaks near 1.1 at half a second; by 1.1 seconds in all, colour and scale are
        // restored.
        Assert.Equal(1.1f, text.Scale.X, 0.01f);
        game.Run(0.6f);

        Assert.Equal((Color.Red, Vector2.One, true), (text.Color, text.Scale, flash.IsNullOrCompleted()));
    }

    [Fact]
    public void Anchors_that_are_not_to_move_at_once_wait_to_be_let_go()
    {
        using var game = TestGame.InMenu();
        var page = Show(game, new Element());
        var before = page.AnchorMax;

        var move = page.DoAnchor(Vector2.Zero, Vector2.One, 0.2f, autoStart: false);
        // A whole second is five times the tween's length, so only the pause can explain unmoved
        // anchors.
        game.Run(1);
        Assert.Equal(before, page.AnchorMax);
        move.SetPaused(false);
        game.Run(0.3f);

        Assert.Equal((Vector2.Zero, Vector2.One), (page.AnchorMin, page.AnchorMax));
    }

    private static T Show<T>(TestGame game, T element)
        where T : Element => game.App.Scenes.Active!.Add(new Canvas()).Add(element);
}
