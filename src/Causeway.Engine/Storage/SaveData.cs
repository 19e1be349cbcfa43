using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Serilog;

namespace Causeway.Engine.Storage;

/// <summary>The keyed values of one save file: a JSON object with a property per key.</summary>
public sealed class SaveData
{
    private readonly SortedDictionary<string, JsonElement> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedKeys = [];
    private readonly ILogger _log;
    private byte[]? _bytes;

    internal SaveData(ILogger log) => _log = log;

    /// <summary>The whole file: exactly the bytes it was parsed from, until a value changes.</summary>
    internal ReadOnlySpan<byte> Bytes => _bytes ??= Serialize();

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>Reads a fresh copy of a value. One of another type reads as absent, and is logged once.</summary>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!_values.TryGetValue(key, out var json))
            return false;
        if (TryConvert(json, out value))
            return true;
        if (_reportedKeys.Add(key))
            _log.Warning("The saved value of {Key} is no {Type} and is ignored", key, typeof(T).Name);
        return false;
    }

    /// <summary>Reads a fresh copy of a list. A damaged item costs only itself; no list at all reads as empty.</summary>
    public List<T> GetList<T>(string key)
    {
        if (TryGet<List<T>>(key, out var whole))
            return whole;
        if (_values.GetValueOrDefault(key) is not { ValueKind: JsonValueKind.Array } json)
            return [];

        var items = new List<T>();
        foreach (var item in json.EnumerateArray())
        {
            if (TryConvert<T>(item, out var value))
                items.Add(value);
        }
        return items;
    }

    /// <summary>Gives null for bytes that are not a save file.</summary>
    internal static SaveData? Parse(ReadOnlySpan<byte> bytes, ILogger log)
    {
        if (!Utf8.IsValid(bytes))
            return null;
        var json = bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
        try
        {
            var data = new SaveData(log);
            var root = JsonElement.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            foreach (var property in root.EnumerateObject())
                data._values.Add(property.Name, property.Value);

            // A broken escape inside a string only shows when it is written out, and by then it would be too late.
            data.Serialize();
            data._bytes = bytes.ToArray();
            return data;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <returns>Whether anything changed.</returns>
    internal bool Set<T>(string key, T value)
    {
        var json = JsonSerializer.SerializeToElement(value, SaveJson.Options);
        if (_values.TryGetValue(key, out var old) && old.GetRawText() == json.GetRawText())
            return false;
        _values[key] = json;
        _bytes = null;
        return true;
    }

    /// <returns>Whether anything changed.</returns>
    internal bool Remove(string key)
    {
        if (!_values.Remove(key))
            return false;
        _bytes = null;
        return true;
    }

    private static bool TryConvert<T>(JsonElement json, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        try
        {
            return !HasNullItem(json) && (value = json.Deserialize<T>(SaveJson.Options)) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool HasNullItem(JsonElement json) =>
        json.ValueKind switch
        {
            JsonValueKind.Array => json.EnumerateArray()
                .Any(item => item.ValueKind == JsonValueKind.Null || HasNullItem(item)),
            JsonValueKind.Object => json.EnumerateObject().Any(property => HasNullItem(property.Value)),
            _ => false,
        };

    private byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
