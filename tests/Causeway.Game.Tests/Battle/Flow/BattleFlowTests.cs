/*
 * Checks the course of a whole battle: waves and countdowns, victory and defeat, rewards, energy,
 * analytics and achievements. Most tests shape a small level with the fixture content, start waves
 * through the battle manager or the buttons on screen, and kill or spare enemies to bring about
 * the end they need. Results are then read from the battle or from the saved level data, and some
 * tests enter a level again or restart the game to see what has been kept.
 */
using System.Text.Json.Nodes;
using Causeway.Engine.Storage;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Services.Social;
using Causeway.Game.Tests.Meta.Menu;
using Causeway.Headless;
using Causeway.Platform.Analytics;

namespace Causeway.Game.Tests.Battle.Flow;

public sealed class BattleFlowTests
{
    /// <summary>
    /// The price of 7 in the wave's line overrides the 10 of the enemy itself, so a kill brings the
    /// money from 1000 to 1007.
    /// </summary>
    private const string One = """{ "enemy": "dummy", "price": 7 }""";

    [Fact]
    public void Waves_follow_each_other_after_a_countdown_and_the_last_kill_wins()
    {
        using var game = TestGame.InBattle(new FixtureContent().Level("\"waveStartTime\": 2").Waves(One, One));
        var battle = game.Battle;
        game.Run(1);
        Assert.Empty(game.Enemies);

        battle.StartWave();
        KillAll(game);
        Assert.Equal((1, 1007), (battle.CurrentWave, battle.Money));
        // The countdown is two seconds, so at 1.8 the next wave must still be held back.
        game.Run(1.8f);
        Assert.Empty(game.Enemies);

        KillAll(game);
        Assert.Equal(BattleState.BattleWin, battle.BattleState);
    }

    [Fact]
    public void After_an_early_start_the_next_countdown_waits_for_the_enemies_of_both_waves()
    {
        using var game = TestGame.InBattle(new FixtureContent().Waves(One, One, One));
        game.Battle.StartWave();
        game.Step(2);
        // The second wave is forced while the enemy of the first is still walking, so both are on
        // the field together.
        game.Battle.StartWaveForce();
        game.Step(4);
        var (older, newer) = (game.Enemies[0], game.Enemies[1]);

        newer.TakeDamage(100, DamageType.Energy, 0);
        // The newer wave is already cleared, yet the count must stay at 1 until the older enemy is
        // gone too.
        Assert.Equal(1, game.Battle.CurrentWave);
        older.TakeDamage(100, DamageType.Energy, 0);
        Assert.Equal(2, game.Battle.CurrentWave);
    }

    [Fact]
    public void The_last_life_lost_to_the_last_enemy_is_a_defeat_that_a_continue_turns_into_a_win()
    {
        using var game = TestGame.InBattle(new FixtureContent().Level("\"lives\": 1"));
        var battle = game.Battle;
        battle.StartWave();

        // The only enemy has left with the last life, so nothing remains to be fought when the
        // player continues.
        game.RunUntil(() => battle.Lives == 0);
        Assert.Equal(BattleState.BattleLose, battle.BattleState);

        battle.OnLoseMenuAdBonus();
        Assert.Equal(BattleState.BattleWin, battle.BattleState);
        // The continue adds 3 lives both to what is left and to the total: 0 + 3 of 1 + 3.
        Assert.Equal((3, 4), (Stored(game).Lives, Stored(game).LivesTotal));
        Assert.Equal((50, 50), (battle.GetBonusMoneyPrice(), battle.GetBonusLivesPrice()));
    }

    [Fact]
    public void Two_enemies_through_at_once_on_the_last_life_show_no_negative_lives()
    {
        using var game = TestGame.InBattle(
            new FixtureContent().Level("\"lives\": 1").Waves("""{ "enemy": "dummy", "count": 2, "timeDelta": 0 }""")
        );
        var battle = game.Battle;
        battle.StartWave();

        // Both enemies come out together and reach the end in the same frame, which takes the
        // count from 1 past 0. The battle keeps the negative number, and only the panel shows 0.
        game.RunUntil(() => battle.Lives < 0);

        Assert.Equal(BattleState.BattleLose, battle.BattleState);
        Assert.Equal("0", game.Find<InterfacePanel>().Lives.Value);
    }

