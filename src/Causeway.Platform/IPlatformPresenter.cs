using Causeway.Platform.Ads;
using Causeway.Platform.GameServices;
using Causeway.Platform.Store;

namespace Causeway.Platform;

/// <summary>
/// The screens that a phone's services would bring with them, and that on the desktop the game draws. A screen must
/// answer however it is closed; only its first answer counts.
/// </summary>
public interface IPlatformPresenter
{
    /// <summary>Shows the card that stands in for an ad, and answers whether its countdown ran out.</summary>
    void ShowAd(AdFormat format, TimeSpan length, Action<bool> closed);

    /// <summary>Asks whether to buy, saying that no money is charged, and answers true to go ahead.</summary>
    void ConfirmPurchase(Product product, Action<bool> answered);

    /// <summary>Asks for the local profile's name, and answers null when the player declines.</summary>
    void AskProfileName(int maxLength, Action<string?> answered);

    void ShowAchievements(PlayerRecords records);

    /// <summary>Shows one leaderboard, or all of them when the id is null.</summary>
    void ShowLeaderboards(PlayerRecords records, string? leaderboardId);
}
