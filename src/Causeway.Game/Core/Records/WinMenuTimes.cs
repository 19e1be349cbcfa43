using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>The pace of the victory popup, in seconds. Its buttons come last, so this is how long a winner waits.</summary>
public sealed record WinMenuTimes
{
    [AtLeast(0)]
    public float ShowStarDelay { get; init; } = 0.3f;

    [Above(0)]
    public float StarFillTime { get; init; } = 1;

    /// <summary>Of each count, the reward's and the score's.</summary>
    [Above(0)]
    public float RewardsFillTime { get; init; } = 1;

    /// <summary>After the heading of the prizes.</summary>
    [AtLeast(0)]
    public float ShowUpdatesDelay { get; init; } = 0.3f;

    /// <summary>After each prize.</summary>
    [AtLeast(0)]
    public float ShowUpdateDelay { get; init; } = 0.5f;

    /// <summary>After the ad's button.</summary>
    [AtLeast(0)]
    public float ShowContinueButtonDelay { get; init; } = 0.5f;
}
