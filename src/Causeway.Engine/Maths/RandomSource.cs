namespace Causeway.Engine.Maths;

/// <summary>A SplitMix64 generator: one seed gives the same numbers on every machine and runtime.</summary>
public sealed class RandomSource(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>A number in [0, 1).</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)((long)max - min));

    public bool Coin() => Range(0, 2) == 0;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>A point of the unit disc, every part of it equally likely.</summary>
    public Vector2 InsideUnitCircle() => Angles.Direction(Range(0f, 360f)) * MathF.Sqrt(Value());

    private ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
