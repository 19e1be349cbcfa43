/*
 * Handles what the ads service reports back after the other half of the class has started it,
 * loaded an ad or shown one. The two ad units each send their events to a dispatcher, which picks
 * a handler by kind. The handlers share state with the other half: the failure flags that its
 * retry checks read, and the pending reward and level load that its Show methods store. Whichever
 * way a showing ends, the loading popup is closed and the next ad is requested.
 */
using System.Runtime.CompilerServices;
using Causeway.Game.Core.Saving;
using Causeway.Platform.Ads;

namespace Causeway.Game.Services.Ads;

// What the ads service says. Every answer is logged.
public sealed partial class AdManager
{
    // The units' numbers in analytics.
    private const int InterstitialType = 1;
    private const int RewardedType = 2;

    private void ImpressionDataReadyEvent() => Note();

    private void SdkInitializationCompletedEvent()
    {
        Note();
        EnableAds();
        // The flag still tells of an earlier failure here, so it is read before it is cleared; a
        // clean first start reports nothing.
        if (_isAdsSdkInitFailed)
            _analyticsManager.AdSdkInitAfterFail();
        _isAdsSdkInitFailed = false;
    }

    private void SdkInitializationFailedEvent(string message)
    {
        Note($": {message}");
        _analyticsManager.AdSdkInitFailed();
        _isAdsSdkInitFailed = true;
        // Never reset, so it limits the whole session. CheckAndInitAfterFailed tries again while
        // the count is at most 3, which means that the fourth failure ends the retries.
        _initFailedSdkCount++;
    }

    private void OnRewardedEvent(AdEvent ad)
    {
        Action<AdEvent>? handler = ad.Kind switch
        {
            AdEventKind.Loaded => RewardedVideoOnLoadedEvent,
            AdEventKind.LoadFailed => RewardedVideoOnAdLoadFailedEvent,
            AdEventKind.Displayed => RewardedVideoOnAdDisplayedEvent,
            AdEventKind.DisplayFailed => RewardedVideoOnAdDisplayedFailedEvent,
            AdEventKind.Rewarded => RewardedVideoOnAdRewardedEvent,
            AdEventKind.Clicked => RewardedVideoOnAdClickedEvent,
            AdEventKind.Closed => RewardedVideoOnAdClosedEvent,
            AdEventKind.InfoChanged => RewardedVideoOnAdInfoChangedEvent,
            _ => null,
        };
        // A kind without a handler gives null and is dropped without a log line.
        handler?.Invoke(ad);
    }

    private void RewardedVideoOnLoadedEvent(AdEvent ad)
    {
        Note($": {ad.Network}");
        if (_isRewardedAdLoadFailed)
            _analyticsManager.AdWasLoadedAfterFail(RewardedType);
        _isRewardedAdLoadFailed = false;
    }

    private void RewardedVideoOnAdLoadFailedEvent(AdEvent ad)
    {
        Note($": {ad.Error}");
        // Nothing is reloaded here; the flag waits for CheckAndLoadFailedAds, and is cleared once
        // an ad loads.
        _isRewardedAdLoadFailed = true;
    }

    private void RewardedVideoOnAdDisplayedEvent(AdEvent ad) => Note($": {ad.Network}");

    private void RewardedVideoOnAdDisplayedFailedEvent(AdEvent ad)
    {
        var line = Note($": {ad.Network} {ad.Error}");
        // Show opened the loading popup before it played the ad, so it has to be closed here too,
        // as no ad appeared.
        _popupManager.CloseLoading();
        _popupManager.ShowErrorLogSomethingWrong();
        LoadRewarded();
        _analyticsManager.AdRewardedShowFailed(line);
    }

    private void RewardedVideoOnAdRewardedEvent(AdEvent ad)
    {
        Note($" Network:{ad.Network}");

        // One showing pays once, however often the network says that it has.
        (var reward, _rewardAction) = (_rewardAction, null);
        // Null if the caller gave no reward or it was already paid. The field is emptied before
        // the call, so a reward that starts another rewarded ad keeps the new action it stores.
        reward?.Invoke();
        ExcuseNextInterstitial();
    }

