namespace Causeway.Game.Core.Widgets;

/// <summary>How a control gives under a press and springs back. Each control has its own.</summary>
public sealed class PressAnimation(float coefBloopMin = 0.8f, float coefBloopMax = 1.1f)
{
    private const float TimeBloopMin = 0.1f;
    private const float TimeBloopMax = 0.14f;

    private Tween _effect;

    /// <summary>For wide controls, whose ends would travel too far at the usual scales.</summary>
    public static PressAnimation Gentle() => new(0.95f, 1.025f);

    public void Press(Node face)
    {
        _effect.Kill();
        _effect = face.Animate().Scale(face, coefBloopMin, TimeBloopMax);
    }

    public void Release(Node face)
    {
        _effect.Kill();
        _effect = face.Animate().Scale(face, coefBloopMax, TimeBloopMax).Scale(face, 1, TimeBloopMin);
    }

    public void Reset(Node face)
    {
        _effect.Kill();
        face.Scale = Vector2.One;
    }
}
