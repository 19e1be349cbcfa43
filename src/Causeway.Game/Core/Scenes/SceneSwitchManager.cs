using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Notifications;

namespace Causeway.Game.Core.Scenes;

/// <summary>
/// Changes scenes behind the loading screen, and remembers the level being played. The callback of a switch runs as
/// soon as the load has started, which is when the popup that asked for it can close unseen.
/// </summary>
public sealed partial class SceneSwitchManager : Node
{
    [Inject]
    private readonly AdManager _adManager = null!;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly NotificationManager _notificationManager = null!;

    [Inject]
    private readonly TowerSpriteCashManager _towerSpriteCashManager = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _enemyLevelsDatabase = null!;

    [Inject]
    private readonly Pacing _pacing = null!;

    private Tween _open;
    private Tween _close;

    /// <summary>The level being played or loaded; none once the main menu has been asked for.</summary>
    public EnemyLevelDatabaseSettings? Level { get; private set; }

    public bool IsSwitchProcess => _canvas.Active;

    private bool IsBootScene => App.Scenes.Active?.Path == ScenePaths.Boot;

    private float WaitBeforeLoad => IsBootScene ? 0 : _pacing.WaitBeforeLoadTime;

    public bool IsMainMenuScene() => App.Scenes.Active?.Path == ScenePaths.MainMenu;

    public void LoadFirstScene(Action? onComplite = null)
    {
        Level = null;
        Switch(0, () => LoadSceneAsync(ScenePaths.Boot), onComplite);
    }

    public void LoadMainMenu(Action? onComplite = null)
    {
        Level = null;
        Switch(WaitBeforeLoad, () => LoadSceneAsync(ScenePaths.MainMenu), onComplite);
    }

    /// <summary>Loads a level, the first when none is given, once any interstitial ad has played.</summary>
    public void LoadLevel(EnemyLevelDatabaseSettings? level = null, Action? onComplite = null) =>
        _adManager.ShowInterstitial(() =>
        {
            var chosen = Level = level ?? _enemyLevelsDatabase.Levels[0];
            Switch(WaitBeforeLoad, () => LoadLevelScene(chosen), onComplite);
        });

    /// <summary>Loads a level with no ad and no wait. Here the callback runs when the scene has loaded.</summary>
    public void LoadTestLevel(EnemyLevelDatabaseSettings level, Action? onComplite = null)
    {
        Level = level;
        Switch(0, () => LoadSceneAsync(level.Scene, onComplite), null);
    }

    /// <summary>Loads a scene, then starts to lift the loading screen and calls back.</summary>
    public void LoadSceneAsync(string path, Action? onComplite = null) =>
        App.Scenes.LoadAsync(path, CloseLoadImage + onComplite);

    public void LoadSceneAsyncWithoutCloseLoadImage(string path, Action? onComplite = null) =>
        App.Scenes.LoadAsync(path, onComplite);

    protected override void OnDisable()
    {
        _open.Kill();
        _close.Kill();
    }

    private void LoadLevelScene(EnemyLevelDatabaseSettings level)
    {
        if (_towerSpriteCashManager.IsNeedLoad())
            LoadSceneAsyncWithoutCloseLoadImage(ScenePaths.TowerSprites(0));
        else
            LoadSceneAsync(level.Scene);
    }

    /// <summary>Fades the loading screen in, in place of any switch that has not begun to load.</summary>
    private void Switch(float wait, Action load, Action? onStarted)
    {
        EnableImage();
        _open.Kill();
        _close.Kill();
        _open = Animate()
            .Fade(_canvasGroup, 1, _pacing.TweenTime)
            .And.Fade(_canvasGroupTip, 1, _pacing.TweenTime)
            .Wait(wait)
            .OnComplete(load + onStarted);
    }

    private void EnableImage()
    {
        _canvas.Active = true;
        _canvasGroup.Alpha = _canvasGroupTip.Alpha = 0;
        _audioManager.StopAllInstances();

        _canvasGroupTip.Active = _tipsController.Init() > 0 && !IsBootScene && _tutorialManager.IsCanShowTips();
        if (_canvasGroupTip.Active)
            _tipsController.SetRandom();
    }

    private void CloseLoadImage()
    {
        _close.Kill();
        _close = Animate()
            .Wait(_pacing.WaitAfterLoadTime)
            .Fade(_canvasGroup, 0, _pacing.TweenTime)
            .And.Fade(_canvasGroupTip, 0, _pacing.TipCloseTweenTime)
            .OnComplete(DisableImage);
    }

    private void DisableImage()
    {
        _canvas.Active = false;
        Log.Information("Scene {Path} is ready", App.Scenes.Active?.Path);
        _popupManager.ShowRateGamePopup();
        _notificationManager.RequestNotificationPermission();
    }
}
