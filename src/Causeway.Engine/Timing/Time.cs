namespace Causeway.Engine.Timing;

/// <summary>The frame clock, in seconds.</summary>
public sealed class Time
{
    /// <summary>Speed of scaled time, from the next frame on. Frames still run at 0.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The longest real time that one frame may add to scaled time.</summary>
    public float MaximumDeltaTime { get; set; } = 1 / 3f;

    /// <summary>This frame's real time, capped at <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real time that frames have covered since the start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time that frames have covered since the start.</summary>
    public double ScaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float elapsed)
    {
        UnscaledDeltaTime = elapsed;
        DeltaTime = MathF.Min(elapsed, MaximumDeltaTime) * TimeScale;
        UnscaledTime += elapsed;
        ScaledTime += DeltaTime;
        FrameCount++;
    }
}
