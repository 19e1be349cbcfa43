/*
 * Shows one step of the bonus track and grants its items on a click. Refresh brings the button and
 * the prizes up to date when the view is enabled and on two shop events. Take grants the step,
 * moves the counter on and starts a tween that shows the step just taken, then the next. Both ways
 * draw the prizes through Show.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Shop;

/// <summary>The purchase bonus track: every purchase earns its next step, which is taken here.</summary>
public sealed partial class BonusForPurchaseButton : View
{
    private const float CoefBloop = 1.1f;
    private const float TimeBloopMax = 0.3f;
    private const float TimeBloopMin = 0.14f;
    private const float TimeFadeMax = 0.3f;
    private const float TimeShow = 2;

    [Inject]
    private readonly PurchaseManager _purchaseManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private Tween _rewardTween;

    /// <summary>
    /// Must hold at least one step, as Math.Clamp throws when its upper limit is -1. With five
    /// steps and seven bonuses taken, Index stays at 4.
    /// </summary>
    private IReadOnlyList<IapBonusSetting> Steps => _purchaseManager.IapSettings.BonusForIaps;

    /// <summary>The step to be taken next; the last one repeats.</summary>
    private int Index => Math.Clamp(_purchaseManager.IapBonusCount, 0, Steps.Count - 1);

    protected override void OnCreate() => _button.Clicked += Take;

    // The shop window can open over the shop tab, so a step may have been taken there by the time it closes.
    protected override void OnEnable()
    {
        Refresh();
        EventManager.Attach<BuyIapEvent>(Refresh);
        EventManager.Attach<ShopShowEvent>(Refresh);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<BuyIapEvent>(Refresh);
        EventManager.Detach<ShopShowEvent>(Refresh);
        StopReward();
    }

    private void Refresh() => Set(updateStat: true);

    /// <summary>
    /// After a take updateStat is false: the prizes then belong to the tween, which still shows the
    /// taken step and brings in the next one itself.
    /// </summary>
    private void Set(bool updateStat)
    {
        // With three purchases and two bonuses taken a step is waiting; at three and three the
        // button is disabled and shows the tip.
        var isEarned = _purchaseManager.IapBonusCount < _purchaseManager.IapCount;
        _button.SetActive(isEarned);
        _button.Text!.Term = isEarned ? "track.take" : "track.tip";
        _earned.Active = isEarned;
        if (updateStat)
            Show(Steps[Index]);
    }

    private void Show(IapBonusSetting step)
    {
        // The same three prizes serve every step, so those of the step before are hidden first.
        _noAd.Active = _level.Active = _money.Active = false;
        foreach (var item in step.IapBonus)
        {
            switch (item.Type)
            {
                case BonusItemType.NoAds:
                    _noAd.Active = item.IsVisible && !_playerManager.IsPlayerCheater();
                    break;
                case BonusItemType.Money:
                    _moneyText.SetNumber(item.Count, "+");
                    _money.Active = true;
                    break;
                case BonusItemType.Level:
                    _levelText.SetFormat("track.level", item.Count);
                    _level.Active = item.IsVisible;
                    break;
            }
        }
    }

    private void Take()
    {
        // Read before the counter moves, because Index gives another step afterwards: from step 1
        // of five, index stays 1 while Index becomes 2. On the last step both are the same.
        var index = Index;
        foreach (var item in Steps[index].IapBonus)
            Grant(item);
        _purchaseManager.IncBonusCount(1);
        PlayReward(Steps[index], Steps[Index]);
        Set(updateStat: false);
        _analyticsManager.BonusForPurchaseCollect(index);
    }

    private void Grant(IapBonusItem item)
    {
        switch (item.Type)
        {
            // For a player who counts as a cheater no case matches, so nothing is saved for this
            // item; Show hides it from them too.
            case BonusItemType.NoAds when !_playerManager.IsPlayerCheater():
                Saver.Save(Saver.IAP_BONUS_DISABLE_AD, 1);
                break;
            case BonusItemType.Money:
                _playerManager.OnIapBonus(item.Count);
                break;
            case BonusItemType.Level:
                _playerManager.OnIapBonusLevel(item.Count);
                break;
        }
    }

    private void PlayReward(IapBonusSetting taken, IapBonusSetting next)
    {
        StopReward();
        Show(taken);
        // The next step is put in between the two fades, while the group's alpha is 0, so the
        // change is not seen.
        _rewardTween = Animate()
            .Pulse(_reward, CoefBloop, TimeBloopMax, TimeBloopMin)
            .Wait(TimeShow)
            .Fade(_reward, 0, TimeFadeMax)
            .Call(() => Show(next))
            .Fade(_reward, 1, TimeFadeMax);
    }

    private void StopReward()
    {
        // A tween that is cut short leaves the group enlarged or faded, so scale and alpha are put
        // back here, both before a new reward and when the view is disabled.
        _rewardTween.Kill();
        (_reward.Scale, _reward.Alpha) = (Vector2.One, 1);
    }
}
