/*
 * Checks the tower menu from the player's side: building, upgrading, downgrading, selling and
 * buying the extra bonus, with clicks that come too fast or land elsewhere. A tap on a tile opens
 * the menu for it, and later taps by name act on that tile's tower. Two purses are kept apart
 * throughout: towers are paid from Battle.Money, the extra bonus from PlayerManager.Money. Because
 * the menu changes under the pointer, several tests depend on timing: 0.5 seconds between clicks
 * makes them separate, and DoubleClick leaves 0.1. WithEveryTower supplies a player for whom
 * neither the lab nor money is a limit.
 */
using Causeway.Engine.Maths;
using Causeway.Engine.UI;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Progress;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Meta.Stats;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.TowerMenus;

public sealed class TowerMenuTests
{
    /// <summary>
    /// A point with no tile and no control under it, where a tap closes the menu and a drag leaves
    /// it open.
    /// </summary>
    private static readonly Vector2 EmptyGround = new(1700, 800);

    [Fact]
    public void A_tower_is_built_upgraded_downgraded_and_sold_without_the_menu_closing()
    {
        using var game = TestGame.InBattle();
        var (tile, menu) = (game.Tiles[0], game.Get<TowerMenu>());
        game.Tap(tile);

        game.Tap("gun_1");
        var first = tile.Tower!.Parameters;
        // The first tower of a line has nothing below it, so no downgrade may be offered.
        Assert.DoesNotContain("Downgrade", game.Texts(menu));
        game.Tap("gun_2");
        var second = tile.Tower!.Parameters;
        Assert.Equal(1000 - first.Price - second.Price, game.Battle.Money);
        Assert.Contains($"+{second.DowngradePrice}", game.Texts(menu));

        // Downgrading and selling both ask for confirmation: the first tap arms the button and the
        // second acts.
        game.Tap("tower_menu.downgrade");
        game.Tap("tower_menu.downgrade");
        Assert.Equal("gun_1", tile.Tower!.Parameters.Id);
        game.Tap("tower_menu.sell");
        game.Tap("tower_menu.sell");

        Assert.Null(tile.Tower);
        // The two refunds differ in kind: the step from gun_2 to gun_1 returns gun_2's downgrade
        // price, and the sale then returns the sell price of gun_1, the tower standing at that
        // moment.
        Assert.Equal(1000 - first.Price - second.Price + second.DowngradePrice + first.SellPrice, game.Battle.Money);
        // The emptied tile shows the build cards again, which proves that the menu stayed open.
        Assert.Equal(["Machine Gun", $"{first.Price}"], game.Texts(menu).Take(2));
    }

    [Fact]
    public void Selling_and_downgrading_wait_for_a_second_click_on_the_same_button()
    {
        using var game = TestGame.InBattle();
        var (tile, menu) = (game.Tiles[0], game.Get<TowerMenu>());
        game.Tap(tile);
        game.Tap("gun_1");
        game.Tap("gun_2");
        var (money, refund) = (game.Battle.Money, tile.Tower!.Parameters.SellPrice);

        game.Tap("tower_menu.downgrade");
        Assert.Contains("Click again to downgrade", game.Texts(menu));
        // Arming one button disarms the other, so this tap asks about the sale and must not
        // downgrade.
        game.Tap("tower_menu.sell");
        Assert.DoesNotContain("Click again to downgrade", game.Texts(menu));
        Assert.Contains("Click again to sell", game.Texts(menu));
        // A tap on a neutral part of the menu disarms the sale, so the next tap on sell only arms
        // it again and the tower survives.
        game.Tap(game.PointOf(game.Find<StatsPanel>(menu)));
        game.Tap("tower_menu.sell");
        // A drag, unlike a tap, does not disarm: the single tap on sell further down completes the
        // sale.
        game.Drag(EmptyGround, EmptyGround - new Vector2(80, 0));
        Assert.Equal(("gun_2", money), (tile.Tower!.Parameters.Id, game.Battle.Money));

        game.Tap("tower_menu.sell");
        Assert.Null(tile.Tower);
        Assert.Equal(money + refund, game.Battle.Money);
        Assert.DoesNotContain("Click again to sell", game.Texts(menu));
    }

