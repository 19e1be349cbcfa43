/*
 * Works out a tower's numbers in two layers, so that bonuses that come and go never compound.
 * SetTowerAbilities, run from Init, multiplies the level's balance and the lab upgrades into the
 * live values and clones them as the base. UpdateParameters starts over from that base, lays the
 * auras and then the extra bonus on top, and derives the reload time and the refunds. It runs when
 * the tower is placed, when an aura link changes and when the extra bonus rises, and ends by
 * refreshing the rings and the menu.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Towers;

// The authored values become the base once, with the level's balance and the lab. The live values are rebuilt from the
// base, with the auras and the extra bonus, whenever either changes.
public abstract partial class TowerController
{
    private protected TowerParameters _parameters;

    private readonly Dictionary<StatContainer.StatType, Vector2> _statsCash = new(10);
    private TowerParameters _parametersBase;

    /// <summary>The live values.</summary>
    public TowerParameters Parameters => _parameters;

    /// <summary>The value that every damage bonus scales.</summary>
    private protected virtual float LiveDamage
    {
        get => _parameters.Damage;
        set => _parameters.Damage = value;
    }

    private int _additionalBonusLevel
    {
        get;
        set
        {
            var bonus = _parameters.TowerAdditionalUpdateSettings;
            // An index into Levels, where -1 means no bonus yet. With three levels a value of 5
            // becomes 2, and with an empty list it becomes -1, so the index never passes the end.
            // The display gets the index plus one, which is 0 for none.
            field = Math.Min(value, bonus.Levels.Count - 1);
            _additionalUpdateUi.Set(
                bonus.IsEnable && _tutorialManager.IsCanAdditionalTowerUpdate(),
                field + 1,
                bonus.IsBig
            );
        }
    }

    public void IncTowerAdditionalBonusLevel() => ChangeTowerAdditionalBonusLevel(1);

    /// <summary>The live stats, each a value and how many times it counts. Every call refills the same map.</summary>
    public Dictionary<StatContainer.StatType, Vector2> GetStats(LabUpdatesManager labUpdatesManager)
    {
        _statsCash.Clear();
        Template.AddStats(_statsCash, _parameters, LiveDamage, GetSpecialBalanceDamageCoef(), labUpdatesManager);
        return _statsCash;
    }

    private protected virtual void SetTowerAbilities()
    {
        // A tower without lab updates may get null here, which becomes an empty list.
        var updates = _labUpdatesManager.GetTowerUpdates(_parameters) ?? [];
        _parameters.Abilities = [.. updates.Select(update => new TowerAbilities(update, Random.Play))];
        _parameters.AuraTowers = [];

        // Balance and upgrades go in before the clone, and so become part of the base. Damage 10
        // with a balance of 1.5 and an upgrade of 20 percent gives a base of 18.
        LiveDamage *= GetSpecialBalanceDamageCoef();
        foreach (var ability in _parameters.Abilities)
            ApplyUpgrade(ability);
        // A clone, because UpdateParameters goes on changing the live values and must find these
        // untouched.
        _parametersBase = TowerParameters.Clone(_parameters);
    }

    private protected virtual void ApplyUpgrade(TowerAbilities ability)
    {
        // Upgrades of the same stat multiply: 10 and 20 percent on 100 give 132. Types without a
        // case change no number here and act only through the list of abilities.
        switch (StatUpgrade(ability.Type, _parameters.DamageType))
        {
            case AbilityTypes.DamageInc:
                LiveDamage *= ability.GetFactor(_labUpdatesManager);
                break;
            case AbilityTypes.SpeedInc:
                _parameters.FireSpeed *= ability.GetFactor(_labUpdatesManager);
                break;
            case AbilityTypes.RadiusInc:
                _parameters.RadiusFire *= ability.GetFactor(_labUpdatesManager);
                break;
            case AbilityTypes.RadiusAreaInc:
                _parameters.AuraRadius *= ability.GetFactor(_labUpdatesManager);
                break;
        }
    }

    private protected virtual void UpdateParameters()
    {
        // Each value that is scaled below has to be restored first. A kind that overrides
        // LiveDamage must restore its own value before this method runs, or the extra bonus would
        // grow with each call.
        _parameters.Damage = _parametersBase.Damage;
        _parameters.RadiusFire = _parametersBase.RadiusFire;
        _parameters.FireSpeed = _parametersBase.FireSpeed;
        _parameters.ArmorPenetrationPercent = _parametersBase.ArmorPenetrationPercent;

        // A new list, because rockets and beams that are under way keep the one they were fired with.
        _parameters.Abilities = [.. _parametersBase.Abilities];
        foreach (var aura in CollectAuras())
            ApplyAura(aura);

        var bonus = _parameters.TowerAdditionalUpdateSettings;
        // PercentInc is the whole bonus up to that level, so only the current one counts. Levels
        // of 10 and 25 percent give a factor of 1.25 at index 1. It scales the damage after the
        // auras: 100 with an aura of 20 percent becomes 120, then 150.
        if (bonus is { IsEnable: true, Type: AbilityTypes.DamageInc } && _additionalBonusLevel >= 0)
            LiveDamage *= 1 + bonus.Levels[_additionalBonusLevel].PercentInc / 100;
        SetAdditionalParameterValues();
    }

    private protected virtual void ApplyAura(TowerAbilities aura)
    {
        switch (aura.Type)
        {
            case AbilityTypes.DamageArea:
                // Computed from the base and assigned, which is enough because CollectAuras passes
                // at most one aura of each kind.
                _parameters.Damage = _parametersBase.Damage * aura.GetFactor(_labUpdatesManager);
                break;
            case AbilityTypes.SpeedArea:
                _parameters.FireSpeed = _parametersBase.FireSpeed * aura.GetFactor(_labUpdatesManager);
                break;
            case AbilityTypes.RadiusArea:
                _parameters.RadiusFire = _parametersBase.RadiusFire * aura.GetFactor(_labUpdatesManager);
                break;
            case AbilityTypes.ArmorPenetrationArea:
                // This aura changes no stat; it joins the abilities, where it is rolled and
                // applied with the tower's own.
                _parameters.Abilities.Add(aura);
                break;
        }
    }

    /// <summary>The plain upgrade that one for all towers, or for a whole damage class, comes to for this tower.</summary>
    private protected static AbilityTypes StatUpgrade(AbilityTypes type, DamageType damageType) =>
        (type, damageType) switch
        {

            (AbilityTypes.DamageIncAllTowers, _)
            or
            (AbilityTypes.DamageIncBallisticTowers, DamageType.Ballistic)
            or (AbilityTypes.DamageIncEnergyTowers, DamageType.Energy) => AbilityTypes.DamageInc,


            (AbilityTypes.SpeedIncAllTowers, _)
            or
            (AbilityTypes.SpeedIncBallisticTowers, DamageType.Ballistic)
            or (AbilityTypes.SpeedIncEnergyTowers, DamageType.Energy) => AbilityTypes.SpeedInc,


            (AbilityTypes.RadiusIncAllTowers, _)
            or
            (AbilityTypes.RadiusIncBallisticTowers, DamageType.Ballistic)
            or (AbilityTypes.RadiusIncEnergyTowers, DamageType.Energy) => AbilityTypes.RadiusInc,

            _ => type,
        };

    private void ChangeTowerAdditionalBonusLevel(int levels)
    {
        _additionalBonusLevel += levels;
        // The setter above refreshes only the pips; the damage follows from this rebuild.
        UpdateParameters();
    }

    private float GetSpecialBalanceDamageCoef()
    {
        // The first row for this tower counts. Without a level, a table or a matching row the
        // factor is 1.
        foreach (var row in _sceneSwitcher.Level?.TowerBalanceSpesial ?? [])
        {
            if (row.Tower.HashCode == HashCode)
                return row.DamageCoef;
        }
        return 1;
    }

    private void SetAdditionalParameterValues()
    {
        // FireSpeed is in shots per second, so a speed of 2 gives a reload of 0.5 seconds. It
        // comes after the auras, which may have changed the speed.
        _parameters.TimeToShoot = 1 / _parameters.FireSpeed;
        _parameters.SellPrice = Refund(_towersDatabase.GetTowerAllLevelPrice(HashCode));
        _parameters.DowngradePrice = Refund(_parameters.Price);

        // Reads _tile, so Set has to store the tile before it calls UpdateParameters.
        var isSelected = _towerMenu.TileTower == _tile;
        _radius.Set(_parameters.RadiusFire, isSelected);
        _auraRadius?.Set(_parameters.AuraRadius, isSelected);
        _auraEffect?.Set(_parameters.AuraRadius);
        _auraIcons.Active = isSelected;
        _towerMenu.UpdateStatsExternal(this);
    }

    /// <summary>
    /// A half goes to the even number: with a coefficient of 2, a price of 25 refunds 12 and one of
    /// 35 refunds 18.
    /// </summary>
    private int Refund(int price) => (int)MathF.Round(price / _towersDatabase.SellPriceDecreaseCoef);
}
