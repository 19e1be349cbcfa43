using Causeway.Engine.Storage;
using Causeway.Platform.Ads;
using Causeway.Platform.Analytics;
using Causeway.Platform.Cloud;
using Causeway.Platform.Crashes;
using Causeway.Platform.Device;
using Causeway.Platform.GameServices;
using Causeway.Platform.Notifications;
using Causeway.Platform.Store;
using Serilog;

namespace Causeway.Platform;

/// <summary>Builds the desktop's providers. They work the same over real folders and clocks as over pretend ones.</summary>
public static class DesktopPlatform
{
    /// <param name="data">This installation's own files.</param>
    /// <param name="cloud">Files that other installations may share.</param>
    /// <param name="recentLog">The sink of <paramref name="log"/> that crash reports quote from.</param>
    public static PlatformServices Create(
        IFolder data,
        IFolder cloud,
        IMachine machine,
        TimeProvider time,
        ILogger log,
        RecentLog? recentLog = null
    )
    {
        var answers = new AnswerQueue();
        var screens = new PresenterSlot();
        var analytics = new AnalyticsFile(data, time, log);
        var profile = new LocalProfile(data, cloud, time, screens, answers, log);
        var system = new DesktopSystemQueries(new BootClock(data, machine, time, log), machine, time, log);
        return new PlatformServices(
            analytics,
            analytics,
            new CrashFolder(data, time, system.ApplicationVersion, recentLog ?? new RecentLog(), answers, log),
            system,
            new FreeStore(screens, answers),
            new HouseAds(screens, answers),
            profile,
            new CloudFolder(cloud, profile, time, answers, log),
            new NotificationSchedule(data, machine, time, log),
            screens,
            answers
        );
    }
}
