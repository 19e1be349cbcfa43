using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>Every tower line, and what all towers share. Towers are asked for by their hash codes.</summary>
public class TowerGroupsDatabase : IDerived, IChecked
{
    private readonly Dictionary<int, (TowerTemplate Tower, int Group)> _towers = [];
    private readonly Dictionary<int, TowerTemplate> _previous = [];

    /// <summary>What a tower cost in all, divided by this, is its sell price.</summary>
    [AtLeast(1)]
    public required float SellPriceDecreaseCoef { get; init; }

    /// <summary>The tolerance of the test whether a tower stands in an aura.</summary>
    [AtLeast(0)]
    public float AuraRadiusError { get; init; }

    [Above(0)]
    public float BoostActiveTime { get; init; } = 10;

    [Above(0)]
    public float BoostLoadTime { get; init; } = 60;

    /// <summary>The lines in menu order.</summary>
    [NotEmpty]
    public required IReadOnlyList<TowerGroupDatabase> Groups { get; init; }

    public TowerTemplate? GetTower(int hashCode) => _towers.GetValueOrDefault(hashCode).Tower;

    /// <summary>The level below a tower; null for a base tower.</summary>
    public TowerTemplate? GetPrevTower(int hashCode) => _previous.GetValueOrDefault(hashCode);

    /// <summary>The base tower of a tower's line.</summary>
    public TowerTemplate? GetTowerGroupMain(int hashCode) =>
        GetPrevTower(hashCode) is { } below ? GetTowerGroupMain(below.Parameters.HashCode) : GetTower(hashCode);

    public TowerGroupDatabase GetGroup(int hashCode) =>
        GetGroupId(hashCode) is var index and >= 0 ? Groups[index] : TowerGroupDatabase.Empty;

    /// <summary>The place of a tower's line in <see cref="Groups"/>; -1 for no tower.</summary>
    public int GetGroupId(int hashCode) => _towers.TryGetValue(hashCode, out var entry) ? entry.Group : -1;

    /// <summary>What a tower and every level below it cost together.</summary>
    public int GetTowerAllLevelPrice(int hashCode) =>
        (GetTower(hashCode)?.Parameters.Price ?? 0)
        + (GetPrevTower(hashCode) is { } below ? GetTowerAllLevelPrice(below.Parameters.HashCode) : 0);

    /// <summary>1 for a base tower, and one more for each level below.</summary>
    public int GetTowerLevel(int hashCode) =>
        GetPrevTower(hashCode) is { } below ? GetTowerLevel(below.Parameters.HashCode) + 1 : 1;

    void IDerived.Derive()
    {
        foreach (var (index, group) in Groups.Index())
        {
            foreach (var tower in group.Towers)
            {
                _towers.TryAdd(tower.Parameters.HashCode, (tower, index));

                // Only links that lead forward count, so that a circle, which the check reports, hangs no lookup.
                foreach (var next in tower.Parameters.NextTowers.Where(next => !_towers.ContainsKey(next.HashCode)))
                    _previous.TryAdd(next.Parameters.HashCode, tower);
            }
        }
    }

    void IChecked.Check(ContentCheck check)
    {
        foreach (var (groupIndex, group) in Groups.Index())
        {
            foreach (var (index, tower) in group.Towers.Index())
            {
                var item = check.At(nameof(Groups), groupIndex).At(nameof(group.Towers), index);
                foreach (var next in tower.Parameters.NextTowers.Except(group.Towers.Skip(index + 1)))
                    item.Fault("", $"its upgrade \"{next.Id}\" must stand later in the same line");
                item.That(
                    index == 0 || GetPrevTower(tower.Parameters.HashCode) is not null,
                    "",
                    $"no tower can be upgraded to \"{tower.Id}\""
                );
            }
        }
    }
}
