/*
 * Loads each language's texts from JSON into a dictionary for lookup by key. LoadAll picks the
 * codes out of the file names and has Read fill one table per code. Read turns parse and I/O
 * errors into entries in Faults, so a broken file still yields a table and the other languages
 * load.
 */
using System.Text.Json;
using Causeway.Engine.Storage;

namespace Causeway.Engine.Localisation;

/// <summary>One language's texts, from text/CODE.json.</summary>
internal sealed class TextTable(string code)
{
    public const string English = "en";
    public const string NameKey = "language.name";

    public string Code => code;

    public string File => $"text/{code}.json";

    public Dictionary<string, string> Entries { get; } = [];

    /// <summary>What was wrong with the file as it was read.</summary>
    public List<TextFault> Faults { get; } = [];

    /// <summary>English first, even when it has no file, then the others by code.</summary>
    public static List<TextTable> LoadAll(IFolder content) =>
        [
            .. content
                .List("text")
                .Where(file => file.EndsWith(".json", StringComparison.Ordinal))
                .Select(file => file.Split('/', '.')[1])
                .Prepend(English)
                .Distinct()
                .Select(code => new TextTable(code).Read(content)),
        ];

    /// <summary>
    /// Gives null for a key this language lacks, so the caller decides what to show instead.
    /// </summary>
    public string? Find(string key) => Entries.GetValueOrDefault(key);

    private TextTable Read(IFolder content)
    {
        try
        {
            foreach (var property in JsonElement.Parse(content.ReadText(File)).EnumerateObject())
            {
                // Bad entries are skipped one by one. For a repeated key TryAdd keeps the first
                // text and the second is only reported.
                if (property.Value.ValueKind != JsonValueKind.String)
                    Faults.Add(new(TextFaultKind.BadFile, File, property.Name, "is not a text"));
                else if (!Entries.TryAdd(property.Name, property.Value.GetString()!))
                    Faults.Add(new(TextFaultKind.DuplicateTerm, File, property.Name, "is there twice"));
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            // The fault concerns the whole file, so it names no key.
            Faults.Add(new(TextFaultKind.BadFile, File, "", $"is not a JSON object of texts: {error.Message}"));
        }
        return this;
    }
}
