namespace Causeway.Platform.Notifications;

public enum NotificationImportance
{
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>A heading under which a system may group notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);
