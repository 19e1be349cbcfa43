using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>One tower line: a base tower and its upgrades.</summary>
public sealed class TowerGroupDatabase
{
    public static TowerGroupDatabase Empty { get; } = new() { Towers = [] };

    [NotEmpty]
    public required IReadOnlyList<TowerTemplate> Towers { get; init; }
}
