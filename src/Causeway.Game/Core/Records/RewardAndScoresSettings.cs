/*
 * Holds the base money and base scores for winning a level, one value per difficulty, and the Get
 * methods choose among them through Pick. A level that sets none of them gets these defaults, in
 * which the money is the same throughout while the scores rise by 1000 with each difficulty.
 */
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Core.Records;

/// <summary>What winning a level is worth on each difficulty.</summary>
public sealed record RewardAndScoresSettings
{
    [AtLeast(0)]
    public int BaseMoneyEasy { get; init; } = 100;

    [AtLeast(0)]
    public int BaseMoneyNormal { get; init; } = 100;

    [AtLeast(0)]
    public int BaseMoneyHard { get; init; } = 100;

    [AtLeast(0)]
    public int BaseMoneyUnreal { get; init; } = 100;

    [AtLeast(0)]
    public int BaseScoresForMoneyEasy { get; init; } = 1000;

    /// <summary>
    /// The base for lives must be at least 1 on every difficulty, whereas the base for money may be
    /// 0.
    /// </summary>
    [AtLeast(1)]
    public int BaseScoresForLivesEasy { get; init; } = 1000;

    [AtLeast(0)]
    public int BaseScoresForMoneyNormal { get; init; } = 2000;

    [AtLeast(1)]
    public int BaseScoresForLivesNormal { get; init; } = 2000;

    [AtLeast(0)]
    public int BaseScoresForMoneyHard { get; init; } = 3000;

    [AtLeast(1)]
    public int BaseScoresForLivesHard { get; init; } = 3000;

    [AtLeast(0)]
    public int BaseScoresForMoneyUnreal { get; init; } = 4000;

    [AtLeast(1)]
    public int BaseScoresForLivesUnreal { get; init; } = 4000;

    /// <summary>The reward factor of early starts.</summary>
    [AtLeast(0)]
    public int CoefForWaveForceReward { get; init; } = 2;

    public int GetBaseMoney(Difficulty difficulty) =>
        difficulty.Pick(BaseMoneyEasy, BaseMoneyNormal, BaseMoneyHard, BaseMoneyUnreal);

    /// <summary>
    /// The arguments must stay in the order easy, normal, hard, unreal, since all are plain numbers
    /// and a swap would still compile. With the defaults, Hard gives 3000.
    /// </summary>
    public int GetBaseScoresForMoney(Difficulty difficulty) =>
        difficulty.Pick(
            BaseScoresForMoneyEasy,
            BaseScoresForMoneyNormal,
            BaseScoresForMoneyHard,
            BaseScoresForMoneyUnreal
        );

    public int GetBaseScoresForLives(Difficulty difficulty) =>
        difficulty.Pick(
            BaseScoresForLivesEasy,
            BaseScoresForLivesNormal,
            BaseScoresForLivesHard,
            BaseScoresForLivesUnreal
        );
}
