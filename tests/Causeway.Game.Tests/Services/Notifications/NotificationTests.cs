/*
 * Tests reminders through the schedule file, which the game fills when it loses focus or shuts
 * down and clears when focus returns. Schedule turns that file into short text for comparison.
 * ComeBack ends one game, edits the file, moves the clock on and starts another game, which then
 * finds the reminder due or not.
 */
using System.Text;
using System.Text.Json;
using Causeway.Game.Core.Progress;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Tests.Meta.Shop;

namespace Causeway.Game.Tests.Services.Notifications;

public sealed class NotificationTests
{
    private const string ScheduleFile = "notifications.json";

    /// <summary>
    /// Each entry reads as data, day of the month and time, so "50 8 11:40" is the 50 reward on the
    /// 8th at 11:40. Spending 3 energy adds an Energy reminder that spending 2 does not.
    /// </summary>
    [Theory]
    [InlineData(2, "DailyBonus 7 09:00, 50 8 11:40, 80 9 21:30")]
    [InlineData(3, "Energy 6 12:30, DailyBonus 7 09:00, 50 8 11:40, 80 9 21:30")]
    public void Leaving_schedules_reminders_in_the_allowed_hours_and_coming_back_cancels_them(
        int energySpent,
        string expected
    )
    {
        using var game = ShopFixture.InShop();
        game.Tap("daily.collect");
        game.Get<PlayerManager>().SpendEnergy(energySpent);
        game.Step();

        game.App.SetFocus(false);
        Assert.Equal(expected, Schedule(game));
        game.App.SetFocus(true);
        Assert.Equal("", Schedule(game));

        game.App.SetFocus(false);
        // Shutting down while out of focus must leave the schedule in place, because that is when
        // the reminders are needed.
        game.Dispose();
        Assert.Equal(expected, Schedule(game));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Coming_back_after_a_reward_fell_due_pays_it_once_however_often_it_is_closed(int closes)
    {
        using var game = ComeBack(TimeSpan.FromDays(2));
        var popup = game.Find<PushRewardPopup>();

        for (var i = 0; i < closes; i++)
            popup.Close();

        using var later = game.Restart();
        // The reward of 50 must land exactly once: none would leave 1000 and a second would make
        // 1100. The row with no closes shows that payment does not depend on closing the popup.
        Assert.Equal(1050, later.PlayerMoney);
        Assert.False(later.Has<PushRewardPopup>());
    }

    [Theory]
    [InlineData(1, "50")]
    [InlineData(2, "99999")]
    [InlineData(2, "DailyBonus")]
    public void Nothing_is_paid_early_or_for_an_amount_that_the_game_never_offers(int days, string data)
    {
        using var game = ComeBack(TimeSpan.FromDays(days), data);

        Assert.False(game.Has<PushRewardPopup>());
        // After two days the reminder is due and is reported even though it pays nothing. After
        // one day there is nothing to report.
        Assert.Equal(days == 2 ? [data] : [], game.Reported("Notification", "Data"));
    }

    private static TestGame ComeBack(TimeSpan after, string data = "50")
    {
        var setup = ShopFixture.Setup();
        TestGame.InMenu(setup).Dispose();
        var schedule = Encoding.UTF8.GetString(setup.Data.Read(ScheduleFile));
        // Disposing of the first game has just written the schedule, so the edit must come between
        // the two games. The quotes are part of the search, so only a whole value of "50" is
        // replaced and not digits inside a time.
        setup.Data.Write(ScheduleFile, Encoding.UTF8.GetBytes(schedule.Replace("\"50\"", $"\"{data}\"")));
        setup.Clock.Advance(after);
        return TestGame.Start(setup);
    }

    private static string Schedule(TestGame game) =>
        string.Join(
            ", ",
            JsonDocument
                .Parse(game.Setup.Data.Read(ScheduleFile))
                .RootElement.EnumerateArray()
                .Select(entry =>
                    FormattableString.Invariant(
                        $"{entry.GetProperty("data")} {entry.GetProperty("fireTime").GetDateTime():d HH:mm}"
                    )
                )
        );
}
