using Causeway.Game.Core.Audio;

namespace Causeway.Game.Core.Popups;

/// <summary>The toast that says, briefly, why something did not happen.</summary>
public sealed class ErrorLogController : View
{
    private static readonly Curve AlphaCurve = new((0, 0), (0.15f, 1), (2.8f, 1), (3.3f, 0));

    [Inject]
    private readonly AudioManager _audioManager = null!;

    private CanvasGroup _canvasGroup = null!;
    private Text _text = null!;
    private float _time;

    public void ShowWentWrong() => Show("toast.went_wrong");

    public void ShowPurchaseCancelled() => Show("shop.cancelled");

    public void ShowUnrealWarning() => Show("toast.unreal", App.Localization["difficulty.hard"]);

    protected override Element Layout() =>
        _canvasGroup = new CanvasGroup { BlocksPointer = false }.With(
            Shadowed(
                Panel(
                        Row(Icon("warning", 44).Tinted(Theme.Red), _text = Heading(size: Theme.BodySize)),
                        Frame(Theme.Red)
                    )
                    .Padded(new Insets(36, 22))
            )
        );

    protected override void OnFrame()
    {
        _time += Time.UnscaledDeltaTime;
        _canvasGroup.Alpha = AlphaCurve.Evaluate(_time);
        Active = _time <= AlphaCurve.Duration;
    }

    private void Show(Term message, params object[] arguments)
    {
        _text.SetFormat(message, arguments);
        (_time, _canvasGroup.Alpha) = (0, AlphaCurve.Evaluate(0));
        Active = true;
        _audioManager.PlayOneShotUi("ui/error");
    }
}
