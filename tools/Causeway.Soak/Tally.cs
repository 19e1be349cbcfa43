/*
 * Sums counts by group and item in a concurrent dictionary, so that several threads can add at
 * once.
 */
using System.Collections.Concurrent;

namespace Causeway.Soak;

/// <summary>Counts what the trials reach, so that a run that goes nowhere shows.</summary>
internal sealed class Tally
{
    private readonly ConcurrentDictionary<(string Group, string Item), int> _counts = [];

    public void Add(string group, string item, int count = 1) =>
        _counts.AddOrUpdate((group, item), count, (_, sum) => sum + count);

    /// <summary>
    /// Sorting by the whole key orders the groups, and the items within each group's line.
    /// </summary>
    public override string ToString() =>
        string.Concat(
            _counts
                .OrderBy(pair => pair.Key)
                .GroupBy(pair => pair.Key.Group, pair => $"{pair.Key.Item} {pair.Value:N0}")
                .Select(group => $"\n  {group.Key}: {string.Join(", ", group)}")
        );
}
