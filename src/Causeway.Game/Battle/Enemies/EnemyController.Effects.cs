/*
 * Applies slows, burns and armour breaks to an enemy and wears them off with time. The Take
 * methods put an entry in one of three lists, and the Update methods, called from OnFrame, run the
 * entries down until Left is 0 or less. A spent entry stays in its list as a free slot for Store
 * to overwrite. Burns and breaks are also counted, and the setters of the counts switch the fire
 * trail and the tint. Slows drain one shared energy, which UpdateSlowCoef turns into the walking
 * speed.
 */
using System.Runtime.InteropServices;
using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Enemies;

public sealed partial class EnemyController
{
    private readonly List<SlowEntry> _slowDamages = new(10);
    private readonly List<BurnEntry> _poisonDamages = new(10);
    private readonly List<ArmorBreakEntry> _armorDamages = new(10);

    /// <summary>Drained by slows and regained over time; at its maximum the enemy walks at full speed.</summary>
    private float _slowEnergy;
    /// <summary>
    /// Subtracted from _slowEnergy only when the speed is worked out, so a hold does not drain the
    /// energy itself.
    /// </summary>
    private float _slowEnergyByAbilities;
    private TrailController? _currentFireEffect;

    /// <summary>An entry with nothing left is spent, and its slot is free.</summary>
    private interface IEntry
    {
        float Left { get; }
    }

    /// <summary>The factor on its speed and on the pace of its walk.</summary>
    public float SlowCoef
    {
        get;
        private set
        {
            // Written before the early return, so the pace of the walk is set even when the
            // coefficient is unchanged.
            _animationTimeScale = value;
            if (field == value)
                return;

            field = value;
            // 0 at full speed and 1 at SlowCoefMin: with a minimum of 0.4, a coefficient of 0.7
            // gives 0.3 / 0.6 = 0.5, half of the full tint.
            var depth = (1 - value) / (1 - _enemiesDatabase.SlowCoefMin);
            _slowColorDif = (Color.White - _enemiesDatabase.SlowColorMax) * depth;
            UpdateColor();
        }
    }

    /// <summary>The burns that are running.</summary>
    private int _areaTowerDamagesCount
    {
        get;
        set
        {
            field = value;
            if (value > 0)
            {
                // Burns that overlap share one trail, which lasts until the count is back at 0.
                _currentFireEffect ??= _unitsContainer.CreateTrail(_enemiesDatabase.FireTemplate, _center);
                return;
            }

            _currentFireEffect?.StopImmediately();
            _currentFireEffect = null;
        }
    }

    /// <summary>The armour breaks that are running.</summary>
    private int _areaTowerArmorDamagesCount
    {
        get;
        set
        {
            field = value;
            _poisonColorDif = value > 0 ? Color.White - _enemiesDatabase.PoisonColor : Color.Clear;
            UpdateColor();
        }
    }

    /// <summary>Drains that much slow energy over one second. Of several drains at a time only the strongest acts.</summary>
    public void TakeSlowDamage(float slowDamage) => Store(_slowDamages, new SlowEntry(slowDamage, slowDamage));

    /// <summary>Holds that much slow energy off at once; the hold wears off as energy is regained.</summary>
    public void SetSlowEnergyByAbilities(float slowEnergyByAbilities) =>
        _slowEnergyByAbilities = MathF.Max(_slowEnergyByAbilities, slowEnergyByAbilities);

    public void ResetSlowEnergyByAbilities() => _slowEnergyByAbilities = 0;

    /// <summary>Sets it burning: the damage is dealt evenly over the time.</summary>
    public void TakePoisonDamage(
        float damage,
        float time,
        DamageType damageType,
        float armorPenetrationPercent,
        string? source = null
    )
    {
        // A burn without damage would be stored as already spent, so nothing would lower its count
        // again and the fire would stay. A time of 0 would make its rate infinite.
        if (!IsAlive || damage <= 0 || time <= 0)
            return;

        _areaTowerDamagesCount++;
        var burn = new BurnEntry(damage, damage / time, damageType, armorPenetrationPercent, source ?? _hitSource);
        Store(_poisonDamages, burn);
    }

    /// <summary>Weakens its armour of one type for a time.</summary>
    public void TakeArmorDamage(float damageInPercent, float time, DamageType damageType)
    {
        // A break without time would be stored as already spent, so UpdateArmorDamages would skip
        // it and not give the armour back.
        if (!IsAlive || time <= 0)
            return;

        _areaTowerArmorDamagesCount++;
        AddArmorDamage(damageInPercent, damageType);
        Store(_armorDamages, new ArmorBreakEntry(time, damageInPercent, damageType));
    }

    /// <summary>
    /// Overwrites the first spent slot and lengthens the list only when every entry is still
    /// running. The slots are visited by reference, so the assignment writes into the list itself.
    /// </summary>
    private static void Store<T>(List<T> entries, T entry)
        where T : struct, IEntry
    {
        foreach (ref var slot in CollectionsMarshal.AsSpan(entries))
        {
            if (slot.Left <= 0)
            {
                slot = entry;
                return;
            }
        }
        entries.Add(entry);
    }

