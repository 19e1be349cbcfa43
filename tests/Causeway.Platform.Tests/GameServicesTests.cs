/*
 * Checks sign-in, achievements and leaderboards, which are split between two folders: the profile
 * lies in the data folder of one installation, the records in the cloud folder that machines
 * share. Unlock and Report wait one frame for their answer through TestDesktop.Ask, while the two
 * Show calls hand the records to the presenter at once, in ShownRecords.
 */
using Causeway.Engine.Storage;
using Causeway.Platform.GameServices;

namespace Causeway.Platform.Tests;

public sealed class GameServicesTests
{
    private readonly TestDesktop _desktop = new();

    /// <summary>
    /// Read anew on each use, because Restart replaces the services.
    /// </summary>
    private IGameServices Profile => _desktop.Services.GameServices;

    [Fact]
    public void The_player_is_asked_for_a_name_once_and_after_that_signs_in_silently()
    {
        Assert.Equal(SignInStatus.Canceled, _desktop.SignIn("Ada", isManual: false));
        Assert.Equal(SignInStatus.Canceled, _desktop.SignIn(null));
        Assert.Equal(SignInStatus.Canceled, _desktop.SignIn("  "));
        Assert.False(Unlock("early"));
        // Comes back below as "Ada of the long": the outer space and the tab are gone, and the end
        // is cut off without leaving a trailing space.
        Assert.Equal(SignInStatus.Success, _desktop.SignIn(" Ada\t of the long causeway"));

        _desktop.Restart();

        Assert.False(Profile.IsAuthenticated);
        Assert.Equal(SignInStatus.Success, _desktop.SignIn(null, isManual: false));
        Assert.Equal("Ada of the long", Profile.UserName);
    }

    [Fact]
    public void Achievements_unlock_once_and_the_best_scores_reach_another_machine()
    {
        _desktop.SignIn("Ada");
        Assert.True(Unlock("first win"));
        Assert.True(Unlock("first win"));
        // Twelve different scores, with 12 sent twice. The board keeps ten, so 12 appears once and
        // the lowest two, 1 and 2, drop out.
        foreach (var score in new[] { 5, 12, 12, 1, 2, 3, 4, 6, 7, 8, 9, 10, 11 })
            Assert.True(Report("one", score));
        // A score of zero does not enter the board, which is expected to be empty below.
        Report("two", 0);
        Report("three", 1);

        var other = new TestDesktop(_desktop.Cloud);
        other.SignIn("Bo");
        other.Services.GameServices.ShowLeaderboards("one");

        var records = other.ShownRecords!;
        Assert.Equal("first win", Assert.Single(records.Achievements).Id);
        Assert.Equal([12, 11, 10, 9, 8, 7, 6, 5, 4, 3], records.Leaderboard("one").Select(entry => entry.Score));
        Assert.Empty(records.Leaderboard("two"));
        Assert.Equal("Ada", Assert.Single(records.Leaderboard("three")).PlayerName);
    }

    [Fact]
    public void Records_that_are_out_of_reach_fail_the_report_and_stay_whole()
    {
        _desktop.SignIn("Ada");
        Unlock("kept");

        // Writing still works here, so a failed read taken for empty records would overwrite
        // "kept".
        _desktop.Cloud.FailsReads = true;
        Assert.False(Unlock("lost"));
        (_desktop.Cloud.FailsReads, _desktop.Cloud.FailsWrites) = (false, true);
        Assert.False(Unlock("lost"));

        Profile.ShowAchievements();
        Assert.Equal("kept", Assert.Single(_desktop.ShownRecords!.Achievements).Id);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"name":null,"achievements":null,"scores":[]}""")]
    [InlineData("""{"name":" ","achievements":[],"scores":[null]}""")]
    public void Damaged_files_are_set_aside_and_begun_again(string damage)
    {
        // Apart from the empty text, the cases are valid JSON with missing or unusable parts, so
        // parsing without an error is not enough to accept a file.
        _desktop.Data.WriteText("profile.json", damage);
        _desktop.Cloud.WriteText("records.json", damage);

        Assert.Equal(SignInStatus.Success, _desktop.SignIn("Ada"));
        Assert.True(Report("one", 5));

        Assert.Equal(damage, _desktop.Data.ReadText("profile.json.damaged-1"));
        Assert.Equal(damage, _desktop.Cloud.ReadText("records.json.damaged-1"));
    }

    private bool Unlock(string id) => _desktop.Ask<bool>(answered => Profile.UnlockAchievement(id, answered));

    private bool Report(string id, long score) =>
        _desktop.Ask<bool>(answered => Profile.ReportScore(id, score, answered));
}
