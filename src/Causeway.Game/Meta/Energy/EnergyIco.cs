namespace Causeway.Game.Meta.Energy;

/// <summary>One unit of the energy bar: full, refilling or empty.</summary>
public sealed class EnergyIco : View
{
    private const float FadeMax = 0.6f;
    private const float FadeMin = 0.1f;
    private const float TimeToFade = 0.8f;

    private readonly Image _ico = Icon("energy");
    private Tween _tween;

    public bool IsFull => _ico.Active && !_tween.IsActive;

    public void Show() => Rest(isFull: true);

    public void Close() => Rest(isFull: false);

    public void ShowRegen()
    {
        _ico.Active = true;
        if (_tween.IsActive)
            return;
        _ico.Alpha = FadeMax;
        _tween = Animate().Fade(_ico, FadeMin, TimeToFade).Loop(isYoyo: true);
    }

    // A bolt is narrower than its square, so the squares overlap.
    protected override Element Layout() => Group(Icon("energy_empty"), _ico).Sized(38, 48);

    protected override void OnDisable() => _tween.Kill();

    private void Rest(bool isFull)
    {
        _tween.Kill();
        (_ico.Alpha, _ico.Active) = (1, isFull);
    }
}
