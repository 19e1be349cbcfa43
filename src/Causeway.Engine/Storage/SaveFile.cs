using System.Diagnostics.CodeAnalysis;
using Serilog;

namespace Causeway.Engine.Storage;

/// <summary>
/// The player's keyed values. Changes are visible at once and reach the storage together at the next
/// <see cref="Flush"/>, so that a crash never leaves half of a purchase behind.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "save.json";
    public const string PreviousFileName = "save.previous.json";

    /// <summary>How long a write that was refused waits to be tried again, while nothing more has changed.</summary>
    public const float RetrySeconds = 0.25f;

    private readonly IFolder _folder;
    private readonly ILogger _log;
    private SaveData _data;
    private bool _isChanged;
    private bool _isChangedSinceTry;
    private float _sinceTry;

    /// <exception cref="IOException">
    /// The file is there but cannot be read, or is damaged and cannot be set aside. Playing on would overwrite it.
    /// </exception>
    public SaveFile(IFolder folder, ILogger log)
    {
        _folder = folder;
        _log = log;
        var data = Load(FileName);
        if (data is null && (data = Load(PreviousFileName)) is not null)
        {
            _log.Warning("Continuing from the previous save file");
            _isChanged = true;
        }
        _data = data ?? new SaveData(log);
    }

    /// <summary>Why the changes could not be written when last tried; null once everything is stored.</summary>
    public WriteFailure? Failure { get; private set; }

    /// <summary>The folder that the file is kept in, in words fit for a message.</summary>
    public string Folder => _folder.Describe("");

    public bool Contains(string key) => _data.Contains(key);

    /// <inheritdoc cref="SaveData.TryGet"/>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value) => _data.TryGet(key, out value);

    /// <inheritdoc cref="SaveData.GetList"/>
    public List<T> GetList<T>(string key) => _data.GetList<T>(key);

    /// <summary>Stores a copy of the value as it is now.</summary>
    public void Set<T>(string key, T value) => Note(_data.Set(key, value));

    public void Remove(string key) => Note(_data.Remove(key));

    /// <summary>Writes the file if anything changed. A failure is logged once and tried again on every call.</summary>
    public void Flush()
    {
        if (!_isChanged)
            return;
        (_isChangedSinceTry, _sinceTry) = (false, 0);
        try
        {
            _folder.Write(FileName, _data.Bytes, keepOldAs: PreviousFileName);
            if (Failure is not null)
                _log.Information("Saving works again");
            (_isChanged, Failure) = (false, null);
        }
        catch (IOException error)
        {
            if (Failure is null)
                _log.Error(error, "Could not write {File}; will keep trying", _folder.Describe(FileName));
            Failure = (error as WriteFailedException)?.Failure ?? WriteFailure.Refused;
        }
    }

    /// <summary>
    /// As <see cref="Flush()"/>, once a frame. While the storage refuses, the same changes are tried again only every
    /// <see cref="RetrySeconds"/>, as each try costs a whole write; a new change is tried at once.
    /// </summary>
    /// <param name="elapsed">Real seconds since the last call.</param>
    public void Flush(float elapsed)
    {
        if (Failure is null || _isChangedSinceTry || (_sinceTry += elapsed) >= RetrySeconds)
            Flush();
    }

    /// <summary>The whole file, with the changes not yet flushed.</summary>
    public byte[] GetRawBytes() => _data.Bytes.ToArray();

    /// <summary>Takes another save file in place of this one, byte for byte. Anything else is refused.</summary>
    public bool TryReplace(ReadOnlySpan<byte> bytes)
    {
        if (!TryRead(bytes, out var data))
            return false;
        _data = data;
        Note(true);
        return true;
    }

    /// <summary>Opens the bytes of another save file for reading. Anything else is refused.</summary>
    public bool TryRead(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out SaveData? data)
    {
        data = SaveData.Parse(bytes, _log);
        if (data is null)
            _log.Warning("Refused {Count} bytes that are not a save file", bytes.Length);
        return data is not null;
    }

    /// <summary>As <see cref="TryRead"/>, and keeps the bytes beside the save file until they are deleted.</summary>
    public bool TryWriteScratch(string name, ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out SaveData? data)
    {
        if (!TryRead(bytes, out data))
            return false;
        try
        {
            _folder.Write(name, bytes);
        }
        catch (IOException error)
        {
            _log.Warning(error, "Could not write {File}", _folder.Describe(name));
        }
        return true;
    }

    public void DeleteScratch(string name)
    {
        try
        {
            _folder.Delete(name);
        }
        catch (IOException error)
        {
            _log.Warning(error, "Could not delete {File}", _folder.Describe(name));
        }
    }

    private void Note(bool isChanged)
    {
        _isChanged |= isChanged;
        _isChangedSinceTry |= isChanged;
    }

    private SaveData? Load(string name)
    {
        if (!_folder.Exists(name))
            return null;
        var data = SaveData.Parse(_folder.Read(name), _log);
        if (data is null)
            _log.Error("{File} is damaged and was set aside as {Name}", _folder.Describe(name), _folder.SetAside(name));
        return data;
    }
}
