namespace Causeway.Game.Battle.Enemies;

/// <summary>Where an enemy moves, which decides the towers that can reach it. None reaches water.</summary>
public enum EnemyType
{
    Ground,
    Air,
    Water,
}
