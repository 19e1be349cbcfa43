/*
 * Tests how SaveFile stores values, survives failing writes and damaged files, and takes over a
 * whole copy. Open makes a new SaveFile over the same memory folder, which stands for starting the
 * game again, so a value read through it must have reached the folder. SaveMoney opens, sets and
 * flushes in one go, and Money reads the amount back. The folder's FailsWrites and FailsReads
 * switch faults on and off in the middle of a test.
 */
using System.Globalization;
using System.Text;
using Causeway.Engine.Storage;
using Causeway.Headless;

namespace Causeway.Engine.Tests.Storage;

public sealed class SaveFileTests
{
    private readonly MemoryFolder _folder = new();
    private readonly MemoryLog _log = new();

    private enum Mood
    {
        Calm,
        Cross,
    }

    /// <summary>
    /// As a record struct it compares by value, so the lists can be compared directly. Its data are
    /// fields, not properties, and must be stored all the same.
    /// </summary>
    private record struct Visit
    {
        public Mood Mood;
        public float Share;
        public DateTime When;
    }

    /// <summary>
    /// A save file is exactly one JSON object with distinct keys and valid text. The later entries
    /// break this by being cut off, repeating a key, holding half a surrogate pair, and having a
    /// second object.
    /// </summary>
    public static TheoryData<string> NotSaveFiles =>
        ["", "\0\0\0", "[1]", "null", """{"MONEY": 4""", """{"A":1,"A":2}""", """{"A":"\ud800"}""", "{} {}"];

