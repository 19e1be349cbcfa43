/*
 * Turns each event into one line of JSON and appends it to a file in the data folder, whichever of
 * the two services it was sent to. Both LogEvent methods go through Line, which builds the bytes,
 * and Append, which mends a torn ending, moves a full file aside and writes. An IOException there
 * is logged and not passed on, so that event is lost. The device id lives apart, in its own record
 * file.
 */
using System.Buffers;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Causeway.Engine.Storage;
using Serilog;

namespace Causeway.Platform.Analytics;

/// <summary>Writes both analytics services' events to one local file, a line each. Nothing leaves the machine.</summary>
public sealed class AnalyticsFile(IFolder data, TimeProvider time, ILogger log) : IAnalytics, ISecondaryAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.previous.jsonl";

    /// <summary>In bytes. A file that would grow past it becomes the previous one.</summary>
    public const int MaxSize = 2 * 1024 * 1024;

    /// <summary>
    /// Lets NaN and the infinities through as strings, where the serializer would otherwise throw,
    /// and writes enumeration values by name.
    /// </summary>
    private static readonly JsonSerializerOptions Values = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// False until the first successful append, as an earlier run may have left a torn line, and
    /// again after each failure.
    /// </summary>
    private bool _endsInWholeLine;
    /// <summary>
    /// Keeps a lasting failure to one warning; the next success resets it.
    /// </summary>
    private bool _isFailing;

    private sealed record Installation(string DeviceId);

    public string DeviceId => field ??= LoadDeviceId();

    // A file has no account to sign in to.
    void IAnalytics.Initialize(string apiKey) { }

    void IAnalytics.LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> properties) =>
        Append(Line("primary", name, properties));

    void ISecondaryAnalytics.LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> properties) =>
        Append(Line("secondary", name, properties));

    private ReadOnlySpan<byte> Line(string service, string name, ReadOnlySpan<(string Key, object? Value)> properties)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("time", time.GetUtcNow());
            json.WriteString("service", service);
            json.WriteString("event", name);
            json.WriteStartObject("properties");
            foreach (var (key, value) in properties)
            {
                json.WritePropertyName(key);
                JsonSerializer.Serialize(json, value, Values);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // Must follow the using block: disposing the writer flushes the JSON into the buffer, and
        // the newline has to come after it.
        line.Write("\n"u8);
        return line.WrittenSpan;
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            if (!_endsInWholeLine)
                EndTornLine();
            // The limit counts the new line too: with 2,097,100 bytes in the file, a line of 60
            // would make 2,097,160, over 2,097,152, so the file is moved first and the line starts
            // a new one.
            if (data.Exists(FileName) && data.SizeOf(FileName) + line.Length > MaxSize)
                data.Move(FileName, PreviousFileName);
            data.Append(FileName, line);
            (_endsInWholeLine, _isFailing) = (true, false);
        }
        catch (IOException error)
        {
            if (!_isFailing)
                log.Warning(error, "Could not write {File}", data.Describe(FileName));
            (_endsInWholeLine, _isFailing) = (false, true);
        }
    }

    // A crash or a full disk can leave half a line, which would otherwise spoil the next one too.
    private void EndTornLine()
    {
        // An empty file has no last byte to seek to.
        if (data.SizeOf(FileName) == 0)
            return;
        using (var stream = data.OpenRead(FileName))
        {
            stream.Seek(-1, SeekOrigin.End);
            if (stream.ReadByte() == '\n')
                return;
        }
        data.Append(FileName, "\n"u8);
    }

    private string LoadDeviceId()
    {
        var file = new RecordFile<Installation>(data, "device.json", log);
        // When TryRead returns false the new id isn't written, so the stored file is left alone
        // and the id lasts only as long as this object.
        var canWrite = file.TryRead(out var installation);
        if (installation is null)
        {
            installation = new Installation(RandomNumberGenerator.GetHexString(12));
            if (canWrite)
                file.TryWrite(installation);
        }
        return installation.DeviceId;
    }
}
