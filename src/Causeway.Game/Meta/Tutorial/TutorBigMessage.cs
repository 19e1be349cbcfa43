/*
 * Runs the guide's message from slide-in to slide-out. The first Show plays the entrance, and
 * further calls while it is open only swap the words. A click or the timeout calls Close, which
 * leaves the popup open and asks TutorialManager for the next step, while ClosePopup slides
 * everything out, destroys the popup and then asks for that step. _isShow and the running tweens
 * decide whether a call to Close counts.
 */
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Meta.Tutorial;

/// <summary>The guide slides in and speaks; a click, or a long wait, goes on to the next step.</summary>
public sealed partial class TutorBigMessage : Popup
{
    private const float DelayShow = 0.35f;
    private const float GirlStartPosX = -620;
    private const float GirlEndPosX = 110;
    private const float GirlChangePosTime = 0.3f;
    private const float DelayShowMessage = 0.05f;
    private const float ShowMessageTime = 0.18f;
    private const float TapTextDelayTime = 0.7f;
    private const float AutoCloseTime = 30;

    private static readonly TutorialStepV2[] GoodNewsSteps = [TutorialStepV2.Welcome_2, TutorialStepV2.BigMessage_0];

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    private Tween _showTween;
    private Tween _closeTween;
    private Tween _tapTextTween;
    private float _time;
    private bool _isShow;

    public override bool IsCloseByBackBtn => false;

    protected override float BackgroundAlpha => 0;

    public void Show(string text)
    {
        // Each new text starts the wait for the automatic close again.
        _time = 0;
        if (_isShow)
        {
            TextTweens(text, isReplacing: true);
            return;
        }

        _isShow = true;
        (_girl.Position, _message.Scale, _message.Alpha, _tapText.Alpha) = (GirlAt(GirlStartPosX), default, 0, 0);
        // A slide-out may still be running, and its end would destroy the popup that is being
        // shown.
        KillSlides();
        // The words are set after 0.35 s, while the bubble is still invisible. The whole entrance
        // takes 0.35 + 0.3 + 0.05 + 0.18 = 0.88 s, and only then does the 30 s wait begin to
        // count.
        _showTween = Animate()
            .Wait(DelayShow)
            .Call(() => TextTweens(text, isReplacing: false))
            .Move(_girl, GirlAt(GirlEndPosX), GirlChangePosTime)
            .And.Fade(_shade, ShadeAlpha, GirlChangePosTime)
            .Wait(DelayShowMessage)
            .Scale(_message, 1, ShowMessageTime)
            .And.Fade(_message, 1, ShowMessageTime)
            .OnComplete(() => _time = 0);
    }

    /// <summary>Goes on to the next step, whose own message replaces or closes this one.</summary>
    public override void Close()
    {
        // Ignored during the entrance, while words are changing and after ClosePopup, so a hasty
        // click does not skip words that cannot be read yet.
        if (_isShow && !_showTween.IsActive && !_text.IsChanging)
            _tutorialManager.NextStep();
    }

    /// <summary>Slides out, then ends the step that asked for it.</summary>
    public void ClosePopup()
    {
        // Cleared first, so that a click during the slide-out cannot ask for a step on top of the
        // one asked for at its end.
        _isShow = false;
        KillSlides();
        _closeTween = Animate()
            .Scale(_message, 0, ShowMessageTime)
            .And.Fade(_message, 0, ShowMessageTime)
            .Move(_girl, GirlAt(GirlStartPosX), GirlChangePosTime, Ease.InQuad)
            .And.Fade(_shade, 0, GirlChangePosTime)
            .OnComplete(() =>
            {
                Destroy();
                _tutorialManager.NextStep();
            });
    }

    protected override void OnCreate() => CloseOn(_closeLayer);

    // A cloud copy brings a step of its own, which the end of this message must not move on or overwrite.
    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Attach<CloudSaveLoadedEvent>(Destroy);
    }

    protected override void OnFrame()
    {
        // Unscaled, so the wait does not depend on the game's speed. If Close is refused, it is
        // tried again on the next frame.
        _time += Time.UnscaledDeltaTime;
        if (_time >= AutoCloseTime)
            Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Detach<CloudSaveLoadedEvent>(Destroy);
        // A slide-out cut short here must not go on to call NextStep.
        KillSlides();
        _tapTextTween.Kill();
    }

    private void KillSlides()
    {
        _showTween.Kill();
        _closeTween.Kill();
    }

    private Vector2 GirlAt(float x) => _girl.Position with { X = x };

    private void TextTweens(string text, bool isReplacing)
    {
        // The hint fades out as the words change and is back in full after 0.14 + 0.7 + 0.14 =
        // 0.98 s.
        _tapTextTween.Kill();
        _tapTextTween = Animate()
            .Fade(_tapText, 0, Speech.TextFadeTime)
            .Wait(TapTextDelayTime)
            .Fade(_tapText, 1, Speech.TextFadeTime);
        _text.Say(text, isReplacing);
        // Depends on the current step, so the step must be set before its text is shown.
        _girl.Sprite = _tutorialManager.IsCurrentStepAt(GoodNewsSteps) ? "ui/guide_happy" : "ui/guide";
        _audioManager.PlayOneShotUi("ui/message");
    }
}
