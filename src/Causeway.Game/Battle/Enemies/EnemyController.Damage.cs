/*
 * Works out what a hit does to the enemy. TakeDamage finds the share of damage that passes the
 * armour, lets the abilities change damage and share in turn, applies the battle's multipliers,
 * reports the result, takes it from _info, and calls Die if the enemy does not survive. SetArmor
 * stores the armour shares, so it has to run again after a change to the armour or to the decrease
 * coefficients.
 */
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Enemies;

public sealed partial class EnemyController
{
    private const float LeastCriticalRaise = 0.01f;

    private float _ballisticDamageDecreaseCoef;
    private float _energyDamageDecreaseCoef;

    /// <summary>The source of the hit whose abilities are acting, which a burn that they light inherits.</summary>
    private string? _hitSource;

    /// <summary>The share of ballistic damage that passes its armour, armour breaks included.</summary>
    public float BallisticArmorCoef { get; private set; }

    /// <summary>The share of energy damage that passes its armour, armour breaks included.</summary>
    public float EnergyArmorCoef { get; private set; }

    /// <param name="special">Makes every ability act, whatever its chance.</param>
    /// <param name="source">The id of the tower or strike, for <see cref="BattleManager.DamageDealt"/>.</param>
    /// <returns>Whether it is alive after the hit.</returns>
    public bool TakeDamage(
        float damage,
        DamageType damageType,
        float armorPenetrationPercent,
        IReadOnlyList<TowerAbilities>? abilities = null,
        bool special = false,
        string? source = null
    )
    {
        // Keeps a dead enemy from being reported as damaged or killed once more.
        if (!IsAlive)
            return false;

        var armorCoef = GetDamageCoef(damageType, armorPenetrationPercent);
        _hitSource = source;
        // Without a list the comparison with null is false and the loop is skipped. The order of
        // abilities matters: a burn gets the damage as raised by a critical strike listed before
        // it, but before armour, the double damage skill and the battle's multipliers.
        for (var i = 0; i < abilities?.Count; i++)
            ApplyAbility(abilities[i], ref damage, ref armorCoef, damageType, armorPenetrationPercent, special);
        _hitSource = null;
        if (_playerAbilitiesManager.IsDamageX2SkillActive)
            damage *= 2;

        var battle = _battleManager;
        var equalizer = battle.IsNewLevel ? battle.EqualizerWaveDamageCoef : 1;
        damage *= armorCoef * (equalizer * (battle.DamageCoefForNotRecommendedLevel * battle.DifficultyDamageCoef));
        // Reported before the health is lowered, and capped by it: a hit of 500 on 120 health
        // counts as 120.
        battle.OnDamageDealt(source, MathF.Min(damage, _info.Hp));
        if (_info.TakeDamage(damage))
            return true;

        Die();
        return false;
    }

    private void SetArmor()
    {
        // Armour of 40 percent with a decrease of 0.1 passes 0.1 + 0.6 = 0.7. The sum may exceed 1
        // here, as GetDamageCoef does the capping.
        BallisticArmorCoef = _ballisticDamageDecreaseCoef + (100 - _parameters.BallisticArmorPercent) / 100;
        EnergyArmorCoef = _energyDamageDecreaseCoef + (100 - _parameters.EnergyArmorPercent) / 100;
    }

    private float GetDamageCoef(DamageType damageType, float armorPenetrationPercent)
    {
        var (ballistic, energy) = (_parameters.BallisticArmorPercent, _parameters.EnergyArmorPercent);
        var penetration = armorPenetrationPercent / 100;
        // Penetration is added to the share, not multiplied with it. With ballistic armour 60 over
        // energy armour 20, a penetration of 10 and a level's help of 20, a ballistic hit passes
        // 0.1 + 0.4 + 0.2 = 0.7. Equal armours bring no help, and neither does a universal hit.
        var coef = damageType switch
        {
            DamageType.Universal => penetration + MathF.Max(BallisticArmorCoef, EnergyArmorCoef),
            DamageType.Energy => penetration + EnergyArmorCoef + (energy > ballistic ? ExtraPenetration() : 0),
            DamageType.Ballistic => penetration + BallisticArmorCoef + (ballistic > energy ? ExtraPenetration() : 0),
            _ => 1,
        };
        return MathF.Min(coef, 1);
    }

    /// <summary>The level's help for the damage type that meets the stronger armour.</summary>
    private float ExtraPenetration()
    {
        var difficulty = _battleManager.IsTestLoad ? Difficulty.Hard : _playerManager.Difficulty;
        return _battleManager.CurrentLevel.GetAdditionalPenetrationPercent(difficulty) / 100;
    }

    private void ApplyAbility(
        TowerAbilities ability,
        ref float damage,
        ref float armorCoef,
        DamageType damageType,
        float armorPenetrationPercent,
        bool special
    )
    {
        var lab = _labUpdatesManager;
        switch (ability.Type)
        {
            case AbilityTypes.CriticalStrike:
                var plain = damage;
                damage = ability.CountDamageWithCriticalStrike(lab, damage, special);
                // The call returns only the new damage, so a raise is the one sign here that the
                // strike was critical.
                if (damage - plain > LeastCriticalRaise)
                    _unitsContainer.CreateHitEnemyEffect(this, ability.Type);
                break;
            // Replaces the share, so that no armour counts whatever GetDamageCoef gave. If the
            // chance fails and the hit is not special, no case matches and the hit goes on
            // unchanged.
            case AbilityTypes.ArmorPenetration when ability.IsUseByChance(lab) || special:
                armorCoef = 1;
                _unitsContainer.CreateHitEnemyEffect(this, ability.Type);
                break;
            case AbilityTypes.ArmorPenetrationArea when ability.IsUseByChance(lab) || special:
                armorCoef = 1;
                break;
            case AbilityTypes.Burn:
                ability.Burn(lab, this, damage, damageType, armorPenetrationPercent, special);
                break;
            case AbilityTypes.Slow:
                ability.Slow(lab, this, special);
                break;
            case AbilityTypes.Teleportation:
                ability.Teleportation(lab, this, special);
                break;
        }
    }

    private void Die()
    {
        Active = false;
        // The explosion is shifted from the enemy's place by _explosionCenter, while the crack
        // lies at the place itself.
        _unitsContainer.CreateVfx(Random.Decor.Pick(GetExplosions()), Position + _explosionCenter.Position);
        if (Template.HasCrack)
            _unitsContainer.CreateEnemyCrack(Position, Template.CrackSize, _battleManager.EnemiesTrailStartColor);
        _battleManager.OnKillEnemy(_parameters);
        if (HasPlayerLive)
            _unitsContainer.CreateLiveController(this);
    }
}
