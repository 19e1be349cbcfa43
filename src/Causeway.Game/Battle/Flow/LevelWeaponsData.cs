using System.Text.Json.Serialization;

namespace Causeway.Game.Battle.Flow;

/// <summary>What a battle was won with. It is reported as JSON, with its fields in this order.</summary>
public sealed record LevelWeaponsData(
    int BonusMoney,
    int BonusLives,
    int X2DamageBuyCount,
    int X2SpeedBuyCount,
    int SupportDamageBuyCount,
    int SupportSlowBuyCount,
    int X2DamageUseCount,
    int X2SpeedUseCount,
    int SupportDamageUseCount,
    int SupportSlowUseCount,
    TowersAnalyticData TowersAnalyticData
);

/// <summary>Every change of a tile in a battle, in order.</summary>
public sealed record TowersAnalyticData(List<TowerAnalyticData> Data);

/// <summary>What came to stand on a tile, and in which wave.</summary>
public readonly record struct TowerAnalyticData(string Id, TowerAnalyticData.Point Pos, int Wave)
{
    public readonly record struct Point(
        [property: JsonPropertyName("x")] float X,
        [property: JsonPropertyName("y")] float Y
    );
}
