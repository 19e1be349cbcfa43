/*
 * Checks that a save with broken or extreme values still starts a game that can be played. Start
 * writes raw JSON members into the save file before the game loads, and the tests then ask the
 * managers and Saver what was made of them.
 */
using Causeway.Engine.Storage;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Saving;

public sealed class DamagedSaveTests
{
    [Fact]
    public void A_damaged_item_of_a_list_costs_only_itself()
    {
        // Unlike a whole value of the wrong type, a bad item is dropped alone: codes 1 and 2 stay
        // bought around the null and the text, and level 2 keeps its score of 70.
        using var game = Start(
            """
            "UPDATES_LIST": [1, null, "x", 2],
            "PLAYER_LEVELS_DATA": [{ "HashCode": 1, "Scores": "x" }, null, { "HashCode": 2, "Scores": 70 }]
            """
        );

        Assert.All([1, 2], code => Assert.True(game.Get<LabUpdatesManager>().IsBuyed(code)));
        Assert.Equal(70, game.Get<PlayerManager>().LoadLevel(2).Scores);
    }

    [Fact]
    public void Amounts_out_of_range_leave_the_game_playable()
    {
        using var game = Start(""" "PLAYER_MONEY": 2147483647, "PLAYER_LEVEL": -5, "GAME_ACS_MAX_VALUE": 0 """);
        var player = game.Get<PlayerManager>();

        player.OnDailyReward(100);
        game.EnterLevel("level_01");

        // Adding 100 to the largest int must stay there instead of wrapping to a negative amount,
        // and the level of -5 is read as 0.
        Assert.Equal((int.MaxValue, 0), (player.Money, player.Level));
        // The saved 0 would be no usable speed, so by now the value from the game's content has
        // replaced it.
        Assert.Equal(game.Content.Game.AcselerationTimeScale, Saver.Load<float>(Saver.GAME_ACS_MAX_VALUE));
    }

    [Fact]
    public void A_lost_player_level_is_counted_again_from_the_wins()
    {
        // The code is taken from the shipped campaign because the win has to belong to a level the
        // game knows.
        var first = HeadlessSetup.ShippedGame.Levels.Levels[0].HashCode;
        using var game = Start(
            FormattableString.Invariant(
                $$""" "PLAYER_LEVEL": "x", "PLAYER_LEVELS_DATA": [{ "HashCode": {{first}}, "Scores": 9 }] """
            )
        );

        Assert.Equal(1, game.Get<PlayerManager>().Level);
    }

    /// <summary>
    /// Both moments lie at or near the top of what their type can hold, so adding a wait to them
    /// could overflow.
    /// </summary>
    [Theory]
    [InlineData(""" "ElapsedRealtime": 9223372036854775807 """)]
    [InlineData(""" "ElapsedRealtime": 1, "DateTime": "9999-12-31T23:59:59" """)]
    public void A_countdown_to_the_end_of_time_is_over(string moment)
    {
        using var game = Start($$""" "PLAYER_LEVEL": 9, "TIMER_ENERGY": { {{moment}} } """);

        Assert.True(game.Get<PlayerManager>().HasEnergy());
    }

    /// <summary>
    /// The values are JSON members without outer braces. They follow a finished tutorial step, as a
    /// player still in the tutorial would have energy whatever the timer says.
    /// </summary>
    private static TestGame Start(string values)
    {
        var setup = new HeadlessSetup();
        setup.Data.WriteText(SaveFile.FileName, $$"""{ "TUTORIAL_STEP_V2": "Complite", {{values}} }""");
        return TestGame.Start(setup);
    }
}
