namespace Causeway.Platform.Notifications;

public enum NotificationPermission
{
    NotRequested,
    RequestPending,
    Allowed,
    Denied,
}

/// <summary>Messages that reach the player while they are away from the game.</summary>
public interface INotifications
{
    NotificationPermission Permission { get; }

    /// <summary>Asks for permission, which reads as pending until the answer is in.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(Notification notification, string channelId);

    /// <summary>Cancels those scheduled and takes back those shown.</summary>
    void CancelAll();

    /// <summary>The data of the notification that launched the game, or null. It is given out only once.</summary>
    string? TakeLaunchData();
}
