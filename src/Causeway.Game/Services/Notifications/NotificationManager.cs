using System.Globalization;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Daily;
using Causeway.Game.Services.Analytics;
using Causeway.Platform.Notifications;

namespace Causeway.Game.Services.Notifications;

/// <summary>Schedules reminders whenever the player leaves, cancels them on their return, and pays for coming back.</summary>
public sealed class NotificationManager : Node
{
    private const string ChannelID = "channel_zt4";
    private const string DailyBonusText = "DailyBonus";
    private const string EnergyText = "Energy";
    private const int HoursInDay = 24;

    private static readonly NotificationChannel Channel = new(
        ChannelID,
        "Default Channel",
        NotificationImportance.High,
        "Generic notifications"
    );

    [Inject]
    private readonly TimeManager _timeManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly DailyBonusManager _dailyBonusManager = null!;

    [Inject]
    private readonly INotifications _notifications = null!;

    private bool _initialized;
    private bool _isSend;

    private DateTime Now => _timeManager.GetCurrentTime().DateTime;

    /// <param name="customData">Comes back to the game if this notification launches it.</param>
    public void SendNotification(
        string title,
        string text,
        TimeSpan timeDelayFromNow,
        string smallIcon,
        string largeIcon,
        string customData
    ) =>
        _notifications.Schedule(
            new Notification(title, text, Now + timeDelayFromNow, smallIcon, largeIcon, customData),
            ChannelID
        );

    /// <summary>The data of the notification that launched the game, if one did. It is given only once.</summary>
    public string? AppWasOpenFromNotification() => _notifications.TakeLaunchData();

    /// <summary>Asks once on each installation, when the player is far enough on to be sent rewards.</summary>
    public void RequestNotificationPermission()
    {
        if (
            _playerManager.Level < _gameDatabase.MinPlayerLevelPushReward
            || Saver.KeyExists(Saver.NOTIFICATION_PERMISSION)
        )
            return;

        Saver.Save(Saver.NOTIFICATION_PERMISSION, true);
        _notifications.RequestPermission();
    }

    protected override void OnFirstFrame() => Initialize();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SendNotifications();
        }
        else if (_initialized)
        {
            _notifications.CancelAll();
            _isSend = false;
        }
    }

    protected override void OnApplicationQuit() => SendNotifications();

    private void Initialize()
    {
        GetPushReward();
        _notifications.RegisterChannel(Channel);
        _initialized = true;
        _notifications.CancelAll();
    }

    private void GetPushReward()
    {
        var data = AppWasOpenFromNotification();
        if (string.IsNullOrEmpty(data))
            return;

        _analyticsManager.Notification(data);

        // The schedule is a file that anyone can write, so its word is not taken for the amount.
        if (
            int.TryParse(data, CultureInfo.InvariantCulture, out var reward)
            && _gameDatabase.PushRewards.Any(known => known.Reward == reward)
        )
            _popupManager.ShowPushReward(reward);
    }

    private void SendNotifications()
    {
        // Until the last run's schedule has been looked at, a new one would overwrite a reward that is due.
        if (_isSend || !_initialized)
            return;

        _isSend = true;
        SendEnergy();
        SendDailyBonus();
        SendReturnRewards();
    }

    private void SendEnergy()
    {
        var full = Saver.Load<TimeAndTicks>(Saver.TIMER_ENERGY_TO_FULL);
        if (
            _playerManager.Level < _gameDatabase.EnergyPushMinPlayerLevel
            || !_gameDatabase.IsEnergyExist
            || !full.IsSet
        )
            return;

        var left = _playerManager.EnergyTimeRemaining;
        if (left > _gameDatabase.TimeForOneEnergyMilliseconds * (_gameDatabase.EnergyLostCountForPush - 1L))
            Send(
                "push.energy",
                new string('⚡', _playerManager.EnergyTotal),
                TimeSpan.FromMilliseconds(left),
                EnergyText
            );
    }

    private void SendDailyBonus()
    {
        var left = _dailyBonusManager.TimeDailyBonusRemaining;
        if (left > 0)
            Send("push.daily", "🎁", ClampPushTime(TimeSpan.FromMilliseconds(left)), DailyBonusText);
    }

    private void SendReturnRewards()
    {
        if (_playerManager.Level < _gameDatabase.MinPlayerLevelPushReward)
            return;

        foreach (var push in _gameDatabase.PushRewards)
        {
            var reward = push.Reward.ToString(CultureInfo.InvariantCulture);
            Send(
                "push.return",
                App.Localization.Format("push.return.text", $"+{reward}💵"),
                ClampPushTime(push.Delay),
                reward
            );
        }
    }

    private void Send(Term title, string text, TimeSpan delay, string data) =>
        SendNotification(App.Localization[title], text, delay, "small", "large", data);

    /// <summary>Lengthens a delay by whole hours if it would end outside the allowed hours of the day.</summary>
    private TimeSpan ClampPushTime(TimeSpan timeDelayFromNow)
    {
        var (min, max) = (_gameDatabase.MinTimeOfDayHoursForPush, _gameDatabase.MaxTimeOfDayHoursForPush);
        var hour = (Now + timeDelayFromNow).Hour;
        var later =
            hour < min ? min - hour
            : hour > max ? min - max + HoursInDay
            : 0;
        return timeDelayFromNow + TimeSpan.FromHours(later);
    }
}
