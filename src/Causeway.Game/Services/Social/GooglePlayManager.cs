// PENDING
namespace Causeway.Game.Services.Social;

public sealed class GooglePlayManager : Node
{
    public void SaveData() { }

    public void UnlockAchievement(string id) { }

    public bool IsAuthenticated => false;

    public bool IsWasSignIn => false;

    public void SignIn(Action? action, bool isManual) { }

    public void FirstTimeLoadData() { }

    public void ShowAchievementsUI() { }

    public void ShowLeaderboardUI(string id, int scores) { }

    public void ReportScores(string id, int scores) { }

    public bool IsGpgsVersionOk => true;

    public void Login() { }
}
