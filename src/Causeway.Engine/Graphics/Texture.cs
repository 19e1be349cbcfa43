namespace Causeway.Engine.Graphics;

/// <summary>A picture that the host keeps on the GPU: a PNG of the content, or pixels painted while the game runs.</summary>
public sealed class Texture
{
    private int _changedTop = int.MaxValue;
    private int _changedBottom;

    /// <summary>A PNG of the content folder, which the host loads when it is first needed.</summary>
    public Texture(string path) => Name = path;

    /// <summary>A clear picture to paint on.</summary>
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>The content path of a PNG, or a label.</summary>
    public string Name { get; }

    /// <summary>Width of <see cref="Pixels"/>; 0 for a PNG.</summary>
    public int Width { get; }

    /// <summary>Height of <see cref="Pixels"/>; 0 for a PNG.</summary>
    public int Height { get; }

    /// <summary>Premultiplied RGBA rows, top first; null for a PNG.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Notes that the rows from <paramref name="top"/> up to, not including, <paramref name="bottom"/> were painted.</summary>
    public void MarkChanged(int top, int bottom)
    {
        _changedTop = Math.Min(_changedTop, top);
        _changedBottom = Math.Max(_changedBottom, bottom);
    }

    /// <summary>Gives the rows painted since the last call, for the host to upload.</summary>
    public bool TakeChanges(out int top, out int bottom)
    {
        (top, bottom) = (_changedTop, _changedBottom);
        (_changedTop, _changedBottom) = (int.MaxValue, 0);
        return bottom > top;
    }
}
