/*
 * Checks what a crash report contains, where it is written, and how reports are pruned or given up
 * when the disk is full. Report returns the description of the written file, or null if it could
 * not write, and the tests compare that with the contents of the crashes folder.
 */
using Causeway.Engine.Storage;
using Causeway.Platform.Crashes;
using Serilog;

namespace Causeway.Platform.Tests;

public sealed class CrashReportTests
{
    private readonly TestDesktop _desktop = new();

    [Fact]
    public void A_report_holds_what_is_needed_to_find_the_fault()
    {
        var recent = new RecentLog();
        using var log = new LoggerConfiguration().WriteTo.Sink(recent).CreateLogger();
        // Built by hand because TestDesktop creates its services without a RecentLog, and this
        // test needs the lines logged before the crash.
        var services = DesktopPlatform.Create(
            _desktop.Data,
            _desktop.Cloud,
            _desktop.Machine,
            _desktop.Time,
            log,
            recent
        );
        // Enough lines to push the first out of the recent log, while the last must still be
        // there.
        for (var wave = 1; wave <= 500; wave++)
            log.Information("Wave {Wave} starts", wave);
        services.CrashReports.EnableCollection();
        services.CrashReports.Log("sold a tower");

        // The exception is really thrown, so it carries a stack trace, and that is where the name
        // of this class is found.
        var place = services.CrashReports.Report(Record.Exception(() => int.Parse("oops"))!, "Level_3", 42);

        var file = Assert.Single(_desktop.Data.List("crashes"));
        var report = _desktop.Data.ReadText(file);
        Assert.Equal(_desktop.Data.Describe(file), place);
        Assert.All(
            [
                services.SystemQueries.ApplicationVersion,
                "Level_3",
                "Seed: 42",
                "oops",
                nameof(CrashReportTests),
                "Wave 500 starts",
                "sold a tower",
            ],
            part => Assert.Contains(part, report)
        );
        Assert.DoesNotContain("Wave 1 starts", report);
    }

    [Fact]
    public void Old_reports_are_pruned_and_a_full_disk_is_no_second_crash()
    {
        var places = new List<string?>();
        for (var i = 0; i < 12; i++)
        {
            _desktop.Time.Advance(TimeSpan.FromDays(5));
            places.Add(_desktop.Services.CrashReports.Report(new Exception(), "", 0));
        }
        _desktop.Data.FailsWrites = true;

        Assert.Null(_desktop.Services.CrashReports.Report(new Exception(), "", 0));
        // Twelve reports, five days apart, leave the last ten, listed oldest first. The failed
        // thirteenth must not have cost any of them.
        Assert.Equal(places[2..], _desktop.Data.List("crashes").Select(_desktop.Data.Describe));
    }
}
