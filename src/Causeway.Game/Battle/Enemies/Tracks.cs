namespace Causeway.Game.Battle.Enemies;

/// <summary>What an enemy leaves on the ground behind it.</summary>
public enum Tracks
{
    None,
    Feet,
    Wheel,
    Wheels,
    Treads,
}
