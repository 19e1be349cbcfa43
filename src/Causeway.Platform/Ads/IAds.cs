namespace Causeway.Platform.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}

/// <summary>The ads service.</summary>
public interface IAds
{
    event Action? ImpressionDataReady;

    /// <summary>Answers through one of the two actions; a failure comes with its message and may be tried again.</summary>
    void Initialize(string appKey, Action completed, Action<string> failed);

    IAdUnit CreateUnit(AdFormat format, string unitId);
}
