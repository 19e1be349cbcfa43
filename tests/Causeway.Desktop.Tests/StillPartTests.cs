/*
 * Checks how many quads at the start of a draw list StillPart counts as at rest. Six quads in two
 * batches, four on Ground and two on Units, go to Watch once per simulated frame, and Count is
 * read afterwards. Each test calls Settle first, because the count is only full after the list has
 * stayed the same for some frames, and then alters either corners or batches.
 */
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;

namespace Causeway.Desktop.Tests;

public sealed class StillPartTests
{
    private static readonly Texture Ground = new("ground", 1, 1);
    private static readonly Texture Units = new("units", 1, 1);
    private static readonly Rect Whole = new(0, 0, 16, 9);

    private readonly StillPart _still = new();
    private readonly Quad[] _quads = [.. Enumerable.Range(0, 6).Select(At)];
    private DrawList.Batch[] _batches = [new(Ground, Whole, 0, 4), new(Units, Whole, 4, 2)];

    [Fact]
    public void It_ends_at_the_first_quad_that_moves_and_grows_back_once_that_rests()
    {
        Settle();
        Assert.Equal(6, _still.Count);

        // Quad 3 alternates between x 100 and 101, so it differs from the frame before on each
        // pass, and the count stays at the three quads before it however long the others rest.
        for (var frame = 0; frame < 3 * StillPart.SettlingFrames; frame++)
        {
            _quads[3] = At(100 + frame % 2);
            _still.Watch(_quads, _batches);
            Assert.Equal(3, _still.Count);
        }

        Settle();
        Assert.Equal(6, _still.Count);
    }

    [Theory]
    [InlineData("texture", 4)]
    [InlineData("clip", 4)]
    [InlineData("earlier boundary", 2)]
    [InlineData("later boundary", 4)]
    [InlineData("gone", 4)]
    public void The_same_corners_drawn_another_way_end_it_at_once(string change, int left)
    {
        Settle();

        // Corners stay equal here, so only the batches can end the still part. "earlier boundary"
        // hands quads 2 and 3 to Units, which leaves two; "later boundary" hands quad 4 to Ground,
        // which leaves the four before it.
        _batches = change switch
        {
            "texture" => [_batches[0], _batches[1] with { Texture = Ground }],
            "clip" => [_batches[0], _batches[1] with { Clip = Whole.Grow(-1) }],
            "earlier boundary" => [new(Ground, Whole, 0, 2), new(Units, Whole, 2, 4)],
            "later boundary" => [new(Ground, Whole, 0, 5), new(Units, Whole, 5, 1)],
            _ => [_batches[0]],
        };
        // The span is cut to what the batches cover, so "gone" passes four quads and not six.
        _still.Watch(_quads.AsSpan(0, _batches.Sum(batch => batch.Count)), _batches);

        Assert.Equal(left, _still.Count);
    }

    private static Quad At(int x) => Quad.Of(new Rect(x, 0, 1, 1), default, Matrix3x2.Identity, uint.MaxValue);

    private void Settle()
    {
        for (var frame = 0; frame < 2 * StillPart.SettlingFrames; frame++)
            _still.Watch(_quads, _batches);
    }
}
