/*
 * Turns a fatal error into a text file with the version, system, scene, seed, exception and recent
 * log. Breadcrumbs travel through the shared RecentLog and are dropped until EnableCollection is
 * called, whereas Report needs no such call. Report writes the new file first and prunes old ones
 * afterwards.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Causeway.Engine.Storage;
using Serilog;

namespace Causeway.Platform.Crashes;

/// <summary>Keeps crash reports as text files in the data folder, the newest few only.</summary>
internal sealed class CrashFolder(
    IFolder data,
    TimeProvider time,
    string version,
    RecentLog recentLog,
    AnswerQueue answers,
    ILogger log
) : ICrashReports
{
    private const string Folder = "crashes";
    private const int ReportsKept = 10;

    private bool _isCollecting;

    public void CheckDependencies(Action<DependencyStatus> answered) =>
        answers.Post(() => answered(DependencyStatus.Available));

    public void EnableCollection() => _isCollecting = true;

    public void Log(string text)
    {
        if (_isCollecting)
            recentLog.Add($"Breadcrumb: {text}");
    }

    public string? Report(Exception error, string scene, long seed)
    {
        var now = time.GetUtcNow();
        // UTC keeps the names in time order when the local clock shifts, and the invariant culture
        // keeps the digits and calendar the same everywhere.
        var path = string.Create(CultureInfo.InvariantCulture, $"{Folder}/crash-{now:yyyyMMdd-HHmmss-fff}.txt");
        var report = string.Create(
            CultureInfo.InvariantCulture,
            $"""
            Version: {version}
            Time: {now:u}
            System: {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}
            Scene: {scene}
            Seed: {seed}

            {error}

            Recent log:
            {recentLog}

            """
        );

        string? place = null;
        try
        {
            data.WriteText(path, report);
            // Set before the pruning, so a failed delete still returns the path of the written
            // report.
            place = data.Describe(path);
            // With twelve files, the new one is set aside, the last nine listed are spared and the
            // first two go, which leaves ten. This relies on List giving the oldest names first.
            foreach (var old in data.List(Folder).Where(file => file != path).SkipLast(ReportsKept - 1))
                data.Delete(old);
        }
        catch (IOException failure)
        {
            log.Error(failure, "Could not write to {Folder}", data.Describe(Folder));
        }
        return place;
    }
}
