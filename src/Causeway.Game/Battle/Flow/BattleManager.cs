/*
 * Runs a battle from its first frame to its result. OnFirstFrame sets up money, lives and the
 * first wave, unless a debug snapshot has done so, and OnFrame then spawns the enemies that are
 * due. OnKillEnemy and OnLoseLive report each enemy that is gone, and the shared enemy count
 * decides when the next wave is prepared or the battle is won. Assigning Money, Lives or
 * BattleState has effects: the setters refresh the panel, and a win or a defeat opens its popup.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Roads;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Analytics;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Battle.Flow;

/// <summary>The heart of a battle: its money, lives and state, its waves, and its result.</summary>
public sealed partial class BattleManager : Node
{
    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly UnitsContainer _unitsContainer = null!;

    [Inject]
    private readonly RoadsContainer _roadsContainer = null!;

    [Inject]
    private readonly InterfacePanel _interfacePanel = null!;

    [Inject]
    private readonly TowerMenu _towerMenu = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly UnitsPreLoadManager _unitsPreLoadManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    [Inject]
    private readonly SpecialOffersManager _specialOffersManager = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _enemyLevelsDatabase = null!;

    /// <summary>
    /// Leaves Money and Lives unset, because their setters reach into the injected panels; SetUp
    /// fills them in on the first frame.
    /// </summary>
    public BattleManager(EnemyLevelDatabaseSettings level)
    {
        CurrentLevel = level;
        LiveBankControllers = [.. level.Layout.Banks.Select(place => Add(new LiveBankController { Position = place }))];
        // Reserves room for the largest wave, so that the list need not grow in battle. Waves of
        // 10, 25 and 15 enemies give 25. Max throws on an empty sequence, so a level needs at
        // least one wave.
        _currentWaveSettings = new(level.Waves.Max(wave => wave.Lines.Sum(line => line.Count)));
    }

    /// <summary>Raised at every hit with the id of what dealt it, where that is known, and the hit points that it took.</summary>
    public event Action<string?, float>? DamageDealt;

    public EnemyLevelDatabaseSettings CurrentLevel { get; }

    /// <summary>Empty in a level without life banks.</summary>
    public List<LiveBankController> LiveBankControllers { get; }

    public Color EnemiesTrailStartColor => CurrentLevel.Layout.EnemiesTrailStartColor;

    /// <summary>The level has never been won.</summary>
    public bool IsNewLevel { get; private set; }

    /// <summary>The battle was restored from a debug snapshot.</summary>
    public bool IsTestLoad { get; private set; }

    /// <summary>The towers' damage factor while the player is below the level's recommended one.</summary>
    public float DamageCoefForNotRecommendedLevel { get; private set; } = 1;

    // The enemies that carry a life, split as the live-enemy lists are.
    public List<EnemyController> EnemiesLiveBankAirBallistic { get; } = new(10);
    public List<EnemyController> EnemiesLiveBankAirEnergy { get; } = new(10);
    public List<EnemyController> EnemiesLiveBankGroundBallistic { get; } = new(10);
    public List<EnemyController> EnemiesLiveBankGroundEnergy { get; } = new(10);

    /// <summary>
    /// The field is set before the tower menu is told, so the menu can already read the new amount.
    /// </summary>
    public int Money
    {
        get;
        private set
        {
            field = value;
            _interfacePanel.Money.SetValue(value);
            _towerMenu.OnMoneyChange();
        }
    }

    public int Lives
    {
        get;
        private set
        {
            field = value;
            // Two enemies that get through in one frame take the count below 0; the counter stops at 0.
            _interfacePanel.Lives.SetNumber(Math.Max(value, 0));
        }
    }

    /// <summary>
    /// Acts on each assignment, even of the value it already has. A second BattleWin would run the
    /// whole win again, with its popup and its record, so callers must assign an end state once.
    /// </summary>
    public BattleState BattleState
    {
        get;
        private set
        {
            field = value;
            _audioManager.OnBattleStateChanged(value);
            if (value == BattleState.BattleWin)
                ShowWinPopup();
            else if (value == BattleState.BattleLose)
                _popupManager.ShowLoseMenuExternal(_interfacePanel);
        }
    }

    /// <summary>
    /// Gives other classes the private setter together with its sound and popups.
    /// </summary>
    public void SetBattleState(BattleState state) => BattleState = state;

    /// <summary>Leaving the battle now would cost one energy.</summary>
    public bool IsUseEnergy() =>
        _gameDatabase.IsEnergyExist
        && _tutorialManager.IsComplite()
        && BattleState is BattleState.BattleStart or BattleState.BattleLose;

    /// <summary>Leaving the battle now would count as one battle of the wait for a special offer.</summary>
    public bool IsUseSpecialOfferWait() => BattleState is BattleState.BattleStart or BattleState.BattleWin;

    /// <summary>Pays for a tower and has it built on the selected tile.</summary>
    public void OnUpdateTower(TowerParameters parameters)
    {
        Money -= parameters.Price;
        _towerMenu.SetTowerToTile(parameters);
        // Selling and downgrading do not lower this, so money spent on a tower counts against the
        // score even after it is sold.
        _moneySpend += parameters.Price;
    }

    public void OnTowerSell(TowerParameters parameters) => Money += parameters.SellPrice;

    public void OnTowerDowngrade(TowerParameters parameters) => Money += parameters.DowngradePrice;

    public void OnKillEnemy(in EnemyParameters enemyParameters)
    {
        // Paid before the enemy is counted off, because the last kill can win the battle at once,
        // and the result records Money.
        Money += enemyParameters.Price;
        CountEnemyOff();
    }

    /// <summary>An enemy has reached the end of its way.</summary>
    /// <param name="hasPlayerLive">It costs a life: it carried one, or the level has no life banks.</param>
    public void OnLoseLive(string enemyId, bool hasPlayerLive)
    {
        if (!hasPlayerLive)
        {
            // The enemy costs nothing but still has to be counted off, or the wave would never
            // end.
            CountEnemyOff();
            return;
        }

        // Has to come before CountEnemyOff, which reads Lives to tell a win from a defeat. If the
        // last enemy of the last wave takes the last life, Lives is 0 and no win follows.
        Lives--;
        // The setter also re-reads the equalizer curve, so the towers' damage factor changes with
        // this loss.
        _liveLoseAtWave++;
        // Enemies that arrive after the defeat still lower Lives, but the state test keeps them
        // from opening the popup and reporting the defeat again.
        if (Lives <= 0 && BattleState != BattleState.BattleLose)
        {
            BattleState = BattleState.BattleLose;
            _analyticsManager.BattleLose(CurrentLevel, Money, CurrentWave, enemyId, IsNewLevel);
        }
        CountEnemyOff();
        _interfacePanel.LoseLive();
    }

    public void AddToLiveBankPool(EnemyController enemy) => CarriersLike(enemy)?.Add(enemy);

    /// <summary>
    /// Looks the list up afresh, so the enemy must have the same type and damage type as when it
    /// was added, or it stays in the old list.
    /// </summary>
    public void RemoveFromLiveBankPool(EnemyController enemy) => CarriersLike(enemy)?.Remove(enemy);

    /// <summary>
    /// An event can be raised only from inside its own class, so whatever deals the damage reports
    /// it here. Without subscribers nothing happens.
    /// </summary>
    internal void OnDamageDealt(string? source, float damage) => DamageDealt?.Invoke(source, damage);

    protected override void OnCreate()
    {
        // A stored score of 0 stands for a level without a win, the same test that CountResult
        // uses for the reward.
        IsNewLevel = _playerManager.LoadLevel(CurrentLevel.HashCode).Scores == 0;
        _specialOffersManager.OnBattleLoaded();
    }

    protected override void OnEnable()
    {
        EventManager.Attach<TestSaveLoadedEvent>(OnTestSaveLoaded);
        EventManager.Attach<TutorialStepComplite>(OnTutorialStep);
        EventManager.Attach<LevelMoteyChangedByCheatEvent>(OnMoneyCheat);
        EventManager.Attach<LevelStateChangedByCheatEvent>(OnStateCheat);
    }

    /// <summary>
    /// Mirrors OnEnable handler for handler. One added there must be removed here, or it would stay
    /// attached to a disabled battle.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.Detach<TestSaveLoadedEvent>(OnTestSaveLoaded);
        EventManager.Detach<TutorialStepComplite>(OnTutorialStep);
        EventManager.Detach<LevelMoteyChangedByCheatEvent>(OnMoneyCheat);
        EventManager.Detach<LevelStateChangedByCheatEvent>(OnStateCheat);
    }

    protected override void OnFirstFrame()
    {
        // Comes before SetUp, because ShowRoads asks for the current tutorial step and shows
        // nothing while the tutorial hides the roads.
        _tutorialManager.TryLevelTutorial();
        // A snapshot loaded before the first frame has already called SetUp with its own money and
        // wave, which must not be overwritten.
        if (!IsTestLoad)
        {
            SetUp(CurrentLevel.Money, wave: 0);
            if (_playerManager.Level < CurrentLevel.RecommendedLevel)
                DamageCoefForNotRecommendedLevel = CurrentLevel.DamageCoefForNotRecommendedLevel;
        }

        _unitsPreLoadManager.Create();
        _audioManager.SetLevelMusic();
        CountTotalMoney();
        // Needs CurrentWave, which SetUp has set by now, either to 0 or to the snapshot's wave.
        _interfacePanel.SetWaveEnemyIco(CurrentWave);
        _interfacePanel.SetActiveBonusMenuButton(CurrentLevel.BonusMenuSettings.IsActive);
        _analyticsManager.BattleLoaded(CurrentLevel.HashCode, IsNewLevel);
    }

    protected override void OnFrame() => CreateEnemyUpdate();

    // Held back while minimised, so that ending the process from outside does not dodge the cost of the battle.
    protected override void OnApplicationPause(bool isPaused)
    {
        // Takes one energy on pausing and gives it back on resuming: 5 goes to 4 and returns to 5,
        // but stays 4 if the process ends in between.
        if (IsUseEnergy())
            _playerManager.SpendEnergy(isPaused ? 1 : -1);
    }

    protected override void OnDestroy()
    {
        if (IsUseEnergy())
            _playerManager.SpendEnergy(1);
        if (IsUseSpecialOfferWait())
            Saver.UseSpecialOfferWait();
        // CountEnemyOff reports a wave when it moves on to the next, so the last wave, or one left
        // midway, is reported here. One left midway counts only after it has run for the minimum
        // time.
        if (_isCanSendWaveStatsToAnalyticsOnDisable || BattleState is BattleState.BattleLose or BattleState.BattleWin)
            AnalyticsWaveStats(isOnDisableOrigin: true);
    }

    private void SetUp(int money, int wave)
    {
        (Money, Lives, CurrentWave, _currentWaveEnemiesCount) = (money, CurrentLevel.Lives, wave, 0);
        // Needs the values assigned above: it schedules CurrentWave and adds its enemies to the
        // count, which therefore has to start from 0. Spawning waits until StartWave sets the
        // timer going.
        SetCurrentWaveSettings();
        ShowRoads(wave);
    }

    /// <summary>
    /// Sorts by type first, and then puts every damage type other than ballistic with energy. An
    /// enemy of another type has no list, and callers skip it on null.
    /// </summary>
    private List<EnemyController>? CarriersLike(EnemyController enemy) =>
        (enemy.Parameters.Type, enemy.GetDamageType()) switch
        {
            (EnemyType.Ground, DamageType.Ballistic) => EnemiesLiveBankGroundBallistic,
            (EnemyType.Ground, _) => EnemiesLiveBankGroundEnergy,
            (EnemyType.Air, DamageType.Ballistic) => EnemiesLiveBankAirBallistic,
            (EnemyType.Air, _) => EnemiesLiveBankAirEnergy,
            _ => null,
        };

    /// <summary>
    /// Restores money and wave, while lives start at the level's full number. The factor of 1 keeps
    /// the player's level from changing the towers' damage.
    /// </summary>
    private void OnTestSaveLoaded(TestSaveLoadedEvent e)
    {
        (IsTestLoad, DamageCoefForNotRecommendedLevel) = (true, 1);
        SetUp(e.Data.Money, e.Data.Wave);
    }

    /// <summary>
    /// Shows the roads that ShowRoads held back during the tutorial's hiding steps, once the
    /// tutorial reaches the step for them.
    /// </summary>
    private void OnTutorialStep()
    {
        if (IsNewLevel && _tutorialManager.IsCurrentStepAt(_tutorialManager.ShowRoadImmediatelySteps))
            ShowRoads(CurrentWave);
    }

    private void OnMoneyCheat(LevelMoteyChangedByCheatEvent e) => Money += e.Value;

    /// <summary>
    /// Goes through the setter, so a win set by a cheat is shown, reported and stored like a real
    /// one.
    /// </summary>
    private void OnStateCheat(LevelStateChangedByCheatEvent e) => BattleState = e.State;
}
