// PENDING
namespace Causeway.Game.Battle.Enemies;

public enum DamageType
{
    Universal = -1,
    Ballistic = 0,
    Energy = 1,
}
