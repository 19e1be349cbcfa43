using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Analytics;
using Causeway.Platform.Ads;

namespace Causeway.Game.Services.Ads;

/// <summary>Keeps a rewarded ad and an interstitial loaded, plays them, and decides which level loads wait for one.</summary>
public sealed partial class AdManager : Node
{
    private const string GameId = "causeway";
    private const string RewardedId = "rewarded";
    private const string InterstitialId = "interstitial";
    private const int InitFailedSdkMaxCount = 3;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AdDatabase _adDatabase = null!;

    [Inject]
    private readonly IAds _ads = null!;

    private IAdUnit? _interstitialAd;
    private IAdUnit? _rewardedAd;
    private Action? _rewardAction;
    private Action? _loadAction;
    private bool _isAdsSdkInitFailed;
    private bool _isInterstitialAdLoadFailed;
    private bool _isRewardedAdLoadFailed;
    private int _initFailedSdkCount;

    private bool IsInterstitialLevel => _playerManager.Level >= _adDatabase.InterstitialMinLevel;

    public bool IsRewardedLoaded() => _rewardedAd is { IsReady: true };

    public bool IsInterstitialLoaded() => _interstitialAd is { IsReady: true };

    /// <summary>Plays an interstitial whether or not one is due.</summary>
    public void ShowInterstitial() => Show(_interstitialAd);

    /// <summary>Runs the action after an interstitial if one is due, and otherwise at once.</summary>
    public void ShowInterstitial(Action action)
    {
        if (
            !IsInterstitialLoaded()
            || (Saver.IsAdDisable() && !_playerManager.IsPlayerCheater())
            || !IsInterstitialLevel
        )
        {
            action();
            return;
        }

        var count = Saver.GetAdInterstitialCount();
        if (count == 0 || _playerManager.IsPlayerCheater())
        {
            _loadAction = action;
            Show(_interstitialAd);
        }
        else
        {
            action();
        }
        Saver.SetAdInterstitialCount(count < _adDatabase.InterstitialFrequency - 1 ? count + 1 : 0);
    }

    /// <param name="action">The reward, which runs only if the ad is watched to its end.</param>
    public void ShowRewarded(Action? action = null)
    {
        _rewardAction = action;
        Show(_rewardedAd);
    }

    public void LoadInterstitial() => Load(_interstitialAd);

    public void LoadRewarded() => Load(_rewardedAd);

    /// <summary>Starts the service again if it failed to start, and has not failed too often.</summary>
    public void CheckAndInitAfterFailed()
    {
        if (_isAdsSdkInitFailed && _initFailedSdkCount <= InitFailedSdkMaxCount)
            InitializeAds();
    }

    public void CheckAndLoadFailedAds()
    {
        if (_isInterstitialAdLoadFailed)
            LoadInterstitial();
        if (_isRewardedAdLoadFailed)
            LoadRewarded();
    }

    protected override void OnFirstFrame()
    {
        if (!_adDatabase.IsEnable)
            return;

        Saver.SetAdInterstitialCount(0);
        InitializeAds();
    }

    protected override void OnDisable()
    {
        _ads.ImpressionDataReady -= ImpressionDataReadyEvent;
        _rewardedAd?.Dispose();
        _interstitialAd?.Dispose();
    }

    private static void Load(IAdUnit? unit)
    {
        if (unit is { IsReady: false })
            unit.Load();
    }

    private void Show(IAdUnit? unit)
    {
        if (unit is null)
            return;

        _popupManager.ShowLoading();
        unit.Show();
    }

    private void InitializeAds() =>
        _ads.Initialize(GameId, SdkInitializationCompletedEvent, SdkInitializationFailedEvent);

    private void EnableAds()
    {
        // Several retries can be in flight at once, and each of them may succeed.
        if (_rewardedAd is not null)
            return;

        _ads.ImpressionDataReady += ImpressionDataReadyEvent;
        _rewardedAd = _ads.CreateUnit(AdFormat.Rewarded, RewardedId);
        _rewardedAd.Happened += OnRewardedEvent;
        _interstitialAd = _ads.CreateUnit(AdFormat.Interstitial, InterstitialId);
        _interstitialAd.Happened += OnInterstitialEvent;
        LoadInterstitial();
        LoadRewarded();
    }
}