    [Fact]
    public void Close_sell_and_the_cards_keep_their_places_whatever_the_menu_holds()
    {
        using var game = WithEveryTower();
        var menu = game.Get<TowerMenu>();
        // These lists gather the places seen over the whole test, while close and sell below hold
        // only those of the latest look, for comparison with the next one.
        List<Rect> closes = [],
            sells = [],
            downgrades = [];
        Rect? close = null,
            sell = null;

        game.Tap(game.Tiles[0]);
        var buildCards = Look();
        // Follows one line to its top, taking the b branch after gun_3, and looks at the menu
        // after each step.
        foreach (var tower in new[] { "gun_1", "gun_2", "gun_3", "gun_4b", "gun_5b" })
        {
            game.Tap(tower);
            Look();
        }
        Assert.Contains("MAX", game.Texts(menu));
        Assert.True(game.Has<TowerAdditionalBonusButton>(menu));
        // From gun_5b, one downgrade reaches gun_4b with a single way up, and the next reaches
        // gun_3, where the line forks into two.
        foreach (var branches in new[] { 1, 2 })
        {
            game.Tap("tower_menu.downgrade");
            game.Tap("tower_menu.downgrade");
            Assert.Equal(branches, Look().Count);
        }
        game.Tap("tower_menu.sell");
        game.Tap("tower_menu.sell");

        // After the sale the build cards must be back exactly where they were before the first
        // tower.
        Assert.Equal(buildCards, Look());
        // Five build cards, and one distinct place each for close, sell and downgrade over all the
        // looks.
        Assert.Equal(
            [5, 1, 1, 1],
            new[]
            {
                buildCards.Count,
                closes.Distinct().Count(),
                sells.Distinct().Count(),
                downgrades.Distinct().Count(),
            }
        );
        // A level 1 player sees fewer cards. The two on offer must sit where the first two sit for
        // a player who has them all.
        using var beginner = TestGame.InMenu(level: 1).EnterLevel(game.Content.Levels.Levels[0].Id);
        beginner.Tap(beginner.Tiles[0]);
        beginner.Run(0.5f);
        Assert.Equal(
            buildCards.Take(2),
            beginner.All<TowerButton>().Where(card => card.IsActiveInTree).Select(card => card.ScreenBounds)
        );

        // Where the cards are once the menu has settled; and no upgrade or downgrade has come to lie where close or
        // sell was a moment before.
        List<Rect> Look()
        {
            game.Run(0.5f);
            var shown = game.All<Element>(menu).Where(element => element.IsActiveInTree).ToList();
            var cards = shown.OfType<TowerButton>().Select(card => card.ScreenBounds).ToList();
            var downgrade = shown.Find(element => element.Name == "tower_menu.downgrade")?.ScreenBounds;
            foreach (var place in downgrade is { } found ? cards.Append(found) : cards)
            {
                // Compares with the button's place at the previous look, which is why close and
                // sell are updated only afterwards. At the first look both are null and nothing is
                // compared.
                Assert.False(close is { } before && place.Contains(before.Center), "A card is where close was");
                Assert.False(sell is { } sold && place.Contains(sold.Center), "A card is where sell was");
            }

            closes.Add((close = shown.Single(element => element.Name == "close").ScreenBounds).Value);
            sell = shown.Find(element => element.Name == "tower_menu.sell")?.ScreenBounds;
            // Sell is missing while the tile is empty. Only places where it was seen are kept, so
            // its absence does not count as a second place.
            sells.AddRange(sell is { } place1 ? [place1] : []);
            downgrades.AddRange(downgrade is { } place2 ? [place2] : []);
            return cards;
        }
    }

