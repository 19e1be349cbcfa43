/*
 * Checks when scheduled notifications are shown, and which of them is reported as having launched
 * the game. The constructor schedules three, due after one, two and three hours, and their data
 * doubles as their title. LaunchAfter lets time pass, restarts the services on the same folders
 * and asks the new ones for the launch data.
 */
using Causeway.Engine.Storage;
using Causeway.Platform.Notifications;

namespace Causeway.Platform.Tests;

public sealed class NotificationTests
{
    private readonly TestDesktop _desktop = new();

    public NotificationTests()
    {
        // A zone away from UTC, so mixing local time with UTC would shift the due times by five
        // hours and show in the tests.
        _desktop.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), null, null));
        // Scheduled out of order, so the order in which they are shown must come from the fire
        // time.
        foreach (var (hours, data) in new[] { (2, "50"), (1, "Energy"), (3, "100") })
        {
            var fireTime = _desktop.Services.SystemQueries.Now.AddHours(hours);
            Notifications.Schedule(new Notification(data, "Come back", fireTime, "small", "large", data), "channel");
        }
    }

    private INotifications Notifications => _desktop.Services.Notifications;

    [Fact]
    public void Due_ones_are_shown_once_with_no_frames_running_until_the_player_returns()
    {
        // Moving the fake clock must be enough to show them, as no Pump is called. At 1.5 hours
        // "Energy" is due, at 2.5 also "50", and "100" is still waiting when all are cancelled.
        _desktop.Time.Advance(TimeSpan.FromHours(1.5));
        _desktop.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(["Energy", "50"], _desktop.Machine.Notifications.Select(shown => shown.Title));

        Notifications.CancelAll();

        Assert.Null(LaunchAfter(hours: 9));
        Assert.Empty(_desktop.Machine.Notifications);
    }

    [Theory]
    [InlineData(0.5, null)]
    [InlineData(2.5, "50")]
    [InlineData(30, "100")]
    public void The_latest_that_fell_due_launches_the_game_once(double hours, string? data)
    {
        // At 2.5 hours both "Energy" and "50" have passed, and the later one wins. The two calls
        // after this prove that it is gone both in this run and after a restart.
        Assert.Equal(data, LaunchAfter(hours));
        Assert.Null(Notifications.TakeLaunchData());
        Assert.Null(LaunchAfter(hours: 0));
    }

    [Fact]
    public void One_that_cannot_be_struck_off_waits_until_it_can()
    {
        _desktop.Data.FailsWrites = true;
        // If it were reported while the schedule could not be written, it would launch the game
        // again on the next start.
        Assert.Null(LaunchAfter(hours: 4));

        _desktop.Data.FailsWrites = false;
        Assert.Equal("100", LaunchAfter(hours: 0));
    }

    [Theory]
    [InlineData("[{")]
    [InlineData("[null]")]
    [InlineData("""[{"data":"9999"}]""")]
    public void A_damaged_schedule_launches_nothing(string damage)
    {
        _desktop.Data.WriteText("notifications.json", damage);

        Assert.Null(LaunchAfter(hours: 4));
        Assert.Single(_desktop.Log.Problems);
    }

    private string? LaunchAfter(double hours)
    {
        _desktop.Time.Advance(TimeSpan.FromHours(hours));
        _desktop.Restart();
        return Notifications.TakeLaunchData();
    }
}
