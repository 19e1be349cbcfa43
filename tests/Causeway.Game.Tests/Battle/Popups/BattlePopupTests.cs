/*
 * Plays a battle through TestGame and checks what the popups over it do to the clock, to money,
 * lives and level, and to the buttons they offer. A test builds its game, often with altered
 * FixtureContent, taps controls by name, lets time run, then reads the managers and the texts on
 * screen. The expected figures rest on the fixture's start: 1000 of battle money, 1000 of player
 * money, 10 lives and player level 3, unless the test sets others. Where a reward hangs on an ad,
 * WatchAd must come after the tap that starts the ad and before the reward is read.
 */
using System.Text.Json.Nodes;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Energy;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Meta.Stats;
using Causeway.Game.Services.Screens;
using Causeway.Game.Tests.Battle.Towers;

namespace Causeway.Game.Tests.Battle.Popups;

public sealed class BattlePopupTests
{
    [Fact]
    public void The_pause_menu_stops_the_battle_and_gives_back_the_speed_it_had()
    {
        using var game = TestGame.InBattle();
        game.Tap("hud.start");
        game.Tap("fast");
        // The fast speed is read, not written down, so the test holds for whatever factor the
        // button sets.
        var fast = game.App.Time.TimeScale;

        // With no popup open, Back brings up the pause menu, which the tap on battle.continue
        // below depends on.
        game.Back();
        Assert.Equal(0, game.App.Time.TimeScale);
        game.Tap("battle.continue");

        Assert.False(game.Has<GameMenu>());
        Assert.Equal(fast, game.App.Time.TimeScale);
    }

    [Theory]
    [InlineData("battle.restart", false)]
    [InlineData("battle.exit", true)]
    public void Leaving_a_fast_battle_leaves_no_popup_and_the_normal_speed(string button, bool endsInMenu)
    {
        using var game = TestGame.InBattle();
        game.Tap("hud.start");
        game.Tap("fast");
        game.Tap("menu");
        game.Run(0.5f);
        Assert.Contains("-1", game.Texts(game.Find<GameMenu>()));

        game.Tap(button);
        game.WaitForScene();

        // One comparison serves both rows: exit has to end in the main menu, and restart has to
        // end in some other scene.
        Assert.Equal(endsInMenu, game.ScenePath == ScenePaths.MainMenu);
        Assert.False(game.Has<GameMenu>());
        Assert.Equal(1, game.App.Time.TimeScale);
    }

    [Fact]
    public void A_restart_without_energy_offers_a_refill_and_stays_paused()
    {
        using var game = TestGame.InBattle();
        var player = game.Get<PlayerManager>();
        // Spending the whole total leaves nothing for a restart, however much energy the player
        // starts with.
        player.SpendEnergy(player.EnergyTotal);

        game.Tap("menu");
        game.Tap("battle.restart");

        // The exact list shows that the refill is added after the pause menu, which stays open,
        // and that no third popup appears.
        Assert.Equal([typeof(GameMenu), typeof(ResetEnergyPopup)], game.All<Popup>().Select(popup => popup.GetType()));
        Assert.Equal(0, game.App.Time.TimeScale);
    }

    [Fact]
    public void Only_the_first_defeat_can_be_bought_off_with_an_ad()
    {
        // With one life, the first runner to get through is a defeat. Four of the five are then
        // left to use up the two lives that the ad gives, so the second defeat needs no further
        // wave.
        using var game = TestGame.InBattle(
            new FixtureContent()
                .Level(""" "lives": 1, "bonusMenuSettings": { "bonusLivesCount": 2, "bonusMoneyCount": 70 } """)
                .Waves("""{ "enemy": "runner", "count": 5 }""")
        );
        game.Tap("hud.start");
        game.RunUntil(() => game.Has<LoseMenu>());
        // Back must not dismiss the defeat: the clock stays at 0 and lose.fight_on can still be
        // tapped.
        game.Back();
        Assert.Equal(0, game.App.Time.TimeScale);

        game.Tap("lose.fight_on");
        WatchAd(game);
        // The 2 lives are bonusLivesCount, 1070 is the starting 1000 plus bonusMoneyCount of 70,
        // and the clock is back at normal speed.
        Assert.Equal((2, 1070, 1f), (game.Battle.Lives, game.Battle.Money, game.App.Time.TimeScale));

        game.RunUntil(() => game.Has<LoseMenu>());
        Assert.False(game.Has<AdButton>());
    }

