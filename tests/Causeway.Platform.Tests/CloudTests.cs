/*
 * Checks that a saved game keeps its bytes and timestamp between machines, and what callers are
 * told when something fails. Open, Read and Commit turn the callback calls into return values
 * through TestDesktop.Ask, which also checks that the answer comes on the next frame. The
 * constructor signs _home in first, because Open answers AuthenticationError without a profile.
 */
using Causeway.Engine.Storage;
using Causeway.Platform.Cloud;
using static Causeway.Platform.Cloud.SavedGameRequestStatus;

namespace Causeway.Platform.Tests;

public sealed class CloudTests
{
    /// <summary>
    /// Bytes that would not survive being handled as lines of text: 255 never occurs in valid
    /// UTF-8, and a line feed could be taken for the end of a line.
    /// </summary>
    private static readonly byte[] Progress = [0, 255, (byte)'\n', 7];
    private readonly TestDesktop _home = new();

    public CloudTests() => _home.SignIn("Ada");

    [Fact]
    public void A_copy_reaches_another_machine_with_its_bytes_and_its_timestamp()
    {
        var empty = Open(_home).Game!;
        Assert.Equal(DateTime.MinValue, empty.LastModifiedTimestamp);
        Assert.Empty(Read(_home, empty));
        // 1234.5 milliseconds, so a timestamp rounded to whole seconds or milliseconds fails the
        // comparison below.
        _home.Time.Advance(TimeSpan.FromSeconds(1.2345));
        var written = Commit(empty, Progress).Game!;

        // Shares the cloud folder but has its own data folder and clock, so it starts signed out,
        // and the timestamp it reports has to come from the stored copy.
        var away = new TestDesktop(_home.Cloud);
        Assert.Equal((AuthenticationError, null), Open(away));
        away.SignIn("Ada");

        Assert.Equal(_home.Time.GetUtcNow().UtcDateTime, written.LastModifiedTimestamp);
        Assert.Equal((Success, written), Open(away));
        Assert.Equal(Progress, Read(away, written));
    }

    [Fact]
    public void Failures_are_answered_and_leave_the_copy_as_it_was()
    {
        var game = Commit(Open(_home).Game!, Progress).Game!;
        _home.Cloud.FailsWrites = true;

        Assert.Equal((InternalError, null), Commit(game, [1]));
        Assert.Equal((BadInputError, null), Open(_home, "../save"));
        Assert.Equal(Progress, Read(_home, game));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday\n{}")]
    public void A_damaged_file_opens_empty_and_is_kept_when_written_over(string damage)
    {
        _home.Cloud.WriteText("Game.save", damage);

        var game = Open(_home).Game!;
        Assert.Single(_home.Log.Problems);
        Assert.Empty(Read(_home, game));

        Assert.Equal(Success, Commit(game, Progress).Status);
        // The player saw an empty game, so the commit would destroy the damaged text for good if
        // it were not moved to this name first.
        Assert.Equal(damage, _home.Cloud.ReadText("Game.previous.save"));
    }

    private static (SavedGameRequestStatus Status, SavedGame? Game) Open(TestDesktop desktop, string name = "Game") =>
        desktop.Ask<(SavedGameRequestStatus, SavedGame?)>(answered =>
            desktop.Services.CloudSaves.Open(name, (status, game) => answered((status, game)))
        );

    private static byte[] Read(TestDesktop desktop, SavedGame game) =>
        desktop.Ask<byte[]>(answered => desktop.Services.CloudSaves.Read(game, (_, bytes) => answered(bytes!)));

    private (SavedGameRequestStatus Status, SavedGame? Game) Commit(SavedGame game, byte[] bytes) =>
        _home.Ask<(SavedGameRequestStatus, SavedGame?)>(answered =>
            _home.Services.CloudSaves.Commit(game, bytes, (status, written) => answered((status, written)))
        );
}
