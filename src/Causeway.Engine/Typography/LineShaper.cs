/*
 * Shapes a line by splitting it into runs of one level and one font, putting the runs in visual
 * order and having HarfBuzz shape each in turn. Short ASCII lines go into a single reused result,
 * others into one cache per direction. That result and the run list are shared between calls, so
 * an instance serves one call at a time.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Causeway.Engine.Typography;

/// <summary>Turns single lines of one weight into glyphs, and remembers them.</summary>
internal sealed class LineShaper(Font main, Font arabic)
{
    /// <summary>
    /// Counted for each direction apart; a full cache is emptied whole.
    /// </summary>
    private const int CacheCapacity = 4096;

    // Counters and timers never repeat. Shaping one takes microseconds, so they stay out of the cache.
    private const int LongestUncachedAscii = 16;

    [ThreadStatic]
    private static HarfBuzzSharp.Buffer? _buffer;

    private readonly Dictionary<string, ShapedLine> _leftToRight = [];
    private readonly Dictionary<string, ShapedLine> _rightToLeft = [];
    private readonly ShapedLine _uncached = new();
    private readonly List<Run> _runs = [];

    private readonly record struct Run(int Start, int Length, byte Level, Font Font);

    public float CapHeight => main.CapHeight;

    public bool Has(Rune rune) => main.Has(rune) || arabic.Has(rune);

    /// <summary>The result holds only until the next call.</summary>
    public ShapedLine Shape(ReadOnlySpan<char> text, bool isRightToLeft)
    {
        if (text.Length <= LongestUncachedAscii && Ascii.IsValid(text))
            return Shape(text, isRightToLeft, _uncached);

        var cache = isRightToLeft ? _rightToLeft : _leftToRight;
        var lookup = cache.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var line))
            return line;
        if (cache.Count >= CacheCapacity)
            cache.Clear();
        return lookup[text] = Shape(text, isRightToLeft, new ShapedLine());
    }

    private ShapedLine Shape(ReadOnlySpan<char> text, bool isRightToLeft, ShapedLine line)
    {
        line.Glyphs.Clear();
        line.Width = 0;
        SplitIntoRuns(text, isRightToLeft);
        // Higher levels go first: runs A1 B2 C2 D1 become A C B D, then D B C A, which turns the
        // line right to left but keeps B before C.
        ReverseRunsFromLevel(2);
        ReverseRunsFromLevel(1);
        foreach (var run in _runs)
            Append(text, run, line);
        return line;
    }

    private void SplitIntoRuns(ReadOnlySpan<char> text, bool isRightToLeft)
    {
        var levels = text.Length <= 1024 ? stackalloc byte[text.Length] : new byte[text.Length];
        Bidi.Resolve(text, isRightToLeft, levels);

        _runs.Clear();
        var font = main;
        for (var i = 0; i < text.Length; i++)
        {
            font = FontFor(text[i], font);
            if (i > 0 && _runs[^1].Level == levels[i] && _runs[^1].Font == font)
                _runs[^1] = _runs[^1] with { Length = _runs[^1].Length + 1 };
            else
                _runs.Add(new Run(i, 1, levels[i], font));
        }
    }

    private Font FontFor(char c, Font previous)
    {
        // Half a surrogate pair has to be caught here, as it cannot be made into a Rune below.
        if (char.IsAscii(c) || char.IsSurrogate(c))
            return main;

        // A joiner has to be shaped with the letters that it joins.
        if (char.GetUnicodeCategory(c) == UnicodeCategory.Format)
            return previous;
        // The main font wins when both have the character, and also when neither does.
        return !main.Has(new Rune(c)) && arabic.Has(new Rune(c)) ? arabic : main;
    }

    private void ReverseRunsFromLevel(int level)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        // Goes one past the last run, so that a stretch reaching the end is reversed too.
        for (int start = 0, end = 0; end <= runs.Length; end++)
        {
            if (end < runs.Length && runs[end].Level >= level)
                continue;
            runs[start..end].Reverse();
            start = end + 1;
        }
    }

    private static void Append(ReadOnlySpan<char> text, Run run, ShapedLine line)
    {
        var buffer = _buffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        // The whole text goes in with the run's range, so letters at its edges are shaped knowing
        // their neighbours.
        buffer.AddUtf16(text, run.Start, run.Length);
        // Has to be set before the guess, which fills in only what is still unset.
        buffer.Direction = run.Level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        run.Font.Shaper.Shape(buffer);

        var glyphs = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var unit = run.Font.EmsPerUnit;
        for (var i = 0; i < glyphs.Length; i++)
        {
            // The offset shifts one glyph, the advance moves the pen. With 1000 units to the em
            // and a scale of 0.9, an advance of 500 adds 0.45.
            var x = line.Width + positions[i].XOffset * unit;
            line.Glyphs.Add(new PlacedGlyph(run.Font, (ushort)glyphs[i].Codepoint, x, positions[i].YOffset * unit));
            line.Width += positions[i].XAdvance * unit;
        }
    }
}
