using Causeway.Game.Core.Records;

namespace Causeway.Game.Core.Progress;

/// <summary>One level's stored result: for each difficulty, the lives kept and the lives that the battle had.</summary>
public record struct LevelStatsData
{
    /// <summary>The level's; 0 in the record of a locked level.</summary>
    public int HashCode;

    public int LivesEasy;
    public int LivesEasyTotal;
    public int Lives;
    public int LivesTotal;
    public int LivesHard;
    public int LivesHardTotal;
    public int LivesUnreal;
    public int LivesUnrealTotal;

    /// <summary>Battle money left at the win.</summary>
    public int MoneyLevel;

    /// <summary>Money paid for the win.</summary>
    public int MoneyReward;

    /// <summary>Above 0 once the level has been won.</summary>
    public int Scores;

    /// <summary>The result comes from the level's first win.</summary>
    public bool IsNewLevel;

    public string? LeaderboardId;
    public EnemyLevelTypes LevelType;

    public readonly (int Kept, int Total) GetLives(Difficulty difficulty) =>
        difficulty.Pick(
            (LivesEasy, LivesEasyTotal),
            (Lives, LivesTotal),
            (LivesHard, LivesHardTotal),
            (LivesUnreal, LivesUnrealTotal)
        );

    public void SetLives(Difficulty difficulty, (int Kept, int Total) lives)
    {
        switch (difficulty)
        {
            case Difficulty.Easy:
                (LivesEasy, LivesEasyTotal) = lives;
                break;
            case Difficulty.Normal:
                (Lives, LivesTotal) = lives;
                break;
            case Difficulty.Hard:
                (LivesHard, LivesHardTotal) = lives;
                break;
            case Difficulty.Unreal:
                (LivesUnreal, LivesUnrealTotal) = lives;
                break;
        }
    }
}
