namespace Causeway.Game.Core.Widgets;

/// <summary>A button that is open or closed. A closed one looks it, and answers a click with a refusal.</summary>
public class ButtonCustom(SpriteRef background = default, params ReadOnlySpan<Behaviour> content)
    : GameButton(background, content)
{
    private Color? _openInk;

    /// <summary>Raised by a click on the closed button.</summary>
    public event Action? onDisableClick;

    /// <summary>The caption, where there is one.</summary>
    public Text? Text { get; init; }

    public SpriteRef NormalBackground
    {
        get;
        set
        {
            field = value;
            ShowLook();
        }
    } = background;

    /// <summary>The closed look; none keeps the open one.</summary>
    public SpriteRef ClosedBackground { get; init; }

    public Clip ClickDisableEffect { get; set; } = "ui/refuse";

    public bool IsOpen { get; private set; } = true;

    /// <summary>Opens or closes the button; <see cref="Node.Active"/> is what hides it.</summary>
    public void SetActive(bool isActive)
    {
        if (IsOpen == isActive)
            return;

        IsOpen = isActive;
        ShowLook();
    }

    public override void OnPointerDown()
    {
        if (IsOpen)
            base.OnPointerDown();
    }

    public override void OnPointerClick()
    {
        if (Feedback.IsLocked || !IsInteractable)
            return;

        // A handler may close the button, and it is the click as it was made that is heard.
        var wasOpen = IsOpen;
        if (wasOpen)
            base.OnPointerClick();
        else
            onDisableClick?.Invoke();
        Feedback.Play(wasOpen ? ClickEffect : ClickDisableEffect);
    }

    private void ShowLook()
    {
        var looksClosed = !IsOpen && ClosedBackground.Name is not null;
        Face.Sprite = looksClosed ? ClosedBackground : NormalBackground;
        if (Text is null)
            return;

        if (looksClosed)
            (_openInk, Text.Color) = (_openInk ?? Text.Color, Theme.Muted);
        else if (_openInk is { } ink)
            (_openInk, Text.Color) = (null, ink);
    }
}