    private void RewardedVideoOnAdClickedEvent(AdEvent ad) => Note($": {ad.Network}");

    /// <summary>
    /// Pays nothing and leaves the pending reward alone, so the reward may be reported before or
    /// after the closing.
    /// </summary>
    private void RewardedVideoOnAdClosedEvent(AdEvent ad)
    {
        Note($" Network:{ad.Network}");
        _popupManager.CloseLoading();
        LoadRewarded();
    }

    private void RewardedVideoOnAdInfoChangedEvent(AdEvent ad) => Note($": {ad.Network}");

    private void OnInterstitialEvent(AdEvent ad)
    {
        Action<AdEvent>? handler = ad.Kind switch
        {
            AdEventKind.Loaded => InterstitialOnAdLoadedEvent,
            AdEventKind.LoadFailed => InterstitialOnAdLoadFailedEvent,
            AdEventKind.Displayed => InterstitialOnAdDisplayedEvent,
            AdEventKind.DisplayFailed => InterstitialOnAdDisplayFailedEvent,
            AdEventKind.Clicked => InterstitialOnAdClickedEvent,
            AdEventKind.Closed => InterstitialOnAdClosedEvent,
            AdEventKind.InfoChanged => InterstitialOnAdInfoChangedEvent,
            _ => null,
        };
        handler?.Invoke(ad);
    }

    private void InterstitialOnAdLoadedEvent(AdEvent ad)
    {
        Note($": {ad.Network}");
        if (_isInterstitialAdLoadFailed)
            _analyticsManager.AdWasLoadedAfterFail(InterstitialType);
        _isInterstitialAdLoadFailed = false;
    }

    private void InterstitialOnAdLoadFailedEvent(AdEvent ad)
    {
        Note($": {ad.Error}");
        _isInterstitialAdLoadFailed = true;
    }

    private void InterstitialOnAdDisplayedEvent(AdEvent ad) => Note($": {ad.Network}");

    /// <summary>
    /// Ends the same way as a closed ad, so a level load that waits for the ad goes on even though
    /// it could not be shown.
    /// </summary>
    private void InterstitialOnAdDisplayFailedEvent(AdEvent ad)
    {
        var line = Note($": {ad.Network} {ad.Error}");
        EndInterstitial();
        _analyticsManager.AdInterstitialShowFailed(line);
    }

    private void InterstitialOnAdClickedEvent(AdEvent ad) => Note($": {ad.Network}");

    private void InterstitialOnAdClosedEvent(AdEvent ad)
    {
        Note($" Network:{ad.Network}");
        EndInterstitial();
    }

    private void InterstitialOnAdInfoChangedEvent(AdEvent ad) => Note($": {ad.Network}");

    private void EndInterstitial()
    {
        _popupManager.CloseLoading();
        (var action, _loadAction) = (_loadAction, null);
        // Runs the level load that ShowInterstitial held back; null when the ad was played without
        // an action. Since the field is emptied first, a second closing event cannot start the
        // load twice.
        action?.Invoke();
        LoadInterstitial();
    }

    // A count past the end of any cycle lets the next level load through, and then starts the cycle afresh.
    private void ExcuseNextInterstitial()
    {
        // Zero means that the next load would play an ad; other counts already let it pass and are
        // left alone. With a frequency of 3 the counts run 0, 1, 2. The stored maximum is not
        // below 2, so the next load that finds an ad ready skips it and sets the count back to 0.
        if (IsInterstitialLevel && Saver.GetAdInterstitialCount() == 0)
            Saver.SetAdInterstitialCount(int.MaxValue);
    }

    /// <summary>Logs an answer under its handler's name, and gives the line back.</summary>
    private string Note(string details = "", [CallerMemberName] string handler = "")
    {
        // The compiler fills in the caller's name, so handlers must call Note directly. A failed
        // start gives "AD SdkInitializationFailedEvent: " and the message.
        var line = $"AD {handler}{details}";
        _popupManager.AddLog(line);
        // The line is passed as a value, not as the template, so braces in a network's error text
        // are not read as placeholders; the "l" format leaves out the quotes.
        Log.Information("{Line:l}", line);
        return line;
    }
}
