using Causeway.Game.Core.Content;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Towers;

/// <summary>A level of the gas line. Its damage is the burn, not <see cref="TowerParameters.Damage"/>.</summary>
public sealed class AreaTowerTemplate : TowerTemplate
{
    /// <summary>Seconds after a release in which an enemy in range is struck.</summary>
    [Above(0)]
    public required float AttackTime { get; init; }

    /// <summary>The slow energy that a strike drains.</summary>
    [AtLeast(0)]
    public float SlowDamage { get; init; }

    /// <summary>The slow as the stats show it.</summary>
    [Within(0, 100)]
    public float SlowDamagePercent { get; init; }

    /// <summary>The whole damage of a strike's burn.</summary>
    [AtLeast(0)]
    public float PoisonDamage { get; init; }

    [AtLeast(0)]
    public float PoisonTime { get; init; }

    /// <summary>A factor of the damage that the stats show.</summary>
    public float DamageStatsCoef { get; init; } = 1;

    [Within(0, 100)]
    public float BallisticArmorDamagePercent { get; init; }

    [Within(0, 100)]
    public float EnergyArmorDamagePercent { get; init; }

    [AtLeast(0)]
    public float ArmorDamageTime { get; init; }

    private protected override bool Turns => false;

    private protected override bool HasFireRate => false;

    private protected override float Damage => PoisonDamage;

    public override TowerController Create() => new AreaTower(this);

    internal override void AddStats(
        Dictionary<StatContainer.StatType, Vector2> stats,
        in TowerParameters live,
        float damage,
        float balance,
        LabUpdatesManager lab
    )
    {
        if (damage > 0)
            stats[DamageStat(live.DamageType)] = new(damage * DamageStatsCoef / balance, 1);
        if (SlowDamagePercent > 0)
            stats[StatContainer.StatType.SlowDamage] = new(SlowDamagePercent, 1);
        stats[StatContainer.StatType.Radius] = new(live.RadiusFire, 1);
        if (live.AuraRadius > 0 && lab.IsBuyedAbilityTypes(AbilityTypes.DamageArea))
            stats[StatContainer.StatType.AuraRadius] = new(live.AuraRadius, 1);
    }
}
