namespace Causeway.Game.Core.Records;

/// <summary>A normal level raises the player level; a bonus level gives a lasting upgrade.</summary>
public enum EnemyLevelTypes
{
    Normal,
    Bonus,
}
