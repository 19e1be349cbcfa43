namespace Causeway.Engine.Graphics;

/// <summary>One frame's picture: quads from back to front, to be blended with premultiplied alpha over black.</summary>
public sealed class DrawList(TextureSet textures)
{
    private readonly List<Quad> _quads = new(8192);
    private readonly List<Batch> _batches = new(1024);

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The part of the viewport, in pixels, that the next quads are confined to.</summary>
    internal Rect Clip { get; set; }

    internal void Clear()
    {
        _quads.Clear();
        _batches.Clear();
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
