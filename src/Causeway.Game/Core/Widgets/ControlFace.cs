namespace Causeway.Game.Core.Widgets;

/// <summary>
/// All that is seen of a control. It shrinks under a press while the control keeps its size, so that a click near the
/// edge is not lost.
/// </summary>
public sealed class ControlFace : Image
{
    private const float HoverGlow = 0.18f;

    private readonly Control _control;

    public ControlFace(Control control, SpriteRef background, ReadOnlySpan<Behaviour> content)
        : base(background)
    {
        _control = control;
        control.Add(this.Fill().With(content));
    }

    public bool IsHovered => _control is { LightsUp: true, IsInteractable: true } && App.Events.Hovered == _control;

    protected override float Glow => IsHovered ? HoverGlow : 0;
}
