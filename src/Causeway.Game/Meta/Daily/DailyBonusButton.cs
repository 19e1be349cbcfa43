/*
 * Shows the daily bonus in the shop and pays it out. While enabled, the view is registered with
 * DailyBonusManager, which calls OnDailyBonus when the state changes and OnTimeElementUpdate as
 * time passes. A click runs Take, which clears the ready state, pays, plays the animation and
 * starts the next period.
 */
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Daily;

/// <summary>The shop's daily bonus: pays it when it is ready, and otherwise counts down to it.</summary>
public sealed partial class DailyBonusButton : View
{
    private const float CoefBloop = 1.1f;
    private const float TimeBloopMin = 0.14f;
    private const float TimeBloopMax = 0.3f;
    private const float TimeFadeMin = 0.14f;
    private const float TimeFadeMax = 0.3f;
    private const float TimeShow = 2;

    [Inject]
    private readonly TimeManager _timeManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly DailyBonusManager _dailyBonusManager = null!;

    private Tween _rewardTween;

    public void OnDailyBonus()
    {
        var isReady = _dailyBonusManager.IsDailyBonusActive;
        _strip.Active = _dailyBonusManager.IsDailyBonusAvailable;
        _button.SetActive(isReady);
        _timerTitleText.Term = isReady ? "daily.ready" : "daily.next";
        (_timerTimeText.Active, _ready.Active) = (!isReady, isReady);
    }

    /// <summary>
    /// The manager also calls this on registering, when a bonus may already be waiting, and with 0
    /// left just after it has set the bonus active. The check keeps both from writing a countdown.
    /// </summary>
    public void OnTimeElementUpdate(long timeRemaining)
    {
        if (_dailyBonusManager is { IsDailyBonusAvailable: true, IsDailyBonusActive: false })
            _timerTimeText.Value = ShopKit.Countdown(timeRemaining);
    }

    protected override void OnCreate() => _button.Clicked += Take;

    protected override void OnEnable() => _dailyBonusManager.SetDailyButton(this);

    /// <summary>
    /// The animation may be cut off halfway, so the gift and the amount are put back by hand for
    /// the next time the view is shown.
    /// </summary>
    protected override void OnDisable()
    {
        _dailyBonusManager.ClearDailyButton(this);
        _rewardTween.Kill();
        (_reward.Active, _rewardIco.Alpha) = (false, 1);
    }

    private void Take()
    {
        // Comes first, so that each registered button is already closed when the money is paid.
        _dailyBonusManager.OnTakeBonus();
        var reward = GameDatabase.GetPrice(_gameDatabase.DailyRewardBase, _playerManager.Level);
        _rewardText.SetNumber(reward, "+");
        _playerManager.OnDailyReward(reward);
        PlayReward();

        // A cloud copy may have brought a moment of its own, to which the period would be added.
        Saver.DeleteKey(Saver.TIMER_DAILY_REWARD);
        // With the key gone, the period in seconds counts from now.
        EventManager.Send(
            new TimerElementUpdateExternalEvent(Saver.TIMER_DAILY_REWARD, _gameDatabase.TimeDailyReward, _timeManager)
        );
        _analyticsManager.DailyBonusCollect(reward);
    }

    private void PlayReward()
    {
        // Ends a run that is still going, so that two don't pull at the same elements.
        _rewardTween.Kill();
        (_reward.Active, _reward.Scale, _reward.Alpha) = (true, Vector2.Zero, 1);
        _rewardTween = Animate()
            .Scale(_reward, CoefBloop, TimeBloopMax)
            .And.Fade(_rewardIco, 0, TimeFadeMin)
            .Scale(_reward, 1, TimeBloopMin)
            .Wait(TimeShow)
            .Fade(_reward, 0, TimeFadeMax)
            .Fade(_rewardIco, 1, TimeFadeMax);
    }
}
