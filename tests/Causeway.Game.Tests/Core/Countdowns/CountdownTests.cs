/*
 * Drives countdowns through events and checks what their listener hears and what is saved. Listen
 * attaches a TimerElement to one key, Push sends it seconds to add, and the element reports the
 * milliseconds left. The end of a countdown is kept in the save under its key, so it can be read
 * after a restart with no element attached.
 */
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Tests.Core.Countdowns;

public sealed class CountdownTests
{
    private const string Key = "TIMER_TEST";

    [Fact]
    public void A_countdown_reports_every_second_and_deletes_its_key_at_the_end()
    {
        using var game = SmallGame.InMenu();
        var reports = new List<long>();
        Listen(game, reports.Add);
        game.Run(3);
        // With nothing saved, the listener hears a single 0 on starting and then silence.
        Assert.Equal([0], reports);

        // A push for another key must not be heard: no 50 shows up in the reports.
        Push(game, "TIMER_OTHER", 50);
        Push(game, Key, 3);
        Assert.True(Saver.KeyExists(Key));
        // Countdowns run on while the game is paused.
        game.App.Time.TimeScale = 0;
        game.Run(8);

        // Rounds up to whole seconds, so 2,001 counts as 3 and 2,000 as 2. The run lasts well past
        // the end, which shows that nothing is reported after the 0.
        Assert.Equal([0, 3, 3, 2, 1, 0], reports.Select(left => (left + 999) / 1000));
        Assert.False(Saver.KeyExists(Key));
    }

    [Fact]
    public void Pushes_add_up_until_the_countdown_is_cleared_or_its_owner_leaves()
    {
        using var game = SmallGame.InMenu();
        long left = -1;
        var element = Listen(game, value => left = value);

        Push(game, Key, 10);
        Push(game, Key, 5);
        Assert.Equal(15_000, left);

        EventManager.Send(new TimerElementDeleteExternalEvent(Key));
        Assert.Equal((0, false), (left, Saver.KeyExists(Key)));

        // After this a push is neither reported nor saved.
        element.Remove();
        Push(game, Key, 10);
        Assert.Equal((0, false), (left, Saver.KeyExists(Key)));
    }

    [Fact]
    public void Setting_the_clock_does_not_shorten_a_countdown_but_time_across_a_reboot_does()
    {
        var game = SmallGame.InMenu();
        Listen(game, _ => { });
        Push(game, Key, 3 * 3600);

        game.SetClockForward(TimeSpan.FromMinutes(30));
        game = game.Restart();
        Assert.Equal(180, MinutesLeft(game));

        game.Dispose();
        game.Skip(TimeSpan.FromMinutes(90));
        // A reboot restarts the uptime, so only the clock can tell how long the game was closed.
        // It has moved 30 minutes by hand and 90 by waiting, which takes 120 of the 180 and leaves
        // 60.
        game.Setup.Machine.Reboot(uptime: TimeSpan.FromMinutes(70));
        using var rebooted = game.Restart();
        Assert.Equal(60, MinutesLeft(rebooted));
    }

    [Fact]
    public void A_countdown_that_is_started_twice_runs_once()
    {
        using var game = SmallGame.InMenu();
        var reports = new List<long>();
        // Initialises the same element a second time. The reports made on starting are then
        // cleared, so that only the push is counted.
        Listen(game, reports.Add).Init(Key, reports.Add, game.Get<TimeManager>(), Day);
        reports.Clear();

        Push(game, Key, 10);

        Assert.Equal([10_000], reports);
        Assert.Equal(["Duplicate timer element"], game.TakeErrors());
    }

    /// <summary>
    /// 125,000 milliseconds are 2:05. A period of 60,000 leaves the remainder of 5 seconds, while a
    /// period of 0 keeps the whole time.
    /// </summary>
    [Theory]
    [InlineData(60_000, "00:05")]
    [InlineData(0, "02:05")]
    public void The_time_left_is_written_whole_or_within_its_period(long period, string text) =>
        Assert.Equal(text, TimeManager.GetTimeRemainingString(125_000, period, @"mm\:ss"));

    private static TimerElement Listen(TestGame game, Action<long> onUpdate)
    {
        var element = new TimerElement();
        element.Init(Key, onUpdate, game.Get<TimeManager>(), Day);
        return element;
    }

    /// <summary>
    /// One day in milliseconds, longer than any countdown pushed here.
    /// </summary>
    private static long Day() => 86_400_000;

    private static void Push(TestGame game, string key, int seconds) =>
        EventManager.Send(new TimerElementUpdateExternalEvent(key, seconds, game.Get<TimeManager>()));

    /// <summary>
    /// Reads the saved record, not a listener. Rounding to minutes hides the moments that starting
    /// the game takes.
    /// </summary>
    private static double MinutesLeft(TestGame game) =>
        Math.Round(game.Get<TimeManager>().GetTimeRemaining(Saver.Load<TimeAndTicks>(Key)) / 60_000.0);
}
