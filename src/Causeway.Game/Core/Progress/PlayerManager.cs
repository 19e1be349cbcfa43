using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Analytics;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Core.Progress;

/// <summary>The player's profile: money, level, energy, difficulty and results. Every change is saved as it is made.</summary>
public sealed partial class PlayerManager : Node
{
    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _levelsDatabase = null!;

    [Inject]
    private readonly TimeManager _timeManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private List<int> _enemiesFound = [];

    public int Level
    {
        get;
        private set
        {
            field = value;
            Saver.Save(Saver.PLAYER_LEVEL, value);
            EventManager.Send(new ChangePlayerLevelEvent(value));
        }
    }

    public Difficulty Difficulty
    {
        get;
        private set
        {
            field = value;
            Saver.Save(Saver.DIFFICULTY, value);
        }
    }

    /// <summary>The hash codes of the enemies that the player has met.</summary>
    public IReadOnlyList<int> EnemiesFound => _enemiesFound;

    /// <summary>A battle has been won since the game was started.</summary>
    public bool IsWinAtThisSession { get; private set; }

    /// <param name="isNewLevel">The first win of a normal level, which raises the player level.</param>
    public void OnBattleWin(int money, bool isNewLevel)
    {
        Money = Sum(Money, money);
        if (isNewLevel)
            Level = Sum(Level, 1);
        if (!Saver.TryLoad<int>(Saver.APP_REVIEW_PLAYER_LEVEL, out _))
            Saver.Save(Saver.APP_REVIEW_PLAYER_LEVEL, _gameDatabase.AppReviewMinPlayerLevel);
        if (_tutorialManager.IsComplite())
            _googlePlayManager.SaveData();
        _analyticsManager.PlayerMoney(money, "OnBattleWin");
        IsWinAtThisSession = true;
    }

    public void OnIapBonusLevel(int value) => Level = Sum(Level, value);

    public void AddLevelByCheats(int value) => Level += value;

    public bool IsEnoughLevel(int updateLevel) => Level >= updateLevel;

    public void NoEnoughLevelEvent(int updateLevel) =>
        EventManager.Send(new NotEnoughPlayerLevelEvent(updateLevel - Level));

    public void OnDifficultyChanged(Difficulty difficulty) => Difficulty = difficulty;

    public void LoadDifficulty() => Difficulty = Saver.Load(Saver.DIFFICULTY, Difficulty.Normal);

    /// <summary>Notes that the player has met this kind of enemy.</summary>
    public void TryFoundEnemy(EnemyTemplate enemy)
    {
        if (_enemiesFound.Contains(enemy.Parameters.HashCode))
            return;

        _enemiesFound.Add(enemy.Parameters.HashCode);
        Saver.Save(Saver.ENEMIES_FOUND, _enemiesFound);
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        EventManager.Attach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);
        EventManager.Attach<BuyIapEvent>(OnBuyIap);
        EventManager.Attach<CloudSaveLoadedEvent>(Init);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);
        EventManager.Detach<BuyIapEvent>(OnBuyIap);
        EventManager.Detach<CloudSaveLoadedEvent>(Init);
    }

    // A saved amount may be so large that a reward would wrap it round into a debt.
    private static int Sum(int amount, int change) => int.CreateSaturating((long)amount + change);

    private void Init()
    {
        Money = Saver.Load(Saver.PLAYER_MONEY, _gameDatabase.MoneyBase);
        _levelsData = Saver.LoadList<LevelStatsData>(Saver.PLAYER_LEVELS_DATA);
        Level = LoadPlayerLevel();
        LoadDifficulty();
        _labUpdatesManager.Init();
        EnergyTotal = _gameDatabase.EnergyBase + (_labUpdatesManager.GetEnergyUpdates()?.Sum(EnergyOf) ?? 0);
        _enemiesFound = Saver.LoadList<int>(Saver.ENEMIES_FOUND);
    }

    // A lost level is counted again from the wins: without it the towers that the tutorial asks for would be locked.
    private int LoadPlayerLevel() =>
        Saver.Load<int>(Saver.PLAYER_LEVEL) is var saved and > 0
            ? saved
            : _levelsDatabase.Levels.Count(level => LoadLevel(level.HashCode).Scores > 0);

    private void OnLabUpdateBuyed(LabUpdateBuyedEvent evt)
    {
        var update = evt.UpdateData;
        if (update.Setting.Type == AbilityTypes.EnergyAdd)
            EnergyTotal += EnergyOf(update);
        ChangeMoney(-_labUpdatesManager.GetUpdateLevel(update).Price, update.Setting.Id);
    }

    private void OnBuyIap(BuyIapEvent evt)
    {
        Money = Sum(Money, evt.Iap.Money);
        _googlePlayManager.SaveData();
        _analyticsManager.PlayerMoney(evt.Iap.Money, evt.Iap.Id);
    }
}
