namespace Causeway.Game.Battle.Enemies;

/// <summary>The armour that a hit meets. A universal hit meets the weaker of the two.</summary>
public enum DamageType
{
    Universal = -1,
    Ballistic = 0,
    Energy = 1,
}
