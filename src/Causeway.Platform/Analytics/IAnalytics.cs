namespace Causeway.Platform.Analytics;

/// <summary>Takes the game's events. It never answers, and its failures stay its own.</summary>
public interface IAnalytics
{
    /// <summary>The same on every run of one installation.</summary>
    string DeviceId { get; }

    void Initialize(string apiKey);

    /// <param name="properties">Numbers, booleans, texts, enumeration values or null; their order is kept.</param>
    void LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> properties);
}
