/*
 * Keeps one number, BoostTime, that rises to LoadTime while the battle runs and falls back to zero
 * while the boost is on. OnFrame picks between Charge and Drain, and a click on the full gauge
 * switches from the first to the second. The BoostTime setter derives the fill, the ready state
 * and the button from IsActive as well as the value, so IsActive has to be written first. Set
 * restores a saved state when a tower is placed.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Towers;

/// <summary>The small gauge at a tower's foot. It charges while the battle runs; pressed full, it doubles the tower's output for a while.</summary>
public sealed class TowerBoost : Node
{
    /// <summary>How much faster a boosted tower reloads.</summary>
    public const float SpeedCoef = 2;

    /// <summary>How much harder a boosted beam or gas hits.</summary>
    public const float DamageCoef = 2;

    private const float Diameter = 44;
    private const float DisableIcoAlpha = 0.4f;
    private const float DisableFillAlpha = 0.6f;

    // The button's scale while it charges, as it dips when the boost ends, and as it swells when it is full.
    private const float CoefBloopMin0 = 0.8f;
    private const float CoefBloopMin1 = 0.7f;
    private const float CoefBloopMax = 1.1f;

    private const float TimeBloopMin = 0.1f;
    private const float TimeBloopMax = 0.14f;
    private const float TimeIcoFade = 0.4f;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly PlayerAbilitiesManager _playerAbilitiesManager = null!;

    private readonly ChargeGauge _gauge = new("boost", Diameter);
    private readonly ButtonCustom _button;
    private Tween _effect;
    private Tween _effectIco;

    public TowerBoost()
    {
        _button = new ButtonCustom(default, _gauge) { ClickEffect = "battle/boost", ClickDisableEffect = default };
        _button.Clicked += OnClick;
        _button.onDisableClick += OnRefused;
        Position = new Vector2(0.3f, -1.1f);
        Add(new FieldCanvas().With(_button.Sized(Diameter, Diameter)));
    }

    public bool IsActive { get; private set; }

    /// <summary>The gauge, in seconds of charging.</summary>
    public float BoostTime
    {
        get;
        private set
        {
            field = value;
            _gauge.Fill.FillAmount = value / LoadTime;
            _gauge.Fill.Alpha = IsActive ? 1 : DisableFillAlpha;
            _gauge.IsReady = !IsActive && value >= LoadTime;
            _button.SetActive(_gauge.IsReady);
        }
    }

    private float LoadTime => _towersDatabase.BoostLoadTime;

    public void Set(bool isActive, float time, bool isBoostEnabled)
    {
        // A tower without a boost is hidden and set to zero, whatever state was handed on.
        Active = isBoostEnabled;
        IsActive = isBoostEnabled && isActive;
        BoostTime = isBoostEnabled ? time : 0;

        // IsReady is only up to date after BoostTime has been assigned above.
        var isLit = IsActive || _gauge.IsReady;
        _button.Scale = new Vector2(isLit ? 1 : CoefBloopMin0);
        _gauge.Ico.Alpha = isLit ? 1 : DisableIcoAlpha;
    }

    protected override void OnFrame()
    {
        // Draining goes on in any battle state; only charging waits for BattleStart.
        if (IsActive)
            Drain();
        else if (!_gauge.IsReady && _battleManager.BattleState == BattleState.BattleStart)
            Charge();
    }

    protected override void OnDisable() => KillEffects();

    private void Charge()
    {
        // The cap lets the gauge land exactly on LoadTime, which makes it ready. OnFrame then
        // stops charging, so the swelling plays once for each filling.
        BoostTime = MathF.Min(BoostTime + Time.DeltaTime, LoadTime);
        if (_gauge.IsReady)
            Bloop(CoefBloopMax, 1, icoAlpha: 1);
    }

    private void Drain()
    {
        // The rate is scaled so that a full gauge empties in BoostActiveTime. With a LoadTime of
        // 60 and an active time of 10 it loses 6 a second.
        var left = BoostTime - LoadTime / _towersDatabase.BoostActiveTime * Time.DeltaTime;
        IsActive = left >= 0;
        BoostTime = left;
        if (!IsActive)
            Bloop(CoefBloopMin1, CoefBloopMin0, DisableIcoAlpha);
    }

    private void OnClick()
    {
        // With IsActive set first, the full gauge no longer counts as ready, and the assignment
        // below turns the button off.
        IsActive = true;
        BoostTime = LoadTime;
        _effectIco.Kill();
        _effectIco = Animate().Fade(_gauge.Ico, DisableIcoAlpha, TimeIcoFade).Fade(_gauge.Ico, 1, TimeIcoFade).Loop();
    }

    private void OnRefused()
    {
        // The button is also off during a boost, so a press then ends up here; it is passed over
        // without the sound or the hint.
        if (IsActive)
            return;

        _audioManager.PlayOneShotUi("ui/refuse");
        _playerAbilitiesManager.AbilityTitleContainer.ShowBoostWait();
    }

    private void Bloop(float past, float to, float icoAlpha)
    {
        // Ends the looped blinking that OnClick started, and keeps an older tween from pulling at
        // the same scale or alpha.
        KillEffects();
        _effect = Animate().Scale(_button, past, TimeBloopMax).Scale(_button, to, TimeBloopMin);
        _effectIco = Animate().Fade(_gauge.Ico, icoAlpha, TimeIcoFade);
    }

    private void KillEffects()
    {
        _effect.Kill();
        _effectIco.Kill();
    }
}
