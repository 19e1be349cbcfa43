/*
 * Gives each character of a line a level, by which the caller puts the line in visual order.
 * Resolve runs three passes over one array of kinds: Classify looks at the characters,
 * JoinNumbersToLatin turns numbers after Left letters into Left, and ResolveNeutrals leaves no
 * Neutral behind. The order matters, since the last pass takes the numbers that remain for part of
 * right-to-left text.
 */
using System.Globalization;

namespace Causeway.Engine.Typography;

/// <summary>
/// As much of the Unicode bidirectional algorithm as plain game texts need, with one deliberate difference: a number
/// keeps its sign and unit, so "+15%" reads the same inside Arabic as anywhere else.
/// </summary>
internal static class Bidi
{
    private const char LeftToRightMark = '\u200E';
    private const char RightToLeftMark = '\u200F';
    private const string NumberPrefixes = "+-−±×$€#~";
    private const string NumberSeparators = ".,:/×-–٫٬";
    private const string NumberSuffixes = "%٪×+°$€";

    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    public static bool IsArabic(char c) =>
        c
            is (>= '\u0600' and <= '\u06FF')
                or (>= '\u0750' and <= '\u077F')
                or (>= '\uFB50' and <= '\uFDFF')
                or (>= '\uFE70' and <= '\uFEFC');

    public static bool HasArabic(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (IsArabic(c))
                return true;
        return false;
    }

    /// <summary>Gives each character its level: odd runs right to left, and higher levels nest in lower ones.</summary>
    public static void Resolve(ReadOnlySpan<char> line, bool isRightToLeft, Span<byte> levels)
    {
        var kinds = line.Length <= 1024 ? stackalloc Kind[line.Length] : new Kind[line.Length];
        var outer = isRightToLeft ? Kind.Right : Kind.Left;
        Classify(line, kinds);
        JoinNumbersToLatin(kinds, outer);
        ResolveNeutrals(kinds, outer);

        // Left is 0 in a left-to-right line but 2 in a right-to-left one, nested inside level 1.
        // What is still a Number also gets 2, so its digits read left to right within Arabic.
        for (var i = 0; i < kinds.Length; i++)
            levels[i] = kinds[i] switch
            {
                Kind.Right => 1,
                Kind.Left when !isRightToLeft => 0,
                _ => 2,
            };
    }

    private static void Classify(ReadOnlySpan<char> line, Span<Kind> kinds)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // Numbers are tested first, because Arabic-Indic digits and the sign ٪ also lie in the
            // ranges of IsArabic.
            if (IsPartOfNumber(line, i))
                kinds[i] = Kind.Number;
            else if (IsArabic(c) || c == RightToLeftMark)
                kinds[i] = Kind.Right;
            else if (char.IsLetter(c) || c == LeftToRightMark)
                kinds[i] = Kind.Left;
            else if (i > 0 && char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark)
                kinds[i] = kinds[i - 1];
            else
                kinds[i] = Kind.Neutral;
        }
    }

    private static bool IsPartOfNumber(ReadOnlySpan<char> line, int i)
    {
        // Looks only one character to each side: in "+15%" the plus leads a digit and the percent
        // sign follows one, while in "5 %" the space leaves the percent sign neutral.
        var followsDigit = i > 0 && char.IsDigit(line[i - 1]);
        var leadsDigit = i + 1 < line.Length && char.IsDigit(line[i + 1]);
        return char.IsDigit(line[i])
            || (leadsDigit && NumberPrefixes.Contains(line[i]))
            || (followsDigit && NumberSuffixes.Contains(line[i]))
            || (followsDigit && leadsDigit && NumberSeparators.Contains(line[i]));
    }

    private static void JoinNumbersToLatin(Span<Kind> kinds, Kind outer)
    {
        // Until a letter appears the line's own direction counts, so a leading number becomes Left
        // in a left-to-right line and stays a Number in a right-to-left one.
        var lastLetter = outer;
        foreach (ref var kind in kinds)
        {
            if (kind is Kind.Left or Kind.Right)
                lastLetter = kind;
            else if (kind == Kind.Number && lastLetter == Kind.Left)
                kind = Kind.Left;
        }
    }

    // Spaces and punctuation go with their neighbours when those agree, and with the line when they do not.
    private static void ResolveNeutrals(Span<Kind> kinds, Kind outer)
    {
        // Each round fills one whole neutral run with Left or Right, so the search moves on and
        // ends.
        for (int start; (start = kinds.IndexOf(Kind.Neutral)) >= 0; )
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var before = start > 0 ? Direction(kinds[start - 1]) : outer;
            var after = end < kinds.Length ? Direction(kinds[end]) : outer;
            kinds[start..end].Fill(before == after ? before : outer);
        }

        // A number still left here follows right-to-left text or opens a right-to-left line, so it
        // counts as Right.
        static Kind Direction(Kind kind) => kind == Kind.Number ? Kind.Right : kind;
    }
}
