using System.Text.Json.Nodes;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Daily;
using Causeway.Game.Meta.Energy;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Tests.Meta.Menu;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Countdowns;

/// <summary>
/// Every countdown at once, each ten minutes in when the game is closed: energy (5 units of 10 minutes, all spent),
/// the daily bonus (20 hours), an offer (4 hours) and the window of energy ads (1 hour, one ad of 3 watched).
/// </summary>
public sealed class SetClockTests
{
    private const int Day = 1440;

    private static readonly Lazy<GameContent> Content = new(() =>
        new EditedContent()
            .With(
                "game.json",
                game =>
                    (
                        game["energyBase"],
                        game["timeForOneEnergy"],
                        game["timeDailyReward"],
                        game["minPlayerLevelDailyReward"]
                    ) = (5, 600, 72000, 0)
            )
            .With(
                "shop.json",
                shop =>
                    shop["specialOffers"] = JsonNode.Parse(
                        """[{ "setting": { "id": "deal", "money": 1000, "price": 2 }, "timeActive": 14400 }]"""
                    )
            )
            .With("ads.json", ads => (ads["resetEnergyAdCount"], ads["timeResetAdCountForResetEnergy"]) = (3, 3600))
            .Load()
    );

    /// <summary>Minutes left of energy, daily bonus, offer and ad window; no wait may outlast its whole length.</summary>
    [Theory]
    [InlineData(-120, false, 40, 1190, 230, 50)]
    [InlineData(-120, true, 50, 1200, 240, 60)]
    [InlineData(-5, true, 45, 1195, 235, 55)]
    [InlineData(-3 * Day, false, 40, 1190, 230, 50)]
    [InlineData(-3 * Day, true, 50, 1200, 240, 60)]
    [InlineData(120, false, 40, 1190, 230, 50)]
    [InlineData(120, true, 0, 1070, 110, 0)]
    [InlineData(3 * Day, false, 40, 1190, 230, 50)]
    [InlineData(3 * Day, true, 0, 0, 0, 0)]
    public void The_clock_set_either_way_never_makes_a_wait_longer_than_its_whole_length(
        int clockMinutes,
        bool isRebooted,
        int energy,
        int daily,
        int offer,
        int ads
    )
    {
        var game = Closed();
        game.SetClock(TimeSpan.FromMinutes(clockMinutes));
        if (isRebooted)
            game.Setup.Machine.Reboot(uptime: TimeSpan.FromMinutes(3));

        game = Reopened(game);
        int[] left = [energy, daily, offer, ads];
        Assert.Equal(left, MinutesLeft(game));

        // Once moved in, each runs down from there.
        game.Dispose();
        game.Skip(TimeSpan.FromMinutes(30));
        game = Reopened(game);
        Assert.Equal(left.Select(minutes => Math.Max(0, minutes - 30)), MinutesLeft(game));

        // Twenty hours on every wait is over, the bonus included, though the clock may still be days behind.
        game.Dispose();
        game.Skip(TimeSpan.FromHours(20));
        using var later = Reopened(game);
        Assert.Equal([0, 0, 0, 0], MinutesLeft(later));
        Assert.Equal(3, Saver.Load<int>(Saver.AD_COUNT_RESET_ENERGY));
    }

    [Fact]
    public void After_the_clock_went_back_three_days_each_countdown_shows_its_whole_wait()
    {
        var game = Closed();
        game.SetClock(TimeSpan.FromDays(-3));
        game.Setup.Machine.Reboot(uptime: TimeSpan.FromMinutes(3));
        using var reopened = TestGame.Start(game.Setup);
        reopened.Run(2);

        Assert.Equal(0, reopened.Get<PlayerManager>().Energy);
        Assert.Matches("^09:5[78]$", Assert.Single(reopened.Texts(reopened.Find<EnergyStats>())));
        reopened.Tap("menu.shop");
        Assert.Contains(
            reopened.Texts(reopened.Find<SpecialOfferController>()),
            text => text.StartsWith("03:59:5", StringComparison.Ordinal)
        );
        reopened.Get<MainMenuManager>().ShowDailyReward();
        reopened.Run(1);
        Assert.Contains(reopened.Texts(), text => text.StartsWith("19:59:5", StringComparison.Ordinal));
    }

    /// <summary>
    /// One unit spent and the game closed; the clock goes back two hours and, twelve minutes later, the game opens.
    /// Without a reboot the unit came back after its own ten minutes; after one, how long ago it was spent is unknown,
    /// and it waits no more than those ten minutes again.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 4, 10)]
    public void A_unit_of_energy_waits_no_longer_than_its_own_period_after_the_clock_went_back(
        bool isRebooted,
        int energy,
        int minutesLeft
    )
    {
        var game = TestGame.InMenu(new HeadlessSetup { Content = Content.Value });
        game.Get<PlayerManager>().AddEnergyByCheats(-1);
        game.Dispose();
        game.SetClock(TimeSpan.FromHours(-2));
        if (isRebooted)
            game.Setup.Machine.Reboot(uptime: TimeSpan.FromMinutes(3));
        game.Skip(TimeSpan.FromMinutes(12));

        using var reopened = TestGame.Start(game.Setup);
        reopened.Run(1);

        Assert.Equal(energy, reopened.Get<PlayerManager>().Energy);
        Assert.Equal(minutesLeft, MinutesLeft(reopened)[0]);
    }

    private static TestGame Closed()
    {
        var setup = new WillingPlayer().SeatedAt(
            new HeadlessSetup { Content = Content.Value }.WithSaved(save =>
                save.Set(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, 0)
            )
        );
        var game = TestGame.InMenu(setup);
        game.Tap("close", game.Find<SpecialOffersPopup>());
        var player = game.Get<PlayerManager>();
        player.AddEnergyByCheats(-1);
        game.Run(1.1f);
        game.Tap("energy.refill");
        game.Tap("energy.ad");
        game.Tap("daily.notice");
        game.Tap("daily.collect");
        player.AddEnergyByCheats(-5);
        game.Skip(TimeSpan.FromMinutes(10));
        game.Dispose();
        return game;
    }

    /// <summary>Starts the game again and opens the refill popup, which looks at the window of ads.</summary>
    private static TestGame Reopened(TestGame closed)
    {
        var game = TestGame.Start(closed.Setup);
        game.Run(1);
        game.Get<PopupManager>().ShowResetEnergyPopup(false);
        game.Run(1);
        return game;
    }

    /// <summary>Of energy, the daily bonus, the offer and the window of ads, in that order.</summary>
    private static int[] MinutesLeft(TestGame game) =>
        [
            .. new[]
            {
                Saver.TIMER_ENERGY_TO_FULL,
                Saver.TIMER_DAILY_REWARD,
                Saver.TIMER_SPECIAL_OFFER + "deal",
                Saver.TIMER_AD_RESET_ENERGY_COUNT,
            }.Select(key =>
                (int)Math.Round(game.Get<TimeManager>().GetTimeRemaining(Saver.Load<TimeAndTicks>(key)) / 60_000.0)
            ),
        ];
}
