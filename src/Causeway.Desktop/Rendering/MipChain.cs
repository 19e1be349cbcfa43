using SkiaSharp;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// A picture and its first halvings, premultiplied. They are outside the managed heap, so that their tens
/// of megabytes are given back as soon as the GPU has them.
/// </summary>
internal sealed class MipChain : IDisposable
{
    /// <summary>Beyond this the atlases' padding is used up, and neighbouring sprites would bleed into each other.</summary>
    public const int LastLevel = 2;

    private readonly List<SKBitmap> _levels = [];
    private readonly SKColorType _order;

    /// <param name="isBlueFirst">Keeps the pixels blue first, as a window does, instead of red first.</param>
    /// <exception cref="InvalidDataException">The picture is damaged.</exception>
    public MipChain(string name, byte[] png, bool isBlueFirst = false)
    {
        _order = isBlueFirst ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
        var level = Decode(png) ?? throw new InvalidDataException($"{name} is not a whole picture.");
        _levels.Add(level);

        // Half way between four pixels, a linear filter gives their mean.
        while (_levels.Count <= LastLevel && (level.Width > 1 || level.Height > 1))
        {
            var half = Format(Math.Max(level.Width / 2, 1), Math.Max(level.Height / 2, 1));
            _levels.Add(level = level.Resize(half, new SKSamplingOptions(SKFilterMode.Linear)));
        }
        Opacity = [.. _levels.Select(OpaqueTexels.Of)];
    }

    public IReadOnlyList<SKBitmap> Levels => _levels;

    /// <summary>Which texels of each level are opaque; these outlast the pixels.</summary>
    public OpaqueTexels[] Opacity { get; }

    public void Dispose() => _levels.ForEach(level => level.Dispose());

    private SKBitmap? Decode(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec is null)
            return null;

        var picture = new SKBitmap(Format(codec.Info.Width, codec.Info.Height));
        return codec.GetPixels(picture.Info, picture.GetPixels()) == SKCodecResult.Success ? picture : null;
    }

    private SKImageInfo Format(int width, int height) => new(width, height, _order, SKAlphaType.Premul);
}
