/*
 * Starts the game in stages, each resting on the one before: content and display, then the data
 * folder's lock, the log, the save and the game itself. Run calls the outer Play, which owns the
 * log, and that calls the inner one, which owns the save and the crash handler. A StartException
 * passes through both, closing the log on its way, and Run turns it into a message and
 * CannotStart. Any other error from CausewayGame.Start onwards counts as a crash, even an
 * IOException.
 */
using Causeway.Desktop.Windowing;
using Causeway.Engine.Storage;
using Causeway.Game;
using Causeway.Game.Core.Content;
using Causeway.Platform;
using Causeway.Platform.Crashes;
using Causeway.Platform.Device;
using Serilog;
using Serilog.Core;

namespace Causeway.Desktop;

/// <summary>Puts the game together on this machine and runs it until it ends.</summary>
internal static class Launcher
{
    public static ExitCode Run(Options options)
    {
        NativeHeap.GiveLargeBlocksBack();
        try
        {
            // Whatever can be refused without touching the data folder comes first.
            var files = new DiskFolder(Path.Join(AppContext.BaseDirectory, "content"));
            var content = GameContent.Load(files);
            Display.Open();

            var data = new DiskFolder(options.DataFolder);
            // Released only after Play has returned and its log is closed.
            using var claim = data.Lock();
            return Play(options, files, content, data);
        }
        catch (Exception refusal) when (refusal is StartException or ContentException or IOException)
        {
            Terminal.Refuse(refusal.Message);
            return ExitCode.CannotStart;
        }
    }

    private static ExitCode Play(Options options, IFolder files, GameContent content, DiskFolder data)
    {
        // The log copies its lines into this object and the platform is given the same one, so a
        // single instance must serve both.
        var recentLog = new RecentLog();
        var log = LogFiles.Open(data, recentLog);
        try
        {
            return Play(options, files, content, data, log, recentLog);
        }
        finally
        {
            LogFiles.Close(log, data);
        }
    }

    private static ExitCode Play(
        Options options,
        IFolder files,
        GameContent content,
        DiskFolder data,
        Logger log,
        RecentLog recentLog
    )
    {
        var (time, cloud) = (TimeProvider.System, new DiskFolder(options.CloudFolder));
        var platform = DesktopPlatform.Create(data, cloud, new LocalMachine(log), time, log, recentLog);
        log.Information("Causeway {Version}, seed {Seed}", platform.SystemQueries.ApplicationVersion, options.Seed);

        var save = OpenSave(data, log);
        var crashes = new CrashHandler(platform.CrashReports, options.Seed, log);
        crashes.WatchOtherThreads();
        crashes.WatchTheDisplay();
        try
        {
            var launch = new LaunchOptions(options.Seed, options.IsTestMode);
            // App is set only when Start returns, so a report on an error inside Start gives the
            // scene as "none".
            var app = crashes.App = CausewayGame.Start(content, save, platform, time, log, launch, Display.Language);
            GameHost.Run(app, files, options.WindowSize);
            app.Shutdown();
            // Asked only after Shutdown, so that a save that fails while closing counts too.
            if (save.Failure is { } failure)
            {
                log.Error("Closed; the last changes could not be saved in {Folder}: {Failure}", save.Folder, failure);
                Terminal.Warn(
                    $"The last changes to your progress could not be saved in {save.Folder}: {Why(failure)}."
                );
                return ExitCode.ProgressLost;
            }
            log.Information("Closed");
            return ExitCode.Success;
        }
        catch (Exception error) when (error is not StartException)
        {
            // The report is written before the notice opens, since the notice may end the process
            // after 20 seconds.
            CrashHandler.Show(crashes.Report(error));
            return ExitCode.Crashed;
        }
    }

    private static string Why(WriteFailure failure) =>
        failure switch
        {
            WriteFailure.NoSpace => "the disk is full",
            WriteFailure.NoPermission => "the game may not write there",
            WriteFailure.NotAFile => $"{SaveFile.FileName} there is not a file",
            _ => "the folder refused them",
        };

    private static SaveFile OpenSave(DiskFolder data, ILogger log)
    {
        try
        {
            return new SaveFile(data, log);
        }
        catch (IOException error)
        {
            // Run would refuse a plain IOException as well; this message also names the folder.
            throw new StartException($"The saved progress in {data.Root} cannot be read: {error.Message}");
        }
    }
}
