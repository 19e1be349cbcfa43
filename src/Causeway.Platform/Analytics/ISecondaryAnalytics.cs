namespace Causeway.Platform.Analytics;

/// <summary>The analytics service that hears only of victories. It needs no setting up.</summary>
public interface ISecondaryAnalytics
{
    /// <inheritdoc cref="IAnalytics.LogEvent"/>
    void LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> properties);
}
