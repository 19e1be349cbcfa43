using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Platform.Device;

namespace Causeway.Game.Core.Popups;

/// <summary>
/// Opens and closes every popup, on layers of its own that outlive the scenes, and answers the back key.
/// It also hosts the loading overlay, the toast and the controls of test mode.
/// </summary>
public sealed partial class PopupManager : Node
{
    /// <summary>Stored in place of a player level once the player has rated the game.</summary>
    public const int NeverAskForRating = -1;

    private const int LogEntriesKept = 60;

    [Inject]
    private readonly Instantiator _instantiator = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly ISystemQueries _system = null!;

    [Inject]
    private readonly LaunchOptions _options = null!;

    private readonly List<Popup> _activePopups = [];
    private readonly Queue<string> _logEntries = new();

    public bool IsTestMode => _options.IsTestMode;

    /// <summary>The open popups, oldest first.</summary>
    public IReadOnlyList<Popup> ActivePopups => _activePopups;

    /// <param name="isIgnoreTimer">Stays until closed, where it would otherwise give up after ten seconds.</param>
    public void ShowLoading(bool isIgnoreTimer = false) => _loadingImage.SetActive(true, IsTestMode, isIgnoreTimer);

    public void CloseLoading() => _loadingImage.SetActive(false, IsTestMode, isIgnoreTimer: false);

    public void ShowErrorLogSomethingWrong() => _errorLog.ShowWentWrong();

    public void ShowErrorLogPurchaseCancelled() => _errorLog.ShowPurchaseCancelled();

    public void ShowErrorLogUnrealWarning() => _errorLog.ShowUnrealWarning();

    /// <summary>Opens the game's page, if the content gives a web address for it.</summary>
    public void ShowInAppReview() => _system.OpenUrl(_gameDatabase.AppReviewUrl);

    /// <summary>Adds to the on-screen log of test mode.</summary>
    public void AddLog(string text)
    {
        if (!IsTestMode)
            return;

        _logEntries.Enqueue(text + "\n\n");
        if (_logEntries.Count > LogEntriesKept)
            _logEntries.Dequeue();
        _log.Value = string.Concat(_logEntries);
    }

    public void PopupEnabled(Popup popup) => _activePopups.Add(popup);

    public void PopupDisabled(Popup popup) => _activePopups.Remove(popup);

    protected override void OnCreate()
    {
        App.QuitWouldLoseChanges += ShowExitGamePopup;
        _testControls.Active = IsTestMode;
        _cheatsButton.Clicked += ToggleCheats;
        _showLog.Clicked += () => _logViewer.Active = !_logViewer.Active;
    }

    protected override void OnDestroy() => App.QuitWouldLoseChanges -= ShowExitGamePopup;

    protected override void OnFrame()
    {
        if (Input.Key != Key.Back || _sceneSwitcher.IsSwitchProcess)
            return;

        // A service's own screen lies over the overlay that waits for it, so the key still reaches that.
        var top = _activePopups.FindLast(static popup => !popup.IsGone);
        if (_loadingImage.IsShow && top?.Parent != ServicesContainer)
            return;

        if (top is null)
            EventManager.Send(new ShowDefaultPopupEvent());
        else if (top.IsCloseByBackBtn)
            top.Close();
    }

    private bool CheckRateGameConditions() =>
        Saver.TryLoad<int>(Saver.APP_REVIEW_PLAYER_LEVEL, out var fromLevel)
        && _playerManager.IsWinAtThisSession
        && fromLevel != NeverAskForRating
        && _playerManager.Level >= fromLevel
        && _sceneSwitcher.IsMainMenuScene();
}
