namespace Causeway.Game.Core.Countdowns;

/// <summary>
/// A moment in real time, kept twice: on the boot clock, which the player cannot move, and on the wall clock.
/// The default is no moment.
/// </summary>
public record struct TimeAndTicks
{
    /// <summary>The boot clock, in milliseconds, when the moment was last set or moved.</summary>
    public long LastChangeElapsedRealtime;

    /// <summary>The moment on the boot clock, in milliseconds; 0 for no moment.</summary>
    public long ElapsedRealtime;

    /// <summary>The moment on the local wall clock.</summary>
    public DateTime DateTime;

    public readonly bool IsSet => ElapsedRealtime != 0;

    /// <summary>Moves the moment: by whole seconds on the boot clock, exactly on the wall clock.</summary>
    public void AddSeconds(double seconds, long changeElapsedRealtime)
    {
        LastChangeElapsedRealtime = changeElapsedRealtime;
        ElapsedRealtime += (long)seconds * 1000;

        // A hand-edited save can hold a date at the very edge of the calendar.
        var ticks = DateTime.Ticks + TimeSpan.FromSeconds(seconds).Ticks;
        DateTime = new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTime.Kind);
    }
}
