namespace Causeway.Platform.GameServices;

public enum SignInStatus
{
    Success = 0,
    InternalError = 1,
    Canceled = 2,
}

/// <summary>The player's profile, achievements and leaderboards. Signed out, reports fail and screens stay shut.</summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Empty while signed out.</summary>
    string UserName { get; }

    /// <param name="isManual">Whether the player may be asked; a silent attempt shows nothing.</param>
    void SignIn(bool isManual, Action<SignInStatus> answered);

    void ReportScore(string leaderboardId, long score, Action<bool> answered);

    /// <summary>Reports an achievement as fully earned.</summary>
    void UnlockAchievement(string id, Action<bool> answered);

    void ShowAchievements();

    /// <summary>Shows one leaderboard, or all of them when the id is null or empty.</summary>
    void ShowLeaderboards(string? leaderboardId);
}
