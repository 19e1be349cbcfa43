/*
 * Works in steps of about half a second instead of every frame. AttackEnemy starts a release when
 * an enemy is in range and no animation plays; Shoot then opens a strike window and forgets who
 * was struck before. While the window lasts, AttakUpdate strikes whoever is in range and not yet
 * on the list, so enemies that walk in late are caught as well. Upgrades settle the base burn
 * damage, and auras are worked out from that base into the live value.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Towers;

/// <summary>
/// The gas tower. It releases gas when something is in range; for a while after, each enemy in range is struck once:
/// slowed, set burning and stripped of armour.
/// </summary>
public sealed class AreaTower : TowerController
{
    private const float TimeCallUpdate = 0.5f;
    private const int FireEnemyVfxCount = 4;

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    private readonly AreaTowerTemplate _area;
    private readonly GasCloud _gas;

    /// <summary>Those struck since the last release.</summary>
    private readonly List<Target> _attackEnemies = new(30);
    /// <summary>
    /// The live value, auras included; a boost is not in it.
    /// </summary>
    private float _poisonDamage;
    /// <summary>
    /// The damage after upgrades and before auras, to which UpdateParameters returns.
    /// </summary>
    private float _poisonDamageBase;
    private float _poisonTime;
    /// <summary>
    /// Seconds left of the strike window; at zero or below nothing is struck.
    /// </summary>
    private float _attackTimer;
    private float _timeAfterCallUpdate;

    public AreaTower(AreaTowerTemplate template)
        : base(template)
    {
        _area = template;
        (_poisonDamage, _poisonTime) = (template.PoisonDamage, template.PoisonTime);
        _gas = Add(new GasCloud().Hidden());
    }

    private protected override float LiveDamage
    {
        get => _poisonDamage;
        set => _poisonDamage = value;
    }

    public override void CreatePreLoadObjects() => PreLoadTrails(_enemiesDatabase.FireTemplate, FireEnemyVfxCount);

    protected override void OnFrame()
    {
        _timeAfterCallUpdate += Time.DeltaTime;
        if (_timeAfterCallUpdate > TimeCallUpdate)
        {
            AttackEnemy();
            AttakUpdate();
            // Cleared last because AttakUpdate takes this sum off the window. If 0.52 s have
            // gathered, the window loses 0.52 and the next step starts from 0.
            _timeAfterCallUpdate = 0;
        }
        base.OnFrame();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _gas.Active = false;
    }

    private protected override void SetTowerAbilities()
    {
        base.SetTowerAbilities();
        // Copied only after the base class has set the abilities, so that the base includes the
        // upgrades.
        _poisonDamageBase = _poisonDamage;
    }

    private protected override void ApplyUpgrade(TowerAbilities ability)
    {
        switch (StatUpgrade(ability.Type, _parameters.DamageType))
        {
            case AbilityTypes.SpeedInc:
                // The gas has no reload to shorten.
                break;
            case AbilityTypes.PoisonTimeInc:
                // Longer, at the same damage a second.
                _poisonDamage *= ability.GetFactor(_labUpdatesManager);
                // The same factor scales both: 100 damage over 5 s at a factor of 1.2 becomes 120
                // over 6 s, still 20 a second.
                _poisonTime *= ability.GetFactor(_labUpdatesManager);
                break;
            default:
                base.ApplyUpgrade(ability);
                break;
        }
    }

    private protected override void UpdateParameters()
    {
        // Without this return to the base, the damage of an aura that no longer applies would
        // stay.
        _poisonDamage = _poisonDamageBase;
        base.UpdateParameters();
    }

    // With no reload to speed up, a speed aura strengthens the burn instead; of the two, the later one counts.
    private protected override void ApplyAura(TowerAbilities aura)
    {
        // Computed from the base, not from the live value, so auras do not multiply: on a base of
        // 100, factors 1.2 and then 1.5 give 150, not 180.
        if (aura.Type is AbilityTypes.DamageArea or AbilityTypes.SpeedArea)
            _poisonDamage = _poisonDamageBase * aura.GetFactor(_labUpdatesManager);
        else
            base.ApplyAura(aura);
    }

    private protected override void AttackEnemy()
    {
        if (_isAnimationPlay || !IsEnemiesAtRadius())
            return;

        ShowAnimation();
        AddShootTimer();
        _gas.Release(Muzzle(0) - UnitPosition, _parameters.RadiusFire);
        PlayShootSound();
    }

    private protected override void Shoot()
    {
        // Emptying the list along with opening the window lets each release strike the same
        // enemies again.
        _attackTimer = _area.AttackTime;
        _attackEnemies.Clear();
    }

    /// <summary>
    /// The window is checked before it is shortened, so a remainder still gives a full pass: an
    /// AttackTime of 1.2 with steps of 0.5 strikes at 1.2, 0.7 and 0.2 left. It runs down even if
    /// nobody is in range.
    /// </summary>
    private void AttakUpdate()
    {
        if (_attackTimer <= 0)
            return;

        foreach (var enemy in GetEnemiesAtRadius())
        {
            if (_attackEnemies.Contains(new Target(enemy)))
                continue;

            Strike(enemy);
            _attackEnemies.Add(new Target(enemy));
        }
        _attackTimer -= _timeAfterCallUpdate;
    }

    /// <summary>
    /// Each effect is applied only if its own settings are above zero, so a template can leave any
    /// of them out.
    /// </summary>
    private void Strike(EnemyController enemy)
    {
        if (_area.SlowDamage > 0)
            enemy.TakeSlowDamage(_area.SlowDamage);

        if (_poisonDamage > 0 && _poisonTime > 0)
        {
            // The boost is multiplied in at the moment of the strike and not stored, so nothing
            // has to be undone when it ends.
            var damage = TowerBoost.IsActive ? _poisonDamage * TowerBoost.DamageCoef : _poisonDamage;
            enemy.TakePoisonDamage(
                damage,
                _poisonTime,
                _parameters.DamageType,
                _parameters.ArmorPenetrationPercent,
                Template.Id
            );
        }

        // The two armour types share one duration but have separate percentages, and one strike
        // can lower both.
        if (_area is { ArmorDamageTime: > 0, BallisticArmorDamagePercent: > 0 })
            enemy.TakeArmorDamage(_area.BallisticArmorDamagePercent, _area.ArmorDamageTime, DamageType.Ballistic);
        if (_area is { ArmorDamageTime: > 0, EnergyArmorDamagePercent: > 0 })
            enemy.TakeArmorDamage(_area.EnergyArmorDamagePercent, _area.ArmorDamageTime, DamageType.Energy);
    }
}
