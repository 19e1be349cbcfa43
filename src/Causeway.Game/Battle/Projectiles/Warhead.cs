using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Towers;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>What a rocket does where it lands.</summary>
/// <param name="Radius">The blast's radius; at 0 it hits one enemy.</param>
/// <param name="EnemyTypes">What it can hit, the most wanted first.</param>
/// <param name="Source">The id of the tower that fired it.</param>
public readonly record struct Warhead(
    float Damage,
    DamageType DamageType,
    float ArmorPenetrationPercent,
    float Radius,
    IReadOnlyList<EnemyType> EnemyTypes,
    List<TowerAbilities>? Abilities,
    string? Source = null
)
{
    /// <summary>Hurts nobody.</summary>
    public static Warhead Blank => new(0, DamageType.Universal, 0, 0, [], null);
}
