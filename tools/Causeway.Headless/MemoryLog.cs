using System.Globalization;
using Serilog;
using Serilog.Events;

namespace Causeway.Headless;

/// <summary>A log that keeps what it is told, for tests to read.</summary>
public sealed class MemoryLog : ILogger
{
    public List<LogEvent> Events { get; } = [];

    /// <summary>The messages of warnings and worse, in order.</summary>
    public IReadOnlyList<string> Problems =>
        [
            .. Events
                .Where(entry => entry.Level >= LogEventLevel.Warning)
                .Select(entry => entry.RenderMessage(CultureInfo.InvariantCulture)),
        ];

    public void Write(LogEvent logEvent) => Events.Add(logEvent);
}
