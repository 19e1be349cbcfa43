namespace Causeway.Campaign.Playing;

/// <summary>How one battle went.</summary>
/// <param name="Length">At the normal speed of the game.</param>
/// <param name="Towers">Those that stood at the end.</param>
/// <param name="Damage">The hit points taken, by the id of the tower level or the strike that took them.</param>
public sealed record BattleReport(
    EnemyLevelDatabaseSettings Level,
    Difficulty Difficulty,
    bool IsWon,
    int Lives,
    TimeSpan Length,
    IReadOnlyList<TowerTemplate> Towers,
    IReadOnlyDictionary<string, float> Damage
)
{
    /// <summary>The level had been won before, and was played again for its coins.</summary>
    public bool IsReplay { get; init; }

    /// <summary>The share of all the damage that one line of towers dealt.</summary>
    public float ShareOf(TowerGroupDatabase line) =>
        line.Towers.Sum(tower => Damage.GetValueOrDefault(tower.Id)) / MathF.Max(Damage.Values.Sum(), 1);
}
