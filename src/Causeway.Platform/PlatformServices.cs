using Causeway.Platform.Ads;
using Causeway.Platform.Analytics;
using Causeway.Platform.Cloud;
using Causeway.Platform.Crashes;
using Causeway.Platform.Device;
using Causeway.Platform.GameServices;
using Causeway.Platform.Notifications;
using Causeway.Platform.Store;

namespace Causeway.Platform;

/// <summary>
/// Every outside service of the game. All of them are called on the main thread and answer there, on a later frame.
/// A test swaps one for a scripted one with a <c>with</c> expression.
/// </summary>
public sealed record PlatformServices(
    IAnalytics Analytics,
    ISecondaryAnalytics SecondaryAnalytics,
    ICrashReports CrashReports,
    ISystemQueries SystemQueries,
    IStore Store,
    IAds Ads,
    IGameServices GameServices,
    ICloudSaves CloudSaves,
    INotifications Notifications,
    PresenterSlot Screens,
    AnswerQueue Answers
)
{
    /// <summary>Delivers the answers to earlier frames' requests. Call it once, at the start of every frame.</summary>
    public void Pump() => Answers.Deliver();
}
