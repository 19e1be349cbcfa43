/*
 * Finds the first key later than the given time and blends towards it from the one before; needs
 * at least one key.
 */
namespace Causeway.Engine.Graphics;

/// <summary>A colour over 0..1, blended between keys in rising order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys)
{
    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public Color Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Color;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            // Being strict, this keeps the divisor above 0 when two keys share a time.
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
        }
        return keys[^1].Color;
    }
}
