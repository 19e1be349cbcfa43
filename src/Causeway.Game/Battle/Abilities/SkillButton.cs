/*
 * Runs the skill on the gauge that charged it: a click spends a charge and starts the effect,
 * OnFrame drains the gauge, and once it is empty the effect ends and Reload makes the button ready
 * or lets it charge again. While _isActive is set, the base class neither charges over time nor
 * reloads for a bought charge, which waits in stock until the run is over.
 */
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Abilities;

/// <summary>Spends a charge to double every tower's damage, or rate of fire, for as long as its gauge takes to drain.</summary>
public sealed class SkillButton(AbilityTypes type) : ChargeButton(type)
{
    private const string ActiveSkill = "battle/skill_on";
    private const string DisableSkill = "battle/skill_off";

    private ButtonCustom _button = null!;
    private bool _isActive;
    private float _speedUse;

    private protected override bool IsRunning => _isActive;

    private bool IsDamage => Type == AbilityTypes.X2DamageSkill;

    private Term SkillText => IsDamage ? "ability.damage_x2" : "ability.speed_x2";

    protected override Element Layout() =>
        _button = new ButtonCustom(default, Face(IsDamage ? "skill_damage" : "skill_speed"))
        {
            ClickEffect = default,
            ClickDisableEffect = default,
        };

    protected override void OnCreate()
    {
        _button.Clicked += OnClick;
        _button.onDisableClick += OnRefused;
    }

    protected override void OnFrame()
    {
        if (!_isActive)
        {
            base.OnFrame();
            return;
        }

        _time -= _speedUse * Time.DeltaTime;
        if (_time >= 0)
            return;

        SetRunning(false);
        Reload();
    }

    /// <summary>
    /// Turns the third value, the seconds that the skill lasts, into a drain speed: a gauge of 60
    /// with 10 seconds and a factor of 1.2 drains at 60 / 12 = 5 a second.
    /// </summary>
    private protected override void SetUp(IReadOnlyList<float> values, float upgradeFactor) =>
        _speedUse = _fullTime / (values[2] * upgradeFactor);

    private protected override void ShowReady(bool isReady)
    {
        base.ShowReady(isReady);
        _button.SetActive(isReady);
    }

    private void OnClick()
    {
        SpendCharge();
        SetRunning(true);
    }

    private void OnRefused()
    {
        // Ignored during a run, since ShowWait would put its line in the same title and close it
        // after a second.
        if (_isActive)
            return;

        _audioManager.PlayOneShotUi("ui/refuse");
        ShowWait();
    }

    private void SetRunning(bool isActive)
    {
        _isActive = isActive;
        _playerAbilitiesManager.SetActivateSkill(Type, isActive);
        _audioManager.PlayOneShotUi(isActive ? ActiveSkill : DisableSkill);
        if (isActive)
            _playerAbilitiesManager.AbilityTitleContainer.Show(_abilityTitle, SkillText);
        else
            _abilityTitle.Close();
    }
}
