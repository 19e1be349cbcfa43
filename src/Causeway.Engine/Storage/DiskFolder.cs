namespace Causeway.Engine.Storage;

/// <summary>A folder on disk. It and its subfolders are made when first written to.</summary>
public sealed class DiskFolder(string root) : IFolder
{
    public string Root { get; } = Path.GetFullPath(root);

    public bool Exists(string path) => File.Exists(Locate(path));

    public long SizeOf(string path) => new FileInfo(Locate(path)) is { Exists: true } file ? file.Length : 0;

    public byte[] Read(string path) => Guard(() => File.ReadAllBytes(Locate(path)));

    public Stream OpenRead(string path) => Guard(() => File.OpenRead(Locate(path)));

    public IReadOnlyList<string> List(string folder) =>
        Directory.Exists(Locate(folder))
            ? Guard(() =>
                Directory
                    .EnumerateFiles(Locate(folder), "*", SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/'))
                    .Order(StringComparer.Ordinal)
                    .ToArray()
            )
            : [];

    public string Describe(string path) => Locate(path);

    /// <inheritdoc/>
    /// <exception cref="WriteFailedException">The disk refused it; the exception says why.</exception>
    public void Write(string path, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        var target = Locate(path);
        try
        {
            Replace(target, bytes, keepOldAs is null ? null : Locate(keepOldAs));
        }
        catch (IOException error) when (error is not WriteFailedException)
        {
            throw new WriteFailedException(FailureOf(error, target), error.Message, error);
        }
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = OpenForWriting(Locate(path), FileMode.Append);
        stream.Write(bytes);
    }

    public void Move(string from, string to) =>
        Guard(() => File.Move(Locate(from), WithParent(Locate(to)), overwrite: true));

    public void Delete(string path)
    {
        if (Exists(path))
            Guard(() => File.Delete(Locate(path)));
    }

    /// <summary>
    /// Claims the folder for this game until the result is disposed or the process ends, and clears away what a game
    /// that was killed left half written.
    /// </summary>
    /// <exception cref="IOException">Another game has it, or it cannot be written to. The message says which.</exception>
    public IDisposable Lock()
    {
        if (FileInTheWay() is { } file)
            throw new IOException($"The data folder {Root} cannot be used: {file} is a file, not a folder.");
        try
        {
            var claim = OpenForWriting(Locate("lock"), FileMode.OpenOrCreate, FileShare.None);
            DeleteUnfinishedWrites();
            return claim;
        }
        catch (IOException error)
        {
            throw new IOException(
                IsHeldElsewhere(error)
                    ? $"Another game is already running on the data folder {Root}."
                    : $"The data folder {Root} cannot be used: {error.Message}",
                error
            );
        }
    }

    // The system's own words for this case speak of a file that "already exists" or a path that cannot be found.
    private string? FileInTheWay()
    {
        for (var path = Root; path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    private void DeleteUnfinishedWrites()
    {
        try
        {
            foreach (var file in Directory.GetFiles(Root, "*.json.*.tmp"))
                File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // They only take up room, which is no reason not to start.
        }
    }

    private static void Replace(string target, ReadOnlySpan<byte> bytes, string? keepOldAs)
    {
        // Two games may share a cloud folder, and must not share a temporary file in it.
        var temporary = $"{target}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = OpenForWriting(temporary, FileMode.Create))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (keepOldAs is not null && File.Exists(target))
                Guard(() => File.Replace(temporary, target, WithParent(keepOldAs)));
            else
                Guard(() => File.Move(temporary, target, overwrite: true));
        }
        catch (IOException) when (File.Exists(temporary))
        {
            Guard(() => File.Delete(temporary));
            throw;
        }
    }

    // ENOSPC, EDQUOT (122 on Linux, 69 on macOS) and EROFS, which .NET passes on as they are; on Windows the HRESULTs
    // of ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL and ERROR_WRITE_PROTECT.
    private static WriteFailure FailureOf(IOException error, string target)
    {
        if (Directory.Exists(target))
            return WriteFailure.NotAFile;
        if (error.InnerException is UnauthorizedAccessException)
            return WriteFailure.NoPermission;
        return OperatingSystem.IsWindows()
            ? error.HResult switch
            {
                unchecked((int)0x80070070) or unchecked((int)0x80070027) => WriteFailure.NoSpace,
                unchecked((int)0x80070013) => WriteFailure.NoPermission,
                _ => WriteFailure.Refused,
            }
            : error.HResult switch
            {
                28 => WriteFailure.NoSpace,
                122 when OperatingSystem.IsLinux() => WriteFailure.NoSpace,
                69 when OperatingSystem.IsMacOS() => WriteFailure.NoSpace,
                30 => WriteFailure.NoPermission,
                _ => WriteFailure.Refused,
            };
    }

    // A sharing violation on Windows; EWOULDBLOCK elsewhere.
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult
        == (
            OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
            : OperatingSystem.IsLinux() ? 11
            : 35
        );

    private string Locate(string path) =>
        Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..")
            ? throw new ArgumentException($"\"{path}\" leads out of {Root}.", nameof(path))
            : Path.GetFullPath(Path.Join(Root, path));

    private static FileStream OpenForWriting(string file, FileMode mode, FileShare share = FileShare.Read) =>
        Guard(() => new FileStream(WithParent(file), mode, FileAccess.Write, share));

    private static string WithParent(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    private static void Guard(Action action) =>
        Guard(() =>
        {
            action();
            return true;
        });

    private static T Guard<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }
}
