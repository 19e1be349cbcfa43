namespace Causeway.Engine.Timing;

/// <summary>What a routine yields to say when it goes on. Waits hold no state, so they can be shared.</summary>
public sealed class Wait
{
    private Wait(float duration, bool isScaled) => (Duration, IsScaled) = (duration, isScaled);

    public static Wait NextFrame { get; } = new(0, false);

    /// <summary>Goes on after this frame is laid out and drawn.</summary>
    public static Wait EndOfFrame { get; } = new(0, false);

    internal float Duration { get; }
    internal bool IsScaled { get; }

    public static Wait Seconds(float seconds) => new(seconds, true);

    public static Wait UnscaledSeconds(float seconds) => new(seconds, false);
}
