namespace Causeway.Platform.Notifications;

/// <param name="FireTime">On the local wall clock.</param>
/// <param name="Data">Comes back to the game if this notification launches it.</param>
public sealed record Notification(
    string Title,
    string Text,
    DateTime FireTime,
    string SmallIcon,
    string LargeIcon,
    string Data
);
