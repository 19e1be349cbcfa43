namespace Causeway.Game.Battle.Enemies;

/// <summary>An enemy's numbers. A wave line replaces <see cref="Lives"/> and <see cref="Price"/> at each spawn.</summary>
/// <param name="Speed">Units of the plane a second.</param>
/// <param name="Lives">Hit points at the spawn.</param>
/// <param name="Price">Battle money for the kill.</param>
/// <param name="Ico">The name of its portrait.</param>
public readonly record struct EnemyParameters(
    string Id,
    int HashCode,
    EnemyType Type,
    float BallisticArmorPercent,
    float EnergyArmorPercent,
    float Speed,
    float Lives,
    int Price,
    string Ico
);
