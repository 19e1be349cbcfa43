/*
 * Makes a real log file fail by linking today's log name to a device that refuses every write,
 * then reads what closing the log prints to the error stream.
 */
using Causeway.Headless.Rig;
using Causeway.Platform.Crashes;

namespace Causeway.Desktop.Tests;

public sealed class LogFilesTests
{
    [Fact]
    public void A_log_on_a_full_disk_says_so_when_it_closes_and_throws_nothing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has a device that is always full.");
        using var installation = new Installation();
        var logs = installation.Data.Describe("logs");
        Directory.CreateDirectory(logs);
        // The link must exist before the log is opened, under the name that the log will choose
        // for today.
        File.CreateSymbolicLink(Path.Join(logs, $"causeway-{DateTime.Now:yyyyMMdd}.log"), "/dev/full");
        var (terminal, said) = (Console.Error, new StringWriter());
        Console.SetError(said);
        try
        {
            var log = LogFiles.Open(installation.Data, new RecentLog());
            log.Information("Closed");
            LogFiles.Close(log, installation.Data);
        }
        finally
        {
            // The error stream belongs to the whole process, so it is restored even when the log
            // throws.
            Console.SetError(terminal);
        }

        Assert.StartsWith($"The log in {logs} could not be written: ", said.ToString());
    }
}
