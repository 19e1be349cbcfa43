/*
 * Shows a notice in the menu while a daily bonus waits, and opens the reward on a click.
 * DailyBonusManager holds the view from its first frame and calls OnDailyBonus whenever the state
 * changes.
 */
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Daily;

/// <summary>The menu's notice that the daily bonus is ready, which leads to it.</summary>
public sealed class DailyBonusMessage : View
{
    [Inject]
    private readonly MainMenuManager _mainMenuManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly DailyBonusManager _dailyBonusManager = null!;

    private readonly Image _gift = Icon("gift", 64);
    private ButtonCustom _button = null!;

    public void OnDailyBonus() =>
        Active = _dailyBonusManager is { IsDailyBonusAvailable: true, IsDailyBonusActive: true };

    protected override Element Layout() =>
        _button = ShopKit
            .Notice(Group(_gift).Sized(76, 76), Heading("daily.notice", Theme.BodySize), Theme.Green)
            .Named("daily.notice");

    protected override void OnCreate()
    {
        _button.Clicked += () =>
        {
            _mainMenuManager.ShowDailyReward();
            _analyticsManager.DailyRewardMessageClick();
        };
        Animate().Wait(2).Pulse(_gift, 1.2f).Loop();
    }

    protected override void OnFirstFrame() => _dailyBonusManager.SetDailyMessage(this);

    /// <summary>
    /// The view leaves the manager only when destroyed, not when hidden: OnDailyBonus hides it by
    /// itself, and the manager must still reach it to show it again for the next bonus.
    /// </summary>
    protected override void OnDestroy() => _dailyBonusManager.ClearDailyMessage();
}
