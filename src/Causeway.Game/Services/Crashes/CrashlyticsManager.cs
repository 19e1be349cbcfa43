/*
 * Starts crash reporting on the first frame, once its dependencies have been checked, and gives
 * static access to its log. The static methods go through the current instance to Write, which
 * sends a line to the crash reports, the game's log, both or neither.
 */
using Causeway.Platform.Crashes;
using Serilog.Events;

namespace Causeway.Game.Services.Crashes;

/// <summary>Switches crash reporting on, and takes breadcrumbs for the reports from anywhere in the game.</summary>
public sealed class CrashlyticsManager : Node
{
    /// <summary>
    /// Each thread has its own slot, and OnCreate fills only that of its own thread. Elsewhere it
    /// is null, and logging does nothing.
    /// </summary>
    [ThreadStatic]
    private static CrashlyticsManager? s_current;

    [Inject]
    private readonly ICrashReports _reports = null!;

    private bool _isActive;

    public static bool IS_ACTIVE => s_current is { _isActive: true };

    /// <param name="isDebugLog">Writes the line to the game's log as well.</param>
    public static new void Log(object? value, bool isDebugLog = true) =>
        s_current?.Write(LogEventLevel.Information, $"{value}", isDebugLog);

    /// <inheritdoc cref="Log"/>
    public static void LogError(string text, bool isDebugLog = true) =>
        s_current?.Write(LogEventLevel.Error, text, isDebugLog);

    protected override void OnCreate() => s_current = this;

    protected override void OnFirstFrame() => _reports.CheckDependencies(OnChecked);

    protected override void OnDestroy()
    {
        // A newer instance may have taken the slot already and must keep it.
        if (s_current == this)
            s_current = null;
    }

    private void OnChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            _isActive = false;
            LogError($"Crash reporting could not start: {status}");
            return;
        }

        _reports.EnableCollection();
        // Set before the next line, so that the start message itself becomes a breadcrumb.
        _isActive = true;
        Log("Crash reporting has started");
    }

    private void Write(LogEventLevel level, string text, bool isDebugLog)
    {
        if (_isActive)
            _reports.Log(text);
        if (isDebugLog)
            App.Log.Write(level, "{Text:l}", text);
    }
}
