namespace Causeway.Engine.UI;

/// <summary>Fades everything inside it as one.</summary>
public class CanvasGroup : Element, IFading
{
    public float Alpha { get; set; } = 1;

    /// <summary>False lets the pointer pass through all of it, as it also does at alpha 0 unless the group itself catches it.</summary>
    public bool BlocksPointer { get; set; } = true;

    private protected override float GroupAlpha => Math.Clamp(Alpha, 0, 1);
}
