/*
 * Reaches the operating system for the boot identity, uptime, browser and notifications, choosing
 * a branch for Windows, macOS or Linux at each call. BootId is worked out once and then kept, so
 * even a random fallback stays the same for this object's life. BootClock compares it with a
 * stored one to decide whether its saved uptime still applies. Notifications are handed to a
 * DBusNotifier, which does nothing outside Linux.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Causeway.Platform.Notifications;
using Microsoft.Win32;
using Serilog;

namespace Causeway.Platform.Device;

/// <summary>The computer that the game is running on.</summary>
public sealed partial class LocalMachine(ILogger log) : IMachine
{
    // The clocks that keep counting in sleep, as .NET's own do not on these systems.
    private const int LinuxClockBootTime = 7;
    private const int MacClockMonotonic = 6;

    private const string WindowsBootKey =
        @"HKEY_LOCAL_MACHINE\SYSTEM\CurrentControlSet\Control\Session Manager\Memory Management\PrefetchParameters";

    private readonly DBusNotifier _notifier = new(log);

    // Where the system will not say, every run counts as a new boot, which leaves countdowns to the wall clock.
    public string BootId => field ??= ReadBootId() ?? Guid.NewGuid().ToString();

    /// <summary>
    /// On Windows the first test fails, so libc is never called there. Elsewhere a non-zero result
    /// from the call falls back to the tick count. A tick is 100 nanoseconds, so 1,500 nanoseconds
    /// become 15 ticks.
    /// </summary>
    public TimeSpan Uptime =>
        !OperatingSystem.IsWindows()
        && GetClockTime(OperatingSystem.IsMacOS() ? MacClockMonotonic : LinuxClockBootTime, out var time) == 0
            ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / TimeSpan.NanosecondsPerTick)
            : TimeSpan.FromMilliseconds(Environment.TickCount64);

    public bool OpenInBrowser(Uri address)
    {
        // The address goes as an argument of its own, with no shell to reinterpret characters such
        // as "&" in a query.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(
                Path.Join(Environment.SystemDirectory, "rundll32.exe"),
                ["url.dll,FileProtocolHandler", address.AbsoluteUri]
            )
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            // Disposing releases only this process's handle, and the browser runs on.
            using var browser = Process.Start(start);
            return browser is not null;
        }
        catch (Win32Exception error)
        {
            // Process.Start throws this when the program is missing, for example on a Linux system
            // without xdg-open.
            log.Warning("Could not open {Address}: {Reason}", address, error.Message);
            return false;
        }
    }

    public void Notify(string title, string text) => _notifier.Show(title, text);

    public void WithdrawNotifications() => _notifier.CloseAll();

    private static string? ReadBootId()
    {
        try
        {
            // The count alone could be equal on two computers, so the machine name is put in
            // front. A missing or non-integer value gives null.
            if (OperatingSystem.IsWindows())
                return Registry.GetValue(WindowsBootKey, "BootId", null) is int count
                    ? $"{Environment.MachineName}-{count}"
                    : null;
            if (!OperatingSystem.IsMacOS())
                return File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim();

            Span<byte> id = stackalloc byte[64];
            // Passed by reference: it goes in as the buffer's size and comes back as the number of
            // bytes written, which may include a closing NUL that is trimmed below.
            var length = (nint)id.Length;
            return GetSystemValue("kern.bootsessionuuid", id, ref length, 0, 0) == 0
                ? Encoding.ASCII.GetString(id[..(int)length]).TrimEnd('\0')
                : null;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetClockTime(int clock, out ClockTime time);

    [LibraryImport("libc", EntryPoint = "sysctlbyname", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int GetSystemValue(
        string name,
        Span<byte> value,
        ref nint length,
        nint newValue,
        nint newLength
    );

    /// <summary>
    /// Mirrors the C struct that clock_gettime fills, so the order and the native-sized width of
    /// the fields must stay.
    /// </summary>
    private readonly record struct ClockTime(nint Seconds, nint Nanoseconds);
}
