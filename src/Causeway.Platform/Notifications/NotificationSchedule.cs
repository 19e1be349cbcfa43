using Causeway.Engine.Storage;
using Causeway.Platform.Device;
using Serilog;

namespace Causeway.Platform.Notifications;

/// <summary>
/// Keeps the schedule in a file. While the game runs, notifications go to the desktop as they fall due. Nothing can
/// show them once it has quit, so at the next start the latest that fell due counts as the one that launched it.
/// </summary>
internal sealed class NotificationSchedule : INotifications
{
    // A minimised game runs no frames, so a timer does the watching. It polls because timers stand still in sleep.
    private static readonly TimeSpan PollPeriod = TimeSpan.FromSeconds(10);

    private readonly IMachine _machine;
    private readonly TimeProvider _time;
    private readonly RecordFile<List<Notification>> _file;
    private readonly List<Notification> _scheduled = [];

    // Shared with the timer's thread, and its own lock.
    private readonly List<Notification> _unshown = [];
    private ITimer? _timer;
    private string? _launchData;

    public NotificationSchedule(IFolder data, IMachine machine, TimeProvider time, ILogger log)
    {
        _machine = machine;
        _time = time;
        _file = new(data, "notifications.json", log, list => list.All(notification => notification is not null));
        _file.TryRead(out var leftBehind);
        _launchData = leftBehind?.Where(IsDue).MaxBy(notification => notification.FireTime)?.Data;
    }

    // Desktops neither ask for permission nor sort notifications into channels.
    public void RequestPermission() { }

    public void RegisterChannel(NotificationChannel channel) { }

    public void Schedule(Notification notification, string channelId)
    {
        _scheduled.Add(notification);
        _file.TryWrite(_scheduled);
        lock (_unshown)
        {
            _unshown.Add(notification);
            _timer ??= _time.CreateTimer(_ => ShowDue(), null, PollPeriod, PollPeriod);
        }
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        _file.TryWrite(_scheduled);
        lock (_unshown)
        {
            _unshown.Clear();
            StopTimer();
        }
        _machine.WithdrawNotifications();
    }

    public string? TakeLaunchData()
    {
        // A notification that cannot be struck off would pay again at every start.
        var data = _launchData is not null && _file.TryWrite(_scheduled) ? _launchData : null;
        _launchData = null;
        return data;
    }

    private bool IsDue(Notification notification) => notification.FireTime <= _time.GetLocalNow().DateTime;

    private void ShowDue()
    {
        lock (_unshown)
        {
            foreach (var notification in _unshown.FindAll(IsDue))
            {
                _unshown.Remove(notification);
                _machine.Notify(notification.Title, notification.Text);
            }
            if (_unshown.Count == 0)
                StopTimer();
        }
    }

    private void StopTimer()
    {
        _timer?.Dispose();
        _timer = null;
    }
}
