namespace Causeway.Game.Meta.Levels;

/// <summary>The bonus levels' cards.</summary>
public sealed class SubBonusBattleController : SubBattleController
{
    protected override int StartLevel => _playerManager.GetLastOpenBonusLevel();
}
