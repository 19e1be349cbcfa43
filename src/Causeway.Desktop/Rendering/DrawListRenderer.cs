using System.Runtime.InteropServices;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Size = System.Drawing.Size;

namespace Causeway.Desktop.Rendering;

/// <summary>Draws the engine's list with one upload of vertices and one call for each batch.</summary>
internal sealed class DrawListRenderer(GraphicsDevice device, TextureStore textures) : IDisposable
{
    private const int FewestQuads = 2048;

    private static readonly int[] TrianglesOfAQuad = [0, 1, 2, 0, 2, 3];

    private readonly VertexDeclaration _vertexFormat = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)
    );

    // Blending two mip levels blurs, and doubles the cost without a GPU. The bias takes the sharper of the two
    // until it is all but twice too fine, which is as much as a linear filter averages without shimmering.
    public static readonly SamplerState Sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        MipMapLevelOfDetailBias = -0.4f,
        MaxMipLevel = MipChain.LastLevel,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
    };

    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteEffect _effect = new(device);
    private Vertex[] _vertices = [];
    private DynamicVertexBuffer? _vertexBuffer;
    private IndexBuffer? _indexBuffer;

    /// <param name="viewport">The picture's place in the window; the rest is black.</param>
    public void Draw(DrawList list, Size window, Rect viewport)
    {
        textures.Refresh();

        // MonoGame measures from the bottom of what it believes the window to be, and learns of a new size late.
        var surface = device.PresentationParameters;
        (surface.BackBufferWidth, surface.BackBufferHeight) = (window.Width, window.Height);
        device.Viewport = new Viewport(0, 0, window.Width, window.Height);
        device.Clear(ClearOptions.Target, Microsoft.Xna.Framework.Color.Black, 0, 0);
        if (list.Quads.IsEmpty)
            return;

        Upload(list.Quads);
        device.Viewport = new Viewport(ToPixels(viewport.Min, viewport.Max));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _clipped;
        device.SamplerStates[0] = Sampler;
        _effect.CurrentTechnique.Passes[0].Apply();

        foreach (var batch in list.Batches)
        {
            var clip = ToPixels(viewport.Min + batch.Clip.Min, viewport.Min + batch.Clip.Max);
            if (clip.Width <= 0 || clip.Height <= 0)
                continue;

            device.ScissorRectangle = clip;
            device.Textures[0] = textures.Get(batch.Texture);
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.First * 6, batch.Count * 2);
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
        _effect.Dispose();
    }

    private static Rectangle ToPixels(Vector2 min, Vector2 max)
    {
        var (corner, size) = (Vector2.Round(min), Vector2.Round(max) - Vector2.Round(min));
        return new Rectangle((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }

    private void Upload(ReadOnlySpan<Quad> quads)
    {
        var corners = MemoryMarshal.Cast<Quad, Vertex>(quads);
        if (corners.Length > _vertices.Length)
            MakeRoomFor(Math.Max(FewestQuads, quads.Length * 2));

        corners.CopyTo(_vertices);
        _vertexBuffer!.SetData(_vertices, 0, corners.Length, SetDataOptions.Discard);
        device.SetVertexBuffer(_vertexBuffer);
        device.Indices = _indexBuffer;
    }

    private void MakeRoomFor(int quads)
    {
        var indices = new int[quads * 6];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + TrianglesOfAQuad[i % 6];

        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
        _vertices = new Vertex[quads * 4];
        _vertexBuffer = new DynamicVertexBuffer(device, _vertexFormat, _vertices.Length, BufferUsage.WriteOnly);
        _indexBuffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        _indexBuffer.SetData(indices);
    }
}
