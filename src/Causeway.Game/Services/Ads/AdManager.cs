// PENDING

namespace Causeway.Game.Services.Ads;

public sealed class AdManager : Node
{
    public void ShowInterstitial(Action onComplite) => onComplite();

    public void ShowRewarded(Action action) { }

    public bool IsRewardedLoaded() => false;

    public void CheckAndInitAfterFailed() { }

    public void CheckAndLoadFailedAds() { }
}
