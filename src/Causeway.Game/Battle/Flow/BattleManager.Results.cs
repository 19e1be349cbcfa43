/*
 * Works out and records the result of a won battle. CountTotalMoney runs once on the first frame,
 * and builds and upgrades add to the money spent. When the state turns to BattleWin, ShowWinPopup
 * compares the stored record with the new result, shows and reports the win, and then stores the
 * two merged. Score and reward depend on lives lost, the difficulty, and for the score also on
 * thrift.
 */
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Battle.Flow;

public sealed partial class BattleManager
{
    private readonly TowersAnalyticData _towersAnalyticData = new([]);

    /// <summary>All the money that the level can yield.</summary>
    private int _moneyTotal;

    /// <summary>What builds and upgrades have cost.</summary>
    private int _moneySpend;

    /// <summary>The player's own money that went into towers' extra bonuses.</summary>
    public int MoneyHardForAdditionalBonusSpend { get; private set; }

    private int LivesTotal => CurrentLevel.Lives + _bonusLives;

    public void OnAdditionalBonusBuyed(int value) => MoneyHardForAdditionalBonusSpend += value;

    /// <summary>Notes what stands on a tile now, for the report of a win.</summary>
    public void AddTowerToAnalyticData(TileTower tile) =>
        _towersAnalyticData.Data.Add(
            new TowerAnalyticData(
                tile.Tower?.Parameters.Id ?? "EMPTY",
                new TowerAnalyticData.Point(tile.Data.X, tile.Data.Y),
                CurrentWave
            )
        );

    /// <summary>
    /// Adds starting money, the price of each enemy, and one early-start bonus for each wave after
    /// the first. With 500, ten enemies at 5, a bonus of 20 and 4 waves this is 500 + 50 + 60 =
    /// 610.
    /// </summary>
    private void CountTotalMoney()
    {
        var level = CurrentLevel;
        var earlyStart = level.WaveForceButtonBonusMoney * level.RewardAndScoresSettings.CoefForWaveForceReward;
        var kills = Waves.SelectMany(wave => wave.Lines).Sum(line => line.Count * line.Enemy.Price);
        _moneyTotal = level.Money + kills + earlyStart * (Waves.Count - 1);
    }

    private int CountScores()
    {
        var (settings, difficulty) = (CurrentLevel.RewardAndScoresSettings, _playerManager.Difficulty);
        // Spending less scores more, and the 1 keeps the divisor above 0. A total of 1000 with 499
        // spent and a base of 100 gives 200.
        var forMoney = (float)_moneyTotal / (_moneySpend + 1) * settings.GetBaseScoresForMoney(difficulty);
        var forLives = (float)Lives / LivesTotal * settings.GetBaseScoresForLives(difficulty);
        return (int)(forMoney + forLives);
    }

    /// <summary>
    /// The curve is read at the number of lives lost, which bought lives do not change.
    /// </summary>
    private int CountMoneyReward() =>
        (int)(
            CurrentLevel.RewardCurve.Evaluate(LivesTotal - Lives)
            * CurrentLevel.RewardAndScoresSettings.GetBaseMoney(_playerManager.Difficulty)
        );

    private void ShowWinPopup()
    {
        // Read before AddLevelData below, because the reward and the merge need the record as it
        // stood before this win.
        var stored = _playerManager.LoadLevel(CurrentLevel.HashCode);
        var result = CountResult(stored.Scores);
        if (_playerManager.Difficulty == Difficulty.Unreal)
            ReportUnrealWin();

        _tutorialManager.NextStep(_tutorialManager.WinMenuSteps);
        _popupManager.ShowWinMenuExternal(_interfacePanel, result);
        _analyticsManager.BattleWin(result, WeaponsData(), this);

        // Done after the popup and the analytics call, which are handed the result before the best
        // score is merged in.
        var record = stored.Scores < 1 ? result : Merge(stored, result);
        _playerManager.AddLevelData(record);
        _googlePlayManager.ReportScores(CurrentLevel.LeaderboardId, record.Scores);
        _googlePlayManager.UnlockAchievement(CurrentLevel.AchievementId);
    }

    private LevelStatsData CountResult(int storedScores)
    {
        var (scores, reward) = (CountScores(), CountMoneyReward());
        // A stored score of 0 means a first win, which pays in full. Later wins are divided, by
        // one of two divisors; equalling the old score does not count as beating it.
        if (storedScores != 0)
        {
            var divisor =
                storedScores < scores
                    ? _gameDatabase.CoefDecreaseRewardForRepeatWinWithMoreScores
                    : _gameDatabase.CoefDecreaseRewardForRepeatWin;
            reward = (int)MathF.Round(reward / divisor);
        }

        var result = new LevelStatsData
        {
            HashCode = CurrentLevel.HashCode,
            MoneyLevel = Money,
            MoneyReward = reward,
            Scores = scores,
            IsNewLevel = storedScores == 0,
            LeaderboardId = CurrentLevel.LeaderboardId,
            LevelType = CurrentLevel.LevelType,
        };
        result.SetLives(_playerManager.Difficulty, (Lives, LivesTotal));
        return result;
    }

    /// <summary>The latest win, with the best score, and with the stored lives wherever they are not beaten.</summary>
    private LevelStatsData Merge(LevelStatsData stored, LevelStatsData result)
    {
        result.Scores = Math.Max(stored.Scores, result.Scores);
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            var (kept, total) = stored.GetLives(difficulty);
            // Stored lives win at the current difficulty only if more were kept out of the same
            // total. A stored 18 of 20 outlasts 15 of 20, but gives way to 15 of 25.
            if (difficulty != _playerManager.Difficulty || (kept > Lives && total == LivesTotal))
                result.SetLives(difficulty, (kept, total));
        }
        return result;
    }

    private void ReportUnrealWin()
    {
        _googlePlayManager.UnlockAchievement(_gameDatabase.UnrealAchievementId);
        // Bought lives count on both sides, so they do not spoil a win without loss. The second
        // achievement also needs the last level in the database.
        if (Lives == LivesTotal && CurrentLevel.HashCode == _enemyLevelsDatabase.Levels[^1].HashCode)
            _googlePlayManager.UnlockAchievement(_gameDatabase.ProfessionalAchievementId);
    }

    /// <summary>
    /// Passes the four counts bought and then the four used, in the same order of skills. They are
    /// plain numbers, so a swapped pair would go unnoticed. The first two values are amounts of
    /// money and lives, not numbers of purchases.
    /// </summary>
    private LevelWeaponsData WeaponsData() =>
        new(
            _bonusMoney,
            _bonusLives,
            _x2Damage.Bought,
            _x2Speed.Bought,
            _supportDamage.Bought,
            _supportSlow.Bought,
            _x2Damage.Used,
            _x2Speed.Used,
            _supportDamage.Used,
            _supportSlow.Used,
            _towersAnalyticData
        );
}
