namespace Causeway.Engine.Graphics;

/// <summary>One frame's picture: quads from back to front, to be blended with premultiplied alpha over black.</summary>
public sealed class DrawList(TextureSet textures)
{
    private readonly List<Quad> _quads = new(8192);
    private readonly List<Batch> _batches = new(1024);
    private DrawList? _backdrop;

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>
    /// The battlefield's ground and roads, which move only with the camera, as a picture larger than the viewport that
    /// stays the same while the camera pans by less than its margin. Its quads are in its own pixels; the first
    /// <see cref="BackdropQuads"/> quads of this list are the part of it that the viewport shows.
    /// </summary>
    public DrawList Backdrop => _backdrop ??= new DrawList(textures);

    public int BackdropQuads { get; internal set; }

    /// <summary>The backdrop's size in pixels.</summary>
    public Vector2 BackdropSize { get; internal set; }

    /// <summary>The backdrop's pixel that lies at the viewport's top left corner, in whole pixels.</summary>
    public Vector2 BackdropCorner { get; internal set; }

    /// <summary>The part of the viewport, in pixels, that the next quads are confined to.</summary>
    internal Rect Clip { get; set; }

    internal void Clear()
    {
        _quads.Clear();
        _batches.Clear();
        _backdrop?.Clear();
        BackdropQuads = 0;
    }

    internal void Add(Texture texture, in Quad quad)
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        if (batches.Length > 0 && batches[^1].Texture == texture && batches[^1].Clip == Clip)
        {
            batches[^1].Count++;
        }
        else
        {
            textures.Need(texture);
            _batches.Add(new Batch(texture, Clip, _quads.Count, 1));
        }
        _quads.Add(quad);
    }

    /// <summary>A run of quads that share a texture and a clip.</summary>
    public record struct Batch(Texture Texture, Rect Clip, int First, int Count);
}
