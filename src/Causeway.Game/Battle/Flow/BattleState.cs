namespace Causeway.Game.Battle.Flow;

/// <summary>How far a battle has come.</summary>
public enum BattleState
{
    /// <summary>Set up, and waiting for the player to start the first wave.</summary>
    BattleLoad,
    BattleStart,
    BattleLose,
    BattleWin,
}
