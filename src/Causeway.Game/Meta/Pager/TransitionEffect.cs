namespace Causeway.Game.Meta.Pager;

/// <summary>
/// Drives one property of each panel from its distance to the pager's centre. The value is the curve's alone: the
/// limits only describe it.
/// </summary>
public sealed class TransitionEffect
{
    private (float MinValue, float MaxValue, float MinDisplacement, float MaxDisplacement, Curve? Function) _defaults;

    /// <param name="label">"localScale.x" or ".y", "localRotation.x" to ".z", or "color.r" to ".a".</param>
    public TransitionEffect(
        string label,
        float minValue,
        float maxValue,
        float minDisplacement,
        float maxDisplacement,
        Curve? function
    )
    {
        Label = label;
        SetDefaultValues(minValue, maxValue, minDisplacement, maxDisplacement, function);
        Reset();
    }

    public string Label { get; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; }
    public float MinDisplacement { get; set; }
    public float MaxDisplacement { get; set; }
    public Curve? Function { get; set; }

    public float GetValue(float displacement) => Function?.Evaluate(displacement) ?? 0;

    public void SetDefaultValues(
        float minValue,
        float maxValue,
        float minDisplacement,
        float maxDisplacement,
        Curve? function
    ) => _defaults = (minValue, maxValue, minDisplacement, maxDisplacement, function);

    public void Reset() => (MinValue, MaxValue, MinDisplacement, MaxDisplacement, Function) = _defaults;
}