    [Fact]
    public void A_win_pays_part_of_its_reward_at_once_and_the_rest_for_an_ad()
    {
        using var game = TestGame.InBattle();
        var player = game.Get<PlayerManager>();
        game.Tap("hud.start");
        // Setting the state directly wins the battle without having to fight its waves.
        game.Battle.SetBattleState(BattleState.BattleWin);
        var coefficient = game.Get<AdDatabase>().CoefBonusReward;
        var stats = player.LoadLevel(game.Battle.CurrentLevel.HashCode);
        var part = stats.MoneyReward / coefficient;
        // Guards the test itself: if the part were zero or the whole reward, the checks below
        // could not tell a partial payment from a full one.
        Assert.InRange(part, 1, stats.MoneyReward - 1);
        // This part is paid on the win itself, before the menu is even looked for, and the level
        // goes from 3 to 4.
        Assert.Equal((1000 + part, 4), (player.Money, player.Level));

        game.Run(10);
        var popup = game.Find<WinMenu>();
        // Assert.Subset takes the larger set first, so the menu may hold other texts as long as
        // these three are among them.
        Assert.Subset(
            game.Texts(popup).ToHashSet(),
            new HashSet<string> { $"{part}", $"{stats.Scores}", "New in the lab" }
        );
        Assert.True(game.Has<UpdateIco>(popup));

        game.Tap("win.reward");
        WatchAd(game);
        game.Run(1.5f);
        // The ad adds the other parts, so the total gained is part times coefficient. That product
        // is expected rather than MoneyReward because a whole-number division may drop a
        // remainder: a reward of 100 with a coefficient of 3 would pay 33, then 99 in all.
        Assert.Equal(1000 + part * coefficient, player.Money);
        Assert.Contains($"{part * coefficient}", game.Texts(popup));
        Assert.False(game.Has<AdButton>());

        game.Tap("battle.continue");
        game.WaitForScene();
        Assert.False(game.Has<WinMenu>());
    }

    [Fact]
    public void Each_new_thing_in_the_lab_says_which_line_it_serves()
    {
        // The win takes the player from level 3 to 4, so the entries with minLevel 4 are the new
        // ones. DamageInc on gun_1 has no minLevel and must therefore get no card, while its
        // neighbour SpeedInc must.
        const string Lab = """
            [
              { "groupTypes": "Tower", "towerGroupMain": "gun_1", "isMainGroup": true, "sprite": "portrait/gun_1", "updates": [
                { "setting": { "type": "DamageInc", "levels": [{ "values": [10], "price": 50 }] } },
                { "setting": { "type": "SpeedInc", "minLevel": 4, "levels": [{ "values": [5], "price": 50 }] } } ] },
              { "groupTypes": "Tower", "towerGroupMain": "shot_1", "sprite": "portrait/shot_1", "minLevel": 4, "updates": [
                { "setting": { "type": "SpeedInc", "minLevel": 4, "levels": [{ "values": [5], "price": 50 }] } } ] },
              { "groupTypes": "Player", "sprite": "icon/group_player", "minLevel": 4, "updates": [
                { "setting": { "type": "X2SpeedSkill", "minLevel": 4, "levels": [{ "values": [60, 2, 8], "price": 70 }] } } ] },
              { "groupTypes": "AdditionalUpdate", "sprite": "icon/group_additional", "minLevel": 4, "updates": [
                { "setting": { "type": "DamageIncBallisticTowers", "minLevel": 4, "levels": [{ "values": [5], "price": 90 }] } } ] }
            ]
            """;
        using var game = TestGame.InBattle(
            new FixtureContent().Edit("lab.json", lab => lab["updates"] = JsonNode.Parse(Lab))
        );

        game.Battle.SetBattleState(BattleState.BattleWin);
        game.Run(10);

        // The last two texts beside an icon are the upgrade's name and the line it serves, so the
        // slice drops whatever stands before them.
        var cards = game.All<UpdateIco>(game.Find<WinMenu>()).Select(ico => game.Texts(ico.Parent)[^2..]);
        Assert.Equal(
            [
                ["Quick Reload", "Machine Gun"],
                ["Quick Reload", "Shotgun"],
                ["Double Fire Rate", "Commander"],
                ["Heavy Rounds", "All towers"],
            ],
            cards
        );
    }

