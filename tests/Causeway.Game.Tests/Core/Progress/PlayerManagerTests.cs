/*
 * Checks the player's money, level, energy, difficulty and level results, both in play and as read
 * back from a save. Most tests start from SmallGame, whose base energy is 5 and whose energy
 * period is 600 seconds, and then move the game's clock or restart it on the same data. Amounts in
 * the asserts follow from those settings, so they change together with them.
 */
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Utilities;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Progress;

public sealed class PlayerManagerTests
{
    [Fact]
    public void Everything_earned_survives_a_restart()
    {
        var game = SmallGame.InMenu();
        var player = game.Get<PlayerManager>();
        var result = new LevelStatsData
        {
            HashCode = StringHash.Of("one"),
            Scores = 1200,
            LivesHard = 4,
        };
        // Both wins pay, 1000 + 50 + 5 = 1055, but just the one marked as a new level raises the
        // level from 3 to 4.
        player.OnBattleWin(50, isNewLevel: true);
        player.OnBattleWin(5, isNewLevel: false);
        // The same level is reported twice, and the better result has to replace the first one,
        // leaving a single saved entry.
        player.AddLevelData(result with { Scores = 1 });
        player.AddLevelData(result);
        player.OnDifficultyChanged(Difficulty.Hard);
        game.Get<LabUpdatesManager>().UnlockLabUpdate(SmallGame.Update("Player_EnergyAdd_0"));
        game.Get<LabUpdatesManager>().UnlockLabUpdate(SmallGame.Update("Player_EnergyAdd_0"));
        player.SpendEnergy(2);
        // Base energy 5 plus 2 for each of the two bought levels makes 9. The current energy grew
        // along with it, so spending 2 leaves the 7 expected after the restart.
        Assert.Equal(9, player.EnergyTotal);

        using var restarted = game.Restart();

        player = restarted.Get<PlayerManager>();
        Assert.Equal((1055, 4, Difficulty.Hard), (player.Money, player.Level, player.Difficulty));
        Assert.Equal((7, 9), (player.Energy, player.EnergyTotal));
        Assert.Equal([result], Saver.LoadList<LevelStatsData>(Saver.PLAYER_LEVELS_DATA));
        Assert.Equal(result, player.LoadLevel(result.HashCode));
        // The number equals appReviewMinPlayerLevel in the game.json of SmallGame.
        Assert.Equal(50, Saver.Load<int>(Saver.APP_REVIEW_PLAYER_LEVEL));
    }

    [Fact]
    public void Energy_bought_in_a_player_group_that_is_not_open_yet_waits_for_its_level()
    {
        var content = SmallGame
            .Files()
            .With(
                "lab.json",
                lab =>
                {
                    // Index 2 is the Player group, so this edit depends on the order of groups in
                    // the lab JSON. The limit is set on the group and on its EnergyAdd update
                    // alike.
                    var player = lab["updates"]![2]!;
                    player["minLevel"] = 4;
                    player["updates"]![0]!["setting"]!["minLevel"] = 4;
                }
            )
            .Load();
        var game = TestGame.InMenu(new HeadlessSetup { Content = content }, level: 3, lab: ["Player_EnergyAdd_0"]);
        var player = game.Get<PlayerManager>();
        // The purchase is owned but level 3 is below the limit of 4, so its 2 energy is not
        // counted yet. One level later the total becomes 7.
        Assert.Equal((5, 5), (player.EnergyTotal, player.Energy));

        player.AddLevelByCheats(1);
        using var restarted = game.Restart();

        Assert.Equal(7, restarted.Get<PlayerManager>().EnergyTotal);
    }

    [Fact]
    public void Saved_values_of_the_wrong_type_count_as_a_new_players()
    {
        using var game = TestGame.Start(
            SmallGame
                .Setup()
                .WithSaved(save =>
                {
                    // The tutorial step is the one valid value in this save; the keys below hold
                    // text where a number, a list or another type belongs.
                    save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite);
                    foreach (
                        var key in new[]
                        {
                            "PLAYER_MONEY",
                            "PLAYER_LEVEL",
                            "DIFFICULTY",
                            "TIMER_ENERGY",
                            "UPDATES_LIST",
                            "PLAYER_LEVELS_DATA",
                        }
                    )
                        save.Set(key, "plenty");
                })
        );

