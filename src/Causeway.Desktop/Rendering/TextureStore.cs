using Causeway.Engine.Graphics;
using Causeway.Engine.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Texture = Causeway.Engine.Graphics.Texture;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Keeps on the GPU the textures that the engine holds, and no others. Pictures are decoded side by side from the
/// moment they are asked for, and a frame waits only for those that it draws.
/// </summary>
/// <param name="fastPath">
/// Where given, pictures are kept in the order that software GL draws fastest, and their halvings as textures of their
/// own, since it draws fast only from textures without them.
/// </param>
internal sealed class TextureStore(GraphicsDevice device, IFolder content, TextureSet wanted, FastPath? fastPath = null)
    : IDisposable
{
    // Each is in memory twice while it is uploaded, so a scene that asks for forty does not get them all at once.
    private const int MostDecodedAtOnce = 4;

    // Each picture's texture, and on the fast path its halvings after it.
    private readonly Dictionary<Texture, Texture2D[]> _loaded = [];
    private readonly Dictionary<Texture, Task<MipChain>> _decoding = [];

    // For each picture loaded, which texels of each level are opaque.
    private readonly Dictionary<Texture, OpaqueTexels[]> _opacity = [];

    // MonoGame uploads from arrays only; a picture passes through this one a strip at a time.
    private readonly byte[] _strip = new byte[2 * 1024 * 1024];
    private int _version = -1;

    /// <summary>How many are on the GPU.</summary>
    public int Count => _loaded.Count;

    public bool IsLoading => _decoding.Count > 0 || _version != wanted.Version;

    /// <summary>Catches up with the engine; call it before each frame is drawn.</summary>
    public void Refresh()
    {
        if (_version != wanted.Version)
        {
            _version = wanted.Version;
            ReleaseUnwanted();
            StartWanted();
        }

        foreach (var (texture, decoding) in _decoding)
        {
            if (decoding.IsCompleted)
                Finish(texture);
        }
    }

    public Texture2D Get(Texture texture) => Levels(texture)[0];

    /// <summary>
    /// The texture, and on the fast path the halvings of a picture after it, up to <see cref="MipChain.LastLevel"/>
    /// or fewer for a small one; what is painted, and pictures on the other path, have only the one.
    /// </summary>
    public ReadOnlySpan<Texture2D> Levels(Texture texture)
    {
        var loaded = _loaded.GetValueOrDefault(texture) ?? Finish(texture);
        if (texture.Pixels is not null && texture.TakeChanges(out var top, out var bottom))
            UploadRows(texture, loaded[0], top, bottom);
        return loaded;
    }

    /// <summary>
    /// Which texels of each level of a picture's chain are opaque, from the picture itself on; none for a picture not
    /// yet loaded, or painted, since that may change.
    /// </summary>
    public OpaqueTexels[] Opacity(Texture texture) => _opacity.GetValueOrDefault(texture) ?? [];

    public void Dispose()
    {
        foreach (var loaded in _loaded.Values)
            Dispose(loaded);
    }

    private static void Dispose(Texture2D[] levels)
    {
        foreach (var level in levels)
            level.Dispose();
    }

    private static void UploadRows(Texture painted, Texture2D target, int top, int bottom)
    {
        (top, bottom) = (Math.Max(top, 0), Math.Min(bottom, painted.Height));
        var (rows, stride) = (new Rectangle(0, top, painted.Width, bottom - top), painted.Width * 4);
        if (rows.Height > 0)
            target.SetData(0, rows, painted.Pixels, top * stride, rows.Height * stride);
    }

    private void ReleaseUnwanted()
    {
        foreach (var (texture, loaded) in _loaded)
        {
            if (!wanted.Held.Contains(texture) && _loaded.Remove(texture))
            {
                Dispose(loaded);
                _opacity.Remove(texture);
            }
        }
    }

    private void StartWanted()
    {
        foreach (var texture in wanted.Held)
        {
            if (_loaded.ContainsKey(texture) || _decoding.ContainsKey(texture))
                continue;

            if (texture.Pixels is not null)
                LoadPainted(texture);
            else if (_decoding.Count < MostDecodedAtOnce)
                _decoding[texture] = Decode(texture);
        }
    }

    private Task<MipChain> Decode(Texture texture) =>
        Task.Run(() => new MipChain(texture.Name, content.Read(texture.Name), isBlueFirst: fastPath is not null));

    private void LoadPainted(Texture texture)
    {
        texture.TakeChanges(out _, out _);
        var loaded = new Texture2D(device, texture.Width, texture.Height);
        _loaded[texture] = [loaded];
        fastPath?.Store(loaded, 0, texture.Width, texture.Height);
        UploadRows(texture, loaded, 0, texture.Height);
    }

    private Texture2D[] Finish(Texture texture)
    {
        _decoding.Remove(texture, out var decoding);
        using var picture = (decoding ?? Decode(texture)).GetAwaiter().GetResult();
        var loaded = fastPath is null ? [Upload(texture, picture)] : picture.Levels.Select(Store).ToArray();
        _opacity[texture] = picture.Opacity;

        // There is room for the next one now, and the scene that asked for this one may be gone.
        _version = -1;
        return _loaded[texture] = loaded;
    }

    /// <summary>One texture with a chain of halvings, filled as far as the sampler reads it.</summary>
    private Texture2D Upload(Texture texture, MipChain picture)
    {
        var loaded = new Texture2D(device, texture.Width, texture.Height, mipmap: true, SurfaceFormat.Color);
        foreach (var (level, bitmap) in picture.Levels.Index())
        {
            var rowsPerStrip = _strip.Length / bitmap.RowBytes;
            for (var top = 0; top < bitmap.Height; top += rowsPerStrip)
            {
                var rows = new Rectangle(0, top, bitmap.Width, Math.Min(rowsPerStrip, bitmap.Height - top));
                var pixels = bitmap.GetPixelSpan().Slice(top * bitmap.RowBytes, rows.Height * bitmap.RowBytes);
                pixels.CopyTo(_strip);
                loaded.SetData(level, rows, _strip, 0, pixels.Length);
            }
        }
        return loaded;
    }

    /// <summary>A level of the picture as a texture without halvings of its own, kept blue first.</summary>
    private Texture2D Store(SKBitmap level)
    {
        var loaded = new Texture2D(device, level.Width, level.Height, mipmap: false, SurfaceFormat.Color);
        fastPath!.Store(loaded, 0, level.Width, level.Height, level.GetPixels());
        return loaded;
    }
}