    [Fact]
    public void A_bonus_level_shows_its_prize_on_the_first_win_only_and_raises_no_level()
    {
        // Sets the fixture level up as a bonus level: its type is changed, the last entry of the
        // ordinary levels is removed, and its id takes the first place among the bonus levels.
        using var game = TestGame.InBattle(
            new FixtureContent()
                .Level("\"levelType\": \"Bonus\"")
                .Edit(
                    "campaign.json",
                    campaign =>
                    {
                        var levels = campaign["levels"]!.AsArray();
                        levels.RemoveAt(levels.Count - 1);
                        campaign["bonusLevels"]![0] = FixtureContent.LevelId;
                    }
                )
        );

        // The same level is won twice in one game, so the second pass meets a player who already
        // has the prize and must not see it again.
        foreach (var isFirstWin in new[] { true, false })
        {
            game.Battle.SetBattleState(BattleState.BattleWin);
            game.Run(8);
            Assert.Equal(isFirstWin, game.Has<UpdateLabButton>());
            Assert.DoesNotContain("New in the lab", game.Texts());

            game.Tap("battle.continue");
            game.WaitForScene();
            game.EnterLevel(FixtureContent.LevelId);
        }
        // Two wins leave the player at the starting level 3, where a win on an ordinary level
        // would have given 4.
        Assert.Equal(3, game.Get<PlayerManager>().Level);
    }

    [Fact]
    public void Supplies_get_dearer_and_are_free_for_an_ad_only_the_first_time()
    {
        // Follow the numbers: the free supply takes the price from 10 to 20, the first purchase
        // takes the money from 25 to 5, and the second purchase cannot be paid for.
        using var game = TestGame.InBattle(
            new FixtureContent().Level(
                """ "bonusMenuSettings": { "bonusLivesCount": 3, "bonusLivesPrice": 10, "priceMultiplier": 2 } """
            ),
            money: 25
        );
        game.Tap("bonusMenu");
        var rows = game.All<BonusMenuItem>();
        Assert.Equal(["BonusMenuMoney", "BonusMenuLives"], rows.Select(row => row.Name));

        game.Tap("bonus_shop.free", rows[1]);
        WatchAd(game);
        // The row has only these two texts left after the ad, and the price has doubled although
        // nothing was paid.
        Assert.Equal(["+3 lives", "20"], game.Texts(rows[1]));
        game.Tap("buy", rows[1]);
        game.Tap("buy", rows[1]);

        // Lives are 10 + 3 from the ad + 3 bought = 16. The refused third supply adds none and
        // opens the way to the shop instead.
        Assert.Equal((16, 5), (game.Battle.Lives, game.Get<PlayerManager>().Money));
        Assert.True(game.Has<GoShopPopup>());
        Assert.Equal(0, game.App.Time.TimeScale);

        // Two popups are stacked, the shop offer over the supplies, so it takes two steps back
        // before the clock runs again.
        game.Back();
        game.Back();
        Assert.Equal(1, game.App.Time.TimeScale);
        game.Tap("menu");
    }

