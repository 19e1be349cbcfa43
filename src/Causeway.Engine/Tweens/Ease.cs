/*
 * Maps linear progress to eased progress; a default Ease is OutQuad, the zero value.
 */
namespace Causeway.Engine.Tweens;

public enum Ease
{
    OutQuad,
    InQuad,
    Linear,
    InOutSine,
    OutExpo,
    OutBack,
}

internal static class Easing
{
    /// <summary>
    /// Gives exactly 1 at the end, where OutExpo's formula would reach only about 0.999.
    /// </summary>
    public static float Apply(this Ease ease, float t) =>
        t >= 1
            ? 1
            : ease switch
            {
                Ease.OutQuad => t * (2 - t),
                Ease.InQuad => t * t,
                Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
                Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
                Ease.OutBack => 1 + (t - 1) * (t - 1) * (2.70158f * (t - 1) + 1.70158f),
                _ => t,
            };
}
