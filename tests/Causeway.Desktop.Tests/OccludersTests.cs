/*
 * Checks what Occluders concludes from hand-made quads and batches: Find and then Hide tell
 * whether an opaque quad covers an area, FindShades and then LetThrough how much a translucent one
 * leaves visible. Quads are known by their place in drawing order, which the queries take as their
 * second argument. Most cases share one picture with a single clear texel, so the right edge of a
 * quad's texture area decides whether it counts as opaque.
 */
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Tests;

public sealed class OccludersTests
{
    private static readonly Rect Viewport = new(0, 0, 200, 100);
    private static readonly Texture Atlas = new("atlas", 1, 1);
    /// <summary>
    /// The lookup in the first test gives no texels for this texture, so nothing can show that it
    /// is opaque.
    /// </summary>
    private static readonly Texture Painted = new("painted", 1, 1);

    // A panel 100 px wide, drawn over a part that changed under it.
    private static readonly Rectangle Part = new(40, 30, 40, 20);

    /// <summary>
    /// An 8 by 4 picture, opaque but for one texel in its right half: a panel drawn from its left half hides all, and one
    /// whose filter reaches that texel hides nothing.
    /// </summary>
    private static readonly OpaqueTexels Texels = Picture(8, 4, clear: (6, 1));

    /// <summary>
    /// The part spans 40 to 80 across and the panel 20 to 120, so a clip at 60 leaves half of the
    /// part uncovered. A right edge of 0.74 falls at 5.92 of 8 texels, short of the clear column 6,
    /// but a filter that blends neighbours reads it. The panel is quad 1: a change up to 1 lets it
    /// hide the part, and up to 2 rules it out.
    /// </summary>
    [Theory]
    [InlineData("an opaque panel over the change", 255, 0f, 0.5f, 200, 1, true)]
    [InlineData("a panel that lets a little through", 254, 0f, 0.5f, 200, 1, false)]
    [InlineData("a panel whose filter reaches a clear texel", 255, 0f, 0.74f, 200, 1, false)]
    [InlineData("a panel cut short by its clip", 255, 0f, 0.5f, 60, 1, false)]
    [InlineData("a change drawn over the panel", 255, 0f, 0.5f, 200, 2, false)]
    [InlineData("a panel from a painted texture", 255, 0f, 0.5f, 200, 1, false, true)]
    public void A_part_is_hidden_only_by_an_opaque_quad_drawn_after_all_that_changed_there(
        string what,
        int alpha,
        float left,
        float right,
        int clipWidth,
        int changedUpTo,
        bool isHidden,
        bool isPainted = false
    )
    {
        // Alpha is the top byte, so 255 gives 0xFFFFFFFF and 254 gives 0xFEFFFFFF.
        var color = (uint)alpha << 24 | 0x00FFFFFF;
        var panel = Quad.Of(
            new(20, 10),
            new(120, 10),
            new(120, 80),
            new(20, 80),
            new Rect(left, 0, right - left, 1),
            color
        );
        var quads = new[] { Box(Part, uint.MaxValue), panel };
        // Each batch names its first quad and its count, so the clip of the second applies to the
        // panel alone.
        DrawList.Batch[] batches =
        [
            new(Atlas, Viewport, 0, 1),
            new(isPainted ? Painted : Atlas, new Rect(0, 0, clipWidth, 100), 1, 1),
        ];
        var occluders = new Occluders();

        occluders.Find(quads, batches, [0, 0], texture => texture == Atlas ? [Texels] : []);

        Assert.True(occluders.Hide(Part, changedUpTo) == isHidden, what);
    }

    [Fact]
    public void Turned_or_small_quads_hide_nothing_and_without_a_known_level_every_level_must_be_opaque()
    {
        // This diamond covers the first area asked about and draws from opaque texels only, so it
        // is the turn that keeps it from hiding.
        var turned = Quad.Of(
            new(70, 0),
            new(140, 50),
            new(70, 100),
            new(0, 50),
            new Rect(0, 0, 0.5f, 1),
            uint.MaxValue
        );
        var small = Box(new Rectangle(41, 31, 31, 31), uint.MaxValue);
        var whole = Box(new Rectangle(0, 0, 200, 100), uint.MaxValue);
        var occluders = new Occluders();

        occluders.Find([turned, small], [new(Atlas, Viewport, 0, 2)], [0, 0], _ => [Texels]);
        Assert.False(occluders.Hide(new Rectangle(60, 45, 10, 10), 0));
        Assert.False(occluders.Hide(new Rectangle(45, 35, 10, 10), 0));

        // The full size is wholly opaque and the halving is not. A quad known to take level 0
        // therefore hides the part, while with no level given the clear texel of the halving
        // counts against it.
        OpaqueTexels[] levels = [Picture(8, 4, clear: null), Picture(4, 2, clear: (3, 1))];
        occluders.Find([whole], [new(Atlas, Viewport, 0, 1)], [0], _ => levels);
        Assert.True(occluders.Hide(Part, 0));
        // The same object is used again, so this also shows that Find forgets what the call before
        // it found.
        occluders.Find([whole], [new(Atlas, Viewport, 0, 1)], [], _ => levels);
        Assert.False(occluders.Hide(Part, 0));
    }

