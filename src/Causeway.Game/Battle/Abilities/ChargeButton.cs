using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Abilities;

/// <summary>
/// The button of a skill or a strike: a gauge that fills while the battle runs, and a stock of charges. Charging earns
/// one at a time; only the bonus shop stocks more.
/// </summary>
public abstract partial class ChargeButton(AbilityTypes type) : View
{
    private protected const float FadeMin = 0.55f;
    private const float FadeTime = 0.6f;

    [Inject]
    private protected readonly AudioManager _audioManager = null!;

    [Inject]
    private protected readonly PlayerAbilitiesManager _playerAbilitiesManager = null!;

    [Inject]
    private protected readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    private protected AbilityTitle _abilityTitle = null!;
    private protected float _fullTime = 1;
    private float _speedRegen;
    private Tween _regenTween;
    private Tween _readyTween;

    public AbilityTypes Type => type;

    /// <summary>The charges in stock.</summary>
    public int Count
    {
        get;
        private protected set
        {
            field = value;
            _countText.SetNumber(value);
            _countTextObject.Active = value > 0;
            _battleManager.SetAbilityCount(type, value);
        }
    }

    /// <summary>There is a charge, and it can be spent now.</summary>
    public bool IsReady => _gauge.IsReady;

    private protected virtual bool IsRunning => false;

    /// <summary>The gauge, from 0 to <see cref="_fullTime"/>.</summary>
    private protected float _time
    {
        get;
        set
        {
            field = value;
            _gauge.Fill.FillAmount = value / _fullTime;
        }
    }

    protected override void OnEnable() => EventManager.Attach<BonusMenuAbilityBuyedEvent>(OnAbilityBuyed);

    protected override void OnFirstFrame()
    {
        if (!_labUpdatesManager.IsBuyedAbilityTypes(type) || _labUpdatesManager.GetSkillData(type) is not { } update)
        {
            Active = false;
            return;
        }

        var values = CurrentValues(update);
        _abilityTitle = _playerAbilitiesManager.AbilityTitleContainer.AddAbilityTitle();
        (_fullTime, _speedRegen) = (values[0], values[1]);
        (_time, Count) = (0, 0);
        ShowReady(false);

        var upgrade = _labUpdatesManager.GetSkillUpdateData(type);
        SetUp(values, upgrade is null ? 1 : 1 + CurrentValues(upgrade)[0] / 100);
    }

    protected override void OnFrame()
    {
        if (IsReady || _battleManager.BattleState != BattleState.BattleStart)
            return;

        _time += _speedRegen * Time.DeltaTime;
        if (_time >= _fullTime)
            AddCharge();
        else if (!_regenTween.IsActive)
            _regenTween = Animate().Fade(_gauge.Fill, FadeMin, FadeTime).Loop(isYoyo: true);
    }

    protected override void OnDisable()
    {
        _regenTween.Kill();
        _readyTween.Kill();
        EventManager.Detach<BonusMenuAbilityBuyedEvent>(OnAbilityBuyed);
    }

    /// <param name="values">The lab's numbers at the level bought; the first two are the gauge's size and speed.</param>
    /// <param name="upgradeFactor">What the paired upgrade adds; 1 without it.</param>
    private protected abstract void SetUp(IReadOnlyList<float> values, float upgradeFactor);

    private protected void SpendCharge()
    {
        Count--;
        ShowReady(false);
    }

    /// <summary>Is ready at once if a charge is in stock, and otherwise starts charging from empty.</summary>
    private protected void Reload()
    {
        _time = Count > 0 ? _fullTime : 0;
        ShowReady(Count > 0);
    }

    private protected void ShowWait() => _playerAbilitiesManager.AbilityTitleContainer.ShowWait(_abilityTitle);

    private protected virtual void ShowReady(bool isReady)
    {
        _regenTween.Kill();
        _readyTween.Kill();
        (_gauge.IsReady, _gauge.Fill.Alpha, _gauge.Scale) = (isReady, 1, Vector2.One);
        if (isReady)
            _readyTween = Animate()
                .Scale(_gauge, 1.14f, 0.14f)
                .Scale(_gauge, 1, 0.1f)
                .And.Fade(_gauge.Ico, 1, FadeTime);
        else
            _gauge.Ico.Alpha = FadeMin;
    }

    private IReadOnlyList<float> CurrentValues(UpdateData update) =>
        update.Setting.Levels[_labUpdatesManager.GetUpdateLevelIndex(update, -1)].Values;

    private void OnAbilityBuyed(BonusMenuAbilityBuyedEvent purchase)
    {
        if (purchase.Type == type)
            AddCharge();
    }

    private void AddCharge()
    {
        Count++;
        if (!IsRunning)
            Reload();
    }
}