        var player = game.Get<PlayerManager>();
        // The money of 70 and the energy of 5 are the base values of game.json, not leftovers of
        // the save.
        Assert.Equal((70, 0, Difficulty.Normal, 5), (player.Money, player.Level, player.Difficulty, player.Energy));
    }

    [Fact]
    public void Energy_stops_at_zero_and_comes_back_one_period_at_a_time()
    {
        using var game = SmallGame.InMenu();
        var player = game.Get<PlayerManager>();

        // Spending more than the 5 available is cut off at zero and leaves no debt to refill.
        player.SpendEnergy(8);
        Assert.Equal(0, player.Energy);
        Assert.False(player.HasEnergy());

        game.Step();
        // Each skipped period gives one unit, until the sixth check finds 5 and the seventh still
        // 5.
        for (var periods = 0; periods < 7; periods++)
        {
            Assert.Equal(Math.Min(periods, 5), player.Energy);
            game.Skip(SmallGame.EnergyPeriod);
        }

        // Time spent at full energy is not stored up: a unit spent now stays missing after the
        // next step, until a new period has passed.
        player.SpendEnergy(1);
        game.Step();
        Assert.Equal(4, player.Energy);
        player.ResetEnergy();
        Assert.Equal(5, player.Energy);
    }

    [Fact]
    public void A_clock_set_forward_does_not_let_the_energy_wait_outgrow_a_full_refill()
    {
        using var game = SmallGame.InMenu();
        var player = game.Get<PlayerManager>();
        player.SpendEnergy(5);
        // A full refill takes five periods, 50 minutes. The wall clock jumps 40 of them while the
        // machine's uptime stands still, so the two disagree about how long the player has waited.
        game.SetClockForward(TimeSpan.FromMinutes(40));
        game.Step();

        player.SpendEnergy(1);
        // One period and a second later exactly one unit must be back, so the extra spend made
        // after the jump has not stretched the wait.
        game.Skip(SmallGame.EnergyPeriod + TimeSpan.FromSeconds(1));

        Assert.Equal(1, player.Energy);
    }

    [Fact]
    public void The_tutorial_is_played_without_energy()
    {
        using var game = SmallGame.StartWith(Saver.TUTORIAL_STEP_V2, TutorialStepV2.StartWave_5);

        // This would use up the base energy of 5, yet a player at a tutorial step can still play.
        game.Get<PlayerManager>().SpendEnergy(5);

        Assert.True(game.Get<PlayerManager>().HasEnergy());
    }

    [Fact]
    public void A_result_opens_the_next_level_of_its_own_list()
    {
        using var game = SmallGame.InMenu();
        var player = game.Get<PlayerManager>();
        string[] ids = ["one", "two", "three", "a", "b", "c", "unknown"];
        // LoadLevel answers with a HashCode of 0 for a level that is closed or unknown. The query
        // is lazy, so each assert below sees the wins made up to then.
        var open = ids.Where(id => player.LoadLevel(StringHash.Of(id)).HashCode != 0);
        Assert.Equal(["one", "a"], open);

        Win("one");
        Assert.Equal(["one", "two", "a"], open);
        Assert.Equal(StringHash.Of("two"), player.GetLastOpenLevel());

        Win("two");
        // Winning the last campaign level opens nothing further: three stays the last open one,
        // and the bonus list still stands at a, since b waits for a win there.
        Win("three");
        Assert.Equal(["one", "two", "three", "a"], open);
        Assert.Equal(StringHash.Of("three"), player.GetLastOpenLevel());
        Assert.Equal(StringHash.Of("a"), player.GetLastOpenBonusLevel());

        void Win(string id) => player.AddLevelData(new LevelStatsData { HashCode = StringHash.Of(id), Scores = 1 });
    }

    /// <summary>
    /// Amounts from -10 to 500,000 count as possible, both ends included; the rows stand on and
    /// just past each end.
    /// </summary>
    [Theory]
    [InlineData(-11, true)]
    [InlineData(-10, false)]
    [InlineData(500_000, false)]
    [InlineData(500_001, true)]
    public void Impossible_money_is_reported_as_cheating(int money, bool isCheater)
    {
        using var game = TestGame.InMenu(SmallGame.Setup(), money: money);

        Assert.Equal(isCheater, game.Get<PlayerManager>().IsPlayerCheater());
        // A reward of 0 sets off the report without changing the amount it should contain.
        game.Get<PlayerManager>().OnDailyReward(0);
        Assert.Equal(
            isCheater,
            game.Reported()
                .Contains(FormattableString.Invariant($"CheatDetected Store= PlayerMoney={money} InstallerName="))
        );
    }
}
