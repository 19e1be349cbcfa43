/*
 * Identifies each tip in TipBook; TipsController gives PlayerEnergy an extra condition by its
 * value.
 */
namespace Causeway.Game.Meta.Wiki;

/// <summary>What a tip is about.</summary>
public enum Tips
{
    CameraMove,
    PlayerEnergy,
    StartWaveBonus,
    DamageType,
    EnemyInfo,
    AirType,
    Aura,
    DailyReward,
    BonusMenu,
    Skills,
    TileMove,
    Unreal,
    ImproveUpgrade,
    TowerAdditionalUpdate,
}
