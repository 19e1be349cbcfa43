using Causeway.Engine.Scenes;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Scenes;

namespace Causeway.Game.Meta.Tutorial;

/// <summary>A hint that slides in at the edge of the screen while the player acts. It never takes a click.</summary>
public sealed class TutorMessage : View
{
    private const float DelayShow = 0.1f;
    private const float FadeTime = 0.1f;
    private const float DelayShowMessage = 0.05f;
    private const float MessageChangePosTime = 0.25f;
    private const float MessageStartPosX = 720;

    // In the menu it takes the empty middle of the header, where it hides none of the lab's groups.
    private static readonly Vector2 PlaceInMenu = new(-380, -6);
    private static readonly Vector2 PlaceInBattle = new(-Theme.Margin, -124);

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    private CanvasGroup _canvasGroup = null!;
    private Element _message = null!;
    private Speech _text = null!;
    private Scene? _scene;
    private Tween _slide;
    private bool _isShow;

    public TutorMessage() => this.Fill();

    private Vector2 MessageStartPos => MessageEndPos with { X = MessageStartPosX };

    private Vector2 MessageEndPos => _sceneSwitcher.IsMainMenuScene() ? PlaceInMenu : PlaceInBattle;

    public void Show(string text)
    {
        // One that was opened while the last scene was still up must find its place again.
        _isShow &= _scene == App.Scenes.Active;
        _scene = App.Scenes.Active;

        // The menu turns round with the language; the battle's display stays where it is.
        LayoutDirection = _sceneSwitcher.IsMainMenuScene() ? LayoutDirection.Reading : LayoutDirection.LeftToRight;
        _text.Say(text, isReplacing: _isShow);
        _audioManager.PlayOneShotUi("ui/message");
        if (_isShow)
            return;

        (_isShow, _message.Position, _canvasGroup.Alpha) = (true, MessageStartPos, 0);
        _slide.Kill();
        _slide = Animate()
            .Wait(DelayShow)
            .Fade(_canvasGroup, 1, FadeTime)
            .Wait(DelayShowMessage)
            .Move(_message, MessageEndPos, MessageChangePosTime);
    }

    public void Close()
    {
        _isShow = false;
        _slide.Kill();
        _slide = Animate()
            .Move(_message, MessageStartPos, MessageChangePosTime, Ease.InQuad)
            .Fade(_canvasGroup, 0, FadeTime)
            .OnComplete(Destroy);
    }

    protected override Element Layout() =>
        _canvasGroup = new CanvasGroup { BlocksPointer = false }
            .Fill()
            .With(
                _message = Shadowed(
                        new Image("ui/bubble") { LayoutDirection = LayoutDirection.Reading }
                            .Sized(640, 0)
                            .Padded(new Insets(20, 18, 28, 18))
                            .With(
                                Row(new Image("ui/guide_face").Sized(104, 104), _text = new Speech(28).Flexible())
                                    .Fill()
                            )
                    )
                    .At(Anchor.TopRight, MessageStartPosX, 0)
            );

    // Its layer is over the loading screen and outlives the scene that it speaks of.
    protected override void OnLateFrame()
    {
        _canvasGroup.Active = !_sceneSwitcher.IsSwitchProcess;
        if (_scene != App.Scenes.Active)
            Destroy();
    }
}
