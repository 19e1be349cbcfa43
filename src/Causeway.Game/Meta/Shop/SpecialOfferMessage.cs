/*
 * Shows the picture of the offer that ends first beside a text that swaps between title and
 * countdown on a looping tween. On its first frame it hands two callbacks to SpecialOffersManager,
 * which runs both at once and later reports changes through them, until destruction clears them.
 */
using Causeway.Game.Meta.Menu;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Shop;

/// <summary>The menu's notice of the offer that ends first. It shows its title and its countdown by turns.</summary>
public sealed class SpecialOfferMessage : View
{
    private const float TurnTime = 3;
    private const float FadeTime = 0.2f;

    [Inject]
    private readonly MainMenuManager _mainMenuManager = null!;

    [Inject]
    private readonly SpecialOffersManager _specialOffersManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private readonly Image _picture = new Image().Sized(76, 76);
    private readonly Text _timeText = Heading("offer.title", Theme.BodySize);
    private ButtonCustom _button = null!;
    private bool _isTimer;
    private long _timeRemaining;

    /// <summary>
    /// Redraws from the stored time, so the title does not linger until the next tick.
    /// </summary>
    public void ShowTimer()
    {
        _isTimer = true;
        OnTimeUpdate(_timeRemaining);
    }

    public void ShowTitle() => (_isTimer, _timeText.Term) = (false, "offer.title");

    protected override Element Layout() =>
        _button = ShopKit.Notice(_picture, _timeText, Theme.Amber).Named("offer.notice");

    protected override void OnCreate()
    {
        _button.Clicked += () =>
        {
            _mainMenuManager.ShowShop();
            _analyticsManager.SpecialOfferMessageClick();
        };
        // The text is swapped while its alpha is 0. One turn takes 3 s of waiting and two fades of
        // 0.2 s, 3.4 s in all.
        Animate()
            .Wait(TurnTime)
            .Fade(_timeText, 0, FadeTime)
            .Call(() => (_isTimer ? (Action)ShowTitle : ShowTimer)())
            .Fade(_timeText, 1, FadeTime)
            .Loop();
    }

    protected override void OnFirstFrame() => _specialOffersManager.SetMessageActions(OnSpecialOffer, OnTimeUpdate);

    protected override void OnDestroy() => _specialOffersManager.ClearMessageActions();

    /// <summary>
    /// A null MinOffer clears the picture and hides the notice.
    /// </summary>
    private void OnSpecialOffer()
    {
        var offer = _specialOffersManager.MinOffer;
        _picture.Sprite = offer?.Setting.Picture ?? default;
        Active = offer is not null;
    }

    private void OnTimeUpdate(long timeRemaining)
    {
        // Stored even while the title shows, for ShowTimer to draw later.
        _timeRemaining = timeRemaining;
        if (_isTimer)
            _timeText.Value = ShopKit.Countdown(timeRemaining);
    }
}
