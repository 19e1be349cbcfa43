// PENDING

namespace Causeway.Game.Services.Notifications;

public sealed class NotificationManager : Node
{
    public void RequestNotificationPermission() { }
}
