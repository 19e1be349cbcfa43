using System.Numerics;
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;

namespace Causeway.Desktop.Tests;

public sealed class FastPathTests
{
    /// <summary>
    /// A 100 by 50 texel sprite of a 1000 by 500 atlas, drawn at a size, turned, and stretched across: only what
    /// the mip filter would sample at full size is sampled so without it, whichever way the corners run.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, false, true)] // as large as it is
    [InlineData(300, 150, 0, false, true)] // enlarged
    [InlineData(66.7f, 33.3f, 0, false, true)] // a menu at two thirds of its size
    [InlineData(60, 30, 0, false, true)] // just within the margin
    [InlineData(55, 27.5f, 0, false, false)] // the mip filter may take the first halving here
    [InlineData(25, 12.5f, 0, false, false)] // a level's map on its card
    [InlineData(66.7f, 33.3f, 45, false, true)] // turned
    [InlineData(55, 27.5f, 30, false, false)] // turned, and too small
    [InlineData(100, 25, 0, false, false)] // squeezed in one direction only
    [InlineData(66.7f, 33.3f, 0, true, true)] // mirrored
    [InlineData(0, 0, 0, false, true)] // nothing to draw
    public void A_quad_is_sampled_at_full_size_only_where_the_mip_filter_would(
        float width,
        float height,
        float degrees,
        bool isMirrored,
        bool isFullSize
    )
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(400, 300);
        var uv = new Rect(0.1f, 0.2f, 0.1f, 0.1f);
        if (isMirrored)
            uv = new Rect(uv.Max.X, uv.Y, -uv.Width, uv.Height);
        var quad = Quad.Of(new Rect(0, 0, width, height), uv, turn, uint.MaxValue);

        Assert.Equal(isFullSize, FastPath.IsNearFullSize(quad, 1000, 500));
    }
}
