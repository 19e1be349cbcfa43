/*
 * Checks that a breadcrumb logged with isDebugLog off is kept for the next crash report and stays
 * out of the game's log.
 */
using Causeway.Engine.Storage;
using Causeway.Game.Services.Crashes;
using Causeway.Game.Tests.Core;

namespace Causeway.Game.Tests.Services.Crashes;

public sealed class CrashlyticsManagerTests
{
    [Fact]
    public void A_breadcrumb_reaches_the_report_without_reaching_the_log()
    {
        using var game = SmallGame.InMenu();

        CrashlyticsManager.Log("Stepped on a rake", isDebugLog: false);
        // The breadcrumb is looked for in a report's file, so a crash has to be reported first.
        // Assert.Single also demands that this is the only one.
        game.Platform.CrashReports.Report(new InvalidOperationException(), "menu", seed: 1);

        var data = game.Setup.Data;
        Assert.Contains("Stepped on a rake", data.ReadText(Assert.Single(data.List("crashes"))));
        Assert.DoesNotContain(game.Log.Events, entry => entry.RenderMessage().Contains("rake"));
    }
}
