/*
 * Tests DiskFolder against the real file system: replacing files, naming the reason for a refused
 * write, and locking the folder against a second game. Each test gets a temporary folder of its
 * own, which Dispose deletes afterwards. Several tests list the folder at the end, because a
 * failed write must leave no temporary file behind.
 */
using Causeway.Engine.Storage;

namespace Causeway.Engine.Tests.Storage;

public sealed class DiskFolderTests : IDisposable
{
    private readonly DiskFolder _folder = new(Directory.CreateTempSubdirectory("causeway-").FullName);

    public void Dispose() => Directory.Delete(_folder.Root, recursive: true);

    [Fact]
    public void Files_are_swapped_in_and_listed_from_the_root()
    {
        _folder.Write("a/z.txt", "one"u8, keepOldAs: "a/old/z.txt");
        _folder.Write("a/z.txt", "two"u8, keepOldAs: "a/old/z.txt");
        // Each write moves the file it replaces to the old name, so after the third "two" is kept
        // there and "one" is gone.
        _folder.Write("a/z.txt", "three"u8, keepOldAs: "a/old/z.txt");
        _folder.Append("a/z.txt", "!"u8);
        _folder.Append("b.txt", "?"u8);

        Assert.Equal(["a/old/z.txt", "a/z.txt"], _folder.List("a"));
        Assert.Equal(["two", "three!", "?"], _folder.List("").Select(_folder.ReadText));
        Assert.Empty(_folder.List("nowhere"));
        // The path climbs one level above the root and is refused before anything is read.
        Assert.Throws<ArgumentException>(() => _folder.Read("a/../../secret"));
    }

    [Fact]
    public void A_refused_write_leaves_the_old_file_and_nothing_else()
    {
        _folder.WriteText("save", "old");

        // "save" is a file, so nothing can be kept below it, and the write has to fail without
        // touching the old content.
        Assert.ThrowsAny<IOException>(() => _folder.Write("save", "new"u8, keepOldAs: "save/impossible"));
        Assert.Equal(["save"], _folder.List(""));
        Assert.Equal("old", _folder.ReadText("save"));
    }

    [Fact]
    public void A_folder_in_the_place_of_a_file_is_named_as_the_reason()
    {
        Directory.CreateDirectory(_folder.Describe("save"));

        var refusal = Assert.Throws<WriteFailedException>(() => _folder.Write("save", "new"u8, keepOldAs: "old"));

        Assert.Equal(WriteFailure.NotAFile, refusal.Failure);
        // Only files are listed, so the folder called "save" does not appear, and neither would it
        // hide a leftover file.
        Assert.Empty(_folder.List(""));
    }

    /// <summary>A small file system of its own, full and then read-only, where the tests may mount one.</summary>
    [Fact]
    public void A_full_or_read_only_disk_is_named_as_the_reason()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName == "root", "Only root can mount a disk.");
        Assert.SkipUnless(
            Run("mount", "-t", "tmpfs", "-o", "size=64k", "none", _folder.Root),
            "Nothing can be mounted."
        );
        try
        {
            _folder.WriteText("save", "old");
            // The ballast is larger than the 64k disk, so its write fails but leaves the disk full
            // for the next one.
            using (var ballast = File.Create(_folder.Describe("ballast")))
                Assert.ThrowsAny<IOException>(() => ballast.Write(new byte[128 * 1024]));
            Assert.Equal(WriteFailure.NoSpace, RefusalOf(() => _folder.Write("save", new byte[8192], "old")));

            Assert.True(Run("mount", "-o", "remount,ro", _folder.Root));
            Assert.Equal(WriteFailure.NoPermission, RefusalOf(() => _folder.Write("save", "new"u8, "old")));
            // The last argument of the refused writes is the name for the old file; "old" here is
            // the content, which survived both refusals.
            Assert.Equal("old", _folder.ReadText("save"));
        }
        finally
        {
            // Dispose could not delete the folder while a disk is mounted on it.
            Run("umount", "--lazy", _folder.Root);
        }

        static WriteFailure RefusalOf(Action write) => Assert.Throws<WriteFailedException>(write).Failure;
    }

    [Fact]
    public void A_start_clears_away_a_killed_games_half_written_file_but_not_those_in_a_shared_folder()
    {
        foreach (var file in (string[])["save.json", "save.json.77.tmp", "cloud/records.json.78.tmp"])
            _folder.WriteText(file, "{");

        // Taking the lock clears leftover .tmp files directly in the root but not in subfolders.
        // The lock file itself stays after release.
        _folder.Lock().Dispose();

        Assert.Equal(["cloud/records.json.78.tmp", "lock", "save.json"], _folder.List(""));
    }

    [Fact]
    public void A_second_game_is_refused_until_the_first_has_left()
    {
        using (_folder.Lock())
            Assert.Contains("already running", Assert.Throws<IOException>(new DiskFolder(_folder.Root).Lock).Message);
        _folder.Lock().Dispose();

        // The lock file left by the calls above now stands where a folder is needed, either as the
        // root itself or as its parent. Both messages name that file.
        foreach (var inTheWay in (string[])["lock", "lock/data"])
        {
            var message = Assert.Throws<IOException>(new DiskFolder(_folder.Describe(inTheWay)).Lock).Message;
            Assert.EndsWith($"cannot be used: {_folder.Describe("lock")} is a file, not a folder.", message);
        }
    }

    /// <summary>
    /// Returns false on a non-zero exit code, which lets the caller skip where mounting is
    /// forbidden.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(program, arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
