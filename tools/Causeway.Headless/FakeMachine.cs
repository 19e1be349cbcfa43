using Causeway.Platform.Device;

namespace Causeway.Headless;

/// <summary>A computer that a test can reboot, and that notes what it was asked to open or show.</summary>
/// <param name="time">The clock whose timestamps the uptime follows.</param>
public sealed class FakeMachine(TimeProvider time) : IMachine
{
    private long _bootTimestamp = time.GetTimestamp();
    private TimeSpan _uptimeAtStart = TimeSpan.FromHours(1);

    public string BootId { get; private set; } = Guid.NewGuid().ToString();

    public TimeSpan Uptime => _uptimeAtStart + time.GetElapsedTime(_bootTimestamp);

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Those on the desktop now.</summary>
    public List<(string Title, string Text)> Notifications { get; } = [];

    /// <summary>Starts a new boot that has been running for the given time.</summary>
    public void Reboot(TimeSpan uptime = default) =>
        (BootId, _bootTimestamp, _uptimeAtStart) = (Guid.NewGuid().ToString(), time.GetTimestamp(), uptime);

    /// <summary>Moves the uptime alone. Moving the clock one way and this the other is a player changing the date.</summary>
    public void ShiftUptime(TimeSpan by) => _uptimeAtStart += by;

    public bool OpenInBrowser(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void WithdrawNotifications() => Notifications.Clear();
}
