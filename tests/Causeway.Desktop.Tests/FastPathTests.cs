using System.Numerics;
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;

namespace Causeway.Desktop.Tests;

public sealed class FastPathTests
{
    /// <summary>
    /// A 100 by 50 texel sprite of a 1000 by 500 atlas, drawn at a size, turned, and stretched across: each is given
    /// the halving that the mip filter, with its bias, takes on software GL, on both sides of where it changes.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, false, 0)] // as large as it is
    [InlineData(300, 150, 0, false, 0)] // enlarged
    [InlineData(66.7f, 33.3f, 0, false, 0)] // a menu at two thirds of its size
    [InlineData(53, 26.5f, 0, false, 0)] // 1.89 texels to a pixel: the full size still
    [InlineData(52, 26, 0, false, 1)] // 1.92: the first halving
    [InlineData(50, 25, 0, false, 1)] // the interface in a large window
    [InlineData(26.5f, 13.25f, 0, false, 1)] // 3.77: stars on a level's card in a large window
    [InlineData(26, 13, 0, false, 2)] // 3.85: the second halving
    [InlineData(10, 5, 0, false, 2)] // no further than the last halving kept
    [InlineData(66.7f, 33.3f, 45, false, 0)] // turned
    [InlineData(50, 25, 30, false, 1)] // turned, and small
    [InlineData(60, 30, 45, false, 0)] // turned, and just large enough
    [InlineData(100, 25, 0, false, 1)] // squeezed in one direction only
    [InlineData(100, 5, 0, false, 2)] // a tall strip drawn short
    [InlineData(66.7f, 33.3f, 0, true, 0)] // mirrored
    [InlineData(25, 12.5f, 0, true, 2)] // mirrored and small
    [InlineData(0, 0, 0, false, 0)] // nothing to draw
    public void A_quad_takes_the_halving_that_the_mip_filter_would(
        float width,
        float height,
        float degrees,
        bool isMirrored,
        int level
    )
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(400, 300);
        var uv = new Rect(0.1f, 0.2f, 0.1f, 0.1f);
        if (isMirrored)
            uv = new Rect(uv.Max.X, uv.Y, -uv.Width, uv.Height);
        var quad = Quad.Of(new Rect(0, 0, width, height), uv, turn, uint.MaxValue);

        Assert.Equal(level, FastPath.LevelOf(quad, 1000, 500));
    }

    /// <summary>
    /// The two triangles of a quad are sampled each at its own rate, and the quad takes the smaller halving that the
    /// two ask for: a slice
    /// of a ring filled round, whose last corner is its first, and a quad with its far corner pulled in, on a 100
    /// texel square.
    /// </summary>
    [Theory]
    [InlineData("slice", 1, 0)]
    [InlineData("slice", 0.33f, 1)] // a ring drawn at a third of its size
    [InlineData("pulled in", 1, 2)] // a fifth as tall at its far corner
    [InlineData("pulled in", 3, 0)]
    public void The_smaller_triangle_of_a_quad_sets_its_level(string shape, float scale, int level)
    {
        Vertex At(float x, float y, float u, float v) => new(new Vector2(x, y) * scale, uint.MaxValue, new(u, v));
        var center = At(50, 50, 0.5f, 0.5f);
        var quad = shape switch
        {
            "slice" => new Quad(center, At(50, 0, 0.5f, 0), At(100, 0, 1, 0), center),
            _ => new Quad(At(0, 0, 0, 0), At(100, 0, 1, 0), At(100, 20, 1, 1), At(0, 100, 0, 1)),
        };

        Assert.Equal(level, FastPath.LevelOf(quad, 100, 100));
    }

    /// <summary>
    /// Quads are drawn in runs of one level, none longer than the driver draws whole: 400 of one level, then one of
    /// another, then two of the first.
    /// </summary>
    [Fact]
    public void Runs_keep_to_one_level_and_to_the_most_drawn_at_once()
    {
        sbyte[] levels = [.. Enumerable.Repeat<sbyte>(1, 400), 0, 1, 1];
        var ends = new List<int>();
        for (var first = 0; first < levels.Length; first = ends[^1])
            ends.Add(FastPath.RunEnd(levels, first));

        Assert.Equal([170, 340, 400, 401, 403], ends);
    }
}
