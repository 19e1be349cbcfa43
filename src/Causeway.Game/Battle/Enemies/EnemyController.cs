// PENDING
namespace Causeway.Game.Battle.Enemies;

public sealed partial class EnemyController : Node
{
    public void TakePoisonDamage(float damage, float time, DamageType damageType, float armorPenetrationPercent) { }

    public void SetSlowEnergyByAbilities(float slowEnergyByAbilities) { }

    public void Teleportation(float seconds) { }
}
