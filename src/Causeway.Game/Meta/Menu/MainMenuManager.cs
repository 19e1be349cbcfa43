/*
 * Runs the main menu once its layout is built. OnFirstFrame initialises the pages, ties them to
 * their switches, then handles the tutorial, the sign-in and the end-of-campaign notice. From then
 * on, turning a switch on is all it takes to show a page, which is how the shop shortcuts and the
 * back key work. Events are heard only while the menu is enabled.
 */
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Meta.Menu;

/// <summary>The main menu: starts its tabs, shows the one whose switch is on, and answers the back key.</summary>
public sealed partial class MainMenuManager : Node
{
    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _levelsDatabase = null!;

    public LabSubMenu LabMenu { get; } = new();

    public void ShowShop()
    {
        // Brings up the shop's page first, then the section within it.
        _shopToggle.IsOn = true;
        _shopMenu.ShowShop();
    }

    public void ShowDailyReward()
    {
        _shopToggle.IsOn = true;
        _shopMenu.ShowDaily();
    }

    protected override void OnCreate()
    {
        _audioManager.SetMainMenuMusic();
        PreloadSheets();
        _achievements.Clicked += _googlePlayManager.ShowAchievementsUI;
    }

    protected override void OnEnable()
    {
        EventManager.Attach<ChangePlayerLevelEvent>(OnPlayerLevelChanged);
        EventManager.Attach<ShowDefaultPopupEvent>(OnBack);
        EventManager.Attach<LabUpdateEvent>(LabMenu.UpdateLab);
        EventManager.Attach<GoShopEvent>(ShowShop);
        EventManager.Attach<SocialLoginEvent>(ShowAchievementsButton);
    }

    /// <summary>
    /// Mirrors OnEnable line by line; a handler attached there must be detached here, or it would
    /// still be called while the menu is off.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.Detach<ChangePlayerLevelEvent>(OnPlayerLevelChanged);
        EventManager.Detach<ShowDefaultPopupEvent>(OnBack);
        EventManager.Detach<LabUpdateEvent>(LabMenu.UpdateLab);
        EventManager.Detach<GoShopEvent>(ShowShop);
        EventManager.Detach<SocialLoginEvent>(ShowAchievementsButton);
    }

    protected override void OnFirstFrame()
    {
        // Initialises all the pages before any is shown, hence two loops.
        foreach (var (_, menu) in _tabs)
            menu.Init();
        foreach (var (toggle, menu) in _tabs)
        {
            toggle.ValueChanged += isOn => menu.Active = isOn;
            // The handler above hears only later changes, so the starting state is copied once by
            // hand.
            menu.Active = toggle.IsOn;
        }

        _tutorialManager.TryMainMenuTutorial();
        _tutorialManager.NextStep(_tutorialManager.ShowMainMenuSteps);

        // The sign-in waits until the tutorial is complete, and is skipped if one has been made
        // before.
        if (_tutorialManager.IsComplite() && !_googlePlayManager.IsWasSignIn)
            _googlePlayManager.SignIn(_googlePlayManager.FirstTimeLoadData, isManual: true);
        if (HasRunOutOfLevels())
            _popupManager.ShowLevelsComingSoon();
        ShowAchievementsButton();
    }

    /// <summary>The last level is won, and the player has not been told so since the campaign last grew.</summary>
    private bool HasRunOutOfLevels() =>
        _levelsDatabase.Levels is [.., var last]
        && _playerManager.LoadLevel(last.HashCode).Scores > 0
        && Saver.Load<int>(Saver.LEVELS_COMING_SOON) != _levelsDatabase.Levels.Count;

    private void ShowAchievementsButton() => _achievements.Active = _googlePlayManager.IsAuthenticated;

    /// <summary>
    /// A new player level can alter what the lab offers, so it is passed on as a LabUpdateEvent,
    /// which LabMenu hears through OnEnable.
    /// </summary>
    private void OnPlayerLevelChanged(ChangePlayerLevelEvent _) => EventManager.Send(new LabUpdateEvent());

    private void OnBack()
    {
        // Back leads to the campaign tab first and offers to leave only from there. Before the
        // LoadLevel_1 step it offers to leave from any tab, so it never switches tabs under the
        // early tutorial.
        if (_tutorialManager.CurrentStep < TutorialStepV2.LoadLevel_1 || _battleToggle.IsOn)
            _popupManager.ShowExitGamePopup();
        else
            _battleToggle.IsOn = true;
    }
}
