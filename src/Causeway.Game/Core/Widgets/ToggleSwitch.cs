namespace Causeway.Game.Core.Widgets;

/// <summary>A toggle with an on look and an off look, which can be disabled and then answers a click with a refusal.</summary>
public class ToggleSwitch : Toggle
{
    private readonly SpriteRef _selectBackground;
    private readonly SpriteRef _deselectBackground;
    private readonly ControlFeedback _feedback;

    public ToggleSwitch(
        SpriteRef selectBackground,
        SpriteRef deselectBackground,
        params ReadOnlySpan<Behaviour> content
    )
    {
        (_selectBackground, _deselectBackground) = (selectBackground, deselectBackground);
        Face = new ControlFace(this, deselectBackground, content);
        _feedback = AddComponent(new ControlFeedback(Face));
    }

    /// <summary>Raised by a click on the disabled toggle.</summary>
    public event Action? onClickDeselect;

    public ControlFace Face { get; }

    /// <summary>Shown only while the toggle is enabled.</summary>
    public Node? ActiveObject { get; init; }

    /// <summary>Shown only while the toggle is disabled.</summary>
    public Node? DisableObject { get; init; }

    /// <summary>Words or an icon that take one colour while on, another while off, and are dim while disabled.</summary>
    public (ITinted Part, Color On, Color Off)? Caption { get; init; }

    /// <inheritdoc cref="GameButton.Press"/>
    public PressAnimation? Press
    {
        get => _feedback.Animation;
        set => _feedback.Animation = value;
    }

    /// <inheritdoc cref="GameButton.IsIgnoreTutorial"/>
    public bool IsIgnoreTutorial
    {
        get => _feedback.IsIgnoreTutorial;
        set => _feedback.IsIgnoreTutorial = value;
    }

    public Clip ClickOnEffect { get; init; } = "ui/toggle_on";

    public Clip ClickOffEffect { get; init; } = "ui/toggle_off";

    public Clip ClickDisableEffect { get; init; } = "ui/refuse";

    /// <summary>Whether it is enabled.</summary>
    public bool IsActiveCustom { get; private set; } = true;

    /// <summary>Enables or disables the toggle; <see cref="Node.Active"/> is what hides it.</summary>
    public void SetActive(bool isActive)
    {
        IsActiveCustom = isActive;
        ShowLook();
    }

    public override void OnPointerDown()
    {
        if (IsActiveCustom)
            _feedback.Press();
    }

    public override void OnPointerUp() => _feedback.Release();

    public override void OnPointerClick()
    {
        if (_feedback.IsLocked || !IsInteractable)
            return;

        if (!IsActiveCustom)
        {
            onClickDeselect?.Invoke();
            _feedback.Play(ClickDisableEffect);
            return;
        }

        base.OnPointerClick();
        _feedback.Play(IsOn ? ClickOnEffect : ClickOffEffect);
    }

    protected override void Build() => ShowLook();

    protected override void OnValueChanged() => ShowLook();

    private void ShowLook()
    {
        Face.Sprite = IsOn ? _selectBackground : _deselectBackground;
        ActiveObject?.Active = IsActiveCustom;
        DisableObject?.Active = !IsActiveCustom;
        if (Caption is var (part, on, off))
            part.Color =
                IsOn ? on
                : IsActiveCustom ? off
                : Theme.Dim;
    }
}
