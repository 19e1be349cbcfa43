/*
 * Gathers the faults in the language tables into one list, for a caller to report. Run takes the
 * first table as English and puts every table, English included, through the same steps: faults
 * found while loading, required terms that are absent, then Examine on each entry. Examine
 * compares placeholders with the English text and asks the typesetter whether each character can
 * be drawn.
 */
using System.Text;
using System.Text.RegularExpressions;
using Causeway.Engine.Storage;
using Causeway.Engine.Typography;

namespace Causeway.Engine.Localisation;

/// <summary>Holds every language's texts against the English ones and against the fonts.</summary>
public static partial class TextCheck
{
    /// <summary>The key of every term that has an English text.</summary>
    public static IReadOnlySet<string> EnglishKeys(IFolder content) =>
        TextTable.LoadAll(content)[0].Entries.Keys.ToHashSet();

    /// <param name="usedTerms">Terms that must exist, such as those that content records name.</param>
    public static IReadOnlyList<TextFault> Run(
        IFolder content,
        Typesetter typesetter,
        IEnumerable<Term>? usedTerms = null
    )
    {
        var tables = TextTable.LoadAll(content);
        var english = tables[0];
        // Union drops repeats, so a term that is both used and in English is reported once per
        // table. A used term that English lacks is reported there too.
        var required = (usedTerms ?? [])
            .Where(term => !term.IsEmpty)
            .Select(term => term.Key)
            .Append(TextTable.NameKey)
            .Union(english.Entries.Keys)
            .ToList();

        var faults = new List<TextFault>();
        foreach (var table in tables)
        {
            faults.AddRange(table.Faults);
            // A table that yielded only faults would otherwise add a missing term for every
            // required key.
            if (table.Entries.Count == 0 && table.Faults.Count > 0)
                continue;

            foreach (var key in required.Where(key => table.Find(key) is null))
                faults.Add(new(TextFaultKind.MissingTerm, table.File, key, "is missing"));
            foreach (var (key, text) in table.Entries)
            foreach (var (kind, message) in Examine(text, english.Find(key), typesetter))
                faults.Add(new(kind, table.File, key, message));
        }
        return faults;
    }

    private static IEnumerable<(TextFaultKind, string)> Examine(string text, string? english, Typesetter typesetter)
    {
        if (english is null)
            yield return (TextFaultKind.UnknownTerm, "has no English text");

        // Null means a malformed text. If only the English is malformed, the comparison is
        // skipped, and the fault is reported against the English table alone.
        if (Placeholders(text) is not { } own)
            yield return (TextFaultKind.WrongPlaceholders, "has a brace that is no placeholder");
        else if (english is not null && Placeholders(english) is { } expected && own != expected)
            yield return (
                TextFaultKind.WrongPlaceholders,
                $"has the placeholders [{own}] where English has [{expected}]"
            );

        foreach (var rune in text.EnumerateRunes().Where(rune => !typesetter.CanDraw(rune)).Distinct())
            yield return (TextFaultKind.MissingGlyph, $"no font has '{rune}' (U+{rune.Value:X4})");
    }

    /// <summary>The numbers of a text's placeholders, such as "0, 1"; null when it is no valid format.</summary>
    private static string? Placeholders(string text)
    {
        // Empty, not null: a text without placeholders is valid, yet still differs from an English
        // "0".
        if (text.AsSpan().IndexOfAny('{', '}') < 0)
            return "";
        try
        {
            CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            return null;
        }
        // Dropping escaped braces first keeps them from matching: "{{0}} {1:N0}" yields only 1.
        var numbers = Placeholder().Matches(text.Replace("{{", "")).Select(match => match.Groups[1].Value);
        // Order and repetition do not count: "{1} {0} {1}" gives "0, 1".
        return string.Join(", ", numbers.Distinct().Order(StringComparer.Ordinal));
    }

    [GeneratedRegex(@"\{([0-9]+)")]
    private static partial Regex Placeholder();
}
