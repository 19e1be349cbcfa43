/*
 * Checks which enemy a tower picks, how long it holds on to it and when its shot lands. The tests
 * place enemies round a tower, advance the game by steps or seconds, and read the health lost.
 * Positions, headings and run times depend on each other, so changing one can empty a check of
 * meaning.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Utilities;
using static Causeway.Game.Tests.Battle.Towers.FiringRange;

namespace Causeway.Game.Tests.Battle.Towers;

public sealed class TargetingTests
{
    private const string LevelWithBank = """
        "layout": {
          "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 10]], "offsetMax": 0, "noRepeatOffsetCount": 0 }],
          "tiles": [[1, 3]],
          "banks": [[5, 0]]
        }
        """;

    [Fact]
    public void A_tower_prefers_its_first_type_then_its_own_damage_class_then_the_nearest()
    {
        using var range = new FiringRange();
        EnemyController[] order =
        [
            range.Dummy(5, 0),
            range.Dummy(6, 0),
            range.Dummy(2, 0, plates: 10),
            range.Dummy(1, 0, EnemyType.Air),
        ];
        // This one stands about 7.07 away, past the radius of 6 that still takes in the enemy at
        // (6, 0).
        var beyondTheCircle = range.Dummy(5, 5);
        range.Build("gun_1");

        foreach (var expected in order)
        {
            // Slightly more than the one-second reload, so the next choice is shot before the
            // check; killing it then exposes the one after.
            range.Game.Run(1.1f);
            Assert.Same(expected, order.Single(enemy => enemy.IsAlive && Lost(enemy) > 0));
            Kill(expected);
        }
        range.Game.Run(2);
        Assert.Equal(0, Lost(beyondTheCircle));
    }

    [Fact]
    public void An_enemy_that_carries_a_life_is_shot_before_a_nearer_one()
    {
        using var game = TestGame.InBattle(Fixture().Level(LevelWithBank));
        var carrier = game.Spawn("plated");
        game.RunUntil(() => carrier.HasPlayerLive);
        var nearer = game.Spawn();

        game.Tiles[0].SetTower(game.Units.CreateTower(StringHash.Of("gun_1"), game.Tiles[0], 0, false, 0, -1));
        game.Run(1);

        Assert.Equal((94, 100), (carrier.Hp, nearer.Hp));
    }

    [Fact]
    public void A_tower_keeps_its_target_until_it_leaves_the_range()
    {
        using var range = new FiringRange();
        var first = range.Dummy(5, 0);
        range.Build("gun_1");
        range.Game.Step();
        var nearer = range.Dummy(2, 0);

        range.Game.Run(1.5f);
        Assert.Equal((20, 0), (Lost(first), Lost(nearer)));

        // Just past the radius of 6, so the third shot must go to the other enemy.
        first.Position = new Vector2(6.1f, 0);
        range.Game.Run(1);
        Assert.Equal((20, 10), (Lost(first), Lost(nearer)));
    }

    [Fact]
    public void Searching_by_angle_counts_from_the_x_axis_and_a_delayed_shot_waits()
    {
        using var range = new FiringRange();
        // These lie at about 350.5 and 10.2 degrees. The second wins on the smaller angle,
        // although the first is nearer and already faced.
        var (at350, at10) = (range.Dummy(3, -0.5f), range.Dummy(5, 0.9f));
        range.Build("gun_3", heading: 350);

        range.Game.Run(0.5f);
        Assert.Equal(0, Lost(at10));

        range.Game.Run(0.2f);
        Assert.Equal((0, 10), (Lost(at350), Lost(at10)));
    }

    [Fact]
    public void A_tower_turns_the_short_way_through_360_and_holds_its_fire_until_it_faces_the_target()
    {
        using var range = new FiringRange();
        var enemy = range.Dummy(0, 4);
        var gun = range.Build("gun_1", heading: 330);

        // The gun turns 3 degrees a step: 25 steps take it from 330 through 360 to 45, and 15 more
        // to 90, where it fires.
        range.Game.Step(25);
        Assert.Equal((45, 4, 0), (gun.Data.Ang, gun.GetViewId(), Lost(enemy)));

        range.Game.Step(15);
        Assert.Equal((90, 10), (gun.Data.Ang, Lost(enemy)));
    }

    [Fact]
    public void A_tower_built_again_has_no_shot_pending_and_no_reload_to_finish()
    {
        using var range = new FiringRange();
        var enemy = range.Dummy(4, 0);
        var gun = range.Build("gun_3");
        range.Game.Run(0.3f);

        range.Sell(0);
        Assert.Same(gun, range.Build("gun_3"));

        // A shot left over from before the sale would land within this time.
        range.Game.Run(0.4f);
        Assert.Equal(0, Lost(enemy));
        range.Game.Run(0.2f);
        Assert.Equal(10, Lost(enemy));
    }
}
