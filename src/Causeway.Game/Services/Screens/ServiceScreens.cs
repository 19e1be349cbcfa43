using Causeway.Game.Core.Popups;
using Causeway.Platform;
using Causeway.Platform.Ads;
using Causeway.Platform.GameServices;
using Causeway.Platform.Store;

namespace Causeway.Game.Services.Screens;

/// <summary>Draws the screens that the desktop's providers have none of their own for.</summary>
public sealed class ServiceScreens : Node, IPlatformPresenter
{
    [Inject]
    private readonly PresenterSlot _slot = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly Instantiator _instantiator = null!;

    public void ShowAd(AdFormat format, TimeSpan length, Action<bool> closed) =>
        Open(new AdCard(format, (float)length.TotalSeconds, closed));

    public void ConfirmPurchase(Product product, Action<bool> answered) => Open(new PurchaseSheet(product, answered));

    public void AskProfileName(int maxLength, Action<string?> answered) => Open(new ProfilePopup(maxLength, answered));

    public void ShowAchievements(PlayerRecords records) => Open(new AchievementsPopup(records));

    public void ShowLeaderboards(PlayerRecords records, string? leaderboardId) =>
        Open(new LeaderboardsPopup(records, leaderboardId));

    protected override void OnEnable() => _slot.Presenter = this;

    protected override void OnDisable() => _slot.Presenter = null;

    // The wait is now the player's, and the overlay would report their time as the service's.
    private void Open(Popup screen)
    {
        _popupManager.CloseLoading();
        _instantiator.Instantiate(screen, _popupManager.ServicesContainer);
    }
}
