using System.Globalization;
using Causeway.Game.Core.Saving;
using Causeway.Platform.Device;

namespace Causeway.Game.Core.Countdowns;

/// <summary>Reads the real clocks, and ticks every registered countdown once a second.</summary>
public sealed class TimeManager : Node
{
    private const float TimeToUpdate = 1;

    /// <summary>In milliseconds. A moment further off than this comes from a damaged file, and counts as past.</summary>
    private const long Century = 36_525 * TimeSpan.MillisecondsPerDay;

    [Inject]
    private readonly ISystemQueries _systemClock = null!;

    private readonly List<TimerElement> _timeElements = [];
    private float _timeToUpdateCurrent;

    /// <summary>Writes a time left in a time-span format; with a period, only what is left of the current one.</summary>
    public static string GetTimeRemainingString(
        long timeRemainingMilliseconds,
        long timeToOneRestoreMilliseconds,
        string format
    )
    {
        float left = timeRemainingMilliseconds;
        if (timeToOneRestoreMilliseconds > 0)
            left -= (int)(left / timeToOneRestoreMilliseconds) * timeToOneRestoreMilliseconds;
        return TimeSpan.FromMilliseconds(left).ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>The boot clock, in milliseconds.</summary>
    public long GetCurrentElapsedTime() => _systemClock.ElapsedRealtime;

    public TimeAndTicks GetCurrentTime()
    {
        var elapsed = GetCurrentElapsedTime();
        return new TimeAndTicks
        {
            LastChangeElapsedRealtime = elapsed,
            ElapsedRealtime = elapsed,
            DateTime = _systemClock.Now,
        };
    }

    /// <summary>
    /// Milliseconds left to a moment, never negative. The boot clock decides while the moment lies ahead on it and was
    /// set earlier on it; otherwise the wall clock does.
    /// </summary>
    public long GetTimeRemaining(TimeAndTicks time) => Remaining(time, GetCurrentTime());

    /// <summary>
    /// Milliseconds left to the moment stored under a key, as the overload that takes the moment reckons them.
    /// </summary>
    public long GetTimeRemaining(string key, long wholeWaitMilliseconds)
    {
        var time = Saver.Load<TimeAndTicks>(key);
        return GetTimeRemaining(key, ref time, wholeWaitMilliseconds);
    }

    /// <summary>
    /// Milliseconds left to a moment, which never add up with the time already waited to more than the wait it was
    /// set to, nor to more than the whole wait of its countdown, whatever was done to the clocks.
    /// </summary>
    /// <remarks>
    /// Beyond that, the wall clock was set back: within a boot once the moment has passed on the boot clock, or before
    /// a reboot, which takes the boot clock back with it. The moment is then moved in to what is left of the whole
    /// wait, and stored so under its key. Left where it was, it would read as the whole wait until the wall clock had
    /// caught up, days later perhaps, in a display that has no days.
    /// </remarks>
    public long GetTimeRemaining(string key, ref TimeAndTicks time, long wholeWaitMilliseconds)
    {
        var now = GetCurrentTime();
        var left = Remaining(time, now);

        // A moment set at a later reading of the boot clock than this one was set before it went back: how long ago
        // is unknown, and counted as nothing.
        var elapsed = now.ElapsedRealtime;
        var waited =
            elapsed >= 1 && time.LastChangeElapsedRealtime <= elapsed ? elapsed - time.LastChangeElapsedRealtime : 0;
        // Nor more than the wait the moment was last set to, such as the few units of energy then missing. The boot clock
        // moves by whole seconds, the wall clock by their fraction as well.
        var span = time.ElapsedRealtime - time.LastChangeElapsedRealtime;
        var whole = span > 0 ? Math.Min(span + 999, wholeWaitMilliseconds) : wholeWaitMilliseconds;
        var longest = Math.Max(0, whole - waited);
        if (left <= longest)
            return left;

        Log.Warning(
            "The clock was set back: {Key} was {Left} ms away, more than the {Longest} ms left of its whole wait",
            key,
            left,
            longest
        );
        time = now;
        time.AddSeconds(longest / 1000.0, elapsed);
        Saver.Save(key, time);
        return Remaining(time, now);
    }

    private static long Remaining(TimeAndTicks time, TimeAndTicks now)
    {
        var elapsed = now.ElapsedRealtime;
        var left =
            elapsed >= 1 && time.ElapsedRealtime > elapsed && time.LastChangeElapsedRealtime < elapsed
                ? time.ElapsedRealtime - elapsed
                : (long)(time.DateTime - now.DateTime).TotalMilliseconds;
        return left is > 0 and <= Century ? left : 0;
    }

    public void AddTimeElement(TimerElement element)
    {
        if (_timeElements.Contains(element))
            Log.Error("Duplicate timer element");
        else
            _timeElements.Add(element);
    }

    public void RemoveTimeElement(TimerElement element) => _timeElements.Remove(element);

    protected override void OnFrame()
    {
        _timeToUpdateCurrent -= Time.UnscaledDeltaTime;
        if (_timeToUpdateCurrent >= 0)
            return;

        // By position, because an owner may add or remove countdowns when it hears of its own.
        for (var i = 0; i < _timeElements.Count; i++)
            _timeElements[i].Update(ignoreElapsedRealtime: false);
        _timeToUpdateCurrent = TimeToUpdate;
    }
}
