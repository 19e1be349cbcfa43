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
        _folder.Write("a/z.txt", "three"u8, keepOldAs: "a/old/z.txt");
        _folder.Append("a/z.txt", "!"u8);
        _folder.Append("b.txt", "?"u8);

        Assert.Equal(["a/old/z.txt", "a/z.txt"], _folder.List("a"));
        Assert.Equal(["two", "three!", "?"], _folder.List("").Select(_folder.ReadText));
        Assert.Empty(_folder.List("nowhere"));
        Assert.Throws<ArgumentException>(() => _folder.Read("a/../../secret"));
    }

    [Fact]
    public void A_refused_write_leaves_the_old_file_and_nothing_else()
    {
        _folder.WriteText("save", "old");

        Assert.ThrowsAny<IOException>(() => _folder.Write("save", "new"u8, keepOldAs: "save/impossible"));
        Assert.Equal(["save"], _folder.List(""));
        Assert.Equal("old", _folder.ReadText("save"));
    }

    [Fact]
    public void A_start_clears_away_a_killed_games_half_written_file_but_not_those_in_a_shared_folder()
    {
        foreach (var file in (string[])["save.json", "save.json.77.tmp", "cloud/records.json.78.tmp"])
            _folder.WriteText(file, "{");

        _folder.Lock().Dispose();

        Assert.Equal(["cloud/records.json.78.tmp", "lock", "save.json"], _folder.List(""));
    }

    [Fact]
    public void A_second_game_is_refused_until_the_first_has_left()
    {
        using (_folder.Lock())
            Assert.Contains("already running", Assert.Throws<IOException>(new DiskFolder(_folder.Root).Lock).Message);
        _folder.Lock().Dispose();

        foreach (var inTheWay in (string[])["lock", "lock/data"])
        {
            var message = Assert.Throws<IOException>(new DiskFolder(_folder.Describe(inTheWay)).Lock).Message;
            Assert.EndsWith($"cannot be used: {_folder.Describe("lock")} is a file, not a folder.", message);
        }
    }
}
