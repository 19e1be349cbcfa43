using Causeway.Engine.Storage;
using Serilog;

namespace Causeway.Platform.GameServices;

/// <summary>Game services without an account: a name kept on this machine, and records kept in the cloud folder.</summary>
/// <remarks>
/// The save file remembers which achievements it has reported and never repeats one. So the records have to travel
/// with the cloud copy, or a second machine would never learn of them.
/// </remarks>
internal sealed class LocalProfile(
    IFolder data,
    IFolder cloud,
    TimeProvider time,
    PresenterSlot screens,
    AnswerQueue answers,
    ILogger log
) : IGameServices
{
    private const int MaxNameLength = 16;
    private const int ScoresPerLeaderboard = 10;

    private static readonly PlayerRecords NoRecords = new([], []);

    private readonly RecordFile<Profile> _profile = new(data, "profile.json", log, profile => Tidy(profile.Name) != "");
    private readonly RecordFile<PlayerRecords> _records = new(
        cloud,
        "records.json",
        log,
        records => !records.Achievements.Contains(null) && !records.Scores.Contains(null)
    );

    private sealed record Profile(string Name);

    public bool IsAuthenticated => UserName != "";

    public string UserName { get; private set; } = "";

    public void SignIn(bool isManual, Action<SignInStatus> answered)
    {
        if (!_profile.TryRead(out var profile))
            answers.Post(() => answered(SignInStatus.InternalError));
        else if (profile is not null)
            answers.Post(() => answered(Enter(profile)));
        else if (isManual && screens.Presenter is { } presenter)
            presenter.AskProfileName(MaxNameLength, answers.PostOnce<string?>(name => answered(Register(name))));
        else
            answers.Post(() => answered(SignInStatus.Canceled));
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> answered)
    {
        var isKept =
            !string.IsNullOrEmpty(leaderboardId) && Update(records => WithScore(records, leaderboardId, score));
        answers.Post(() => answered(isKept));
    }

    // A game may report an achievement many times a battle while no one is signed in, so a refusal allocates nothing.
    public void UnlockAchievement(string id, Action<bool> answered) =>
        answers.Post(answered, IsAuthenticated && !string.IsNullOrEmpty(id) && Keep(id));

    private bool Keep(string id) => Update(records => WithAchievement(records, id));

    public void ShowAchievements()
    {
        if (IsAuthenticated)
            screens.Presenter?.ShowAchievements(ReadRecords());
    }

    public void ShowLeaderboards(string? leaderboardId)
    {
        if (IsAuthenticated)
            screens.Presenter?.ShowLeaderboards(ReadRecords(), leaderboardId == "" ? null : leaderboardId);
    }

    private static string Tidy(string? name) =>
        string.Concat(
                (name ?? "")
                    .Trim()
                    .EnumerateRunes()
                    .Where(rune => !System.Text.Rune.IsControl(rune))
                    .Take(MaxNameLength)
            )
            .Trim();

    private SignInStatus Register(string? name)
    {
        var profile = new Profile(Tidy(name));
        if (profile.Name == "")
            return SignInStatus.Canceled;
        return _profile.TryWrite(profile) ? Enter(profile) : SignInStatus.InternalError;
    }

    private SignInStatus Enter(Profile profile)
    {
        UserName = Tidy(profile.Name);
        return SignInStatus.Success;
    }

    private PlayerRecords ReadRecords() => _records.TryRead(out var records) ? records ?? NoRecords : NoRecords;

    // Read afresh every time, since another machine may have added to the file.
    private bool Update(Func<PlayerRecords, PlayerRecords> change)
    {
        if (!IsAuthenticated || !_records.TryRead(out var records))
            return false;
        var changed = change(records ?? NoRecords);
        return ReferenceEquals(changed, records) || _records.TryWrite(changed);
    }

    private PlayerRecords WithAchievement(PlayerRecords records, string id) =>
        records.Achievements.Any(achievement => achievement.Id == id)
            ? records
            : records with
            {
                Achievements = [.. records.Achievements, new(id, time.GetLocalNow().DateTime)],
            };

    private PlayerRecords WithScore(PlayerRecords records, string leaderboardId, long score)
    {
        // Opening a level's leaderboard reports its best score again, or 0 if it was never won. Neither is a new result.
        var board = records.Leaderboard(leaderboardId).ToList();
        if (score <= 0 || board.Any(entry => entry.PlayerName == UserName && entry.Score == score))
            return records;

        board.Add(new ScoreEntry(leaderboardId, UserName, score, time.GetLocalNow().DateTime));
        var best = board.OrderByDescending(entry => entry.Score).Take(ScoresPerLeaderboard);
        return records with
        {
            Scores = [.. records.Scores.Where(entry => entry.LeaderboardId != leaderboardId), .. best],
        };
    }
}
