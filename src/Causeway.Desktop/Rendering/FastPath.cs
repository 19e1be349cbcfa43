using Causeway.Desktop.Windowing;
using Causeway.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Puts what it can on software GL's fast path, which takes pixels kept blue first, as a window keeps them, and
/// textures without halvings only. Pictures are stored that way, each halving as a texture of its own, and every quad
/// is drawn from the halving that the mip filter would have chosen for it, without the filter. A GPU draws the same
/// either way.
/// </summary>
internal sealed unsafe class FastPath : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int Rgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const int TextureMagFilter = 0x2800;
    private const int TextureMinFilter = 0x2801;
    private const int TextureWrapS = 0x2802;
    private const int TextureWrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    /// <summary>The level of a quad that is not drawn from a picture's halvings, but as its own sampler state says.</summary>
    public const sbyte OwnSampler = -1;

    /// <summary>
    /// The most quads drawn at once: the driver cuts longer lists of corners into pieces of 1,023, and a piece that
    /// does not end on a whole quad is drawn the slow way.
    /// </summary>
    public const int MostQuadsAtOnce = 170;

    private readonly delegate* unmanaged<int, int, void> _bindTexture;
    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage2D;
    private readonly delegate* unmanaged<int, int, void> _bindSampler;
    private readonly delegate* unmanaged<int, int*, void> _deleteSamplers;
    private readonly int _fullSize;
    private int _bound;

    private FastPath()
    {
        _bindTexture = (delegate* unmanaged<int, int, void>)Sdl.GetProcAddress("glBindTexture");
        _getIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GetProcAddress("glGetIntegerv");
        _texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)
            Sdl.GetProcAddress("glTexImage2D");
        _bindSampler = (delegate* unmanaged<int, int, void>)Sdl.GetProcAddress("glBindSampler");
        _deleteSamplers = (delegate* unmanaged<int, int*, void>)Sdl.GetProcAddress("glDeleteSamplers");

        var genSamplers = (delegate* unmanaged<int, int*, void>)Sdl.GetProcAddress("glGenSamplers");
        var parameter = (delegate* unmanaged<int, int, int, void>)Sdl.GetProcAddress("glSamplerParameteri");
        int sampler;
        genSamplers(1, &sampler);
        parameter(sampler, TextureMinFilter, Linear);
        parameter(sampler, TextureMagFilter, Linear);
        parameter(sampler, TextureWrapS, ClampToEdge);
        parameter(sampler, TextureWrapT, ClampToEdge);
        _fullSize = sampler;
    }

    /// <summary>Null where the driver has no sampler objects, or MonoGame hides its textures' names.</summary>
    public static FastPath? Open()
    {
        string[] needed = ["glTexImage2D", "glGenSamplers", "glSamplerParameteri", "glBindSampler", "glDeleteSamplers"];
        if (
            !TextureNames.AreKnown
            || !Sdl.ExtensionSupported("GL_ARB_sampler_objects")
            || needed.Any(name => Sdl.GetProcAddress(name) == 0)
        )
            return null;
        return new FastPath();
    }

    /// <summary>
    /// Stores a level of the texture blue first, from pixels in that order, or with no known pixels if there are
    /// none; what MonoGame uploads later, red first, the driver turns.
    /// </summary>
    public void Store(Texture2D texture, int level, int width, int height, nint bluePixels = 0)
    {
        int bound;
        _getIntegerv(TextureBinding2D, &bound);
        _bindTexture(Texture2D, TextureNames.Of(texture));

        // Given a format without a size, the driver keeps the pixels in the order they come in.
        _texImage2D(Texture2D, level, Rgba, width, height, 0, Bgra, UnsignedByte, (void*)bluePixels);
        _bindTexture(Texture2D, bound);
    }

    /// <summary>Gives each quad of the batches the halving of its texture that the renderer's sampler would take.</summary>
    public static void Mark(ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches, Span<sbyte> levels)
    {
        foreach (var batch in batches)
        {
            var (width, height) = (batch.Texture.Width, batch.Texture.Height);
            for (var i = batch.First; i < batch.First + batch.Count; i++)
                levels[i] = (sbyte)LevelOf(quads[i], width, height);
        }
    }

    /// <summary>
    /// Draws uploaded quads with the state set, each from the texture of its level and without the mip filter, in
    /// runs of one level.
    /// </summary>
    /// <param name="pictures">The texture and its halvings, as many as it has; a quad asking for more takes the last.</param>
    /// <param name="levels">The levels of the quads drawn.</param>
    /// <param name="start">Where the first of them lies among the quads uploaded.</param>
    public void Draw(GraphicsDevice device, ReadOnlySpan<Texture2D> pictures, ReadOnlySpan<sbyte> levels, int start)
    {
        for (int first = 0, end; first < levels.Length; first = end)
        {
            var level = levels[first];
            end = RunEnd(levels, first);
            device.Textures[0] = pictures[Math.Clamp((int)level, 0, pictures.Length - 1)];
            Bind(level == OwnSampler ? 0 : _fullSize);
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, (start + first) * 6, (end - first) * 2);
        }
    }

    /// <summary>Leaves the first texture unit to MonoGame's sampler states again, once the draws are done.</summary>
    public void Finish() => Bind(0);

    // Software GL copies its whole sampling state for every change of sampler, so none is made twice.
    private void Bind(int sampler)
    {
        if (sampler == _bound)
            return;
        _bindSampler(0, sampler);
        _bound = sampler;
    }

    /// <summary>Where the run of quads of one level that begins at the first ends, at most <see cref="MostQuadsAtOnce"/> on.</summary>
    public static int RunEnd(ReadOnlySpan<sbyte> levels, int first)
    {
        var end = first + 1;
        while (end < levels.Length && levels[end] == levels[first] && end - first < MostQuadsAtOnce)
            end++;
        return end;
    }

    public void Dispose()
    {
        var sampler = _fullSize;
        _deleteSamplers(1, &sampler);
    }

    /// <summary>
    /// The level of the mip chain, up to <see cref="MipChain.LastLevel"/>, that the renderer's sampler takes for the
    /// quad on software GL. In each of the two triangles that it is drawn as, A B C and A C D, the rate is the most
    /// texels that a step of a pixel across or down crosses, and the quad's is the larger: a slice of a ring filled
    /// round has its last corner on its first, and a quad need not be a parallelogram, so one triangle says nothing of
    /// the other. The level is then the nearest, as OpenGL rounds it.
    /// </summary>
    /// <remarks>
    /// The logarithm is estimated as software GL does, which the GL rules allow: along a straight line between powers
    /// of two. The exact one would draw from another level than the mip filter did where it changes, up to 2 % of
    /// the size beyond.
    /// </remarks>
    public static int LevelOf(in Quad quad, int textureWidth, int textureHeight)
    {
        var size = new Vector2(textureWidth, textureHeight);
        var rate = MathF.Max(Rate(quad.A, quad.B, quad.C, size), Rate(quad.A, quad.C, quad.D, size));
        if (rate <= 0)
            return 0;

        var power = float.ILogB(rate);
        var lod = power + float.ScaleB(rate, -power) - 1 + DrawListRenderer.Sampler.MipMapLevelOfDetailBias;
        return lod <= 0.5f ? 0 : Math.Min((int)MathF.Ceiling(lod + 0.5f) - 1, MipChain.LastLevel);
    }

    private static float Rate(in Vertex first, in Vertex second, in Vertex third, Vector2 textureSize)
    {
        // The corners' places in pixels and texels, from the first along its two edges, fix how a pixel's step maps
        // to texels. A triangle without area draws nothing.
        var (across, down) = (second.Position - first.Position, third.Position - first.Position);
        var (texelsAcross, texelsDown) = ((second.Uv - first.Uv) * textureSize, (third.Uv - first.Uv) * textureSize);
        var determinant = across.X * down.Y - across.Y * down.X;
        if (MathF.Abs(determinant) < 1e-6f)
            return 0;

        // The inverse of the pixel edges, times the texel edges: the texels of a step across and down.
        var stepX = (texelsAcross * down.Y - texelsDown * across.Y) / determinant;
        var stepY = (texelsDown * across.X - texelsAcross * down.X) / determinant;
        return MathF.Sqrt(MathF.Max(stepX.LengthSquared(), stepY.LengthSquared()));
    }
}
