using Causeway.Game.Core.Saving;
using Causeway.Platform.Ads;

namespace Causeway.Game.Services.Ads;

// What the ads service says. Every answer is logged.
public sealed partial class AdManager
{
    // The units' numbers in analytics.
    private const int InterstitialType = 1;
    private const int RewardedType = 2;

    private static string Describe(AdEvent ad, string unit, string loaded, string displayFailed) =>
        ad.Kind switch
        {
            AdEventKind.Loaded => $"AD {unit}{loaded}: {ad.Network}",
            AdEventKind.LoadFailed => $"AD {unit}OnAdLoadFailedEvent: {ad.Error}",
            AdEventKind.DisplayFailed => $"AD {unit}{displayFailed}: {ad.Network} {ad.Error}",
            AdEventKind.Rewarded or AdEventKind.Closed => $"AD {unit}OnAd{ad.Kind}Event Network:{ad.Network}",
            _ => $"AD {unit}OnAd{ad.Kind}Event: {ad.Network}",
        };

    private void ImpressionDataReadyEvent() => Note("AD ImpressionDataReadyEvent");

    private void SdkInitializationCompletedEvent()
    {
        Note("AD SdkInitializationCompletedEvent");
        EnableAds();
        if (_isAdsSdkInitFailed)
            _analyticsManager.AdSdkInitAfterFail();
        _isAdsSdkInitFailed = false;
    }

    private void SdkInitializationFailedEvent(string message)
    {
        Note($"AD SdkInitializationFailedEvent: {message}");
        _analyticsManager.AdSdkInitFailed();
        _isAdsSdkInitFailed = true;
        _initFailedSdkCount++;
    }

    private void OnRewardedEvent(AdEvent ad)
    {
        var line = Describe(ad, "RewardedVideo", "OnLoadedEvent", "OnAdDisplayedFailedEvent");
        Note(line);
        TrackLoading(ad, ref _isRewardedAdLoadFailed, RewardedType);
        switch (ad.Kind)
        {
            case AdEventKind.Rewarded:
                // One showing pays once, however often the network says that it has.
                (var reward, _rewardAction) = (_rewardAction, null);
                reward?.Invoke();
                ExcuseNextInterstitial();
                break;
            case AdEventKind.Closed:
                _popupManager.CloseLoading();
                LoadRewarded();
                break;
            case AdEventKind.DisplayFailed:
                _popupManager.CloseLoading();
                _popupManager.ShowErrorLogSomethingWrong();
                LoadRewarded();
                _analyticsManager.AdRewardedShowFailed(line);
                break;
        }
    }

    private void OnInterstitialEvent(AdEvent ad)
    {
        var line = Describe(ad, "Interstitial", "OnAdLoadedEvent", "OnAdDisplayFailedEvent");
        Note(line);
        TrackLoading(ad, ref _isInterstitialAdLoadFailed, InterstitialType);
        if (ad.Kind is not (AdEventKind.Closed or AdEventKind.DisplayFailed))
            return;

        _popupManager.CloseLoading();
        (var action, _loadAction) = (_loadAction, null);
        action?.Invoke();
        LoadInterstitial();
        if (ad.Kind == AdEventKind.DisplayFailed)
            _analyticsManager.AdInterstitialShowFailed(line);
    }

    private void TrackLoading(AdEvent ad, ref bool hasFailed, int type)
    {
        if (ad.Kind == AdEventKind.Loaded && hasFailed)
            _analyticsManager.AdWasLoadedAfterFail(type);
        if (ad.Kind is AdEventKind.Loaded or AdEventKind.LoadFailed)
            hasFailed = ad.Kind == AdEventKind.LoadFailed;
    }

    // A count past the end of any cycle lets the next level load through, and then starts the cycle afresh.
    private void ExcuseNextInterstitial()
    {
        if (IsInterstitialLevel && Saver.GetAdInterstitialCount() == 0)
            Saver.SetAdInterstitialCount(int.MaxValue);
    }

    private void Note(string line)
    {
        _popupManager.AddLog(line);
        Log.Information("{Line:l}", line);
    }
}