    /// <summary>
    /// The first tower of each of five lines is tried, since the controls that appear under the
    /// pointer after building may differ between them.
    /// </summary>
    [Theory]
    [InlineData("gun_1")]
    [InlineData("shot_1")]
    [InlineData("rocket_1")]
    [InlineData("laser_1")]
    [InlineData("gas_1")]
    public void A_double_click_on_a_build_card_builds_and_buys_nothing_else(string tower)
    {
        using var game = WithEveryTower();
        var (tile, player) = (game.Tiles[0], game.Get<PlayerManager>());
        var (money, coins) = (game.Battle.Money, player.Money);
        game.Tap(tile);
        game.Run(0.5f);

        DoubleClick(game, tower);

        var built = tile.Tower!;
        // A bonus level of -1 means that none is bought, so the second click neither upgraded the
        // tower nor spent the player's coins.
        Assert.Equal((tower, -1), (built.Parameters.Id, built.Data.AdditionalBonusLevel));
        Assert.Equal((money - built.Parameters.Price, coins), (game.Battle.Money, player.Money));
    }

    [Fact]
    public void A_double_click_upgrades_or_buys_a_bonus_level_once_and_a_later_click_acts_again()
    {
        using var game = WithEveryTower();
        var (tile, player) = (game.Tiles[0], game.Get<PlayerManager>());
        game.Tap(tile);
        game.Tap("gun_1");
        // Sets the building click apart from the double click that follows, which would otherwise
        // run on from it.
        game.Run(0.5f);

        DoubleClick(game, "gun_2");
        // Had both clicks counted, the tower might have gone on to gun_3.
        Assert.Equal("gun_2", tile.Tower!.Parameters.Id);
        var coins = player.Money;
        DoubleClick(game, "extraBonus");
        // One level up from -1 is 0, so a single purchase went through, and the price below is
        // that of Levels[0].
        Assert.Equal(0, tile.Tower!.Data.AdditionalBonusLevel);
        Assert.Equal(coins - tile.Tower.Parameters.TowerAdditionalUpdateSettings.Levels[0].Price, player.Money);

        // After the wait a single click counts again and brings the bonus to level 1. The click on
        // gun_3 follows with no wait and still acts, because it is on another control.
        game.Run(0.5f);
        game.Tap("extraBonus");
        game.Tap("gun_3");
        Assert.Equal((1, "gun_3"), (tile.Tower!.Data.AdditionalBonusLevel, tile.Tower.Parameters.Id));
    }

    [Fact]
    public void A_tower_that_is_too_dear_is_refused_until_the_money_comes_in()
    {
        using var game = TestGame.InBattle(new FixtureContent().Level("\"money\": 1"));
        game.Tap(game.Tiles[0]);

        game.Tap("gun_1");
        Assert.Null(game.Tiles[0].Tower);
        Assert.Contains("ui/refuse", game.Sounds);

        // Starting the wave with a forced bonus pays 500 into the battle. The menu is still open
        // after the refusal, so the card can be tapped straight away.
        game.Battle.StartWaveForceBonus(500);
        game.Tap("gun_1");
        Assert.NotNull(game.Tiles[0].Tower);
    }

    [Fact]
    public void A_tower_with_no_open_upgrade_shows_itself_as_the_last_level()
    {
        using var game = TestGame.InBattle();
        game.Tap(game.Tiles[0]);
        game.Tap("gun_1");
        // Takes whichever upgrade comes first until the menu says MAX, so the test needs no
        // knowledge of how far this player's line is open.
        while (!game.Texts(game.Get<TowerMenu>()).Contains("MAX"))
            game.Tap(game.Find<TowerButton>());
        var (tower, money) = (game.Tiles[0].Tower, game.Battle.Money);

        // At the last level the card that remains stands for the tower itself, and tapping it must
        // change neither the tower nor the money.
        game.Tap(game.Find<TowerButton>());

        Assert.Equal((tower, money), (game.Tiles[0].Tower, game.Battle.Money));
    }

    [Fact]
    public void The_menu_follows_clicks_on_tiles_survives_a_drag_and_the_HUD_and_closes_on_bare_ground()
    {
        using var game = TestGame.InBattle();
        var menu = game.Get<TowerMenu>();
        game.Tap(game.Tiles[0]);
        // Tapping another tile moves the open menu to it, with no need to close it first.
        game.Tap(game.Tiles[1]);
        Assert.Same(game.Tiles[1], menu.TileTower);

        game.Drag(EmptyGround, EmptyGround - new Vector2(80, 0));
        game.Tap("hud.start");
        Assert.Same(game.Tiles[1], menu.TileTower);

        game.Tap(EmptyGround);
        Assert.Null(menu.TileTower);
        Assert.Empty(game.Texts(menu));
    }

