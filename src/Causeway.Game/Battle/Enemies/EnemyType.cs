// PENDING
namespace Causeway.Game.Battle.Enemies;

public enum EnemyType
{
    Ground = 0,
    Air = 1,
    Water = 2,
}
