/*
 * Tests when Overlays may go on using what it keeps of the quads that lie over a changing part,
 * and when keeping it is worthwhile. Menu supplies one fixed scene, which the tests vary or query
 * through Keep, Holds, Follow and WorthKeeping. The number passed beside an area is the index of
 * the first quad drawn after the part, so it has to shift with the list. xUnit builds a new
 * instance for each case, so no areas carry over in _overlays.
 */
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Batch = Causeway.Engine.Graphics.DrawList.Batch;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Tests;

public sealed class OverlaysTests
{
    /// <summary>
    /// Must equal the second quad of Menu: the tests treat this rectangle as the part that changes,
    /// and quad 2, the card, as the first one over it.
    /// </summary>
    private static readonly Rectangle Glow = new(10, 10, 60, 60);
    private static readonly Rect Whole = new(0, 0, 200, 100);
    private static readonly Texture Atlas = new("atlas", 4, 4);
    private static readonly Texture Shade = new("shade", 4, 4);

    private readonly Overlays _overlays = new();

    /// <summary>
    /// A backdrop, the glow that changes, a card and a word over it, the shade over everything, and a badge elsewhere;
    /// the area over the glow holds the card, the word and the shade.
    /// </summary>
    private static (Quad[], Batch[]) Menu() =>
        (
            [
                Box(0, 0, 200, 100),
                Box(10, 10, 60, 60),
                Box(5, 5, 80, 40),
                Box(20, 20, 10, 10),
                Box(0, 0, 200, 100),
                Box(150, 10, 20, 20),
            ],
            [new(Atlas, Whole, 0, 4), new(Shade, Whole, 4, 2)]
        );

