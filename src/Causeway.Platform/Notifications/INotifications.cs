namespace Causeway.Platform.Notifications;

/// <summary>Messages that reach the player while they are away from the game.</summary>
public interface INotifications
{
    /// <summary>Asks for permission to post. The answer is the system's to keep and to act on.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(Notification notification, string channelId);

    /// <summary>Cancels those scheduled and takes back those shown.</summary>
    void CancelAll();

    /// <summary>The data of the notification that launched the game, or null. It is given out only once.</summary>
    string? TakeLaunchData();
}
