using System.Collections.Concurrent;

namespace Causeway.Game.Core.Utilities;

/// <summary>Shared waits, so that a routine allocates none.</summary>
public static class Yielders
{
    private static readonly ConcurrentDictionary<float, Wait> Scaled = new();
    private static readonly ConcurrentDictionary<float, Wait> Unscaled = new();

    public static Wait EndOfFrame => Wait.EndOfFrame;

    /// <summary>With no physics, the frame is the only step there is.</summary>
    public static Wait FixedStep => Wait.NextFrame;

    public static Wait Seconds(float seconds) => Scaled.GetOrAdd(seconds, Wait.Seconds);

    public static Wait UnscaledSeconds(float seconds) => Unscaled.GetOrAdd(seconds, Wait.UnscaledSeconds);
}
