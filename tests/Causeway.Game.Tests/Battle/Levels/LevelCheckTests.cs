/*
 * Checks which level files the content loader refuses and with what message. Most cases put one
 * faulty field or wave into an otherwise playable FixtureContent and pass it to AssertRefused,
 * which loads it and looks for the fault in the exception. The remaining tests look at the shipped
 * levels for tiles hidden by gates and work out the start times of a wave by hand.
 */
using Causeway.Engine.World;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Core.Content;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Levels;

public sealed class LevelCheckTests
{
    /// <summary>
    /// Each case replaces only the fields it names, so those with tiles alone are judged against
    /// the fixture's own road. A checkpoint must differ from the one before in exactly one
    /// coordinate: (10, 0) to (14, 10) changes both, (10, 0) twice changes none.
    /// </summary>
    [Theory]
    [InlineData("""  "roads": [{ "checkpoints": [[0, 0], [10, 0]] }] """, "three or more")]
    [InlineData("""  "roads": [{ "checkpoints": [[0, 0], [10, 0], [14, 10]] }] """, "checkpoints[2]: must differ")]
    [InlineData("""  "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 0]] }] """, "checkpoints[2]: must differ")]
    [InlineData(
        """  "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 9]], "offsetMax": 0.25 }] """,
        "number of lanes"
    )]
    [InlineData("""  "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 9]], "isAir": true }] """, "for fliers only")]
    [InlineData("""  "roads": [{ "checkpoints": [[0, 0], [90, 0], [90, 9]] }] """, "too large")]
    [InlineData("""  "roads": [] """, "must not be empty")]
    [InlineData("""  "tiles": [[6, 2]] """, "tiles[0]: lies on a road")]
    [InlineData("""  "tiles": [[5, 3], [6, 4]] """, "tiles[1]: lies on a tile")]
    [InlineData("""  "tiles": [[6, 3, "catapult"]] """, "catapult")]
    [InlineData("""  "movingGroups": [{ "handle": [1, 7], "shift": [8, 0], "tiles": [[6, 7]] }] """, "lies on a road")]
    [InlineData("""  "banks": [[0, 8]] """, "must lead through a life bank")]
    [InlineData(
        """  "view": { "center": [0, 8], "size": 7, "bounds": [-16, 0, 32, 18] } """,
        "clear of the tower menu"
    )]
    public void A_layout_that_cannot_be_played_is_refused(string fields, string fault) =>
        AssertRefused(new FixtureContent().Layout(fields), fault);

    /// <summary>
    /// A wave without lines and one whose only line has a count of 0 bring no enemy at all, and
    /// both are refused as never ending.
    /// </summary>
    [Theory]
    [InlineData("", "never ends")]
    [InlineData("""{ "enemy": "dummy", "count": 0 }""", "never ends")]
    [InlineData("""{ "enemy": "dummy", "road": 1 }""", "no road of the level")]
    [InlineData("""{ "enemy": "dummy", "lives": 0 }""", "must be above 0")]
    [InlineData("""{ "enemy": "dragon" }""", "dragon")]
    public void A_wave_that_cannot_be_played_is_refused(string lines, string fault) =>
        AssertRefused(new FixtureContent().Waves(lines), fault);

    /// <summary>
    /// In the last case the bonus would fade over 4 - 4 = 0 seconds, so the full-bonus time has to
    /// be shorter than the button's time.
    /// </summary>
    [Theory]
    [InlineData("\"lives\": 0", "lives: must be at least 1")]
    [InlineData("\"waveStartTime\": 0", "waveStartTime: must be above 0")]
    [InlineData("\"waveForceButtonTime\": 4, \"waveForceButtonFullBonusTime\": 4", "must be shorter")]
    public void A_level_whose_numbers_would_divide_by_zero_is_refused(string fields, string fault) =>
        AssertRefused(new FixtureContent().Level(fields), fault);

    [Fact]
    public void A_wave_holds_no_more_kinds_than_the_hud_can_announce()
    {
        var kinds = HeadlessSetup.ShippedGame.Enemies.Enemies.Select(enemy => $$"""{ "enemy": "{{enemy.Id}}" }""");

        // Ten kinds must load without an exception, the number the HUD panel still shows; the
        // eleventh is refused. This needs at least eleven shipped enemies.
        new FixtureContent().Waves(string.Join(',', kinds.Take(10))).Load();
        AssertRefused(new FixtureContent().Waves(string.Join(',', kinds.Take(11))), "at most 10 kinds");
    }

    [Fact]
    public void No_shipped_level_hides_a_tile_behind_a_gate()
    {
        // Looks at each tile or other control as seen from each gate on screen. One less than 1.5
        // to the side and up to 3 above is covered by the gate: an offset of (0.5, 2) is reported,
        // (2, 2) is not.
        var hidden =
            from level in HeadlessSetup.ShippedGame.AllLevels
            from gate in level.Layout.Gates
            from place in level.Layout.Controls
            let seen = Isometry.Project(place - gate)
            where MathF.Abs(seen.X) < 1.5f && seen.Y is > 0 and < 3
            select $"{level.Id} at {place}";

        Assert.Empty(hidden);
    }

    [Fact]
    public void Waiting_lines_follow_the_last_copy_of_the_group_before_them()
    {
        var enemy = HeadlessSetup.ShippedGame.Enemies.Enemies[0];
        var entries = new List<EnemyLineSettings>();

        new EnemyWaveSettings([
            new(enemy, count: 3, timeDelta: 1.5f, timeStart: 2),
            new(enemy, timeStart: 1, waitPrevious: true),
            new(enemy),
            new(enemy, count: 0, waitPrevious: true),
            new(enemy, timeStart: 0.5f, waitPrevious: true),
        ]).Schedule(entries);

        // The first line gives 2, 3.5 and 5. The second waits for that 5 and comes at 6, and the
        // third, which does not wait, shares its base and comes at 5. The fourth has no copies, so
        // the last line counts from 0 and comes at 0.5. The entries are ordered by time, not by
        // line.
        Assert.Equal([0.5f, 2, 3.5f, 5, 5, 6], entries.Select(entry => entry.TimeStart));
    }

    private static void AssertRefused(FixtureContent fixture, string fault)
    {
        // Throws accepts exactly ContentException, so a crash of another type while loading fails
        // the test. The message must name the file as well as the fault.
        var message = Assert.Throws<ContentException>(fixture.Load).Message;
        Assert.Contains("levels/fixture.json", message);
        Assert.Contains(fault, message);
    }
}
