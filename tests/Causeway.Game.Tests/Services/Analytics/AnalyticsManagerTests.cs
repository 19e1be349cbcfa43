/*
 * Compares analytics events with the exact text they should leave behind, covering names, values
 * and the order of keys. A table pairs an action with its expected line, and one loop runs the
 * rows in turn against a single game. The rows therefore share the player's state, and one that
 * changes it affects those below it. Events without properties are checked together at the end.
 */
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Analytics;
using Causeway.Game.Tests.Core;
using Causeway.Platform.GameServices;

namespace Causeway.Game.Tests.Services.Analytics;

public sealed class AnalyticsManagerTests
{
    /// <summary>
    /// Some rows also fix a conversion: 10.9f given to LoadingToLong must come out as 10, so the
    /// fraction is cut off and not rounded.
    /// </summary>
    [Fact]
    public void Every_event_reaches_the_file_with_its_name_and_its_keys_in_order()
    {
        using var game = SmallGame.InMenu();
        var (analytics, player) = (game.Get<AnalyticsManager>(), game.Get<PlayerManager>());
        // Spending one energy makes the current value, 4, differ from the total, 5, so that an
        // event which mixed up the two would be caught.
        player.SpendEnergy(1);
        game.Step();
        // These fragments hold for the rows that run before any money is spent. They are kept
        // apart because events differ in order: ResetEnergyPopup has energy before money and
        // level, while IapClick has them the other way round.
        const string Player = "PlayerMoney=1000 PlayerLevel=3";
        const string Energy = "PlayerEnergy=4 PlayerEnergyTotal=5";
        (Action Report, string Line)[] catalogue =
        [
            (() => analytics.AdClick(AdType.WinMenu), "AdClick Type=WinMenu"),
            (() => analytics.Notification("Energy"), "Notification Data=Energy"),
            (() => analytics.DailyBonusCollect(7), "DailyBonusCollect Reward=7"),
            (() => analytics.BonusForPurchaseCollect(2), "BonusForPurchaseCollect Index=2"),
            (() => analytics.LanguageClick("a", "b"), "LanguageClick OldLanguage=a NewLanguage=b"),
            (
                () => analytics.CloudSaveLoad(true, 1, 2, 3, 4),
                $"CloudSaveLoad IsLoad=True LevelCurrent=1 MoneyCurrent=2 LevelCloud=3 MoneyCloud=4 DeviceId={analytics.GetDeviceId()}"
            ),
            (analytics.ResetEnergyMessageClick, $"ResetEnergyMessageClick Scene=menu {Energy} {Player}"),
            (
                () => analytics.ResetEnergyPopup(true, 9, false),
                $"ResetEnergyPopup IsReset=True MoneyCost=9 Scene=menu {Energy} {Player} IsAd=False"
            ),
            (
                () => analytics.ShopNeedPopup(false, "lab", 8),
                $"ShopNeedPopup IsGoShop=False Scene=menu Data=lab MoneyNeed=8 {Player}"
            ),
            (
                () => analytics.IapClick("p", "d", "1", "2"),
                $"IapClick Id=p Scene=menu Data=d PriceText=1 OldPriceText=2 {Player} {Energy}"
            ),
            (() => analytics.IapComplite("p", "d"), $"IapComplite Id=p Scene=menu Data=d {Player} {Energy}"),
            (analytics.DemoIapShowed, "DemoIapShowed"),
            (
                () => analytics.PlayGamesPlatformResult(SignInStatus.Success, "Ann"),
                "PlayGamesPlatformResult Status=Success Nickname=Ann"
            ),
            (() => analytics.UnitNextIconsContainerError("e"), "UnitNextIconsContainerError Value=e"),
            (() => analytics.LoadingToLong(10.9f), "LoadingToLong Value=10"),
            (analytics.ShowRatePopup, "ShowRatePopup PlayerLevel=3"),
            (() => analytics.RateGame(5), "RateGame PlayerLevel=3 Stars=5"),
            (analytics.RateGameWithoutStars, "RateGameWithoutStars PlayerLevel=3"),
            (() => analytics.RateGameLate(2), "RateGameLate PlayerLevel=3 Stars=2"),
            (() => analytics.AdRewardedShowFailed("e"), "AdRewardedShowFailed Data=e"),
            (() => analytics.AdInterstitialShowFailed("e"), "AdInterstitialShowFailed Data=e"),
            (() => analytics.AdWasLoadedAfterFail(2), "AdWasLoadedAfterFail Type=2"),
            (analytics.AdSdkInitFailed, "AdSdkInitFailed"),
            (analytics.AdSdkInitAfterFail, "AdSdkInitAfterFail"),
            (
                () => player.OnResetEnergyBuyed(30),
                "PlayerMoney Value=-30 Scene=menu Data=OnResetEnergyBuyed PlayerMoney=970 PlayerLevel=3"
            ),
            (
                () => game.Get<LabUpdatesManager>().UnlockLabUpdate(SmallGame.Update("gun_1_DamageInc_0")),
                "LabUpdate Id=gun_1_DamageInc_0 Type=DamageInc PlayerMoney=960 PlayerLevel=3 PlayerEnergy=4"
            ),
        ];

        // Row order matters. The last two rows spend money, from 1000 to 970 and then to 960, so a
        // new row that uses the Player fragment has to go above them.
        foreach (var (report, line) in catalogue)
        {
            report();
            // Only the newest event is compared, so the event under test must be the last one that
            // its action sends. InstallerName closes the line in each row, so it is added here
            // once.
            Assert.Equal($"{line} InstallerName=", game.Reported()[^1]);
        }

        // The three are sent before anything is read, so the slice of the last three events checks
        // their order as well. They are expected as bare names, without the InstallerName that the
        // rows above carry.
        analytics.DailyRewardMessageClick();
        analytics.SpecialOfferMessageClick();
        analytics.AuthorsMenuClick();
        Assert.Equal(
            ["DailyRewardMessageClick", "SpecialOfferMessageClick", "AuthorsMenuClick"],
            game.Reported()[^3..]
        );
    }
}
