using static System.Buffers.Binary.BinaryPrimitives;

namespace Causeway.Engine.Graphics;

/// <summary>A picture that the host keeps on the GPU: a PNG of the content, or pixels painted while the game runs.</summary>
public sealed class Texture
{
    private int _changedTop = int.MaxValue;
    private int _changedBottom;

    private Texture(string path, (int Width, int Height) size) =>
        (Name, Width, Height) = (path, size.Width, size.Height);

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

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied RGBA rows, top first; null for a PNG.</summary>
    public byte[]? Pixels { get; }

    /// <summary>A PNG of the content. Only its two ends are read here: the host loads it when it is first needed.</summary>
    public static Texture OfPng(IFolder content, string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var file = content.OpenRead(path);
        file.ReadExactly(header);
        if (!header[1..4].SequenceEqual("PNG"u8))
            throw new InvalidDataException($"{path} is not a PNG picture.");

        Span<byte> lastChunk = stackalloc byte[8];
        file.Seek(-lastChunk.Length, SeekOrigin.End);
        file.ReadExactly(lastChunk);
        if (!lastChunk.StartsWith("IEND"u8))
            throw new InvalidDataException($"{path} is cut short.");

        return new Texture(path, (ReadInt32BigEndian(header[16..]), ReadInt32BigEndian(header[20..])));
    }

    /// <summary>Rows have been painted that the host has not yet taken.</summary>
    public bool IsChanged => _changedBottom > _changedTop;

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
