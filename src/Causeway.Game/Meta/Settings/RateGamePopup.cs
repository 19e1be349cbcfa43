/*
 * Takes a star rating and settles when the player may be asked again. A click on a star stores the
 * count and enables the rate button; before that, a click on the button only shows the tip and
 * pulses the stars. The popup ends through OnRate, which opens the thanks popup with the bonus, or
 * through Close, which saves a level for a later question. Both return at once when the popup is
 * gone, so a second click cannot save or report again.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Settings;

/// <summary>Asks for one to five stars, and pays the same bonus for any. Closing it puts the question off.</summary>
public sealed partial class RateGamePopup : Popup
{
    private const float StarsTweenScale = 1.2f;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private Tween _starsSequence;
    private int _starsCount;

    public void Show()
    {
        _analyticsManager.ShowRatePopup();
        _bonus.SetNumber(_gameDatabase.AppReviewBonus);
        OpenTween();
        _rate.SetActive(false);
        _rateTip.Active = false;
    }

    public void OnStarClick(int ind)
    {
        // The index starts at 0: a click on index 2 makes the count 3 and lights stars 0, 1 and 2.
        _starsCount = ind + 1;
        foreach (var (index, star) in _stars.Index())
            star.Active = index < _starsCount;
        _rate.SetActive(true);
        _rateTip.Active = false;
    }

    public override void Close()
    {
        if (IsGone)
            return;

        Saver.Save(Saver.APP_REVIEW_PLAYER_LEVEL, _playerManager.Level + _gameDatabase.AppReviewLatePlayerLevelDelta);
        // The count is 0 if no star was clicked, and otherwise the stars that were picked but not
        // confirmed.
        _analyticsManager.RateGameLate(_starsCount);
        Destroy();
    }

    protected override void OnCreate()
    {
        CloseOn(_close, _closeLayer);
        _rate.Clicked += OnRate;
        _rate.onDisableClick += StarsTween;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _starsSequence.Kill();
    }

    private void StarsTween()
    {
        _rateTip.Active = true;
        _starsSequence.Kill();
        _starsSequence = Animate().Pulse(_starsTransform, StarsTweenScale);
        _analyticsManager.RateGameWithoutStars();
    }

    private void OnRate()
    {
        if (IsGone)
            return;

        // Fewer stars than the minimum skip only the in-app review: the rating is still saved,
        // thanked and reported.
        if (_starsCount >= _gameDatabase.AppReviewMinStarForRealReview)
            _popupManager.ShowInAppReview();
        Saver.Save(Saver.APP_REVIEW_PLAYER_LEVEL, PopupManager.NeverAskForRating);
        _popupManager.ShowThanksForRateGamePopup(_gameDatabase.AppReviewBonus);
        _analyticsManager.RateGame(_starsCount);
        Destroy();
    }
}
