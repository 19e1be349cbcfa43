/*
 * Holds what a level's bonus shop sells and charges; a level that sets nothing gets these defaults
 * through EnemyLevelDatabaseSettings. Prices may be 0, but the amounts sold and the price
 * multiplier must be at least 1.
 */
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>A level's bonus shop, which sells help in battle for the player's money.</summary>
public sealed record BonusMenuSettings
{
    public bool IsActive { get; init; } = true;

    [AtLeast(1)]
    public int PriceMultiplier { get; init; } = 2;

    [AtLeast(1)]
    public int BonusMoneyCount { get; init; } = 100;

    [AtLeast(0)]
    public int BonusMoneyPrice { get; init; } = 25;

    [AtLeast(1)]
    public int BonusLivesCount { get; init; } = 3;

    [AtLeast(0)]
    public int BonusLivesPrice { get; init; } = 25;

    [AtLeast(0)]
    public int BonusSupportDamagePrice { get; init; } = 25;

    [AtLeast(0)]
    public int BonusSupportSlowPrice { get; init; } = 25;
}
