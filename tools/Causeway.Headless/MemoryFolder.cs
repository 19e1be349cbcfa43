using Causeway.Engine.Storage;

namespace Causeway.Headless;

/// <summary>A folder that lives in memory, and that can be told to fail as a full or broken disk would.</summary>
public sealed class MemoryFolder : IFolder
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>While set, nothing can be written, moved or deleted.</summary>
    public bool FailsWrites { get; set; }

    /// <summary>The reason that failing writes give.</summary>
    public WriteFailure Refusal { get; set; } = WriteFailure.NoSpace;

    /// <summary>While set, files can be seen but not read.</summary>
    public bool FailsReads { get; set; }

    /// <summary>How many whole files have been written.</summary>
    public int WriteCount { get; private set; }

    public bool Exists(string path) => _files.ContainsKey(path);

    public long SizeOf(string path) => _files.GetValueOrDefault(path)?.Length ?? 0;

    public byte[] Read(string path) =>
        FailsReads ? throw new IOException($"{Describe(path)} cannot be read.") : [.. Find(path)];

    public Stream OpenRead(string path) => new MemoryStream(Read(path), writable: false);

    public IReadOnlyList<string> List(string folder)
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return [.. _files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))];
    }

    public string Describe(string path) => $"memory:{path}";

    public void Write(string path, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        RequireWritable(path);
        if (keepOldAs is not null && Exists(path))
            Move(path, keepOldAs);
        _files[path] = bytes.ToArray();
        WriteCount++;
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        RequireWritable(path);
        _files[path] = [.. _files.GetValueOrDefault(path, []), .. bytes];
    }

    public void Move(string from, string to)
    {
        RequireWritable(to);
        var bytes = Find(from);
        _files.Remove(from);
        _files[to] = bytes;
    }

    public void Delete(string path)
    {
        RequireWritable(path);
        _files.Remove(path);
    }

    private byte[] Find(string path) =>
        _files.GetValueOrDefault(path) ?? throw new FileNotFoundException($"There is no {Describe(path)}.");

    private void RequireWritable(string path)
    {
        if (FailsWrites)
            throw new WriteFailedException(Refusal, $"{Describe(path)} cannot be written.");
    }
}
