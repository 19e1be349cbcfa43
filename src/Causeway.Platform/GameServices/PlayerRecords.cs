namespace Causeway.Platform.GameServices;

/// <summary>An achievement, and the local time at which it was first earned.</summary>
public sealed record UnlockedAchievement(string Id, DateTime Time);

/// <summary>A result on a leaderboard, and the local time at which it was first reported.</summary>
public sealed record ScoreEntry(string LeaderboardId, string PlayerName, long Score, DateTime Time);

/// <summary>What the achievement and leaderboard screens show. Names and pictures are the game's to add.</summary>
public sealed record PlayerRecords(IReadOnlyList<UnlockedAchievement> Achievements, IReadOnlyList<ScoreEntry> Scores)
{
    /// <summary>A leaderboard's entries, best first.</summary>
    public IEnumerable<ScoreEntry> Leaderboard(string id) =>
        Scores.Where(entry => entry.LeaderboardId == id).OrderByDescending(entry => entry.Score);
}
