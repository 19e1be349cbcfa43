// PENDING
namespace Causeway.Game.Meta.Stats;

public sealed partial class StatContainer
{
    public enum StatType
    {
        DamageBallistic,
        DamageEnergy,
        DamageUniversal,
        Speed,
        Radius,
        AuraRadius,
        SlowDamage,
        EnemyBallisticArmor,
        EnemyEnergyArmor,
        EnemySpeed,
        Price,
        EnemyType,
    }
}
