/*
 * Checks how roads announce a coming wave and how they spread enemies over lanes. The first two
 * tests lay out several roads, name some of them in the wave's lines, and look for direction
 * arrows on the roads held by RoadsContainer. The third takes offsets straight from one road, with
 * no enemies involved.
 */
using Causeway.Game.Battle.Roads;

namespace Causeway.Game.Tests.Battle.Roads;

public sealed class RoadTests
{
    [Fact]
    public void Arrows_run_along_the_coming_waves_road_even_in_a_pause_and_fade_when_it_starts()
    {
        using var game = TestGame.InBattle(
            new FixtureContent()
                .Layout(
                    """
                    "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 10]] }, { "checkpoints": [[0, -6], [10, -6], [10, 10]] }]
                    """
                )
                .Waves("""{ "enemy": "dummy", "road": 1 }""")
        );
        var roads = game.Get<RoadsContainer>();

        // The clock is stopped before time is run, so arrows that appear on road 1 cannot depend
        // on the battle's own time.
        game.App.Time.TimeScale = 0;
        game.Run(4);
        Assert.False(game.Has<RoadDirectionPiece>(roads.GetRoad(0)));
        Assert.True(game.Has<RoadDirectionPiece>(roads.GetRoad(1)));

        game.Battle.StartWave();
        game.Run(3);
        Assert.False(game.Has<RoadDirectionPiece>());
    }

    [Fact]
    public void Each_road_of_a_wave_is_announced_once_in_the_order_its_lines_first_name_it()
    {
        // The lines name roads 2, 0, 2, 0. The expected order 2, 0 differs from the order by
        // index, so a sorted list would fail, and road 1 must stay dark.
        using var game = TestGame.InBattle(
            new FixtureContent()
                .Layout(
                    """
                    "roads": [
                      { "checkpoints": [[0, 0], [10, 0], [10, 10]] },
                      { "checkpoints": [[0, -6], [10, -6], [10, 10]] },
                      { "checkpoints": [[0, 6], [10, 6], [10, 10]] }
                    ]
                    """
                )
                .Waves(
                    """
                    { "enemy": "dummy", "road": 2 }, { "enemy": "dummy", "road": 0 },
                    { "enemy": "dummy", "road": 2 }, { "enemy": "dummy", "road": 0 }
                    """
                )
        );
        var roads = game.Get<RoadsContainer>();

        game.Run(0.1f);

        Assert.Equal([2, 0], game.Battle.ShownRoads);
        Assert.Equal([true, false, true], [.. Enumerable.Range(0, 3).Select(i => roads.GetRoad(i).IsShowingDir)]);
    }

    [Fact]
    public void A_lane_is_not_given_again_to_the_next_three_enemies()
    {
        using var game = TestGame.InBattle(
            new FixtureContent().Layout("""  "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 10]] }] """)
        );
        var road = game.Get<RoadsContainer>().GetRoad(0);

        // Dividing by the lane width of 0.25 and rounding turns an offset into a whole lane
        // number, free of float error: -0.75 becomes -3. Taking 200 offsets gives all the lanes
        // ample chance to turn up.
        var lanes = Enumerable.Range(0, 200).Select(_ => (int)MathF.Round(road.GetUnitOffset() / 0.25f)).ToList();

        // Range(-4, 9) is -4 to 4, nine lanes, which are offsets from -1 to 1.
        Assert.Equal(Enumerable.Range(-4, 9), lanes.Distinct().Order());
        // A window of four holds a lane and the three given after it. 200 values have 200 - 4 + 1
        // = 197 such windows.
        Assert.All(Enumerable.Range(0, 197), i => Assert.Distinct(lanes.GetRange(i, 4)));
    }
}
