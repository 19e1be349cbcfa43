using Causeway.Game.Battle.Viewing;

namespace Causeway.Game.Core.Widgets;

/// <summary>A battle's button that can ask for a second, confirming tap, and can ignore a press held too long.</summary>
public sealed class ButtonExtension(SpriteRef background = default, params ReadOnlySpan<Behaviour> content)
    : GameButton(background, content)
{
    [Inject]
    private readonly CameraController _camera = null!;

    private SpriteRef? _normalSprite;
    private float _timeClick;
    private bool _isConfirmed;

    /// <summary>Raised by the first tap.</summary>
    public event Action? onPreConfirm;

    /// <summary>Raised when the first tap is confirmed or withdrawn.</summary>
    public event Action? onDeselectPreConfirm;

    /// <summary>Seconds of holding after which a release no longer clicks; 0 or less never.</summary>
    public float TimeToLongClick { get; init; } = -1;

    public bool WithConfirm { get; init; }

    /// <summary>Shown between the two taps.</summary>
    public Node? ConfirmObject { get; init; }

    /// <summary>Shows <see cref="ConfirmSprite"/> between the two taps.</summary>
    public Image? Ico { get; init; }

    public SpriteRef ConfirmSprite { get; init; } = "icon/check";

    public Clip ConfirmEffect { get; init; } = "ui/confirm";

    public override void OnPointerDown()
    {
        _timeClick = 0;
        base.OnPointerDown();
    }

    public override void OnPointerClick()
    {
        var wasHeldTooLong = TimeToLongClick > 0 && _timeClick >= TimeToLongClick;
        _timeClick = 0;
        if (Feedback.IsLocked || !IsInteractable || wasHeldTooLong)
            return;

        var isConfirming = WithConfirm && _isConfirmed;
        if (isConfirming || !WithConfirm)
            base.OnPointerClick();
        SetConfirmed(!isConfirming);
        Feedback.Play(isConfirming ? ConfirmEffect : ClickEffect);
    }

    protected override void OnEnable() => SetConfirmed(false);

    protected override void OnDisable() => SetConfirmed(false);

    protected override void OnFrame()
    {
        if (Feedback.IsLocked)
            return;

        if (App.Events.Selected == this)
            _timeClick += Time.UnscaledDeltaTime;
        else if (Input.WasReleased && !_camera.IsCameraChangePos)
            SetConfirmed(false);
    }

    private void SetConfirmed(bool isConfirmed)
    {
        if (!WithConfirm)
            return;

        if (isConfirmed != _isConfirmed)
            (isConfirmed ? onPreConfirm : onDeselectPreConfirm)?.Invoke();
        _isConfirmed = isConfirmed;

        _normalSprite ??= Ico?.Sprite;
        Ico?.Sprite = isConfirmed ? ConfirmSprite : _normalSprite.GetValueOrDefault();
        ConfirmObject?.Active = isConfirmed;
    }
}
