namespace Causeway.Engine.Maths;

/// <summary>A value over time: straight lines between keys in rising order, level before the first and after the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>Starts again after the last key, where a plain curve stays level.</summary>
    public bool Loops { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public static Curve Constant(float value) => new((0, value));

    public float Evaluate(float time)
    {
        if (Loops && Duration > 0)
            time %= Duration;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return from.Value + (to.Value - from.Value) * ((time - from.Time) / (to.Time - from.Time));
        }
        return keys[^1].Value;
    }
}
