using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Core.Lab;

// What the purchases amount to. A group's effective list holds an ordinary upgrade once for each bought level, and a
// unique one once, in place of any earlier upgrade of its kind.
public sealed partial class LabUpdatesManager
{
    private readonly List<int> _unlockedTowers = [];
    private readonly OrderedDictionary<int, List<UpdateData>> _groupsUpdates = [];
    private readonly List<TowerTemplate> _nextUnlockedTowersCash = new(3);

    /// <summary>The hash codes of the towers that may be built; one may be there twice.</summary>
    public IReadOnlyList<int> UnlockedTowers => _unlockedTowers;

    public bool IsTowerUnlocked(int hashCode) => _unlockedTowers.Contains(hashCode);

    public bool IsTowerUnlocked(in TowerParameters parameters) => IsTowerUnlocked(parameters.HashCode);

    /// <summary>What a tower may be upgraded to. The next call overwrites the list.</summary>
    public IReadOnlyList<TowerTemplate> GetNextUnlockedTowers(in TowerParameters parameters)
    {
        _nextUnlockedTowersCash.Clear();
        for (var i = 0; i < parameters.NextTowers.Count; i++)
        {
            if (IsTowerUnlocked(parameters.NextTowers[i].HashCode))
                _nextUnlockedTowersCash.Add(parameters.NextTowers[i]);
        }
        return _nextUnlockedTowersCash;
    }

    /// <summary>An enabled upgrade of this kind is in effect. The first group that has bought the kind decides.</summary>
    public bool IsBuyedAbilityTypes(AbilityTypes type)
    {
        foreach (var (_, updates) in _groupsUpdates)
        {
            var hasKind = false;
            foreach (var update in updates)
            {
                if (update.Setting.Type != type)
                    continue;
                if (update.Setting.IsEnable)
                    return true;
                hasKind = true;
            }
            if (hasKind)
                return false;
        }
        return false;
    }

    /// <summary>The energy upgrades in effect; null while nothing of the player group is.</summary>
    public List<UpdateData>? GetEnergyUpdates() =>
        _groupsUpdates
            .GetValueOrDefault(_updatesDatabase.SkillHashCode)
            ?.FindAll(update => update.Setting.Type == AbilityTypes.EnergyAdd);

    /// <summary>
    /// All that acts on a tower: its line's upgrades, the bonus levels' rewards, then the additional group's upgrades.
    /// Null while test mode has switched the lab off.
    /// </summary>
    public List<UpdateData>? GetTowerUpdates(in TowerParameters parameters)
    {
        if (Saver.Load<bool>(Saver.ONLY_TOWER))
            return null;

        var line = _towersDatabase.GetTowerGroupMain(parameters.HashCode)?.HashCode ?? 0;
        return [.. EffectiveIn(line), .. GetBonusesUpdates(), .. GetAdditionalTowerUpdatesData()];
    }

    /// <summary>The rewards of the bonus levels won in a row. Of unique rewards of one kind, the strongest counts.</summary>
    public List<UpdateData> GetBonusesUpdates()
    {
        var rewards = new List<UpdateData>();
        foreach (var (level, reward) in _levelsDatabase.BonusLevels.Zip(_updatesDatabase.BonusesUpdates))
        {
            if (_playerManager.LoadLevel(level.HashCode).Scores <= 0)
                break;
            if (!reward.Setting.IsUniqueAtGroup || !TryOutdo(rewards, reward))
                rewards.Add(reward);
        }
        return rewards;
    }

    public IReadOnlyList<UpdateData> GetAdditionalTowerUpdatesData() =>
        EffectiveIn(_updatesDatabase.AdditionalUpdateHashCode);

    /// <summary>The player group's upgrade that gives a skill or a strike, bought or not.</summary>
    public UpdateData? GetSkillData(AbilityTypes type) =>
        FirstOfKind(_updatesDatabase.GetGroup(_updatesDatabase.SkillHashCode).Updates, type);

    /// <summary>The bought improvement of a skill or a strike.</summary>
    public UpdateData? GetSkillUpdateData(AbilityTypes type) =>
        GetSkillData(type) is not null && type.GetImprovement() is { } improvement
            ? FirstOfKind(EffectiveIn(_updatesDatabase.SkillHashCode), improvement)
            : null;

    private static UpdateData? FirstOfKind(IReadOnlyList<UpdateData> updates, AbilityTypes type)
    {
        for (var i = 0; i < updates.Count; i++)
        {
            if (updates[i].Setting.Type == type)
                return updates[i];
        }
        return null;
    }

    /// <summary>Puts a reward in place of every weaker one of its kind; false when there is none of its kind.</summary>
    private static bool TryOutdo(List<UpdateData> rewards, UpdateData reward)
    {
        var hasKind = false;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].Setting.Type != reward.Setting.Type)
                continue;
            hasKind = true;
            if (reward.Setting.Levels[0].Values[0] > rewards[i].Setting.Levels[0].Values[0])
                rewards[i] = reward;
        }
        return hasKind;
    }

    private IReadOnlyList<UpdateData> EffectiveIn(int groupKey) =>
        _groupsUpdates.TryGetValue(groupKey, out var updates) ? updates : Array.Empty<UpdateData>();

    private void SetGroupsUpdates()
    {
        _unlockedTowers.Clear();
        _groupsUpdates.Clear();
        foreach (var group in _updatesDatabase.Updates.Where(group => _playerManager.IsEnoughLevel(group.MinLevel)))
        {
            if (group.TowerGroupMain is { } main)
            {
                var free = _towersDatabase
                    .GetGroup(main.HashCode)
                    .Towers.Where(tower => tower.Parameters.IsAvailableWithoutUpdate);
                _unlockedTowers.AddRange(free.Prepend(main).Select(tower => tower.HashCode));
            }
            foreach (var update in group.Updates)
            {
                for (var level = CountBuyed(update.HashCode); level > 0; level--)
                    AddUpdate(update);
            }
        }
    }

    private void AddUpdate(UpdateData update)
    {
        if (update.Setting.Tower is { } tower)
        {
            _unlockedTowers.Add(tower.HashCode);
            return;
        }

        var key = _updatesDatabase.GetGroup(update.HashCode).Key;
        if (!_groupsUpdates.TryGetValue(key, out var effective))
            _groupsUpdates[key] = effective = [];

        if (update.Setting.IsUniqueAtGroup && FirstOfKind(effective, update.Setting.Type) is { } rival)
        {
            if (_updatesDatabase.GetUpdateIndexInUpdates(update) <= _updatesDatabase.GetUpdateIndexInUpdates(rival))
                return;
            effective.RemoveAll(entry => entry == rival);
        }
        effective.Add(update);
    }
}
