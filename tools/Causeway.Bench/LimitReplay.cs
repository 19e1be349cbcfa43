using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Bench;

/// <summary>
/// Shows a frame's list the cheapest way that MonoGame allows, as a measure of what the machine can do: the quads at
/// the back that did not change since the first frame drawn once into a picture and then copied, and the rest with one
/// draw for each run of one texture and one clip. Where software GL has a fast path, it takes it as the game does.
/// It runs no game and keeps no books.
/// </summary>
internal sealed class LimitReplay(GraphicsDevice device, TextureStore textures, FastPath? fastPath) : IDisposable
{
    private static readonly int[] TrianglesOfAQuad = [0, 1, 2, 0, 2, 3];

    private readonly VertexDeclaration _format = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)
    );

    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteEffect _effect = new(device);
    private readonly FrameCopier? _copier = FrameCopier.Open();
    private readonly List<Quad> _still = [];
    private Vertex[] _staging = [];
    private sbyte[] _levels = [];
    private int _unchanged = int.MaxValue;
    private RenderTarget2D? _stillPicture;
    private SpriteBatch? _copy;
    private DynamicVertexBuffer? _vertices;
    private IndexBuffer? _indices;

    /// <summary>The quads at the back that have stayed as they were.</summary>
    public int StillQuads => _still.Count;

    /// <summary>Call it for the frames before the first shown, to learn which quads do not change.</summary>
    public void Watch(DrawList list)
    {
        if (_unchanged == int.MaxValue)
        {
            _unchanged = list.Quads.Length;
            _still.Clear();
            _still.AddRange(list.Quads);
        }
        _unchanged = Math.Min(_unchanged, Alike(list));
    }

    /// <summary>Draws the frame's list, and gives how long that took up to the picture being shown.</summary>
    /// <remarks>Outside that time, it first draws the still part anew if the list no longer begins with it.</remarks>
    public TimeSpan Show(DrawList list, Rect viewport)
    {
        var area = new Rectangle((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        KeepStill(list, area);
        var start = Stopwatch.GetTimestamp();
        MarkLevels(list);

        var rest = list.Quads[_still.Count..];
        Upload(rest);
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(area);
        device.Clear(Color.Black);
        if (_still.Count > 0)
        {
            var window = device.PresentationParameters.BackBufferHeight;
            if (_copier is { } copier)
                copier.Copy(_stillPicture!, area, window);
            else
            {
                _copy ??= new SpriteBatch(device);
                _copy.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
                _copy.Draw(_stillPicture, Vector2.Zero, Color.White);
                _copy.End();
            }
        }
        Draw(list, _still.Count, new Vector2(area.X, area.Y));
        device.Present();
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        _stillPicture?.Dispose();
        _copy?.Dispose();
        _vertices?.Dispose();
        _indices?.Dispose();
        _effect.Dispose();
    }

    private int Alike(DrawList list) =>
        MemoryMarshal.AsBytes(list.Quads).CommonPrefixLength(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_still)))
        / Unsafe.SizeOf<Quad>();

    private void KeepStill(DrawList list, Rectangle area)
    {
        var alike = Alike(list);
        if (_stillPicture is not null && alike == _still.Count)
            return;

        // The frames watched set what counts as still; a later one can only shorten it.
        var still = Math.Min(alike, _stillPicture is null ? _unchanged : _still.Count);
        _still.RemoveRange(still, _still.Count - still);
        if (_stillPicture is null)
        {
            _stillPicture = new RenderTarget2D(device, area.Width, area.Height);
            fastPath?.Store(_stillPicture, 0, area.Width, area.Height);
        }
        Upload(list.Quads[..still]);
        device.SetRenderTarget(_stillPicture);
        device.Viewport = new Viewport(_stillPicture.Bounds);
        device.Clear(Color.Black);
        MarkLevels(list);
        Draw(list, 0, Vector2.Zero, to: still);
        device.SetRenderTarget(null);
    }

    private void MarkLevels(DrawList list)
    {
        if (fastPath is null)
            return;
        if (_levels.Length < list.Quads.Length)
            _levels = new sbyte[list.Quads.Length * 2];
        FastPath.Mark(list.Quads, list.Batches, _levels);
    }

    private void Draw(DrawList list, int from, Vector2 origin, int to = int.MaxValue)
    {
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _clipped;
        (device.BlendState, device.SamplerStates[0]) = (BlendState.AlphaBlend, DrawListRenderer.Sampler);
        _effect.CurrentTechnique.Passes[0].Apply();
        foreach (var batch in list.Batches)
        {
            var (first, end) = (Math.Max(batch.First, from), Math.Min(batch.First + batch.Count, to));
            if (end <= first)
                continue;

            var (min, max) = (Vector2.Round(origin + batch.Clip.Min), Vector2.Round(origin + batch.Clip.Max));
            device.ScissorRectangle = new Rectangle((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            if (fastPath is null)
            {
                device.Textures[0] = textures.Get(batch.Texture);
                device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, (first - from) * 6, (end - first) * 2);
            }
            else
                fastPath.Draw(device, textures.Levels(batch.Texture), _levels.AsSpan(first, end - first), first - from);
        }
        fastPath?.Finish();
    }

    private void Upload(ReadOnlySpan<Quad> quads)
    {
        if (quads.IsEmpty)
            return;

        if (_vertices is null || _vertices.VertexCount < quads.Length * 4)
        {
            var room = Math.Max(2048, quads.Length * 2);
            var indices = new int[room * 6];
            for (var i = 0; i < indices.Length; i++)
                indices[i] = i / 6 * 4 + TrianglesOfAQuad[i % 6];
            _vertices?.Dispose();
            _indices?.Dispose();
            _vertices = new DynamicVertexBuffer(device, _format, room * 4, BufferUsage.WriteOnly);
            _indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
            _indices.SetData(indices);
        }
        var vertices = MemoryMarshal.Cast<Quad, Vertex>(quads);
        if (_staging.Length < vertices.Length)
            _staging = new Vertex[_vertices.VertexCount];
        vertices.CopyTo(_staging);
        _vertices.SetData(_staging, 0, vertices.Length, SetDataOptions.Discard);
        device.SetVertexBuffer(_vertices);
        device.Indices = _indices;
    }
}
