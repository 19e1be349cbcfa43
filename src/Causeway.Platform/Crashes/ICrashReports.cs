namespace Causeway.Platform.Crashes;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>Records what went wrong when the game dies of an error.</summary>
public interface ICrashReports
{
    void CheckDependencies(Action<DependencyStatus> answered);

    /// <summary>Starts keeping breadcrumbs.</summary>
    void EnableCollection();

    /// <summary>Leaves a breadcrumb for the next report.</summary>
    void Log(string text);

    /// <summary>Writes a report at once, from any thread, even if the game died before it enabled collection.</summary>
    /// <returns>Where the report is, or null when it could not be written.</returns>
    string? Report(Exception error, string scene, long seed);
}
