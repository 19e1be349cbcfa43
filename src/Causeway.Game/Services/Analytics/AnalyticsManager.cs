// PENDING

namespace Causeway.Game.Services.Analytics;

public sealed class AnalyticsManager : Node
{
    public void LoadingToLong(float time) { }

    public void AdClick(Ads.AdType adType) { }
}
