using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Battle.Popups;

/// <summary>A green button that plays a rewarded ad and then acts. It hides itself while it has no ad to offer.</summary>
public sealed class AdButton : View
{
    [Inject]
    private readonly AdManager _adManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private readonly ButtonCustom _button;
    private AdType _adType;

    /// <param name="caption">Follows the ad's icon, and names the button.</param>
    /// <param name="more">Follows the caption: most often the reward.</param>
    public AdButton(Term caption, params ReadOnlySpan<Behaviour> more)
    {
        Size = new Vector2(0, Theme.ButtonHeight);
        _button = GoodButton(caption, more).Fill();
        _button.Text!.Parent!.Insert(0, Icon("ad", 40).Tinted(Theme.DarkInk));
    }

    /// <summary>Binds what a watched ad pays. Call it once.</summary>
    public void Init(Action action, bool isActive, AdType adType)
    {
        _adType = adType;
        _button.Clicked += () =>
        {
            // A click that comes in the frame the popup closed in must not start an ad that would pay a second time.
            if (IsGone)
                return;

            _adManager.ShowRewarded(action);
            _analyticsManager.AdClick(_adType);
        };
        SetActive(isActive);
    }

    /// <summary>Binds an action that runs on the click, with no ad before it.</summary>
    public void SetWithoutAd(Action action, bool isActive)
    {
        _button.Clicked += action;
        SetActive(isActive);
    }

    /// <summary>Says whether the owner wants to offer the ad; <see cref="Node.Active"/> then tells whether it is on offer.</summary>
    public void SetActive(bool isActive) =>
        Active =
            (isActive && _adManager.IsRewardedLoaded() && (_adType == AdType.WinMenu || _tutorialManager.IsComplite()))
            || _playerManager.IsPlayerCheater();

    protected override Element Layout() => _button;
}
