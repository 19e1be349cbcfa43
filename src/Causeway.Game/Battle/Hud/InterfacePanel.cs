/*
 * Runs the battle's display and the countdown that leads from one wave to the next.
 * StartNextWaveTimer sets the timer, OnFrame runs it down and asks BattleManager to start the
 * wave, and StartWave here sets it back to idle. The shop and the menus are opened through
 * PopupManager, with the battle's speed handled by BattleSpeedControler. Tutorial events hide or
 * fade in the two halves of the display on new levels.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Notices;

namespace Causeway.Game.Battle.Hud;

/// <summary>The battle's heads-up display. It also counts down between waves, and makes the battle's popups.</summary>
public sealed partial class InterfacePanel : View
{
    /// <summary>
    /// The sign of the timer tells its state: above zero it counts, below zero a start is due. A
    /// countdown must end on StartNow and not on 0, which would read as idle and never start the
    /// wave.
    /// </summary>
    private const float Idle = 0;
    private const float StartNow = -1;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly Instantiator _instantiator = null!;

    [Inject]
    private readonly TowerMenu _towerMenu = null!;

    [Inject]
    private readonly PlayerAbilitiesManager _playerAbilitiesManager = null!;

    /// <summary>
    /// Refilled for each preview and handed to the icon container as the same list. The 20 is a
    /// starting capacity, not a limit.
    /// </summary>
    private readonly List<EnemyIcoParameters> _enemiesIco = new(20);

    /// <summary>Real seconds to the next wave, or <see cref="Idle"/>, or <see cref="StartNow"/>.</summary>
    private float _startWaveTimer;

    /// <summary>
    /// Each holds the latest tween of one icon or group, so that the next can kill it before it
    /// begins.
    /// </summary>
    private Tween _liveSequence;
    private Tween _moneySequence;
    private Tween _canvasGroupSafeAreaTween;
    private Tween _canvasGroupBottomTween;

    public InterfacePanel() => this.Fill();

    public Text Lives { get; private set; } = null!;

    public Text Wave { get; private set; } = null!;

    public AnimateValueText Money { get; private set; } = null!;

    public BattleSpeedControler BattleSpeedControler { get; private set; } = null!;

    public UnitNextIconsContainer UnitNextIconsContainer { get; private set; } = null!;

    /// <summary>The current wave has begun.</summary>
    public void StartWave()
    {
        // The wave in progress is CurrentWave, counted from 0, so the preview shows the one after
        // it. In the last of 10 waves this passes 10, which closes the panel.
        SetWaveEnemyIco(_battleManager.CurrentWave + 1);
        _startWaveTimer = Idle;
        _audioManager.PlayOneShotUi(StartWaveSound);
        _tutorialManager.NextStep(_tutorialManager.StartWaveSteps);
    }

    /// <summary>Counts down to the wave that is now current; with no time it starts on the next frame.</summary>
    public void StartNextWaveTimer(float time)
    {
        // Closing an offer that is still open also pays what is left of its bonus.
        _startWaveForceButton.CloseButton();
        _startWaveTimer = time > 0 ? time : StartNow;
        _startWaveImmediatelyButton.UpdateFillAmount(1, MathF.Max(time, 0));
        _startWaveImmediatelyButton.ShowButtonTween();
    }

    /// <summary>Cuts a running countdown down to a moment.</summary>
    public void StartWaveImmediately()
    {
        // Covers both special values: with no countdown there is nothing to cut short, and a start
        // that is already due needs no help.
        if (_startWaveTimer <= 0)
            return;

        // Leaves a small positive time, 0.05 seconds at normal speed, so the wave still starts
        // through OnFrame and its pause and tutorial checks.
        _startWaveTimer = Time.MaximumDeltaTime;
        _startWaveImmediatelyButton.UpdateFillAmount(0, 0);
    }

    public void ShowWaveForceButton() => _startWaveForceButton.ShowButton();

    public void LoseLive()
    {
        Bloop(_liveIco, ref _liveSequence);
        _audioManager.PlayOneShotUi(LoseLifeSound);
    }

    public void NotEnoughMoney() => Bloop(_moneyIco, ref _moneySequence);

    /// <summary>Shows what a wave brings, one icon to a kind; past the last wave it puts the panel away.</summary>
    public void SetWaveEnemyIco(int num)
    {
        // Callers must keep num between 0 and the number of waves; that number itself means that
        // no wave is left.
        if (num == _battleManager.Waves.Count)
        {
            UnitNextIconsContainer.Close();
            return;
        }

        _enemiesIco.Clear();
        var lines = _battleManager.Waves[num].Lines;
        for (var i = 0; i < lines.Count; i++)
            CountIn(lines[i]);
        UnitNextIconsContainer.SetIcons(_enemiesIco);
    }

    public void SetActiveBonusMenuButton(bool value) => _bonusMenu.Active = value;

    public void SetActiveMenuButtons(bool value) => _menuButtons.Active = value;

    /// <summary>Lifts the lives and the money over the popups, or puts them back.</summary>
    public void ChangeMainInfoCanvasSort(bool value) => _infoCanvas.OverridesSorting = value;

    /// <summary>
    /// Leaves the battle's speed and the menu buttons alone, unlike OnShopFromTowerMenu.
    /// </summary>
    public void OnShop() => _popupManager.ToggleShopPopup(isMoneyButtonActive: false, onClose: null);

    /// <summary>Pauses the battle and opens the shop.</summary>
    /// <param name="isPlayExtertal">The battle goes on when the shop closes.</param>
    public void OnShopFromTowerMenu(bool isPlayExtertal)
    {
        // The toggles keep their state, so PlayExternal can return to it later. If the player had
        // already paused, the battle stays paused.
        BattleSpeedControler.PauseExternal();
        SetActiveMenuButtons(false);
        _popupManager.ToggleShopPopup(
            isMoneyButtonActive: true,
            onClose: () =>
            {
                // The shop may close after this panel is gone. Going on would change the global
                // time scale on behalf of a battle that is over.
                if (IsGone)
                    return;
                if (isPlayExtertal)
                    BattleSpeedControler.PlayExternal();
                SetActiveMenuButtons(true);
            }
        );
    }

    /// <summary>
    /// These four methods build a new menu on each call and keep no reference to it; the caller
    /// picks the node it hangs from.
    /// </summary>
    public GameMenu CreateGameMenu(Node parent) => _instantiator.Instantiate(new GameMenu(), parent);

    public BonusMenu CreateBonusMenu(Node parent) => _instantiator.Instantiate(new BonusMenu(), parent);

    public WinMenu CreateWinMenu(Node parent) => _instantiator.Instantiate(new WinMenu(), parent);

    public LoseMenu CreateLoseMenu(Node parent) => _instantiator.Instantiate(new LoseMenu(), parent);

    protected override void OnCreate()
    {
        _menu.Clicked += ShowGameMenu;
        _bonusMenu.Clicked += () => _popupManager.ShowBonusMenuExternal(this);
        _popupManager.InitShopPopup();
    }

    protected override void OnEnable()
    {
        EventManager.Attach<GoShopEvent>(OnShop);
        EventManager.Attach<ShowDefaultPopupEvent>(OnBack);
        EventManager.Attach<TutorialStepComplite>(OnTutorialStepComplite);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<GoShopEvent>(OnShop);
        EventManager.Detach<ShowDefaultPopupEvent>(OnBack);
        EventManager.Detach<TutorialStepComplite>(OnTutorialStepComplite);
        _liveSequence.Kill();
        _moneySequence.Kill();
    }

    protected override void OnFrame()
    {
        // The tutorial check holds back a start that is due as well as the count, and the timer
        // keeps its value until the step passes.
        if (_startWaveTimer == Idle || _tutorialManager.IsCurrentStepAt(_tutorialManager.IgnoreCreateEnemiesSteps))
            return;

        // Counts in real time, so fast-forward does not shorten the wait, but a paused game stops
        // it.
        if (_startWaveTimer > 0 && Time.TimeScale > 0)
        {
            var left = _startWaveTimer - Time.UnscaledDeltaTime;
            _startWaveTimer = left > 0 ? left : StartNow;
            _startWaveImmediatelyButton.UpdateFillAmount(left / _battleManager.CurrentLevel.WaveStartTime, left);
        }

        // Not an else, so a countdown that runs out above starts its wave in the same frame. The
        // timer is not reset here: until StartWave sets it to Idle, the next frame would ask
        // again.
        if (_startWaveTimer < 0)
        {
            _battleManager.StartWave();
            _startWaveImmediatelyButton.CloseButtonTween();
        }
    }

    /// <summary>
    /// Adds a line to the entry of its kind, matched by the hash code of the enemy's parameters.
    /// Lines of 5 A, 3 B and 2 A give 7 A and 3 B, in order of first appearance.
    /// </summary>
    private void CountIn(EnemyLineSettings line)
    {
        var index = _enemiesIco.Count - 1;
        while (index >= 0 && _enemiesIco[index].Enemy.Parameters.HashCode != line.Enemy.Parameters.HashCode)
            index--;

        // An entry with a count of 0 is not added to; the line gets a new entry, which the search
        // from the end then finds first.
        if (index >= 0 && _enemiesIco[index].Count != 0)
            _enemiesIco[index] = _enemiesIco[index] with { Count = _enemiesIco[index].Count + line.Count };
        else
            _enemiesIco.Add(new EnemyIcoParameters(line.Enemy, line.Count));
    }

    private void ShowGameMenu() => _popupManager.ShowGameMenuExternal(this);

    /// <summary>
    /// Escape with no popup open. It takes back the strike in hand first, then closes the tower menu, and only then
    /// pauses; a tower menu that the tutorial holds open does not keep the player from the pause.
    /// </summary>
    private void OnBack()
    {
        if (!_playerAbilitiesManager.PutBackSupports() && !_towerMenu.TryClose())
            ShowGameMenu();
    }

    /// <summary>
    /// Takes the field by reference to store the new tween in it. Killing the old one makes quick
    /// repeats restart the pulse, not pile up.
    /// </summary>
    private void Bloop(Image icon, ref Tween running)
    {
        running.Kill();
        running = Animate().RefusalPulse(icon);
    }

    /// <summary>
    /// On levels that are not new, both groups are left as they are.
    /// </summary>
    private void OnTutorialStepComplite()
    {
        if (!_battleManager.IsNewLevel)
            return;

        var tutorial = _tutorialManager;
        FollowTutorial(
            _canvasGroupSafeArea,
            ref _canvasGroupSafeAreaTween,
            tutorial.HideInterfaceSafeAreaSteps,
            tutorial.ShowInterfaceSafeAreaSteps
        );
        FollowTutorial(
            _canvasGroupBottom,
            ref _canvasGroupBottomTween,
            tutorial.HideInterfaceBottomSteps,
            tutorial.ShowInterfaceBottomSteps
        );
    }

    private void FollowTutorial(
        CanvasGroup group,
        ref Tween fade,
        IReadOnlyList<TutorialStepV2> hideSteps,
        IReadOnlyList<TutorialStepV2> showSteps
    )
    {
        // Hiding is instant and showing fades; a step in neither list changes nothing. After a win
        // a hide step is ignored, so the display stays up.
        if (_tutorialManager.IsCurrentStepAt(hideSteps) && _battleManager.BattleState != BattleState.BattleWin)
        {
            fade.Kill();
            group.Alpha = 0;
        }

        if (_tutorialManager.IsCurrentStepAt(showSteps))
        {
            fade.Kill();
            fade = Animate().Fade(group, 1, CanvasGroupFadeTime);
        }
    }
}
