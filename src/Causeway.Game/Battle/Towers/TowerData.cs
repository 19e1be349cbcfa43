using Causeway.Game.Battle.Tiles;

namespace Causeway.Game.Battle.Towers;

/// <summary>What a placed tower hands on to the level that replaces it.</summary>
/// <param name="Ang">The exact heading.</param>
/// <param name="AdditionalBonusLevel">The index of the last extra bonus bought; -1 for none.</param>
public readonly record struct TowerData(
    int HashCode,
    float Ang,
    TileData TileData,
    bool IsBoostActive,
    float BoostTime,
    int AdditionalBonusLevel
);