    [Fact]
    public void Repeated_wins_pay_less_and_keep_the_best_score_and_lives()
    {
        using var game = TestGame.InBattle(
            new FixtureContent()
                .Level(
                    """
                    "money": 90, "rewardCurve": [[0, 1], [10, 0]], "rewardAndScoresSettings": { "baseMoneyHard": 14 }
                    """
                )
                .Waves("""{ "enemy": "dummy", "count": 10, "timeDelta": 0, "price": 1 }""")
                .Edit(
                    "game.json",
                    file =>
                    {
                        file["coefDecreaseRewardForRepeatWin"] = 20;
                        file["coefDecreaseRewardForRepeatWinWithMoreScores"] = 4;
                    }
                )
        );

        // Nothing is spent, so the money term is (90 + 10 * 10) / 1 times the difficulty's base. A reduced reward
        // rounds to even: 50 / 20 pays 2, and 14 / 4 pays 4.
        var first = Win(livesLost: 2);
        // The reward curve falls from 1 to 0 over ten lost lives, so two of them leave 0.8 of a
        // base of 100. Eight kills at a price of 1 bring the money from 90 to 98.
        Assert.Equal(
            (381600, 80, 8, 98, true),
            (first.Scores, first.MoneyReward, first.Lives, first.MoneyLevel, first.IsNewLevel)
        );

        var worse = Win(livesLost: 5);
        // Five lost lives halve the base to the 50 that is then divided by 20. Score and lives
        // keep the better values of the first win, while the reward and the money describe this
        // one.
        Assert.Equal(
            (381600, 2, 8, 95, false),
            (worse.Scores, worse.MoneyReward, worse.Lives, worse.MoneyLevel, worse.IsNewLevel)
        );

        game.Get<PlayerManager>().OnDifficultyChanged(Difficulty.Hard);
        var harder = Win(livesLost: 0);
        // The better score selects the milder divisor of 4. Lives on Hard are kept apart, so the 8
        // from Normal stays as it was.
        Assert.Equal(
            (573000, 4, 8, 10, 10),
            (harder.Scores, harder.MoneyReward, harder.Lives, harder.LivesHard, harder.LivesHardTotal)
        );

        LevelStatsData Win(int livesLost)
        {
            game.EnterLevel(FixtureContent.LevelId).Battle.StartWave();
            game.Step(2);
            // The spared enemies walk off the end and cost a life each. The battle is won only
            // when they have gone, which is why the helper still has to wait.
            foreach (var enemy in game.Enemies.Skip(livesLost))
                enemy.TakeDamage(100, DamageType.Energy, 0);
            game.RunUntil(() => game.Battle.BattleState == BattleState.BattleWin);
            // The menu is removed before the level is entered again, so the next win is looked at
            // through its own.
            game.Find<WinMenu>().DestroyNow();
            return Stored(game);
        }
    }

    [Theory]
    [InlineData(BattleState.BattleLoad, 0)]
    [InlineData(BattleState.BattleStart, 1)]
    [InlineData(BattleState.BattleLose, 1)]
    [InlineData(BattleState.BattleWin, 0)]
    public void Leaving_a_running_or_lost_battle_costs_one_energy_also_from_a_minimised_window(
        BattleState state,
        int cost
    )
    {
        using var game = TestGame.InBattle();
        var player = game.Get<PlayerManager>();
        game.Battle.SetBattleState(state);

        // Minimising has to settle the cost by itself, since a window that is closed from there
        // gives the game no later chance.
        game.App.SetPaused(true);
        game.Skip(TimeSpan.FromSeconds(1));
        Assert.Equal(cost, player.EnergyTotal - player.Energy);

        // The restarted game reads what was saved, so a cost that was lost, or charged a second
        // time on loading, would show here.
        using var again = game.Restart();
        player = again.Get<PlayerManager>();
        Assert.Equal(cost, player.EnergyTotal - player.Energy);
    }

