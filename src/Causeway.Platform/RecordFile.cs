using System.Text.Json;
using Causeway.Engine.Storage;
using Serilog;

namespace Causeway.Platform;

/// <summary>A provider's small JSON file. Trouble with it is logged, and never reaches the game as an exception.</summary>
/// <param name="isSound">Checks what the types cannot, such as that a list has no nulls in it.</param>
internal sealed class RecordFile<T>(IFolder folder, string path, ILogger log, Func<T, bool>? isSound = null)
    where T : class
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Gives null for a file that is absent, or that was damaged and has now been set aside.</summary>
    /// <returns>False when the file is out of reach, and so may hold something that must not be overwritten.</returns>
    public bool TryRead(out T? record)
    {
        record = null;
        try
        {
            if (folder.Exists(path) && (record = Parse(folder.ReadText(path))) is null)
                log.Warning(
                    "{File} is damaged and was set aside as {Name}",
                    folder.Describe(path),
                    folder.SetAside(path)
                );
            return true;
        }
        catch (IOException error)
        {
            log.Warning(error, "Could not read {File}", folder.Describe(path));
            return false;
        }
    }

    public bool TryWrite(T record)
    {
        try
        {
            folder.Write(path, JsonSerializer.SerializeToUtf8Bytes(record, Options));
            return true;
        }
        catch (IOException error)
        {
            log.Warning(error, "Could not write {File}", folder.Describe(path));
            return false;
        }
    }

    private T? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) is { } record && isSound?.Invoke(record) != false
                ? record
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
