using System.Globalization;
using Causeway.Engine.Storage;
using Serilog;
using Serilog.Core;

namespace Causeway.Desktop;

/// <summary>The log in the data folder: a file a day, the newest few only.</summary>
internal static class LogFiles
{
    private const int FilesKept = 7;
    private const int LargestFile = 2 * 1024 * 1024;

    /// <param name="copy">Is also told every line.</param>
    public static Logger Open(DiskFolder data, ILogEventSink copy) =>
        new LoggerConfiguration()
            .WriteTo.Sink(copy)
            .WriteTo.File(
                Path.Join(data.Root, "logs", "causeway-.log"),
                formatProvider: CultureInfo.InvariantCulture,
                rollingInterval: RollingInterval.Day,
                fileSizeLimitBytes: LargestFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept
            )
            .CreateLogger();

    /// <summary>
    /// Writes what is left and closes the files. A log that cannot be written only says so: what it fails to keep is
    /// never a reason to report anything else about the game.
    /// </summary>
    public static void Close(Logger log, DiskFolder data)
    {
        try
        {
            log.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log in {data.Describe("logs")} could not be written: {error.Message}");
        }
    }
}
