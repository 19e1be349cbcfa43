namespace Causeway.Engine.UI;

/// <summary>An image that takes presses, and lights up under the pointer.</summary>
public abstract class Control : Image, IPressHandler
{
    private const float HoverGlow = 0.16f;

    protected Control() => CatchesPointer = true;

    /// <summary>False makes it ignore clicks, though it still keeps them from what is behind it.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>False for a control that is no thing to the eye, such as the shade behind a popup.</summary>
    public bool LightsUp { get; set; } = true;

    protected override float Glow => LightsUp && IsInteractable && App.Events.Hovered == this ? HoverGlow : 0;

    public virtual void OnPointerDown() { }

    public virtual void OnPointerUp() { }

    public virtual void OnPointerClick()
    {
        if (IsInteractable)
            OnClick();
    }

    private protected abstract void OnClick();
}
