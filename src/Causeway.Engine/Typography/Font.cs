using System.Collections.Concurrent;
using System.Text;
using Causeway.Engine.Storage;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Causeway.Engine.Typography;

/// <summary>One font file. It is loaded once per process and never changes, so any thread may use it.</summary>
public sealed class Font
{
    private static readonly ConcurrentDictionary<string, Lazy<Font>> Loaded = [];

    private Font(string name, byte[] bytes, float scale)
    {
        Name = name;
        Scale = scale;
        using var data = SKData.CreateCopy(bytes);
        Typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"{name} is not a font.");

        using var blob = Typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, 0);
        Shaper = new HarfBuzzSharp.Font(face);
        EmsPerUnit = scale / face.UnitsPerEm;
        if (Shaper.TryGetNominalGlyph('H', out var capital) && Shaper.TryGetGlyphExtents(capital, out var extents))
            CapHeight = extents.YBearing * EmsPerUnit;
    }

    public string Name { get; }

    /// <summary>How much this font is shrunk or grown to look the same size as the others.</summary>
    internal float Scale { get; }

    internal float EmsPerUnit { get; }

    /// <summary>In ems.</summary>
    internal float CapHeight { get; }

    internal SKTypeface Typeface { get; }

    internal HarfBuzzSharp.Font Shaper { get; }

    public override string ToString() => Name;

    internal static Font Load(IFolder content, string name, float scale = 1)
    {
        var path = $"fonts/{name}.ttf";
        return Loaded.GetOrAdd(content.Describe(path), _ => new(() => new Font(name, content.Read(path), scale))).Value;
    }

    internal bool Has(Rune rune) => Shaper.TryGetNominalGlyph(rune.Value, out _);
}
