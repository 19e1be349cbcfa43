namespace Causeway.Game.Core.Widgets;

/// <summary>The small animations that many screens share, as steps of a sequence.</summary>
public static class Motions
{
    extension(Tween tween)
    {
        /// <summary>Grows from nothing past its size, then settles.</summary>
        public Tween PopIn(Node target, float overshoot = 1.2f, float growTime = 0.2f, float settleTime = 0.13f)
        {
            target.Scale = Vector2.Zero;
            return tween.Scale(target, overshoot, growTime).Scale(target, 1, settleTime);
        }

        /// <summary>Swells, then shrinks to nothing.</summary>
        public Tween PopOut(Node target, float overshoot = 1.2f, float swellTime = 0.13f, float shrinkTime = 0.2f) =>
            tween.Scale(target, overshoot, swellTime).Scale(target, 0, shrinkTime);

        /// <summary>Swells and returns, to draw the eye.</summary>
        public Tween Pulse(Node target, float scale = 1.5f, float growTime = 0.2f, float normalTime = 0.14f) =>
            tween.Scale(target, PulseScale(target, scale), growTime).Scale(target, 1, normalTime);

        /// <summary>Swells red and returns to white: this is what you are short of.</summary>
        public Tween RefusalPulse(Graphic icon, float scale = 1.5f, float growTime = 0.2f, float normalTime = 0.14f) =>
            tween
                .Scale(icon, PulseScale(icon, scale), growTime)
                .And.Tint(icon, Color.Red, growTime)
                .Scale(icon, 1, normalTime)
                .And.Tint(icon, Color.White, normalTime);
    }

    private static float PulseScale(Node target, float scale) => MathF.Min(scale, scale * target.Scale.X);
}