    [Fact]
    public void A_clip_that_ends_within_a_pixel_leaves_that_pixel_unhidden_and_unshaded()
    {
        // The scissor rounds the clip's edge at 80.4 to 80, so column 80 is drawn under the panel and the shade.
        var part = Part with
        {
            Width = 41,
        };
        var clip = new Rect(0, 0, 80.4f, 100);
        Quad[] quads = [Box(part, uint.MaxValue), Panel(new Rectangle(0, 0, 200, 100), uint.MaxValue)];
        DrawList.Batch[] batches = [new(Atlas, Viewport, 0, 1), new(Atlas, clip, 1, 1)];
        var occluders = new Occluders();

        occluders.Find(quads, batches, [0, 0], _ => [Texels]);
        // The widened part covers columns 40 to 80 and the clip leaves the last one in doubt. The
        // usual part stops at column 79 and is still hidden.
        Assert.False(occluders.Hide(part, 1));
        Assert.True(occluders.Hide(Part, 1));

        quads[1] = Panel(new Rectangle(0, 0, 200, 100), 0xBF000000);
        occluders.FindShades(quads, batches, isByLevel: true, _ => [Texels]);
        // One column without shade is enough for the whole part to count as unshaded.
        Assert.Equal(1f, occluders.LetThrough(part, 0));
    }

    /// <summary>A glow over the whole viewport, and over it the quads of a case, drawn from the atlas.</summary>
    [Theory]
    [InlineData("nothing over it", "", 1f)]
    [InlineData("a shade that lets through a quarter", "shade", 0.25f)]
    [InlineData("two shades", "shade shade", 0.0625f)]
    [InlineData("a shade whose corners differ", "uneven", 1f)]
    [InlineData("a shade whose filter reaches a clear texel", "leaky", 1f)]
    [InlineData("a shade that covers half of it", "half", 1f)]
    [InlineData("an opaque panel, which hides and does not shade", "opaque", 1f)]
    public void A_shade_of_one_colour_from_opaque_texels_lets_through_what_its_alpha_leaves(
        string what,
        string over,
        float letsThrough
    )
    {
        // The glow is quad 0, and the quads of the case follow in the order of their words.
        List<Quad> quads = [Box(new Rectangle(0, 0, 200, 100), uint.MaxValue)];
        // An alpha of 0xBF is 191, which lets through 64 / 255, about 0.251. Two such shades
        // multiply to about 0.063, and the tolerance below absorbs the difference from the round
        // figures.
        var shade = 0xBF_000000u;
        foreach (var quad in over.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var whole = new Rectangle(0, 0, 200, 100);
            // The uneven shade differs at one corner by a single step of alpha, and the half shade
            // ends at 60, midway across the part. Neither may count, even in proportion.
            quads.Add(
                quad switch
                {
                    "shade" => Panel(whole, shade),
                    "uneven" => Panel(whole, shade) with { C = Panel(whole, 0xBE_000000).C },
                    "leaky" => Panel(whole, shade, right: 0.74f),
                    "half" => Panel(new Rectangle(0, 0, 60, 100), shade),
                    _ => Panel(whole, uint.MaxValue),
                }
            );
        }
        var occluders = new Occluders();

        occluders.FindShades([.. quads], [new(Atlas, Viewport, 0, quads.Count)], isByLevel: true, _ => [Texels]);

        Assert.True(Math.Abs(occluders.LetThrough(Part, after: 0) - letsThrough) < 0.01f, what);
        // Only quads after the given one count, so asking from the last leaves nothing to shade.
        // Hide differs, as it also considers the quad at the number it is given.
        Assert.Equal(1f, occluders.LetThrough(Part, after: quads.Count - 1));
    }

    /// <summary>A quad drawn from the opaque half of the picture, or as far as the given edge.</summary>
    private static Quad Panel(Rectangle area, uint color, float right = 0.5f) =>
        Quad.Of(
            new(area.Left, area.Top),
            new(area.Right, area.Top),
            new(area.Right, area.Bottom),
            new(area.Left, area.Bottom),
            new Rect(0, 0, right, 1),
            color
        );

    /// <summary>
    /// Draws from the whole picture, so with the shared texels it takes in the clear one and does
    /// not pass as opaque.
    /// </summary>
    private static Quad Box(Rectangle area, uint color) =>
        Quad.Of(
            new(area.Left, area.Top),
            new(area.Right, area.Top),
            new(area.Right, area.Bottom),
            new(area.Left, area.Bottom),
            new Rect(0, 0, 1, 1),
            color
        );

    /// <summary>
    /// Fills all four bytes of each texel with 255 and then clears one alpha byte. For (6, 1) in a
    /// picture 8 wide that is byte (8 + 6) * 4 + 3 = 59. A null leaves the pattern unmatched and
    /// the picture opaque.
    /// </summary>
    private static OpaqueTexels Picture(int width, int height, (int X, int Y)? clear)
    {
        var pixels = Enumerable.Repeat((byte)255, width * height * 4).ToArray();
        if (clear is var (x, y))
            pixels[(y * width + x) * 4 + 3] = 0;
        return new OpaqueTexels(width, height, pixels, width * 4);
    }
}
