namespace Causeway.Campaign.Playing;

/// <summary>The whole game from a fresh save, on one difficulty.</summary>
/// <param name="TakesWinAd">Watches the ad that doubles the reward of each win.</param>
/// <param name="ReplaysForCoins">
/// After a defeat it replays the last level won, shops, and tries again, at most <see cref="MaxReplays"/> times in all.
/// Otherwise it tries again at once, at most <see cref="MaxTries"/> times a level.
/// </param>
public sealed record Career(Difficulty Difficulty, Style Style, bool TakesWinAd = false, bool ReplaysForCoins = true)
{
    /// <summary>How many times in all the player may go back to a won level for coins.</summary>
    public const int MaxReplays = 6;

    /// <summary>How often a player who does not replay may try one level.</summary>
    public const int MaxTries = 3;

    /// <summary>Every level, each bonus level as soon as the player is fit for it.</summary>
    public static List<EnemyLevelDatabaseSettings> Itinerary(GameContent content) =>
        [.. content.Levels.BonusLevels.Concat(content.Levels.Levels).OrderBy(level => level.RecommendedLevel)];

    /// <summary>Plays on until the end, or until it gives up.</summary>
    /// <param name="last">Where to stop; by default at the end.</param>
    public Journey Play(HeadlessSetup setup, EnemyLevelDatabaseSettings? last = null)
    {
        using var player = new Player(setup, TakesWinAd);
        List<BattleReport> battles = [];
        Dictionary<EnemyLevelDatabaseSettings, HeadlessSetup> saves = [];
        foreach (var level in Itinerary(setup.Content ?? HeadlessSetup.ShippedGame))
        {
            while (!Wins(level))
            {
                if (ReplaysForCoins)
                {
                    if (battles.Count(b => b.IsReplay) == MaxReplays || battles.FindLast(b => b.IsWon) is not { } won)
                        return new Journey(battles, saves);
                    Wins(won.Level);
                }
                else if (battles.Count(b => b.Level == level) == MaxTries)
                    return new Journey(battles, saves);
            }

            saves[level] = player.CopyOfSave();
            if (level == last)
                break;
        }
        return new Journey(battles, saves);

        bool Wins(EnemyLevelDatabaseSettings level)
        {
            var style =
                battles is [.., { IsWon: false } last] && last.Level == level ? Style.AfterDefeat ?? Style : Style;
            battles.Add(player.Play(level, Difficulty, style));
            player.VisitLab();
            return battles[^1].IsWon;
        }
    }
}

/// <summary>The battles of a career, and a copy of its save after each level was first won.</summary>
public sealed record Journey(
    List<BattleReport> Battles,
    IReadOnlyDictionary<EnemyLevelDatabaseSettings, HeadlessSetup> Saves
);
