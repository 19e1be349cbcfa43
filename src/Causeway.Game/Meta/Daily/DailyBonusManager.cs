using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Meta.Daily;

/// <summary>Counts down to the next daily bonus, and keeps the shop's button and the menu's notice up to date.</summary>
public sealed class DailyBonusManager : Node
{
    [Inject]
    private readonly TimeManager _timeManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    private readonly TimerElement _timerDailyBonus = new();

    // There are two while the shop window is open over the shop tab, and one left behind would pay a second time.
    private readonly List<DailyBonusButton> _dailyBonus = [];
    private DailyBonusMessage? _dailyBonusMessage;
    private bool _isCounting;

    /// <summary>The player's level is high enough for daily bonuses.</summary>
    public bool IsDailyBonusAvailable => _playerManager.Level >= _gameDatabase.MinPlayerLevelDailyReward;

    /// <summary>A bonus is waiting to be taken.</summary>
    public bool IsDailyBonusActive { get; private set; }

    /// <summary>In milliseconds.</summary>
    public long TimeDailyBonusRemaining { get; private set; }

    public void OnTakeBonus()
    {
        IsDailyBonusActive = false;
        RefreshViews();
    }

    public void SetDailyButton(DailyBonusButton button)
    {
        _dailyBonus.Add(button);
        button.OnDailyBonus();
        button.OnTimeElementUpdate(TimeDailyBonusRemaining);
    }

    public void ClearDailyButton(DailyBonusButton button) => _dailyBonus.Remove(button);

    public void SetDailyMessage(DailyBonusMessage message)
    {
        _dailyBonusMessage = message;
        message.OnDailyBonus();
    }

    public void ClearDailyMessage() => _dailyBonusMessage = null;

    protected override void OnEnable()
    {
        EventManager.Attach<ChangePlayerLevelEvent>(OnChangePlayerLevel);
        EventManager.Attach<CloudSaveLoadedEvent>(OnCloudSaveLoaded);
    }

    protected override void OnFirstFrame() => StartCountdown();

    protected override void OnDisable()
    {
        EventManager.Detach<ChangePlayerLevelEvent>(OnChangePlayerLevel);
        EventManager.Detach<CloudSaveLoadedEvent>(OnCloudSaveLoaded);
        _timerDailyBonus.Remove();
        _isCounting = false;
    }

    private long Period() => _gameDatabase.TimeDailyReward * 1000L;

    // From the save file, which a cloud copy may have replaced since the countdown began.
    private void StartCountdown()
    {
        _timerDailyBonus.Remove();
        _timerDailyBonus.Init(Saver.TIMER_DAILY_REWARD, OnTimerDailyBonusUpdate, _timeManager, Period);
        _isCounting = true;
    }

    // The copy says when its bonus is due, and whether it has been taken.
    private void OnCloudSaveLoaded()
    {
        (IsDailyBonusActive, TimeDailyBonusRemaining) = (false, 0);
        if (_isCounting)
            StartCountdown();
        RefreshViews();
    }

    private void OnTimerDailyBonusUpdate(long timeRemaining)
    {
        if (!IsDailyBonusAvailable || IsDailyBonusActive)
            return;

        (TimeDailyBonusRemaining, IsDailyBonusActive) = (timeRemaining, timeRemaining == 0);
        foreach (var button in _dailyBonus)
            button.OnTimeElementUpdate(timeRemaining);
        if (IsDailyBonusActive)
            RefreshViews();
    }

    private void OnChangePlayerLevel()
    {
        RefreshViews();
        if (_isCounting)
            StartCountdown();
    }

    private void RefreshViews()
    {
        foreach (var button in _dailyBonus)
            button.OnDailyBonus();
        _dailyBonusMessage?.OnDailyBonus();
    }
}
