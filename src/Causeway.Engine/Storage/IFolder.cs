namespace Causeway.Engine.Storage;

/// <summary>
/// A tree of files, addressed by relative paths with '/' between their parts. Whatever the storage refuses surfaces
/// as an <see cref="IOException"/>.
/// </summary>
public interface IFolder
{
    bool Exists(string path);

    /// <summary>The file's size in bytes, or 0 when there is no such file.</summary>
    long SizeOf(string path);

    byte[] Read(string path);

    Stream OpenRead(string path);

    /// <summary>Every file under a folder ("" for all) at any depth, as paths from the root in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>Where the file is, in words fit for a message.</summary>
    string Describe(string path);

    /// <summary>Writes a file whole or not at all, and returns once it is on the storage.</summary>
    /// <param name="keepOldAs">Where the file being replaced goes, if it is to be kept.</param>
    void Write(string path, ReadOnlySpan<byte> bytes, string? keepOldAs = null);

    /// <summary>Adds to the end of a file, starting it if need be.</summary>
    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, replacing whatever had the new name.</summary>
    void Move(string from, string to);

    /// <summary>Removes a file, if there is one.</summary>
    void Delete(string path);
}
