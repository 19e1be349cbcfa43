using System.Globalization;
using System.Text;
using Causeway.Engine.Storage;

namespace Causeway.Engine.Typography;

/// <summary>Wraps and shapes texts, with no graphics device. Each game has its own; only the fonts are shared.</summary>
public sealed class Typesetter(IFolder content)
{
    // In ems. Arabic reaches further above and below the baseline, so its lines stand further apart.
    private const float LineHeight = 1.2f;
    private const float ArabicLinePitch = 1.5f;
    private const float ArabicScale = 0.9f;

    // A text laid out again at its own width must not wrap over a rounding error.
    private const float WidthTolerance = 0.01f;

    private readonly LineShaper _regular = LoadShaper(content, "Regular");
    private readonly LineShaper _bold = LoadShaper(content, "Bold");

    /// <summary>Lays a text out, breaking at "\n" and, to fit the width, at spaces. A word is never split.</summary>
    /// <param name="maxWidth">Infinity, or 0, for no wrapping.</param>
    /// <param name="isRightToLeft">The language's direction. A text with no Arabic in it runs left to right anyway.</param>
    public void Layout(ReadOnlySpan<char> text, TextStyle style, float maxWidth, bool isRightToLeft, TextBlock into)
    {
        var shaper = style.IsBold ? _bold : _regular;
        var hasArabic = Bidi.HasArabic(text);
        isRightToLeft &= hasArabic;
        var maxEms = maxWidth > 0 ? (maxWidth + WidthTolerance) / style.Size : float.PositiveInfinity;
        var baseline = (LineHeight + shaper.CapHeight) / 2 * style.Size;
        var pitch = (hasArabic ? ArabicLinePitch : LineHeight) * style.Size;

        into.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var rest = text[paragraph].TrimEnd('\r');
            do
            {
                var length = FittingLength(rest, shaper, maxEms, isRightToLeft);
                var top = into.Lines.Length * pitch;
                var line = shaper.Shape(rest[..length], isRightToLeft);
                into.Add(line, style.Size, top + baseline, top + LineHeight * style.Size);
                rest = rest[length..].TrimStart(' ');
            } while (!rest.IsEmpty);
        }
    }

    /// <summary>Whether a character shows as itself in both weights, rather than as an empty box.</summary>
    public bool CanDraw(Rune rune) =>
        rune.Value == '\n'
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.SpaceSeparator
        || (_regular.Has(rune) && _bold.Has(rune));

    private static LineShaper LoadShaper(IFolder content, string weight) =>
        new(Font.Load(content, $"Play-{weight}"), Font.Load(content, $"NotoKufiArabic-{weight}", ArabicScale));

    /// <summary>How much of a text goes on its first line: as many whole words as fit, and at least one.</summary>
    private static int FittingLength(ReadOnlySpan<char> text, LineShaper shaper, float maxEms, bool isRightToLeft)
    {
        if (shaper.Shape(text, isRightToLeft).Width <= maxEms)
            return text.Length;

        var length = 0;
        foreach (var word in text.Split(' '))
        {
            if (text[word].IsEmpty)
                continue;
            if (length > 0 && shaper.Shape(text[..word.End], isRightToLeft).Width > maxEms)
                break;
            length = word.End.Value;
        }
        return length;
    }
}
