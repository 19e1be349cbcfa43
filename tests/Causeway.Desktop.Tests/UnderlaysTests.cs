/*
 * Checks Underlays, which keeps rectangles of the picture, each with the index of the first quad
 * drawn over it. Follow takes the changes of a frame and moves or drops the kept areas, Under
 * looks for one that covers a rectangle, and WorthKeeping tells up to which quad a new area would
 * pay. What WorthKeeping answers depends on earlier calls of Follow, so the order of calls in a
 * test matters.
 */
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Change = Causeway.Desktop.Rendering.ShownPicture.Change;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Tests;

public sealed class UnderlaysTests
{
    private static readonly Rectangle Ray = new(10, 10, 20, 20);
    private static readonly Rectangle Elsewhere = new(60, 10, 10, 10);

    private readonly Underlays _underlays = new();

    /// <summary>An area under the ray holds what the quads before the sixth draw there.</summary>
    [Theory]
    [InlineData("the ray turns", true, 5, 0, 99, 5)]
    [InlineData("a glow elsewhere fades", false, 2, 0, 99, 5)]
    [InlineData("the panel under the ray changes", true, 2, 0, 99, -1)]
    [InlineData("two quads come elsewhere", false, 1, 2, 99, 7)]
    [InlineData("a quad goes elsewhere", false, 1, -1, 99, 4)]
    [InlineData("quads go from under the ray's first and past it", false, 4, -3, 99, -1)]
    [InlineData("a quad comes just before the ray", true, 5, 1, 99, 5)]
    [InlineData("the list changed past what was followed", false, 2, 0, 3, -1)]
    public void An_area_holds_until_a_change_reaches_under_its_first_quad_and_follows_quads_that_come_and_go(
        string what,
        bool isOverRay,
        int was,
        int shift,
        int knownUpTo,
        int first
    )
    {
        // The area holds quads 0 to 4. Two quads that come at 1 push its first to 5 + 2 = 7, and
        // one that goes makes it 4. One that comes at 5 is drawn over the area, so 5 stands. Three
        // that go from 4 on take quad 5 with them, and a list known only up to 3 says nothing
        // about quad 5, so both drop the area.
        _underlays.Keep(new Underlays.Area(Ray, 5));

        _underlays.Follow([new Change(isOverRay ? Ray : Elsewhere, was, was, shift)], knownUpTo, [Ray]);

        // Where -1 is expected the question is asked with 99, far past the area's 5, so that null
        // comes from Follow having dropped the area and not from the change asked about.
        var under = _underlays.Under(Ray, [new Change(Ray, 0, first < 0 ? 99 : first, 0)]);
        Assert.True(first < 0 ? under is null : under?.First == first, what);
    }

    [Fact]
    public void An_area_is_worth_keeping_for_a_part_that_changes_where_it_did_over_more_than_the_still_part()
    {
        // A backdrop that is kept still, a panel under the ray, and the ray.
        Quad[] quads = [Box(0, 0, 100, 60), Box(5, 5, 30, 30), Box(10, 10, 20, 20)];
        Change[] turning = [new(Ray, 2, 2, 0)];

        _underlays.Follow(turning, knownUpTo: 3, [Ray]);
        Assert.Null(_underlays.WorthKeeping(Ray, turning, quads, still: 1));

        // A glow under the ray that changed in the last frame and rests in this one may change again in the next.
        _underlays.Follow([new(Ray, 1, 1, 0)], knownUpTo: 3, [Ray]);
        // The frame before changed from quad 1 on and this one from quad 2 on, so the panel has
        // not yet rested for two frames running and nothing is worth keeping.
        _underlays.Follow(turning, knownUpTo: 3, [Ray]);
        Assert.Null(_underlays.WorthKeeping(Ray, turning, quads, still: 1));

        _underlays.Follow(turning, knownUpTo: 3, [Ray]);
        // With two quads still, quads 0 and 1 are already covered and an area up to quad 2 would
        // save nothing. With one still, it would save the panel, quad 1.
        Assert.Null(_underlays.WorthKeeping(Ray, turning, quads, still: 2));
        Assert.Equal(2, _underlays.WorthKeeping(Ray, turning, quads, still: 1));

        _underlays.Keep(new Underlays.Area(Ray, 2));
        // The small rectangle lies inside the ray's, which spans 10 to 30. The one asked for last
        // is 40 wide and reaches 52, so the area cannot serve it.
        Assert.Equal(new Underlays.Area(Ray, 2), _underlays.Under(new Rectangle(12, 12, 4, 4), turning));
        Assert.Null(_underlays.WorthKeeping(Ray, turning, quads, still: 1));
        Assert.Null(_underlays.Under(new Rectangle(12, 12, 40, 4), turning));
    }

    [Fact]
    public void A_new_area_takes_the_place_of_those_that_it_overlaps_and_the_oldest_goes_when_there_are_too_many()
    {
        // These lie edge to edge, 10 wide at steps of 10, so they touch without overlapping and
        // all stay.
        for (var i = 0; i < Underlays.MostAreas; i++)
            _underlays.Keep(new Underlays.Area(new Rectangle(i * 10, 0, 10, 10), 1));

        // This spans 5 to 15 and overlaps the areas at 0 and 10: two go and one comes, which
        // leaves one fewer than the most.
        _underlays.Keep(new Underlays.Area(new Rectangle(5, 5, 10, 10), 1));
        Assert.Equal(Underlays.MostAreas - 1, _underlays.Count);

        _underlays.Keep(new Underlays.Area(new Rectangle(0, 50, 10, 10), 1));
        // The area before this one filled the last place, so now the oldest must go. Those at 0
        // and 10 are gone already, which makes it the one at 20, while the one at 30 stays.
        _underlays.Keep(new Underlays.Area(new Rectangle(20, 50, 10, 10), 1));
        Assert.Equal(Underlays.MostAreas, _underlays.Count);
        Assert.Null(_underlays.Under(new Rectangle(20, 0, 10, 10), []));
        Assert.NotNull(_underlays.Under(new Rectangle(30, 0, 10, 10), []));
    }

    private static Quad Box(int x, int y, int width, int height) =>
        Quad.Of(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), default, uint.MaxValue);
}
