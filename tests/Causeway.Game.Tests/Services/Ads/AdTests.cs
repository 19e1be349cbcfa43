/*
 * Tests AdManager from both of its sides. Some tests use the headless game's own ads, which appear
 * as an AdCard and take game time to finish. Others put Scripted.Ads in place of the service and
 * fire its start results and ad events by hand, so that failures and repeats come in a chosen
 * order. LoadLevels is the shared probe: it asks for interstitials one after another and writes
 * down which requests had to wait for an ad.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Screens;
using Causeway.Game.Tests.Meta.Shop;
using Causeway.Headless;
using Causeway.Platform.Ads;

namespace Causeway.Game.Tests.Services.Ads;

public sealed class AdTests
{
    /// <summary>
    /// Each character is one load: "A--A--A" means an ad at loads 1, 4 and 7 with two free loads
    /// between. Level 2 gets none, and neither does the no-ads flag with 1000 money, yet the same
    /// flag with 600000 gives an ad at each load.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, false, "A--A--A")]
    [InlineData(2, 1000, false, "----")]
    [InlineData(3, 1000, true, "----")]
    [InlineData(3, 600000, true, "AAAA")]
    public void Interstitials_follow_their_cycle(int level, int money, bool hasNoAds, string expected)
    {
        var setup = ShopFixture.Setup().WithSaved(save => save.Set(Saver.IAP_BONUS_DISABLE_AD, hasNoAds ? 1 : 0));
        using var game = TestGame.InMenu(setup, level, money);

        Assert.Equal(expected, LoadLevels(game, expected.Length));
    }

    [Fact]
    public void A_rewarded_ad_pays_only_when_watched_to_its_end_and_then_excuses_an_interstitial()
    {
        using var game = TestGame.InMenu(ShopFixture.Setup());
        var paid = 0;

        game.Get<AdManager>().ShowRewarded(() => paid++);
        game.Run(4);
        // Closed after 4 seconds, the ad pays nothing. The second one is left alone for 6 seconds
        // and pays without a tap.
        game.Tap("close", game.Find<AdCard>());
        game.Run(2);
        Assert.Equal(0, paid);

        game.Get<AdManager>().ShowRewarded(() => paid++);
        game.Run(6);
        Assert.Equal(1, paid);
        // A fresh cycle starts "A--". The watched ad excuses the first load, so the interstitial
        // moves to the second.
        Assert.Equal("-A-", LoadLevels(game, 3));
    }

    [Fact]
    public void A_service_that_will_not_start_is_tried_four_times()
    {
        var ads = new Scripted.Ads();
        using var game = TestGame.InMenu(ShopFixture.Setup(real => real with { Ads = ads }));

        // Starts grows while the loop runs, because a retry adds an entry. Once the manager stops
        // trying, i catches up with the count and the loop ends; the limit of 9 ends it if the
        // manager never stops. The four starts are the first one and three retries.
        for (var i = 0; i < ads.Starts.Count && i < 9; i++)
        {
            ads.Starts[i].Fail("offline");
            game.Get<AdManager>().CheckAndInitAfterFailed();
        }

        Assert.Equal(4, ads.Starts.Count);
        Assert.Equal("--", LoadLevels(game, 2));
    }

    [Fact]
    public void Ads_that_fail_to_load_to_show_or_to_answer_hold_nothing_up()
    {
        var ads = new Scripted.Ads();
        using var game = TestGame.InMenu(ShopFixture.Setup(real => real with { Ads = ads }));
        var manager = game.Get<AdManager>();
        ads.Starts[0].Fail("offline");
        // Two retries are requested before either is answered, so starts 1 and 2 are open together
        // and both succeed. The load counts below show that the second success does not load the
        // units again.
        manager.CheckAndInitAfterFailed();
        manager.CheckAndInitAfterFailed();
        ads.Starts[1].Succeed();
        ads.Starts[2].Succeed();
        var (rewarded, interstitial) = (ads.Units[AdFormat.Rewarded], ads.Units[AdFormat.Interstitial]);

        rewarded.Say(AdEventKind.LoadFailed);
        manager.CheckAndLoadFailedAds();
        // The rewarded unit was loaded once at the start and once after its failure. The
        // interstitial reported no failure and stays at one.
        Assert.Equal((2, 1), (rewarded.Loads, interstitial.Loads));
        rewarded.Say(AdEventKind.Loaded);
        interstitial.Say(AdEventKind.Loaded);
        Assert.Equal(["2"], game.Reported("AdWasLoadedAfterFail", "Type"));

        var loads = 0;
        manager.ShowInterstitial(() => loads++);
        interstitial.Say(AdEventKind.DisplayFailed);
        // A failed display is followed by a close, and both could let the level load. The callback
        // must still run once.
        interstitial.Say(AdEventKind.Closed);
        Assert.Equal(1, loads);
        Assert.Equal(
            ["AD InterstitialOnAdDisplayFailedEvent: Net broken"],
            game.Reported("AdInterstitialShowFailed", "Data")
        );

        manager.ShowRewarded(() => Assert.Fail("The ad was not shown."));
        // The service stays silent for 11 seconds, and the loading image must go by itself. A
        // failure that arrives after that must still bring up the error window.
        game.Run(11);
        Assert.False(game.Has<LoadingImage>());
        rewarded.Say(AdEventKind.DisplayFailed);
        Assert.True(game.Has<ErrorLogController>());
    }

    [Fact]
    public void A_reward_that_is_reported_twice_is_paid_once()
    {
        var ads = new Scripted.Ads();
        using var game = TestGame.InMenu(ShopFixture.Setup(real => real with { Ads = ads }));
        ads.Starts[0].Succeed();
        var paid = 0;

        game.Get<AdManager>().ShowRewarded(() => paid++);
        ads.Units[AdFormat.Rewarded].Say(AdEventKind.Rewarded);
        ads.Units[AdFormat.Rewarded].Say(AdEventKind.Rewarded);

        Assert.Equal(1, paid);
    }

    /// <summary>An A for each load that waited for an ad, and a dash for each that did not.</summary>
    private static string LoadLevels(TestGame game, int count) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    var isLoaded = false;
                    game.Get<AdManager>().ShowInterstitial(() => isLoaded = true);
                    // This is read before any time passes: a callback that has already run means
                    // that no ad stood in the way. RunUntil then lets the ad finish, so that the
                    // next request does not meet this one's card.
                    var waited = !isLoaded && game.Has<AdCard>();
                    game.RunUntil(() => isLoaded);
                    game.Step(2);
                    return waited ? 'A' : '-';
                })
        );
}
