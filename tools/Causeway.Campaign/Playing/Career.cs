namespace Causeway.Campaign.Playing;

/// <summary>The whole game from a fresh save, on one difficulty.</summary>
public static class Career
{
    /// <summary>How many times in all the player may go back to a won level for coins.</summary>
    public const int MaxReplays = 6;

    /// <summary>Every level, each bonus level as soon as the player is fit for it.</summary>
    public static List<EnemyLevelDatabaseSettings> Itinerary(GameContent content) =>
        [.. content.Levels.BonusLevels.Concat(content.Levels.Levels).OrderBy(level => level.RecommendedLevel)];

    /// <summary>After a defeat it replays the last level won, shops, and tries again. Out of replays, it gives up.</summary>
    /// <param name="last">Where to stop; by default at the end.</param>
    public static List<BattleReport> Play(
        HeadlessSetup setup,
        Difficulty difficulty,
        EnemyLevelDatabaseSettings? last = null
    )
    {
        using var player = new Player(setup);
        List<BattleReport> battles = [];
        foreach (var level in Itinerary(setup.Content ?? HeadlessSetup.ShippedGame))
        {
            while (!Wins(level))
            {
                if (battles.Count(b => b.IsReplay) == MaxReplays || battles.FindLast(b => b.IsWon) is not { } won)
                    return battles;
                Wins(won.Level);
            }

            if (level == last)
                break;
        }
        return battles;

        bool Wins(EnemyLevelDatabaseSettings level)
        {
            battles.Add(player.Play(level, difficulty, Style.Sensible));
            player.VisitLab();
            return battles[^1].IsWon;
        }
    }
}
