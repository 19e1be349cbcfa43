/*
 * Answers the game's questions about its system from the boot clock, the wall clock and the
 * machine, with fixed values for the store and service levels.
 */
using Serilog;

namespace Causeway.Platform.Device;

internal sealed class DesktopSystemQueries(BootClock bootClock, IMachine machine, TimeProvider time, ILogger log)
    : ISystemQueries
{
    public long ElapsedRealtime => bootClock.Milliseconds;

    public DateTime Now => time.GetLocalNow().DateTime;

    public string ApplicationVersion { get; } = typeof(DesktopSystemQueries).Assembly.GetName().Version!.ToString(3);

    public string InstallerName => "";

    public int ApiLevel => int.MaxValue;

    public int GameServicesVersion => int.MaxValue;

    public bool OpenUrl(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return false;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return machine.OpenInBrowser(uri);
        log.Warning("Refused to open {Address}, which is not a web address", address);
        return false;
    }
}