    [Fact]
    public void A_first_win_is_reported_wave_by_wave_and_a_repeated_one_only_as_a_whole()
    {
        using var game = TestGame.InBattle(new FixtureContent().Level("\"waveStartTime\": 1").Waves(One, One));

        // The second round plays the level that the first one has just won. The level is entered
        // once more after it, which accounts for the last BattleLoaded.
        for (var battle = 0; battle < 2; battle++)
        {
            game.Battle.AddTowerToAnalyticData(game.Tiles[0]);
            game.Battle.StartWave();
            KillAll(game);
            KillAll(game);
            game.Find<WinMenu>().DestroyNow();
            game.EnterLevel(FixtureContent.LevelId);
        }

        var events = game
            .Setup.Data.ReadText(AnalyticsFile.FileName)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => (Name: (string)line["event"]!, Properties: line["properties"]!.AsObject()))
            .Where(line =>
                line.Name.StartsWith("battle", StringComparison.OrdinalIgnoreCase) || line.Name == "WaveStats"
            )
            .ToList();
        // The first six names belong to the first win, with a WaveStats for each of its two waves.
        // The second battle begins with the BattleLoaded at index 6 and has no WaveStats and no
        // event named after the level.
        Assert.Equal(
            "BattleLoaded WaveStats BattleWin battle_win battle_win_fixture WaveStats BattleLoaded BattleWin battle_win BattleLoaded",
            string.Join(' ', events.Select(line => line.Name))
        );
        Assert.Equal(2, (int)events[7].Properties["IdBattle"]!);
        Assert.Equal(25, events[3].Properties.Count);
        // No tower was built, so the tile is reported as EMPTY at its own place (3, 3). The
        // property holds JSON as a string, hence the comparison of text.
        Assert.EndsWith(
            """
            "SupportSlowUseCount":0,"TowersAnalyticData":{"Data":[{"Id":"EMPTY","Pos":{"x":3,"y":3},"Wave":0}]}}
            """,
            (string)events[2].Properties["LevelWeaponsData"]!
        );
    }

    [Fact]
    public void The_same_seed_gives_the_same_battle_and_another_seed_another()
    {
        // The road leaves out the plain level's offset of 0, so enemies spread over lanes, and the
        // towers stand ready on their tiles. With 5000 lives the enemies last long enough to be
        // compared.
        var fixture = new FixtureContent()
            .Layout(
                """  "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 10]] }], "tiles": [[6, 3, "gun_1"], [3, 3, "shot_1"], [3, -3, "rocket_1"], [6, -3, "laser_1"], [7, 6, "gas_1"]] """
            )
            .Enemy("""{ "id": "tough", "lives": 5000 }""")
            .Waves("""["tough", 12, 0.5]""");

        Assert.Equal(Play(seed: 5), Play(seed: 5));
        // Without this a game that ignored its seed would pass the check above.
        Assert.NotEqual(Play(seed: 5), Play(seed: 6));

        List<(Vector2, float)> Play(int seed)
        {
            using var game = TestGame.InBattle(
                fixture,
                setup: new HeadlessSetup { Seed = seed }.WithSaved(save => Veteran.Write(save))
            );
            game.Tap("hud.start");
            game.Run(3);
            game.Tap("fast");
            game.Run(5);
            // Places and hit points are compared exactly and in order, so any draw or step that
            // differs between two plays shows up.
            return game.Enemies.ConvertAll(enemy => (enemy.Position, enemy.Hp));
        }
    }

    [Theory]
    [InlineData(Difficulty.Hard, 0, false, false)]
    [InlineData(Difficulty.Unreal, 1, true, false)]
    [InlineData(Difficulty.Unreal, 0, true, true)]
    public void Winning_the_last_level_on_unreal_earns_achievements(
        Difficulty difficulty,
        int livesLost,
        bool unreal,
        bool professional
    )
    {
        using var game = TestGame.InBattle(
            new FixtureContent().Waves("""["dummy", 2]"""),
            setup: new WillingPlayer().SeatedAt(new HeadlessSetup())
        );
        var database = game.Content.Game;
        game.Get<GooglePlayManager>().Login();
        // Signing in takes some frames, and the battle must not be won before it is done.
        game.RunUntil(() => game.Get<GooglePlayManager>().IsAuthenticated);
        game.Get<PlayerManager>().OnDifficultyChanged(difficulty);

        // No wave is started. Both of the wave's two enemies are reported as having left, and only
        // the first livesLost of them carry a life, so the battle is won with exactly that many
        // lost.
        for (var i = 0; i < 2; i++)
            game.Battle.OnLoseLive("dummy", hasPlayerLive: i < livesLost);
        game.Run(1);

        var unlocked = Saver.LoadList<int>(Saver.ACHIEVEMENTS);
        // Achievements are saved as hashes of their ids, so the ids are hashed before looking them
        // up. One lost life on Unreal still earns the first achievement but not the second.
        Assert.Equal(unreal, unlocked.Contains(StringHash.Of(database.UnrealAchievementId)));
        Assert.Equal(professional, unlocked.Contains(StringHash.Of(database.ProfessionalAchievementId)));
    }

    /// <summary>
    /// Reads the record that the player manager keeps for the level, so the tests see what a win
    /// has stored and not the running battle's own numbers.
    /// </summary>
    private static LevelStatsData Stored(TestGame game) =>
        game.Get<PlayerManager>().LoadLevel(game.Battle.CurrentLevel.HashCode);

    /// <summary>
    /// Waits until an enemy is out, however long the countdown takes, and then kills those on the
    /// field. The 100 points are a dummy's full hit points. Enemies that have yet to appear are not
    /// touched, so it is called once per wave.
    /// </summary>
    private static void KillAll(TestGame game)
    {
        game.RunUntil(() => game.Units.EnemiesGroundBallisticActive.Count > 0);
        game.Enemies.ForEach(enemy => enemy.TakeDamage(100, DamageType.Energy, 0));
    }
}