    /// <summary>
    /// Each name but the first must match a case of the switch in the test word for word. A
    /// misspelt one would leave the list untouched, and a row that expects true would then pass
    /// without testing anything.
    /// </summary>
    public static TheoryData<string, bool> Changes =>
        new()
        {
            { "nothing", true },
            { "the glow fades", true },
            { "the badge elsewhere moves", true },
            { "a quad that does not reach the glow comes before the card", true },
            { "the card over the glow fades", false },
            { "the shade is clipped anew", false },
            { "the word is drawn from another texture", false },
            { "a quad comes over the glow", false },
            { "the word goes", false },
            { "the shade over everything goes", false },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_area_holds_while_the_quads_that_draw_over_the_part_are_drawn_as_they_were(string change, bool holds)
    {
        var (quads, batches) = Menu();
        _overlays.Keep(Glow, 2, quads, batches);

        var from = 2;
        var list = quads.ToList();
        switch (change)
        {
            case "the glow fades":
                list[1] = Box(10, 10, 60, 60, color: 0x80808080);
                break;
            case "the badge elsewhere moves":
                list[5] = Box(151, 10, 20, 20);
                break;
            case "a quad that does not reach the glow comes before the card":
                // The newcomer takes index 2, so the card moves to 3 and from follows it. The
                // first batch grows to five quads, or else the word, now at 4, would fall into the
                // shade's batch.
                list.Insert(2, Box(120, 10, 5, 5));
                (from, batches) = (3, [new(Atlas, Whole, 0, 5), new(Shade, Whole, 5, 2)]);
                break;
            case "the card over the glow fades":
                list[2] = Box(5, 5, 80, 40, color: 0x80808080);
                break;
            case "the shade is clipped anew":
                batches = [batches[0], new(Shade, new Rect(0, 0, 200, 90), 4, 2)];
                break;
            case "the word is drawn from another texture":
                // The quads stay as they were; moving the border between the batches from 4 to 3
                // hands quad 3, the word, to the other texture.
                batches = [new(Atlas, Whole, 0, 3), new(Shade, Whole, 3, 3)];
                break;
            case "a quad comes over the glow":
                // Index 4 places it after the word and before the shade, well inside the glow's 10
                // to 70.
                list.Insert(4, Box(30, 30, 5, 5));
                batches = [new(Atlas, Whole, 0, 5), new(Shade, Whole, 5, 2)];
                break;
            case "the word goes":
                list.RemoveAt(3);
                batches = [new(Atlas, Whole, 0, 3), new(Shade, Whole, 3, 2)];
                break;
            case "the shade over everything goes":
                list.RemoveAt(4);
                batches = [new(Atlas, Whole, 0, 4), new(Shade, Whole, 4, 1)];
                break;
        }

        Assert.Equal(holds, _overlays.Holds(Glow, from, list.ToArray(), batches));
    }

    [Fact]
    public void A_large_part_that_changed_up_to_the_same_quad_before_and_has_quads_over_it_is_worth_an_area()
    {
        var (quads, batches) = Menu();
        var badge = new Rectangle(150, 10, 20, 20);

        _overlays.Follow([Glow, badge], [2, 6]);
        Assert.False(_overlays.WorthKeeping(Glow, 2, quads, batches), "first seen");

        // The same part with the same index has to be followed a second time before it counts as
        // one that keeps changing.
        _overlays.Follow([Glow, badge], [2, 6]);
        Assert.True(_overlays.WorthKeeping(Glow, 2, quads, batches));
        Assert.False(_overlays.WorthKeeping(Glow, 4, quads, batches), "changed up to another quad before");
        // The list has six quads, so index 6 leaves none that could lie over the badge.
        Assert.False(_overlays.WorthKeeping(badge, 6, quads, batches), "nothing over it, and small");

        // The shade alone is not worth a picture of its own.
        _overlays.Follow([Glow], [4]);
        // From index 4 on, the shade covers the glow and the badge at x 150 misses it, which
        // leaves one quad.
        _overlays.Follow([Glow], [4]);
        Assert.False(_overlays.WorthKeeping(Glow, 4, quads, batches), "one quad over it");

        // A part that overlaps another would have its area taken by the other's.
        var beside = new Rectangle(60, 60, 20, 20);
        // The glow ends at 70 and this part starts at 60, so they share a square of 10 by 10.
        _overlays.Follow([Glow, beside], [2, 2]);
        _overlays.Follow([Glow, beside], [2, 2]);
        Assert.False(_overlays.WorthKeeping(Glow, 2, quads, batches), "overlapping");

        // A word that glows adds its light where the picture would be clear, and would stop at white over the glow.
        Quad[] glowing = [.. quads[..3], Box(20, 20, 10, 10, color: 0x00406080), .. quads[4..]];
        _overlays.Follow([Glow], [2]);
        _overlays.Follow([Glow], [2]);
        Assert.False(_overlays.WorthKeeping(Glow, 2, glowing, batches), "a quad adds its light");

        _overlays.Keep(Glow, 2, quads, batches);
        Assert.False(_overlays.WorthKeeping(Glow, 2, quads, batches), "held already");
    }

    [Fact]
    public void A_new_area_takes_the_place_of_those_that_it_overlaps_and_the_oldest_goes_when_there_are_too_many()
    {
        var (quads, batches) = Menu();
        // Areas 10 wide at steps of 10 touch without overlapping, so none of them displaces
        // another.
        for (var i = 0; i < Overlays.MostAreas; i++)
            _overlays.Keep(new Rectangle(i * 10, 0, 10, 10), 0, quads, batches);

        // Spans 5 to 15 and so displaces the areas at 0 and 10: two go and one comes.
        _overlays.Keep(new Rectangle(5, 5, 10, 10), 0, quads, batches);
        Assert.Equal(Overlays.MostAreas - 1, _overlays.Count);
        Assert.False(_overlays.Holds(new Rectangle(0, 0, 10, 10), 0, quads, batches));
        Assert.True(_overlays.Holds(new Rectangle(5, 5, 10, 10), 0, quads, batches));

        // This takes the free place. The next one exceeds the limit and drives out the oldest area
        // left, the one at 20.
        _overlays.Keep(new Rectangle(0, 50, 10, 10), 0, quads, batches);
        _overlays.Keep(new Rectangle(20, 50, 10, 10), 0, quads, batches);
        Assert.Equal(Overlays.MostAreas, _overlays.Count);
        Assert.False(_overlays.Holds(new Rectangle(20, 0, 10, 10), 0, quads, batches));
        Assert.True(_overlays.Holds(new Rectangle(30, 0, 10, 10), 0, quads, batches));
    }

    private static Quad Box(int x, int y, int width, int height, uint color = uint.MaxValue) =>
        Quad.Of(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), default, color);
}
