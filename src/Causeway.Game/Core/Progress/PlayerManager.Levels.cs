using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Core.Progress;

// A level is open when it is the first of its list, or the one before it has a result.
public sealed partial class PlayerManager
{
    private List<LevelStatsData> _levelsData = [];

    /// <summary>A level's result. Without one: only its hash code if it is open, and all zero if it is locked.</summary>
    public LevelStatsData LoadLevel(int hashCode)
    {
        if (IndexOfResult(hashCode) is var index and >= 0)
            return _levelsData[index];
        var isOpen = IsOpen(_levelsDatabase.Levels, hashCode) || IsOpen(_levelsDatabase.BonusLevels, hashCode);
        return isOpen ? new LevelStatsData { HashCode = hashCode } : default;
    }

    /// <summary>The hash code of the first level without a result, or else of the last level.</summary>
    public int GetLastOpenLevel() => LastOpen(_levelsDatabase.Levels);

    /// <inheritdoc cref="GetLastOpenLevel"/>
    public int GetLastOpenBonusLevel() => LastOpen(_levelsDatabase.BonusLevels);

    /// <summary>Stores a level's result in place of its former one.</summary>
    public void AddLevelData(LevelStatsData data)
    {
        if (IndexOfResult(data.HashCode) is var index and >= 0)
            _levelsData[index] = data;
        else
            _levelsData.Add(data);
        Saver.Save(Saver.PLAYER_LEVELS_DATA, _levelsData);
    }

    public void ResetLevelsData()
    {
        Saver.DeleteKey(Saver.PLAYER_LEVELS_DATA);
        _levelsData.Clear();
    }

    /// <summary>Removes a level's result; where there is none, opening gives it an empty one.</summary>
    public void LevelStatChangedByCheat(EnemyLevelDatabaseSettings level, bool isOpened)
    {
        if (IndexOfResult(level.HashCode) is var index and >= 0)
        {
            _levelsData.RemoveAt(index);
            Saver.Save(Saver.PLAYER_LEVELS_DATA, _levelsData);
        }
        else if (isOpened)
            AddLevelData(new LevelStatsData { HashCode = level.HashCode });
    }

    private int IndexOfResult(int hashCode) => _levelsData.FindIndex(data => data.HashCode == hashCode);

    private bool HasResult(EnemyLevelDatabaseSettings level) => IndexOfResult(level.HashCode) >= 0;

    private bool IsOpen(IReadOnlyList<EnemyLevelDatabaseSettings> levels, int hashCode)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].HashCode == hashCode)
                return i == 0 || HasResult(levels[i - 1]);
        }
        return false;
    }

    private int LastOpen(IReadOnlyList<EnemyLevelDatabaseSettings> levels) =>
        (levels.FirstOrDefault(level => !HasResult(level)) ?? levels.LastOrDefault())?.HashCode ?? 0;
}
