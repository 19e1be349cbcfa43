using Causeway.Desktop.Windowing;
using Causeway.Engine;
using Causeway.Platform.Crashes;
using Serilog;

namespace Causeway.Desktop;

/// <summary>
/// Ends the game after an error that nothing handled. It never saves: the frame that failed may have done half of
/// something, while the file holds the last whole frame.
/// </summary>
internal sealed class CrashHandler(ICrashReports reports, int seed, ILogger log)
{
    private static readonly TimeSpan LongestNotice = TimeSpan.FromSeconds(20);

    /// <summary>The running game, once there is one.</summary>
    public Application? App { get; set; }

    /// <summary>Makes an error on any other thread end the game with a report too.</summary>
    public void WatchOtherThreads() =>
        AppDomain.CurrentDomain.UnhandledException += (_, thrown) =>
        {
            Report((Exception)thrown.ExceptionObject);
            Environment.Exit((int)ExitCode.Crashed);
        };

    /// <summary>Makes a loss of the display that the game cannot close after end it with a report too.</summary>
    public void WatchTheDisplay() =>
        WindowLoss.Fatal += error =>
        {
            Report(error);
            Environment.Exit((int)ExitCode.Crashed);
        };

    /// <summary>Writes the report and says so on the console.</summary>
    /// <returns>What was said.</returns>
    public string Report(Exception error)
    {
        var place = reports.Report(error, App?.Scenes.Active?.Path ?? "none", seed);
        log.Fatal(error, "The game stopped");
        var notice = "Causeway stopped because of an error. Your saved progress is safe. ";
        notice += place is null ? $"No report could be written: {error}" : $"The report is in {place}";
        Console.Error.WriteLine(notice);
        return notice;
    }

    /// <summary>Shows the notice to a player who has no console. With nobody there to close it, the game still ends.</summary>
    public static void Show(string notice)
    {
        using var limit = new Timer(
            static _ => Environment.Exit((int)ExitCode.Crashed),
            null,
            LongestNotice,
            Timeout.InfiniteTimeSpan
        );
        Sdl.ShowSimpleMessageBox(Sdl.MessageBoxError, GameHost.Title, notice.Replace(". ", ".\n"), 0);
    }
}
