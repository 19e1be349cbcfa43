/*
 * Reuses the campaign's list with another heading, starting on the last open bonus level.
 */
namespace Causeway.Game.Meta.Levels;

/// <summary>The bonus levels' cards.</summary>
public sealed class SubBonusBattleController()
    : SubBattleController("bonus", "bonus_levels.heading", "bonus_levels.intro")
{
    protected override void SetStartPanel() => JumpToLevel(_playerManager.GetLastOpenBonusLevel());
}
