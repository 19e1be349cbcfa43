using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>The game-wide balance and switches. Times are in seconds.</summary>
public class GameDatabase : IChecked
{
    /// <summary>A new player's money.</summary>
    [AtLeast(0)]
    public required int MoneyBase { get; init; }

    /// <summary>False makes battles free and hides energy.</summary>
    public bool IsEnergyExist { get; init; } = true;

    /// <summary>Energy capacity before lab upgrades.</summary>
    [AtLeast(1)]
    public required int EnergyBase { get; init; }

    /// <summary>At most an hour, since the time to the next energy is shown in minutes and seconds.</summary>
    [Within(1, 3600)]
    public required int TimeForOneEnergy { get; init; }

    public int TimeForOneEnergyMilliseconds => TimeForOneEnergy * 1000;

    public IReadOnlyList<PriceConditions> PriceForOneEnergy { get; init; } = [];

    [AtLeast(1)]
    public float CoefDecreaseRewardForRepeatWin { get; init; } = 1;

    /// <summary>What divides the reward of a repeated win that beats the stored score.</summary>
    [AtLeast(1)]
    public float CoefDecreaseRewardForRepeatWinWithMoreScores { get; init; } = 1;

    [AtLeast(0)]
    public int MinPlayerLevelDailyReward { get; init; }

    /// <summary>Under a day, since the countdown shows no days.</summary>
    [Within(1, 86399)]
    public required int TimeDailyReward { get; init; }

    public IReadOnlyList<PriceConditions> DailyRewardBase { get; init; } = [];

    /// <summary>With <see cref="MaxTimeOfDayHoursForPush"/>, the hours between which notifications may fire.</summary>
    [Within(0, 23)]
    public int MinTimeOfDayHoursForPush { get; init; }

    [Within(0, 24)]
    public int MaxTimeOfDayHoursForPush { get; init; }

    [AtLeast(0)]
    public int MinPlayerLevelPushReward { get; init; }

    public IReadOnlyList<PushReward> PushRewards { get; init; } = [];

    [AtLeast(0)]
    public int EnergyPushMinPlayerLevel { get; init; }

    /// <summary>How much energy must be missing for its return to be worth a notification.</summary>
    [AtLeast(0)]
    public int EnergyLostCountForPush { get; init; }

    [AtLeast(0)]
    public int AppReviewMinPlayerLevel { get; init; }

    /// <summary>Player levels to wait after the rating is put off.</summary>
    [AtLeast(0)]
    public int AppReviewLatePlayerLevelDelta { get; init; }

    [AtLeast(0)]
    public int AppReviewBonus { get; init; }

    /// <summary>The fewest stars that lead to <see cref="AppReviewUrl"/>.</summary>
    [Within(0, 5)]
    public int AppReviewMinStarForRealReview { get; init; }

    public string AppReviewUrl { get; init; } = "";

    public bool IsCloudSave { get; init; } = true;

    public string UnrealAchievementId { get; init; } = "";
    public string MaxUpgradeAchievementId { get; init; } = "";
    public string ProfessionalAchievementId { get; init; } = "";

    [Above(0)]
    public float NormalTimeScale { get; init; } = 1;

    /// <summary>The time scale of the fast game speed, unless the save file holds another.</summary>
    [Above(0)]
    public float AcselerationTimeScale { get; init; } = 2;

    /// <summary>
    /// Ten thousand times the squared distance, in shares of the screen, beyond which a press pans the camera. The
    /// default suits a finger; 0.4 is 12 pixels across or 7 up.
    /// </summary>
    [Above(0)]
    public float CameraDragThreshold { get; init; } = EventSystem.DragThreshold;

    public WinMenuTimes WinMenuTimes { get; init; } = new();

    /// <summary>The amount of the first row that holds the player level; 0 when none does.</summary>
    public static int GetPrice(IReadOnlyList<PriceConditions> prices, int level) =>
        prices.FirstOrDefault(row => row.MinLevel <= level && (row.MaxLevel == 0 || level <= row.MaxLevel))?.Count ?? 0;

    void IChecked.Check(ContentCheck check)
    {
        check.That(
            MinTimeOfDayHoursForPush <= MaxTimeOfDayHoursForPush,
            nameof(MaxTimeOfDayHoursForPush),
            "must not be before the first hour for notifications"
        );
        check.That(
            AppReviewUrl.Length == 0
                || (Uri.TryCreate(AppReviewUrl, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"),
            nameof(AppReviewUrl),
            "must be empty, or an http or https address"
        );
    }
}
