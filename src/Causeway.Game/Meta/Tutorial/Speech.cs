namespace Causeway.Game.Meta.Tutorial;

/// <summary>The guide's words. New ones fade in over the old behind a flash.</summary>
internal sealed class Speech(float fontSize) : View
{
    public const float TextFadeTime = 0.14f;

    private const float TextEffectStartFade = 0.3f;

    private Text _text = null!;
    private Image _textEffect = null!;
    private Tween _textTween;

    public bool IsChanging => _textTween.IsActive;

    /// <param name="isReplacing">Other words are being read, so the change is worth a flash.</param>
    public void Say(string words, bool isReplacing)
    {
        if (!isReplacing)
            (_text.Alpha, _text.Value) = (0, words);
        (_textEffect.Active, _textEffect.Scale, _textEffect.Alpha) = (isReplacing, Vector2.Zero, TextEffectStartFade);

        _textTween.Kill();
        _textTween = Animate()
            .Fade(_text, 0, TextFadeTime)
            .Call(() => _text.Value = words)
            .Fade(_text, 1, TextFadeTime)
            .And.Scale(_textEffect, 1, TextFadeTime)
            .And.Fade(_textEffect, 0, TextFadeTime);
    }

    protected override Element Layout() =>
        Group(
                _text = Paragraph(size: fontSize).Aligned(Anchor.Left).Fill(),
                _textEffect = new Image("ui/glow") { Stretches = true }
                    .Fill()
                    .Floating()
                    .Hidden()
            )
            .Fill();

    // Words said behind the loading screen must be there to read when it lifts.
    protected override void OnDisable() => _textTween.Complete();
}
