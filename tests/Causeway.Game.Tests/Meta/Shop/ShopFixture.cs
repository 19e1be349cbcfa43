/*
 * Supplies the shop tests with a small fixed catalogue and with games started on it. Setup wraps
 * the edited content in a HeadlessSetup, and InShop starts the menu from such a setup and opens
 * the shop tab. The tests repeat numbers from this JSON in their expected sums, so a change to a
 * price, reward or wait value here must be carried over to them.
 */
using Causeway.Game.Core.Content;
using Causeway.Headless;
using Causeway.Platform;

namespace Causeway.Game.Tests.Meta.Shop;

/// <summary>A catalogue of one pack, three offers and a track of two steps; a daily bonus of 70 from level 3.</summary>
public static class ShopFixture
{
    /// <summary>
    /// Built on the first Setup call and then shared by later ones, so a test must not alter the
    /// loaded content. The three wait values differ (2, 3 and 4) so that a test can tell from the
    /// saved counter whether an offer was shown, ran out or was bought.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(() =>
        new EditedContent()
            .With(
                "shop.json",
                """
                {
                  "iaps": [
                    { "id": "pack", "money": 300, "price": 2, "salePrice": 50 },
                    { "id": "withdrawn", "money": 1, "isEnable": false }
                  ],
                  "specialOffers": [
                    { "setting": { "id": "starter", "money": 900, "price": 1, "conditions": { "minLevel": 5, "maxLevel": 6 } }, "timeActive": 600 },
                    { "setting": { "id": "patron", "money": 5000, "conditions": { "minLevel": 7, "minDonate": 2, "maxDonate": 4 } }, "timeActive": 600 },
                    { "setting": { "id": "off", "money": 1, "isEnable": false }, "timeActive": 600 }
                  ],
                  "bonusForIaps": [
                    { "iapBonus": [{ "type": "NoAds" }, { "type": "Money", "count": 10 }] },
                    { "iapBonus": [{ "type": "Money", "count": 20 }, { "type": "Level", "count": 1 }] }
                  ],
                  "specialOffersMaxCount": 1,
                  "waitValueWhenShowNewOffer": 2,
                  "waitValueWhenDisableOffer": 3,
                  "waitValueWhenBuyOffer": 4
                }
                """
            )
            .With(
                "game.json",
                """
                {
                  "moneyBase": 0, "energyBase": 5, "timeForOneEnergy": 600, "energyLostCountForPush": 3,
                  "minPlayerLevelDailyReward": 3, "timeDailyReward": 50400,
                  "dailyRewardBase": [{ "minLevel": 0, "maxLevel": 0, "count": 70 }],
                  "minTimeOfDayHoursForPush": 9, "maxTimeOfDayHoursForPush": 21, "minPlayerLevelPushReward": 3,
                  "pushRewards": [{ "time": [1, 11, 40, 0], "reward": 50 }, { "time": [3, 9, 30, 0], "reward": 80 }],
                  "unrealAchievementId": "unreal"
                }
                """
            )
            .With("ads.json", ads => (ads["interstitialMinLevel"], ads["interstitialFrequency"]) = (3, 3))
            .Load()
    );

    /// <summary>
    /// Providers lets a test swap a platform service, such as the store; when null, the given
    /// services pass through unchanged.
    /// </summary>
    public static HeadlessSetup Setup(Func<PlatformServices, PlatformServices>? providers = null) =>
        new() { Content = Content.Value, Providers = providers ?? (real => real) };

    /// <summary>
    /// Level 3 is just enough for the daily bonus and below the starter offer's minimum of 5, so no
    /// special offer gets in the way. The caller disposes the game.
    /// </summary>
    public static TestGame InShop(HeadlessSetup? setup = null, int level = 3)
    {
        var game = TestGame.InMenu(setup ?? Setup(), level);
        game.Tap("menu.shop");
        return game;
    }
}
