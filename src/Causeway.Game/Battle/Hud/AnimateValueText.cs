using Causeway.Game.Core.Audio;

namespace Causeway.Game.Battle.Hud;

/// <summary>A number that counts its way to each new value, whatever the game's speed. It starts at 0.</summary>
public sealed class AnimateValueText(float fontSize = Theme.HeadingSize) : View
{
    [Inject]
    private readonly AudioManager _audioManager = null!;

    private float _realValue;
    private float _animateValue;
    private float _animateValueDelta;
    private bool _isFirstTimeSound = true;

    /// <summary>Set left, so that it stays beside its icon while its digits change.</summary>
    public Text Text { get; } = Heading(size: fontSize).Aligned(Anchor.Left);

    /// <summary>Seconds that a count takes.</summary>
    public float TimeAnimation { get; init; } = 1;

    /// <summary>Played with each new value.</summary>
    public Clip AudioClip { get; init; }

    public bool IgnoreFirstTimeSound { get; init; } = true;

    /// <summary>Skips a count that fell due while it was hidden.</summary>
    public bool AnimateImmediatelyAtOnEnable { get; init; }

    public void SetValue(int value)
    {
        _realValue = value;
        _animateValueDelta = (_realValue - _animateValue) / TimeAnimation;
        if (_animateValueDelta == 0)
            Show(_realValue);

        if (AudioClip.IsSet && !(_isFirstTimeSound && IgnoreFirstTimeSound))
            _audioManager.PlayOneShotUi(AudioClip);
        _isFirstTimeSound = false;
    }

    protected override Element Layout()
    {
        Show(_animateValue);
        return Text.Fill();
    }

    protected override void OnEnable()
    {
        if (AnimateImmediatelyAtOnEnable)
            Show(_realValue);
    }

    protected override void OnFrame()
    {
        if (_animateValue == _realValue)
            return;

        var step = _animateValueDelta * Time.UnscaledDeltaTime;
        var next = _animateValue + step;

        // Beside a large value a small step is lost in rounding, and the count would never arrive.
        var isStuck = step != 0 && next == _animateValue;
        var hasPassed = _animateValueDelta > 0 ? next > _realValue : next < _realValue;
        Show(hasPassed || isStuck ? _realValue : next);
    }

    private void Show(float value)
    {
        _animateValue = value;
        Text.SetNumber((int)MathF.Round(value));
    }
}
