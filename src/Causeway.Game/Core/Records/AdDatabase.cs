using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>When ads play, and what they pay.</summary>
public class AdDatabase
{
    /// <summary>False plays no ad of either kind.</summary>
    public bool IsEnable { get; init; } = true;

    /// <summary>The factor of the extra win reward for a rewarded ad.</summary>
    [AtLeast(1)]
    public required int CoefBonusReward { get; init; }

    /// <summary>Energy-refill ads allowed in one window.</summary>
    [AtLeast(0)]
    public required int ResetEnergyAdCount { get; init; }

    /// <summary>The seconds of that window, counted from its first ad.</summary>
    [AtLeast(1)]
    public required int TimeResetAdCountForResetEnergy { get; init; }

    [AtLeast(0)]
    public required int InterstitialMinLevel { get; init; }

    /// <summary>One interstitial plays in so many level loads.</summary>
    [AtLeast(1)]
    public required int InterstitialFrequency { get; init; }

    /// <summary>The battle's bonus shop offers its items for an ad.</summary>
    public bool IsBonusMenuAds { get; init; }
}