    /// <summary>
    /// Readies a reused enemy for its next spawn. The two armour sums go to 0 before SetArmor, and
    /// the counts take the fire and the tint away through their setters. The lists must be emptied
    /// as well, or old entries would run on and push the new counts below 0.
    /// </summary>
    private void ClearEffects()
    {
        (SlowCoef, _slowEnergy, _slowEnergyByAbilities) = (1, _enemiesDatabase.SlowEnergyMax, 0);
        (_ballisticDamageDecreaseCoef, _energyDamageDecreaseCoef) = (0, 0);
        SetArmor();
        (_areaTowerDamagesCount, _areaTowerArmorDamagesCount) = (0, 0);
        _slowDamages.Clear();
        _poisonDamages.Clear();
        _armorDamages.Clear();
    }

    /// <summary>
    /// Breaks of one type add up: 20 and 30 percent make 0.5. A negative percent takes a break off
    /// again, and other damage types change neither sum.
    /// </summary>
    private void AddArmorDamage(float percent, DamageType type)
    {
        if (type == DamageType.Energy)
            _energyDamageDecreaseCoef += percent / 100;
        else if (type == DamageType.Ballistic)
            _ballisticDamageDecreaseCoef += percent / 100;
        SetArmor();
    }

    /// <summary>
    /// All slows run down side by side, but only the largest drain of the frame reaches the energy.
    /// Slows of 30 and 50 over 0.1 seconds lose 3 and 5, and the energy falls by 5.
    /// </summary>
    private void UpdateSlowDamages(float seconds)
    {
        var strongest = 0f;
        foreach (ref var slow in CollectionsMarshal.AsSpan(_slowDamages))
        {
            if (slow.Left <= 0)
                continue;

            var drain = slow.PerSecond * seconds;
            slow.Left -= drain;
            strongest = MathF.Max(strongest, drain);
        }
        _slowEnergy = MathF.Max(_slowEnergy - strongest, _enemiesDatabase.SlowEnergyMin);
    }

    private void UpdateArmorDamages(float seconds)
    {
        foreach (ref var armorBreak in CollectionsMarshal.AsSpan(_armorDamages))
        {
            if (armorBreak.Left <= 0)
                continue;

            armorBreak.Left -= seconds;
            if (armorBreak.Left > 0)
                continue;

            // Reached once for each break, in the frame in which its time runs out, so what
            // TakeArmorDamage added is taken off once.
            _areaTowerArmorDamagesCount--;
            AddArmorDamage(-armorBreak.Percent, armorBreak.Type);
        }
    }

    private void UpdatePoisonDamages(float seconds)
    {
        // Nothing may be added to the list inside this loop: if the list grew, the span would
        // still point at its old array.
        foreach (ref var burn in CollectionsMarshal.AsSpan(_poisonDamages))
        {
            if (burn.Left <= 0)
                continue;

            var damage = burn.PerSecond * seconds;
            // A false result ends the whole pass, before this burn is run down or a later one
            // deals damage.
            if (!TakeDamage(damage, burn.Type, burn.PenetrationPercent, source: burn.Source))
                return;

            burn.Left -= damage;
            if (burn.Left <= 0)
                _areaTowerDamagesCount--;
        }
    }

    private void UpdateSlowCoef(float seconds)
    {
        var (min, max) = (_enemiesDatabase.SlowEnergyMin, _enemiesDatabase.SlowEnergyMax);
        if (_slowEnergy >= max && _slowEnergyByAbilities == 0)
        {
            SlowCoef = 1;
            return;
        }

        var regained = _enemiesDatabase.SlowEnergyRegenerationPerSec * seconds;
        _slowEnergy = MathF.Min(_slowEnergy + regained, max);
        var energy = Math.Clamp(_slowEnergy - _slowEnergyByAbilities, min, max);
        var slowest = _enemiesDatabase.SlowCoefMin;
        // Runs in a straight line from the slowest coefficient at no energy to 1 at the maximum.
        // With a slowest of 0.4 and a maximum of 100, an energy of 50 gives 0.4 + 0.5 * 0.6 = 0.7.
        SlowCoef = MathF.Max(slowest, slowest - energy / max * (slowest - 1));
        // The hold shrinks after it has been used for this frame, and stops at exactly 0, which
        // the early return above tests for.
        _slowEnergyByAbilities = MathF.Max(0, _slowEnergyByAbilities - regained);
    }

    /// <param name="Left">Slow energy still to drain.</param>
    private record struct SlowEntry(float Left, float PerSecond) : IEntry;

    /// <param name="Left">Damage still to deal.</param>
    private record struct BurnEntry(
        float Left,
        float PerSecond,
        DamageType Type,
        float PenetrationPercent,
        string? Source
    ) : IEntry;

    /// <param name="Left">Seconds still to last.</param>
    private record struct ArmorBreakEntry(float Left, float Percent, DamageType Type) : IEntry;
}
