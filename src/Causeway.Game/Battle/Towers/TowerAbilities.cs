using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Towers;

/// <summary>One bought lab upgrade as it acts on a tower and on its hits, always at the highest level bought.</summary>
/// <param name="random">Where its chances are drawn.</param>
public sealed class TowerAbilities(UpdateData updateData, RandomSource random)
{
    public UpdateData UpdateData => updateData;

    public AbilityTypes Type => updateData.Setting.Type;

    /// <summary>It makes its tower a source of an aura.</summary>
    public bool IsAura =>
        Type
            is AbilityTypes.DamageArea
                or AbilityTypes.SpeedArea
                or AbilityTypes.ArmorPenetrationArea
                or AbilityTypes.RadiusArea;

    /// <summary>The upgrade's first value, a percentage, as a factor.</summary>
    public float GetFactor(LabUpdatesManager lab) => 1 + Level(lab).Values[0] / 100;

    /// <summary>Rolls the upgrade's chance. A chance of 0 means that it has none, and so always acts.</summary>
    public bool IsUseByChance(LabUpdatesManager lab)
    {
        var index = lab.GetUpdateLevelIndex(updateData, -1);
        return updateData.Setting.Levels[index].ChancePercent is 0 or >= 100
            || random.Value() <= updateData.GetChanceNormalized(index);
    }

    public float CountDamageWithCriticalStrike(LabUpdatesManager lab, float damage, bool special) =>
        special || IsUseByChance(lab) ? damage * Level(lab).Values[0] : damage;

    /// <summary>May set the enemy burning for a share of the hit.</summary>
    public void Burn(
        LabUpdatesManager lab,
        EnemyController enemy,
        float damage,
        DamageType damageType,
        float armorPenetrationPercent,
        bool special
    )
    {
        if (!special && !IsUseByChance(lab))
            return;

        var values = Level(lab).Values;
        enemy.TakePoisonDamage(values[1] * damage, values[0], damageType, armorPenetrationPercent);
    }

    public void Slow(LabUpdatesManager lab, EnemyController enemy, bool special)
    {
        if (special || IsUseByChance(lab))
            enemy.SetSlowEnergyByAbilities(Level(lab).Values[0]);
    }

    /// <summary>May send the enemy back to where it was some seconds ago.</summary>
    public void Teleportation(LabUpdatesManager lab, EnemyController enemy, bool special)
    {
        if (special || IsUseByChance(lab))
            enemy.Teleportation(Level(lab).Values[0]);
    }

    private UpdateSettingsLevel Level(LabUpdatesManager lab) =>
        updateData.Setting.Levels[lab.GetUpdateLevelIndex(updateData, -1)];
}
