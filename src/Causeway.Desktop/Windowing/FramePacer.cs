using System.Diagnostics;

namespace Causeway.Desktop.Windowing;

/// <summary>Holds a frame rate whatever the screen's own is. A late frame is never made up for with hurried ones.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _due;

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait(int framesPerSecond)
    {
        // Each frame is due a step after the last was due, so that the errors of sleeping do not add up.
        var (step, now) = (TimeSpan.FromSeconds(1.0 / framesPerSecond), _clock.Elapsed);
        _due += step;
        if (_due > now)
            Thread.Sleep(_due - now);
        else if (now - _due > step)
            _due = now;
    }

    /// <summary>The seconds since the last call.</summary>
    public float TakeElapsed()
    {
        (var last, _lastFrame) = (_lastFrame, _clock.Elapsed);
        return (float)(_lastFrame - last).TotalSeconds;
    }
}
