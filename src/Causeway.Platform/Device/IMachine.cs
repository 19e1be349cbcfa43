namespace Causeway.Platform.Device;

/// <summary>All that the desktop's providers need of the operating system, besides files and the wall clock.</summary>
public interface IMachine
{
    /// <summary>Differs between any two starts of any two machines.</summary>
    string BootId { get; }

    /// <summary>Time since the machine started, sleep included.</summary>
    TimeSpan Uptime { get; }

    /// <returns>Whether a browser could be started.</returns>
    bool OpenInBrowser(Uri address);

    /// <summary>Shows a desktop notification, where the system has them. Any thread may call it.</summary>
    void Notify(string title, string text);

    /// <summary>Takes back the notifications shown so far.</summary>
    void WithdrawNotifications();
}
