/*
 * Answers the platform's dialogs at once and from code, so that tests get through ads, purchases
 * and sign-in without a screen. SeatedAt puts the player into a setup before the game starts;
 * afterwards a test reads Seen, where sign-in, achievements and leaderboards are noted in the
 * order of the calls.
 */
using Causeway.Headless;
using Causeway.Platform;
using Causeway.Platform.Ads;
using Causeway.Platform.GameServices;
using Causeway.Platform.Store;

namespace Causeway.Game.Tests.Meta.Menu;

/// <summary>Stands in for the providers' screens: sits through every ad, gives a name, and notes what was shown.</summary>
public sealed class WillingPlayer : IPlatformPresenter
{
    public List<string> Seen { get; } = [];

    public HeadlessSetup SeatedAt(HeadlessSetup setup) =>
        setup with
        {
            Providers = providers =>
            {
                // Holders of the given slot reach this player, while the returned providers carry
                // a new one, so a presenter put there later does not replace it.
                providers.Screens.Presenter = this;
                return providers with { Screens = new PresenterSlot() };
            },
        };

    public void ShowAd(AdFormat format, TimeSpan length, Action<bool> closed) => closed(true);

    public void ConfirmPurchase(Product product, Action<bool> answered) => answered(true);

    public void AskProfileName(int maxLength, Action<string?> answered)
    {
        Seen.Add("sign-in");
        answered("Ada");
    }

    public void ShowAchievements(PlayerRecords records) => Seen.Add("achievements");

    public void ShowLeaderboards(PlayerRecords records, string? leaderboardId) =>
        Seen.Add($"leaderboard {leaderboardId}");
}