    [Fact]
    public void Bought_skills_and_strikes_are_sold_too_and_the_two_doublings_cost_nothing()
    {
        AbilityTypes[] charges =
        [
            AbilityTypes.X2DamageSkill,
            AbilityTypes.X2SpeedSkill,
            AbilityTypes.SupportDamage,
            AbilityTypes.SupportSlow,
        ];
        // The fixture from FiringRange gives these abilities fixed numbers in the lab, and the ids
        // in lab mark all four as bought, which is what adds their rows to the menu.
        using var game = TestGame.InBattle(
            FiringRange.Fixture(),
            lab: [.. charges.Select(type => $"Player_{type}_0")],
            money: 30
        );
        var player = game.Get<PlayerManager>();
        game.Tap("bonusMenu");
        var rows = game.All<BonusMenuItem>();
        Assert.Equal(
            [
                "BonusMenuMoney",
                "BonusMenuLives",
                "BonusMenuDamageX2",
                "BonusMenuSpeedX2",
                "BonusMenuSupportDamage",
                "BonusMenuSupportSlow",
            ],
            rows.Select(row => row.Name)
        );

        // Rows 2 and 3 are the two doublings. Two purchases each bring the stock to 2 while the
        // price stays 0, since a multiplied zero is still zero.
        foreach (var row in rows.Skip(2).Take(2))
        {
            game.Tap("buy", row);
            game.Tap("buy", row);
            Assert.Equal(["In stock: 2", "0"], game.Texts(row).Skip(1));
        }
        Assert.Equal(30, player.Money);
        Assert.Equal(2, game.Battle.GetAbilityCount(AbilityTypes.X2SpeedSkill));

        game.Tap("buy", rows[4]);
        // The first strike costs 25, taking the money from 30 to 5, and the price shown for the
        // next has doubled to 50.
        Assert.Equal(["In stock: 1", "50"], game.Texts(rows[4]).Skip(1));
        Assert.Equal((5, 1), (player.Money, game.Battle.GetAbilityCount(AbilityTypes.SupportDamage)));
        game.Tap("buy", rows[4]);
        Assert.Equal(5, player.Money);
        Assert.True(game.Has<GoShopPopup>());
    }

    [Fact]
    public void A_player_with_impossible_money_is_sold_nothing_and_always_offered_ads()
    {
        // At this amount the game withholds its buy buttons. The offer of an ad also comes back
        // after use, unlike for a player with ordinary money.
        using var game = TestGame.InBattle(money: 500_001);
        game.Tap("bonusMenu");
        var row = game.All<BonusMenuItem>()[1];

        for (var ads = 1; ads <= 2; ads++)
        {
            game.Tap("bonus_shop.free", row);
            WatchAd(game);
            Assert.Equal(10 + ads * game.Battle.CurrentLevel.BonusMenuSettings.BonusLivesCount, game.Battle.Lives);
        }
        Assert.DoesNotContain(game.All<ButtonCustom>(), button => button.Name == "buy");
    }

    [Theory]
    [InlineData("profile.create", false)]
    [InlineData("profile.decline", true)]
    public void The_pause_menu_offers_a_sign_in_until_one_has_been_answered(string answer, bool staysUntilClosed)
    {
        using var game = TestGame.InBattle();
        // The offer depends on this saved key, so it is removed before the menu opens.
        Saver.DeleteKey(Saver.GPGS_NICKNAME);
        game.Tap("menu");

        game.Tap("pause.sign_in");
        game.Tap(answer);
        game.Run(1);
        // Declining leaves the button in the menu that is already open, while creating a profile
        // takes it away at once. In both cases the battle stays paused.
        Assert.Equal((staysUntilClosed, 0f), (IsOffered(), game.App.Time.TimeScale));

        // Closing and reopening the menu shows that either answer is remembered.
        game.Tap("battle.continue");
        game.Tap("menu");
        Assert.False(IsOffered());

        bool IsOffered() => game.All<ButtonCustom>(game.Find<GameMenu>()).Any(button => button.Name == "pause.sign_in");
    }

    /// <summary>
    /// Sees an ad through to its end. The card has to be seen first: waiting only for its absence
    /// would succeed at once, before the ad had opened. The steps afterwards give the reward time
    /// to arrive before the caller checks it.
    /// </summary>
    private static void WatchAd(TestGame game)
    {
        game.RunUntil(() => game.Has<AdCard>());
        game.RunUntil(() => !game.Has<AdCard>());
        game.Step(10);
    }
}