    [Fact]
    public void A_frames_changes_are_written_once_and_read_back_in_any_culture()
    {
        List<Visit> visits =
        [
            new()
            {
                Mood = Mood.Cross,
                Share = 1.5f,
                When = new DateTime(2030, 1, 2, 3, 4, 5, 6),
            },
        ];
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var save = Open();
        save.Set("VISITS", visits);
        save.Set("GONE", true);
        save.Remove("GONE");
        save.Flush();
        // Setting an equal value and removing an absent key are no changes, so the second Flush
        // writes nothing and the count stays at 1.
        save.Set("VISITS", visits);
        save.Remove("NEVER");
        save.Flush();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(1, _folder.WriteCount);
        // Enums are stored by name, so reordering the members of Mood would not change old saves.
        Assert.Contains("\"Cross\"", _folder.ReadText(SaveFile.FileName));
        Assert.True(Open().TryGet<List<Visit>>("VISITS", out var read));
        Assert.Equal(visits, read);
        Assert.False(Open().Contains("GONE"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_absent_and_is_logged_once()
    {
        _folder.WriteText(
            SaveFile.FileName,
            """{"a":"ten","b":"Glum","c":7,"d":"7","e":null,"f":["x",null],"g":1e99,"h":2.5,"i":{"Share":"x"}}"""
        );
        var save = Open();

        Assert.False(save.TryGet<int>("a", out _));
        Assert.False(save.TryGet<int>("a", out _));
        // An unknown name, a number and a number in quotes are all refused. Enum.Parse alone would
        // accept "7".
        Assert.All(["b", "c", "d"], key => Assert.False(save.TryGet<Mood>(key, out _)));
        Assert.False(save.TryGet<string>("e", out _));
        // One null among the items makes the whole list absent, not just that item.
        Assert.False(save.TryGet<List<string>>("f", out var list));
        Assert.Null(list);
        // 1e99 is beyond the range of float, and 2.5 below is no whole number; neither is rounded
        // or clamped.
        Assert.False(save.TryGet<float>("g", out _));
        Assert.False(save.TryGet<int>("h", out _));
        Assert.False(save.TryGet<Visit>("i", out _));
        // Nine keys were read, "a" twice, and each is logged once.
        Assert.Equal(9, _log.Problems.Count);
    }

    [Fact]
    public void While_writes_fail_a_frame_tries_the_same_changes_again_a_few_times_a_second_and_new_ones_at_once()
    {
        const float Frame = 0.1f;
        var save = SaveMoney(1);
        _folder.FailsWrites = true;
        save.Set("MONEY", 2);
        save.Flush(Frame);
        Assert.NotNull(save.Failure);

        _folder.FailsWrites = false;
        save.Flush(Frame);
        save.Flush(Frame);
        // Two frames of 0.1 seconds after the failure are too soon for another try, so the count
        // is still 1 from SaveMoney. The third frame writes.
        Assert.Equal((1, 1), (Money(Open()), _folder.WriteCount));
        save.Flush(Frame);
        Assert.Equal((null, 2), (save.Failure, Money(Open())));

        _folder.FailsWrites = true;
        save.Set("MONEY", 3);
        save.Flush(Frame);
        _folder.FailsWrites = false;
        save.Set("MONEY", 4);
        // No time passes here, so it is the new value that ends the wait, not the clock.
        save.Flush(0);
        Assert.Equal((null, 4), (save.Failure, Money(Open())));
    }

    [Theory]
    [MemberData(nameof(NotSaveFiles))]
    public void A_damaged_file_is_set_aside_and_the_previous_one_used(string damage)
    {
        // The second save moves the first one to the previous file, which is why 1 comes back
        // after the damage.
        SaveMoney(1);
        SaveMoney(2);
        _folder.WriteText("save.json.damaged-1", "older damage");
        _folder.WriteText(SaveFile.FileName, damage);

        Open().Flush();

        Assert.Equal(1, Money(Open()));
        Assert.Equal("older damage", _folder.ReadText("save.json.damaged-1"));
        // The number 1 is taken by older damage, which must not be overwritten, so the new damage
        // gets 2.
        Assert.Equal(damage, _folder.ReadText("save.json.damaged-2"));
    }

    [Fact]
    public void An_unreadable_file_is_not_taken_for_a_first_start()
    {
        SaveMoney(1);
        _folder.FailsReads = true;

        // Starting empty instead would let the next flush replace a save that is still there.
        Assert.Throws<IOException>(Open);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_says_why_until_it_is_tried_again_and_works()
    {
        var save = SaveMoney(1);
        (_folder.FailsWrites, _folder.Refusal) = (true, WriteFailure.NotAFile);
        save.Set("MONEY", 2);
        save.Flush();
        Assert.Equal(WriteFailure.NotAFile, save.Failure);
        _folder.Refusal = WriteFailure.NoSpace;
        // Flush without a time tries again at once. The reason is updated, but the repeated
        // failure adds no second log entry.
        save.Flush();
        Assert.Equal(WriteFailure.NoSpace, save.Failure);
        Assert.Equal(1, Money(Open()));
        Assert.Single(_log.Problems);

        _folder.FailsWrites = false;
        save.Flush();

        Assert.Null(save.Failure);
        Assert.Equal(2, Money(Open()));
    }

    [Theory]
    [MemberData(nameof(NotSaveFiles))]
    public void Bytes_that_are_no_save_file_are_refused(string text)
    {
        var save = SaveMoney(1);

        Assert.False(save.TryReplace(Encoding.UTF8.GetBytes(text)));
        Assert.False(save.TryWriteScratch("COPY", Encoding.UTF8.GetBytes(text), out _));
        save.Flush();

        Assert.Equal(1, Money(save));
        // The single write is the one from SaveMoney, so refused bytes reach neither the save nor
        // a scratch file.
        Assert.Equal(1, _folder.WriteCount);
    }

    [Fact]
    public void A_copy_can_be_looked_into_and_then_taken_byte_for_byte()
    {
        var save = SaveMoney(1);
        save.Set("MINE", true);
        var copy = """{ "MONEY":9 }"""u8.ToArray();

        Assert.True(save.TryWriteScratch("COPY", copy, out var other));
        Assert.True(other.TryGet<int>("MONEY", out var money));
        // Looking into the copy leaves the save's own values alone.
        Assert.Equal((9, 1), (money, Money(save)));

        Assert.True(save.TryReplace(copy));
        save.DeleteScratch("COPY");
        save.Flush();

        // Replacing drops changes that were not yet flushed, too.
        Assert.False(save.Contains("MINE"));
        // The unusual spacing in the copy would be lost if it were parsed and written anew.
        Assert.Equal(copy, _folder.Read(SaveFile.FileName));
        Assert.Equal([SaveFile.FileName, SaveFile.PreviousFileName], _folder.List(""));
    }

    /// <summary>
    /// Gives -1 for an absent value, an amount that no test stores.
    /// </summary>
    private static int Money(SaveFile save) => save.TryGet<int>("MONEY", out var money) ? money : -1;

    private SaveFile Open() => new(_folder, _log);

    private SaveFile SaveMoney(int money)
    {
        var save = Open();
        save.Set("MONEY", money);
        save.Flush();
        return save;
    }
}
