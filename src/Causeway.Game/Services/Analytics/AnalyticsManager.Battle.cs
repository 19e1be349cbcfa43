/*
 * Reports the course of a battle, from loading through waves to a win, loss, restart or exit. The
 * public methods gather their own properties and pass them to LogBattleEvent, which wraps them in
 * the battle number, level, difficulty and player state and hands them to the general LogEvent.
 * The battle number is read from the save each time, so BattleLoaded has to run before the other
 * events of the same battle. A win is also sent to a second analytics service under its own
 * snake_case keys.
 */
using System.Text.Json;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Platform.Analytics;

namespace Causeway.Game.Services.Analytics;

// The events of a battle.
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Receives wins only, through LogWinToSecondary. Init does not start it; that method deals
    /// with the main analytics alone.
    /// </summary>
    [Inject]
    private readonly ISecondaryAnalytics _secondaryAnalyticsSdk = null!;

    /// <summary>Counts the battles of this installation, so that all events of one battle carry the same number.</summary>
    private static int BattleNumber => Saver.Load<int>(Saver.BATTLES_TOTAL_COUNT);

    public void BattleLoaded(int hashCode, bool isNewLevel)
    {
        // The count must go up before the event is logged, because LogBattleEvent reads it back
        // through BattleNumber. If 7 battles are saved, this one becomes 8, and its later events
        // carry 8 until the next BattleLoaded.
        Saver.IncBattlesTotalCount();
        LogBattleEvent("BattleLoaded", hashCode, [("IsNewLevel", isNewLevel)]);
    }

    public void BattleWin(LevelStatsData levelStatsData, LevelWeaponsData weaponsData, BattleManager battleManager)
    {
        var (stats, bonusLives) = (levelStatsData, weaponsData.BonusLives);
        // Serialized once, so both analytics services receive the same text.
        var weapons = JsonSerializer.Serialize(weaponsData);
        // The "Normal" keys take the unmarked Lives and LivesTotal fields. Each "Real" value is
        // the lives of that difficulty less the bonus lives: 12 lives with 3 bonus lives are
        // reported as 9.
        LogBattleEvent(
            "BattleWin",
            stats.HashCode,
            [
                ("LivesEasyTotal", stats.LivesEasyTotal),
                ("LivesEasy", stats.LivesEasy),
                ("LivesNormalTotal", stats.LivesTotal),
                ("LivesNormal", stats.Lives),
                ("LivesHardTotal", stats.LivesHardTotal),
                ("LivesHard", stats.LivesHard),
                ("LivesUnrealTotal", stats.LivesUnrealTotal),
                ("LivesUnreal", stats.LivesUnreal),
                ("Scores", stats.Scores),
                ("MoneyLevel", stats.MoneyLevel),
                ("MoneyReward", stats.MoneyReward),
                ("IsNewLevel", stats.IsNewLevel),
                ("AdditionalTowerBonusHardMoneySpend", battleManager.MoneyHardForAdditionalBonusSpend),
                ("BonusLives", bonusLives),
                ("RealLivesEasy", stats.LivesEasy - bonusLives),
                ("RealLivesNormal", stats.Lives - bonusLives),
                ("RealLivesHard", stats.LivesHard - bonusLives),
                ("RealLivesUnreal", stats.LivesUnreal - bonusLives),
                ("LevelWeaponsData", weapons),
            ]
        );
        LogWinToSecondary(stats, bonusLives, weapons);
    }

    /// <summary>
    /// Reports only the level's total lives, with no count of those left, and adds the last enemy's
    /// ID, which the other battle events lack.
    /// </summary>
    public void BattleLose(
        EnemyLevelDatabaseSettings level,
        int money,
        int wave,
        string lastEnemyId,
        bool isNewLevel
    ) =>
        LogBattleEvent(
            "BattleLose",
            level.HashCode,
            [
                ("LivesTotal", level.Lives),
                ("Wave", wave),
                ("MoneyLevel", money),
                ("LastEnemyId", lastEnemyId),
                ("IsNewLevel", isNewLevel),
            ]
        );

    /// <summary>
    /// Has the same properties as BattleExit; only the event name tells a restart from an exit.
    /// </summary>
    public void BattleRestart(
        EnemyLevelDatabaseSettings level,
        int money,
        int wave,
        int lives,
        BattleState state,
        bool isNewLevel
    ) => LogLeaving("BattleRestart", level, money, wave, lives, state, isNewLevel);

    public void BattleExit(
        EnemyLevelDatabaseSettings level,
        int money,
        int wave,
        int lives,
        BattleState state,
        bool isNewLevel
    ) => LogLeaving("BattleExit", level, money, wave, lives, state, isNewLevel);

    /// <summary>How one wave went. Only levels that have never been won report it.</summary>
    public void WaveStats(
        EnemyLevelDatabaseSettings level,
        int waveIndex,
        int liveLose,
        bool isNewLevel,
        BattleState battleState,
        bool isOnDisableOrigin
    )
    {
        // Because of this return, the "IsNewLevel" property sent below is true in every WaveStats
        // event.
        if (!isNewLevel)
            return;

        LogBattleEvent(
            "WaveStats",
            level.HashCode,
            [
                ("WaveIndex", waveIndex),
                ("LiveLose", liveLose),
                ("IsNewLevel", isNewLevel),
                ("BattleState", battleState),
                ("IsOnDisableOrigin", isOnDisableOrigin),
            ]
        );
    }

    /// <summary>
    /// Shared by restart and exit so that both keep the same keys in the same order. "LivesTotal"
    /// comes from the level's settings, while "Lives" is the number the caller passes.
    /// </summary>
    private void LogLeaving(
        string evt,
        EnemyLevelDatabaseSettings level,
        int money,
        int wave,
        int lives,
        BattleState state,
        bool isNewLevel
    ) =>
        LogBattleEvent(
            evt,
            level.HashCode,
            [
                ("LivesTotal", level.Lives),
                ("Lives", lives),
                ("Wave", wave),
                ("MoneyLevel", money),
                ("BattleState", state),
                ("IsNewLevel", isNewLevel),
            ]
        );

    /// <summary>
    /// Fixes the order of a battle event: battle number, level and difficulty, then the caller's
    /// options, then money, level and energy, and last the "InstallerName" that LogEvent appends. A
    /// BattleRestart therefore carries 3 + 6 + 3 + 1 = 13 properties.
    /// </summary>
    private void LogBattleEvent(string evt, int levelHashCode, ReadOnlySpan<(string Key, object? Value)> options) =>
        LogEvent(
            evt,
            [
                ("IdBattle", BattleNumber),
                ("LevelHashCode", levelHashCode),
                ("Difficulty", _playerManager.Difficulty),
                .. options,
                Money,
                Level,
                Energy,
            ]
        );

    /// <summary>
    /// Calls the second service directly instead of going through LogEvent, so the player's state
    /// and the installer name have to be added by hand. The values mirror those of BattleWin; a
    /// property added there reaches this service only if it is added here too. Difficulty and the
    /// new-level flag are sent as text.
    /// </summary>
    private void LogWinToSecondary(LevelStatsData stats, int bonusLives, string weapons)
    {
        _secondaryAnalyticsSdk.LogEvent(
            "battle_win",
            Number("id_battle", BattleNumber),
            Number("level_hash_code", stats.HashCode),
            ("difficulty", _playerManager.Difficulty.ToString()),
            Number("lives_easy_total", stats.LivesEasyTotal),
            Number("lives_easy", stats.LivesEasy),
            Number("lives_normal_total", stats.LivesTotal),
            Number("lives_normal", stats.Lives),
            Number("lives_hard_total", stats.LivesHardTotal),
            Number("lives_hard", stats.LivesHard),
            Number("lives_unreal_total", stats.LivesUnrealTotal),
            Number("lives_unreal", stats.LivesUnreal),
            Number("scores", stats.Scores),
            Number("money_level", stats.MoneyLevel),
            Number("money_reward", stats.MoneyReward),
            ("is_new_level", stats.IsNewLevel.ToString()),
            Number("bonus_lives", bonusLives),
            Number("real_lives_easy", stats.LivesEasy - bonusLives),
            Number("real_lives_normal", stats.Lives - bonusLives),
            Number("real_lives_hard", stats.LivesHard - bonusLives),
            Number("real_lives_unreal", stats.LivesUnreal - bonusLives),
            ("level_weapons_data", weapons),
            Number("player_money", _playerManager.Money),
            Number("player_level", _playerManager.Level),
            Number("player_energy", _playerManager.Energy),
            ("installer_name", _system.InstallerName)
        );
        // The first win of a level also sends an event without properties, whose name ends in the
        // scene's file name: a scene path ending in "/forest" gives "battle_win_forest". Renaming
        // a scene file thus renames its event.
        if (stats.IsNewLevel)
            _secondaryAnalyticsSdk.LogEvent($"battle_win_{SceneName}");

        // Widens to long before boxing, so the service sees a single numeric type whether the
        // source is an int or a long.
        static (string, object?) Number(string key, long value) => (key, value);
    }
}
