namespace Causeway.Game.Battle.Flow;

public enum BattleState
{
    BattleLoad = 0,
    BattleStart = 1,
    BattleLose = 2,
    BattleWin = 3,
}
