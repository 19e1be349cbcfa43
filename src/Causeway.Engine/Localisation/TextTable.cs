using System.Text.Json;
using Causeway.Engine.Storage;

namespace Causeway.Engine.Localisation;

/// <summary>One language's texts, merged from text/CODE.json and any files in text/CODE/.</summary>
internal sealed class TextTable(string code)
{
    public const string English = "en";
    public const string NameKey = "language.name";

    public string Code => code;

    public string MainFile => $"text/{code}.json";

    public Dictionary<string, (string Text, string File)> Entries { get; } = [];

    /// <summary>What was wrong with the files as they were read.</summary>
    public List<TextFault> Faults { get; } = [];

    /// <summary>English first, even when it has no file, then the others by code.</summary>
    public static List<TextTable> LoadAll(IFolder content)
    {
        List<TextTable> tables = [new(English)];
        foreach (var file in content.List("text").Where(file => file.EndsWith(".json", StringComparison.Ordinal)))
        {
            var code = file.Split('/', '.')[1];
            var table = tables.Find(table => table.Code == code);
            if (table is null)
                tables.Add(table = new TextTable(code));
            table.Merge(content, file);
        }
        return tables;
    }

    public string? Find(string key) => Entries.TryGetValue(key, out var entry) ? entry.Text : null;

    private void Merge(IFolder content, string file)
    {
        try
        {
            foreach (var property in JsonElement.Parse(content.ReadText(file)).EnumerateObject())
            {
                var key = property.Name;
                if (property.Value.ValueKind != JsonValueKind.String)
                    Faults.Add(new(TextFaultKind.BadFile, file, key, "is not a text"));
                else if (!Entries.TryAdd(key, (property.Value.GetString()!, file)))
                    Faults.Add(new(TextFaultKind.DuplicateTerm, file, key, $"is already in {Entries[key].File}"));
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            Faults.Add(new(TextFaultKind.BadFile, file, "", $"is not a JSON object of texts: {error.Message}"));
        }
    }
}
