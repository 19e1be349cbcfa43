/*
 * Renders log events to text and holds them in a bounded queue, which CrashFolder also feeds with
 * breadcrumbs and quotes through ToString. The queue doubles as the lock for adding and reading.
 */
using System.Globalization;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Causeway.Platform.Crashes;

/// <summary>The last lines of the log, kept for a crash report to quote. Any thread may add to it.</summary>
public sealed class RecentLog : ILogEventSink
{
    private const int Capacity = 100;

    private static readonly MessageTemplateTextFormatter Formatter = new(
        "{Timestamp:HH:mm:ss} {Level:u3} {Message:l}{NewLine}{Exception}",
        CultureInfo.InvariantCulture
    );

    private readonly Queue<string> _lines = [];

    public void Emit(LogEvent logEvent)
    {
        var text = new StringWriter();
        Formatter.Format(logEvent, text);
        // The template ends in a line break even without an exception, so trimming keeps blank
        // lines out of the report.
        Add(text.ToString().TrimEnd());
    }

    public override string ToString()
    {
        lock (_lines)
            return string.Join('\n', _lines);
    }

    internal void Add(string line)
    {
        lock (_lines)
        {
            _lines.Enqueue(line);
            // Each call adds one entry, so removing one restores the limit. An entry with a stack
            // trace still counts as one.
            if (_lines.Count > Capacity)
                _lines.Dequeue();
        }
    }
}
