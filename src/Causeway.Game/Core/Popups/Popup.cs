using Causeway.Game.Core.Events;

namespace Causeway.Game.Core.Popups;

/// <summary>
/// A modal window over a dimmed screen. <see cref="View.Layout"/> declares the window itself, most often as a
/// <see cref="Dialog(Term, ReadOnlySpan{Behaviour})"/>. Overrides of the enable and disable hooks must call these.
/// </summary>
public abstract class Popup : View
{
    protected const float CoefBloop = 1.15f;
    protected const float TimeTweenWithoutBloop = 0.18f;
    protected const float TimeTweenBloop = 0.1f;

    [Inject]
    protected readonly PopupManager _popupManager = null!;

    /// <summary>The dimmed screen behind the window, which is also a button.</summary>
    protected readonly Button _closeLayer;

    /// <summary>The cross in a dialog's corner.</summary>
    protected readonly ButtonCustom _close = CloseButton();

    /// <summary>What <see cref="View.Layout"/> declared, and the opening scales.</summary>
    protected Element _content = null!;

    /// <summary>The running opening.</summary>
    protected Tween _open;

    protected Popup()
    {
        this.Fill().Directed(LayoutDirection.Reading);
        _closeLayer = Add(
            new Button
            {
                Name = "closeLayer",
                Sprite = "ui/white",
                Stretches = true,
                IsSolid = true,
                LightsUp = false,
            }.Fill()
        );
    }

    public virtual bool IsCloseByBackBtn => true;

    public bool IsOpening => _open.IsActive;

    /// <summary>The battle's camera stands still while it is open.</summary>
    protected virtual bool IsLockCamera => true;

    protected virtual float BackgroundAlpha => 0.74f;

    /// <summary>What the back key, and every control given to <see cref="CloseOn"/>, does. Most popups just destroy themselves.</summary>
    public virtual void Close() => Destroy();

    protected override void Build()
    {
        _closeLayer.Color = Theme.Night with { A = BackgroundAlpha };
        _content = Add(Layout());
    }

    protected override void OnEnable()
    {
        _popupManager.PopupEnabled(this);
        if (IsLockCamera)
            EventManager.Send(new PopupShowEvent(this));
    }

    protected override void OnDisable()
    {
        _open.Kill();
        _popupManager.PopupDisabled(this);
        if (IsLockCamera)
            EventManager.Send(new PopupCloseEvent(this));
    }

    protected void CloseOn(params ReadOnlySpan<Button> buttons)
    {
        foreach (var button in buttons)
            button.Clicked += Close;
    }

    /// <summary>Grows the window from nothing while the screen behind it dims.</summary>
    protected void OpenTween()
    {
        (_closeLayer.Alpha, _content.Scale) = (0, Vector2.Zero);
        _open.Kill();
        _open = Animate()
            .Scale(_content, CoefBloop, TimeTweenWithoutBloop)
            .And.Fade(_closeLayer, BackgroundAlpha, TimeTweenWithoutBloop)
            .Scale(_content, 1, TimeTweenBloop);
    }

    /// <summary>A panel of the usual width with a title, the cross, and a column of parts. Hide <see cref="_close"/> if it is not wanted.</summary>
    protected Element Dialog(Term title, params ReadOnlySpan<Behaviour> body) => Dialog(title, 800, body);

    protected Element Dialog(Term title, float width, params ReadOnlySpan<Behaviour> body) =>
        Shadowed(
            Panel(
                    Column([Title(title).Padded(new Insets(48, 0)), Divider(), .. body]).Spaced(28).Fill(),
                    _close.At(Anchor.TopRight, -20, -26).Floating()
                )
                .Padded(new Insets(48, 32, 48, 44))
                .Sized(width, 0)
        );

    /// <summary>A dialog's buttons, side by side and equally wide.</summary>
    protected static Row Actions(params Element[] buttons) => Row([.. buttons.Select(button => button.Flexible())]);
}
