using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Services.Analytics;
using Causeway.Platform.Device;
using Causeway.Platform.GameServices;

namespace Causeway.Game.Services.Social;

/// <summary>
/// Signs the player in to the game services, reports achievements and scores, and keeps the cloud copy.
/// One sign-in or cloud request is in flight at a time; another made meanwhile is dropped.
/// </summary>
public sealed partial class GooglePlayManager : Node
{
    private const int MinGpgsVersion = 212800000;
    private const int MinAndroidApiForCloudSave = 33;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly IGameServices _services = null!;

    [Inject]
    private readonly ISystemQueries _system = null!;

    private List<int> _achievements = [];

    // One answer handler for each achievement, made at its first report: a strike's hit reports one again and
    // again while the player is not signed in, and a handler made each time would allocate in the middle of battle.
    private readonly Dictionary<int, Action<bool>> _achievementAnswers = [];
    private bool _isProcess;
    private bool _isGpgsCloudSaveApiOk;

    /// <summary>False takes the system's versions on trust.</summary>
    public bool IsCheckGpgsRequirements { get; init; } = true;

    public bool IsAuthenticated => _services.IsAuthenticated;

    /// <summary>The system's game services are new enough to sign in to.</summary>
    public bool IsGpgsVersionOk { get; private set; }

    /// <summary>A sign-in has been tried on this installation, whatever came of it.</summary>
    public bool IsWasSignIn => Saver.KeyExists(Saver.GPGS_NICKNAME);

    public bool IsNowSignIn => StoredNickname != "";

    public string UserNickname => _services.UserName;

    private static string StoredNickname => Saver.Load(Saver.GPGS_NICKNAME, "");

    public void Init() => _isProcess = false;

    /// <param name="action">Runs if the attempt succeeds.</param>
    /// <param name="isManual">Whether the player may be asked.</param>
    public void SignIn(Action? action, bool isManual)
    {
        if (!IsGpgsVersionOk || IsAuthenticated || _isProcess)
            return;

        _isProcess = true;
        _services.SignIn(isManual, status => OnSignIn(status, action, isManual));
    }

    /// <summary>What a sign-in button does.</summary>
    public void Login()
    {
        if (IsAuthenticated)
            return;

        _popupManager.ShowLoading();
        SignIn(LoadData, isManual: true);
    }

    public void ShowAchievementsUI()
    {
        if (IsAuthenticated)
            _services.ShowAchievements();
        else
            SignIn(_services.ShowAchievements, isManual: true);
    }

    /// <param name="id">Empty for all the leaderboards.</param>
    /// <param name="scores">The player's best, which is reported first.</param>
    public void ShowLeaderboardUI(string? id, int scores)
    {
        if (!IsAuthenticated)
            SignIn(Show, isManual: true);
        else if (string.IsNullOrEmpty(id))
            Show();
        else
            ReportScores(id, scores, Show);

        void Show() => _services.ShowLeaderboards(id);
    }

    /// <param name="action">Runs on the answer, whatever it is. In test mode nothing is asked, so it never does.</param>
    public void ReportScores(string? id, int scores, Action? action = null)
    {
        if (!_popupManager.IsTestMode)
            _services.ReportScore(id ?? "", scores, _ => action?.Invoke());
    }

    /// <summary>Reports the scores made before the first sign-in, then looks for a cloud copy.</summary>
    public void FirstTimeLoadData()
    {
        foreach (var level in Saver.LoadList<LevelStatsData>(Saver.PLAYER_LEVELS_DATA))
            ReportScores(level.LeaderboardId, level.Scores);
        LoadData();
    }

    /// <summary>Reports an achievement, unless the services have already taken it.</summary>
    public void UnlockAchievement(string? id)
    {
        if (_popupManager.IsTestMode || string.IsNullOrEmpty(id))
            return;

        var hash = StringHash.Of(id);
        if (_achievements.Contains(hash))
            return;
        if (!_achievementAnswers.TryGetValue(hash, out var onAnswer))
            _achievementAnswers[hash] = onAnswer = AnswerTo(hash);
        _services.UnlockAchievement(id, onAnswer);
    }

    protected override void OnCreate()
    {
        IsGpgsVersionOk =
            !IsCheckGpgsRequirements
            || AskVersion(
                () => _system.GameServicesVersion,
                "GPGS version is",
                "Error getting Google Play Services version"
            ) > MinGpgsVersion;
        _isGpgsCloudSaveApiOk =
            !IsCheckGpgsRequirements
            || AskVersion(() => _system.ApiLevel, "Device API version is", "Error getting device API version")
                >= MinAndroidApiForCloudSave;
        _achievements = Saver.LoadList<int>(Saver.ACHIEVEMENTS);
    }

    protected override void OnEnable() => EventManager.Attach<CloudSaveLoadedEvent>(OnCloudSaveLoaded);

    protected override void OnFirstFrame()
    {
        Init();
        SignIn(LoadData, isManual: false);
    }

    protected override void OnDisable() => EventManager.Detach<CloudSaveLoadedEvent>(OnCloudSaveLoaded);

    private int AskVersion(Func<int> ask, string found, string failed)
    {
        try
        {
            var version = ask();
            Log.Information("{Found:l}: {Version}", found, version);
            return version;
        }
        catch (Exception error)
        {
            Log.Warning("{Failed:l}: {Message:l}", failed, error.Message);
            return -1;
        }
    }

    private void OnSignIn(SignInStatus status, Action? action, bool isManual)
    {
        _popupManager.AddLog($"GPGS SignIn: {status}");
        _isProcess = false;
        EventManager.Send(new SocialLoginEvent(status == SignInStatus.Success));
        _popupManager.CloseLoading();
        _analyticsManager.PlayGamesPlatformResult(status, StoredNickname);

        // With no profile yet, the first silent attempt is always called off. That is no answer from the player,
        // and storing it would keep the menu from ever inviting them.
        var isUnasked = !isManual && status == SignInStatus.Canceled && !IsWasSignIn;
        if (status == SignInStatus.Success)
        {
            action?.Invoke();
            Saver.Save(Saver.GPGS_NICKNAME, UserNickname);
        }
        else if (!isUnasked)
        {
            Saver.Save(Saver.GPGS_NICKNAME, "");
        }
    }

    // Apart, so that the closure is made only here and not at every report.
    private Action<bool> AnswerTo(int hash) => isTaken => OnAchievementReported(hash, isTaken);

    private void OnAchievementReported(int hash, bool isTaken)
    {
        if (!isTaken || _achievements.Contains(hash))
            return;

        _achievements.Add(hash);
        Saver.Save(Saver.ACHIEVEMENTS, _achievements);
    }
}
