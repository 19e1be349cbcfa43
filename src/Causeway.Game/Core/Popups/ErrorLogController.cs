/*
 * Shows one toast at a time. Each public method ends in Show, which sets the icon, colour and text
 * and restarts the clock; OnFrame then fades the toast along AlphaCurve and turns it off when the
 * curve is over. A new message replaces the current one, as nothing is queued.
 */
using Causeway.Game.Core.Audio;

namespace Causeway.Game.Core.Popups;

/// <summary>The toast that says, briefly, why something did not happen.</summary>
public sealed class ErrorLogController : View
{
    /// <summary>
    /// Pairs of seconds and alpha: fully visible at 0.15, held until 2.8, gone at 3.3.
    /// </summary>
    private static readonly Curve AlphaCurve = new((0, 0), (0.15f, 1), (2.8f, 1), (3.3f, 0));

    [Inject]
    private readonly AudioManager _audioManager = null!;

    private CanvasGroup _canvasGroup = null!;
    private Image _icon = null!;
    private Image _frame = null!;
    private Text _text = null!;
    private float _time;

    public void ShowWentWrong() => Warn("toast.went_wrong");

    /// <summary>Calm and silent, since it was the player's own choice.</summary>
    public void ShowPurchaseCancelled() => Show("icon/info", Theme.Cyan, "shop.cancelled");

    public void ShowUnrealWarning() => Warn("toast.unreal", App.Localization["difficulty.hard"]);

    protected override Element Layout() =>
        _canvasGroup = new CanvasGroup { BlocksPointer = false }.With(
            Shadowed(
                Panel(
                        Row(_icon = new Image().Sized(44, 44), _text = Heading(size: Theme.BodySize)),
                        _frame = Frame(Theme.Red)
                    )
                    .Padded(new Insets(36, 22))
            )
        );

    protected override void OnFrame()
    {
        // Unscaled, so the toast still runs out while game time is paused or slowed.
        _time += Time.UnscaledDeltaTime;
        _canvasGroup.Alpha = AlphaCurve.Evaluate(_time);
        Active = _time <= AlphaCurve.Duration;
    }

    private void Warn(Term message, params object[] arguments)
    {
        Show("icon/warning", Theme.Red, message, arguments);
        _audioManager.PlayOneShotUi("ui/error");
    }

    private void Show(SpriteRef icon, Color color, Term message, params object[] arguments)
    {
        (_icon.Sprite, _icon.Color, _frame.Color) = (icon, color, color);
        _text.SetFormat(message, arguments);
        (_time, _canvasGroup.Alpha) = (0, AlphaCurve.Evaluate(0));
        // Comes last, so that the toast starts from the beginning of the curve even when it
        // interrupts an earlier one.
        Active = true;
    }
}
