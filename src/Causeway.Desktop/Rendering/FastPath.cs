using Causeway.Desktop.Windowing;
using Causeway.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Puts what it can on software GL's fast path, which takes pixels kept blue first, as a window keeps them, and
/// textures sampled at their full size only. Pictures are stored that way, and quads drawn near their full size
/// are sampled without the halvings, which the mip filter would not have chosen for them anyway. A GPU draws the
/// same either way.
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

    /// <summary>
    /// The most texels to a pixel at which a quad is sampled at full size: the mip filter, with the renderer's bias,
    /// takes the full size up to 1.87, and the rest is a margin for how a driver estimates the rate.
    /// </summary>
    public const float MostTexelsPerPixel = 1.74f;

    private readonly delegate* unmanaged<int, int, void> _bindTexture;
    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage2D;
    private readonly delegate* unmanaged<int, int, void> _bindSampler;
    private readonly delegate* unmanaged<int, int*, void> _deleteSamplers;
    private readonly int _fullSize;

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

    /// <summary>Samples the first texture unit at full size, or as its sampler state says again.</summary>
    public void SampleFullSize(bool isFullSize) => _bindSampler(0, isFullSize ? _fullSize : 0);

    /// <summary>Marks each quad of the batches that is drawn near its texture's full size.</summary>
    public static void Mark(ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches, Span<bool> isFullSize)
    {
        foreach (var batch in batches)
        {
            var (width, height) = (batch.Texture.Width, batch.Texture.Height);
            for (var i = batch.First; i < batch.First + batch.Count; i++)
                isFullSize[i] = IsNearFullSize(quads[i], width, height);
        }
    }

    /// <summary>Draws uploaded quads with the texture and state set, in runs of those sampled alike.</summary>
    /// <param name="isFullSize">The marks of the quads drawn.</param>
    /// <param name="start">Where the first of them lies among the quads uploaded.</param>
    public void Draw(GraphicsDevice device, ReadOnlySpan<bool> isFullSize, int start)
    {
        for (var first = 0; first < isFullSize.Length; )
        {
            var end = first + 1;
            while (end < isFullSize.Length && isFullSize[end] == isFullSize[first])
                end++;
            SampleFullSize(isFullSize[first]);
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, (start + first) * 6, (end - first) * 2);
            first = end;
        }
        SampleFullSize(false);
    }

    public void Dispose()
    {
        var sampler = _fullSize;
        _deleteSamplers(1, &sampler);
    }

    /// <summary>
    /// Whether the quad would be sampled at the texture's full size: in each of the two triangles that it is drawn
    /// as, A B C and A C D, the most texels that a step of a pixel across or down crosses is within
    /// <see cref="MostTexelsPerPixel"/>. A slice of a ring filled round has its last corner on its first, and a
    /// quad need not be a parallelogram, so one triangle says nothing of the other.
    /// </summary>
    public static bool IsNearFullSize(in Quad quad, int textureWidth, int textureHeight)
    {
        var size = new Vector2(textureWidth, textureHeight);
        return IsNearFullSize(quad.A, quad.B, quad.C, size) && IsNearFullSize(quad.A, quad.C, quad.D, size);
    }

    private static bool IsNearFullSize(in Vertex first, in Vertex second, in Vertex third, Vector2 textureSize)
    {
        // The corners' places in pixels and texels, from the first along its two edges, fix how a pixel's step maps
        // to texels. A triangle without area draws nothing.
        var (across, down) = (second.Position - first.Position, third.Position - first.Position);
        var (texelsAcross, texelsDown) = ((second.Uv - first.Uv) * textureSize, (third.Uv - first.Uv) * textureSize);
        var determinant = across.X * down.Y - across.Y * down.X;
        if (MathF.Abs(determinant) < 1e-6f)
            return true;

        // The inverse of the pixel edges, times the texel edges: the texels of a step across and down.
        var stepX = (texelsAcross * down.Y - texelsDown * across.Y) / determinant;
        var stepY = (texelsDown * across.X - texelsAcross * down.X) / determinant;
        var most = MostTexelsPerPixel * MostTexelsPerPixel;
        return stepX.LengthSquared() <= most && stepY.LengthSquared() <= most;
    }
}