    [Fact]
    public void The_extra_bonus_costs_the_players_money_outlives_an_upgrade_and_ends_at_its_last_level()
    {
        using var game = TestGame.InBattle();
        var (tile, player) = (game.Tiles[0], game.Get<PlayerManager>());
        game.Tap(tile);
        game.Tap("gun_1");
        var firstPrice = tile.Tower!.Parameters.TowerAdditionalUpdateSettings.Levels[0].Price;

        game.Tap("extraBonus");
        game.Tap("gun_2");
        // The bonus goes from -1 to 0 and stays there through the upgrade. The player has paid
        // only the bonus price; both guns came out of the battle's money.
        Assert.Equal((0, 1000 - firstPrice), (tile.Tower!.Data.AdditionalBonusLevel, player.Money));
        Assert.True(game.Has<MoneyCounter>());

        var levels = tile.Tower.Parameters.TowerAdditionalUpdateSettings.Levels;
        // One level a click, the clicks apart enough not to make a double click.
        for (var i = 0; i < levels.Count + 1; i++)
        {
            game.Run(0.5f);
            game.Tap("extraBonus");
        }

        Assert.Equal(levels.Count - 1, tile.Tower.Data.AdditionalBonusLevel);
        // Skip(1) leaves out the first level, which was paid for at gun_1's price; the rest are
        // charged at the prices of gun_2.
        Assert.Equal(1000 - firstPrice - levels.Skip(1).Sum(level => level.Price), player.Money);
        // With no bonus left to buy, the counter of the player's money leaves the screen too.
        Assert.False(game.Has<MoneyCounter>());
    }

    [Fact]
    public void The_players_money_leads_to_the_shop_and_the_battle_waits_until_it_closes()
    {
        using var game = TestGame.InBattle();
        game.Tap(game.Tiles[0]);
        game.Tap("gun_1");

        game.Tap("money");
        Assert.True(game.Has<ShopPopup>());
        Assert.Equal(0, game.App.Time.TimeScale);
        game.Back();

        Assert.Equal(1, game.App.Time.TimeScale);
        game.Tap("menu");
    }

    [Fact]
    public void The_extra_bonus_is_refused_to_a_player_without_money()
    {
        using var game = TestGame.InBattle(money: 0);
        game.Tap(game.Tiles[0]);
        game.Tap("gun_1");

        game.Tap("extraBonus");

        // The refused purchase leaves the bonus at -1, meaning none, and does not push the money
        // below zero.
        Assert.Equal((-1, 0), (game.Tiles[0].Tower!.Data.AdditionalBonusLevel, game.Get<PlayerManager>().Money));
    }

    /// <summary>Two clicks on the spot of the menu's control of that name, as quick as a player's double click.</summary>
    private static void DoubleClick(TestGame game, string name)
    {
        // The spot is fixed before the first click. Looking the control up again would follow it
        // to a new place, while a player's second click hits whatever now lies under the pointer.
        var spot = game.PointOf(
            game.All<Element>(game.Get<TowerMenu>()).Single(element => element.Name == name && element.IsActiveInTree)
        );
        game.Tap(spot);
        game.Run(0.1f);
        game.Tap(spot);
    }

    /// <summary>A player who has bought everything in the lab, in the fixture's level with money for any tower.</summary>
    private static TestGame WithEveryTower()
    {
        var content = new FixtureContent().Load();
        // A setting's id is listed once for each of its levels, so a setting with three levels
        // appears three times and is bought to the top.
        var lab = content
            .Updates.Updates.SelectMany(line => line.Updates)
            .SelectMany(update => update.Setting.Levels.Select(_ => update.Setting.Id))
            .ToArray();
        var game = TestGame.InMenu(new HeadlessSetup { Content = content }, level: 23, lab: lab);
        // The wave is started for its forced bonus of 10,000, which means that the battle is
        // already running when the test begins.
        game.EnterLevel(FixtureContent.LevelId).Battle.StartWaveForceBonus(10_000);
        return game;
    }
}
