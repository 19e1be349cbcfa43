using System.Runtime.InteropServices;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Size = System.Drawing.Size;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Draws the engine's list with one upload of vertices and one call for each batch. Without a GPU a frame costs what
/// it fills, and two thirds of that is ground and roads, so the <see cref="StillPart"/> is drawn once and then copied.
/// </summary>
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
    private readonly StillPart _still = new();
    private RenderTarget2D? _kept;
    private int _keptQuads;
    private Vertex[] _vertices = [];
    private DynamicVertexBuffer? _vertexBuffer;
    private IndexBuffer? _indexBuffer;

    /// <param name="viewport">The picture's place in the window; the rest is black.</param>
    public void Draw(DrawList list, Size window, Rect viewport)
    {
        textures.Refresh();
        _still.Watch(list.Quads, list.Batches);
        var area = ToPixels(viewport.Min, viewport.Max);
        Upload(list.Quads, viewport.Size);
        KeepStillPart(list, area);

        // MonoGame measures from the bottom of what it believes the window to be, and learns of a new size late.
        var surface = device.PresentationParameters;
        (surface.BackBufferWidth, surface.BackBufferHeight) = (window.Width, window.Height);
        device.Viewport = new Viewport(0, 0, window.Width, window.Height);
        Begin(area);
        if (_keptQuads > 0)
        {
            (device.BlendState, device.SamplerStates[0]) = (BlendState.Opaque, SamplerState.PointClamp);
            Draw(_kept!, area, first: list.Quads.Length, count: 1);
        }
        Draw(list, _keptQuads, list.Quads.Length, viewport.Min);
    }

    public void Dispose()
    {
        textures.Dispose();
        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
        _kept?.Dispose();
        _effect.Dispose();
    }

    private static Rectangle ToPixels(Vector2 min, Vector2 max)
    {
        var (corner, size) = (Vector2.Round(min), Vector2.Round(max) - Vector2.Round(min));
        return new Rectangle((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>Draws the still part anew into its own picture, if it is no longer what that shows.</summary>
    private void KeepStillPart(DrawList list, Rectangle area)
    {
        if (_kept?.Bounds.Size != area.Size)
        {
            _kept?.Dispose();
            (_kept, _keptQuads) = (new RenderTarget2D(device, area.Width, area.Height), 0);
        }

        (var before, _keptQuads) = (_keptQuads, _still.Count);
        if (_keptQuads == before || _keptQuads == 0)
            return;

        device.SetRenderTarget(_kept);
        Begin(_kept.Bounds);
        Draw(list, 0, _keptQuads, Vector2.Zero);
        device.SetRenderTarget(null);
    }

    private void Begin(Rectangle area)
    {
        device.Clear(ClearOptions.Target, Microsoft.Xna.Framework.Color.Black, 0, 0);
        device.Viewport = new Viewport(area);
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _clipped;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>Draws the quads from one index up to, not including, another.</summary>
    private void Draw(DrawList list, int from, int to, Vector2 origin)
    {
        (device.BlendState, device.SamplerStates[0]) = (BlendState.AlphaBlend, Sampler);
        foreach (var batch in list.Batches)
        {
            var (first, end) = (Math.Max(batch.First, from), Math.Min(batch.First + batch.Count, to));
            var clip = ToPixels(origin + batch.Clip.Min, origin + batch.Clip.Max);
            if (end > first && clip is { Width: > 0, Height: > 0 })
                Draw(textures.Get(batch.Texture), clip, first, end - first);
        }
    }

    private void Draw(Texture2D texture, Rectangle clip, int first, int count)
    {
        device.ScissorRectangle = clip;
        device.Textures[0] = texture;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, first * 6, count * 2);
    }

    /// <summary>Uploads the quads and after them one more, which covers the picture.</summary>
    private void Upload(ReadOnlySpan<Quad> quads, Vector2 size)
    {
        var count = quads.Length + 1;
        if (count * 4 > _vertices.Length)
            MakeRoomFor(Math.Max(FewestQuads, count * 2));

        var room = MemoryMarshal.Cast<Vertex, Quad>(_vertices.AsSpan());
        quads.CopyTo(room);
        room[quads.Length] = Quad.Of(
            default,
            size with
            {
                Y = 0,
            },
            size,
            size with
            {
                X = 0,
            },
            new(0, 0, 1, 1),
            uint.MaxValue
        );
        _vertexBuffer!.SetData(_vertices, 0, count * 4, SetDataOptions.Discard);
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
