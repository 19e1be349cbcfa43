/*
 * Checks how enemies walk their road, carry a life from a bank back to the start, jump back by
 * teleportation and leave prints. Each test spawns enemies directly, runs the game for a time or
 * until a condition holds, and compares positions. At speed 1 the seconds walked equal the
 * distance covered, so most expected places are plain sums. The plain road runs from (0, 0) to
 * (10, 0) and then up to (10, 10).
 */
using Causeway.Engine.Maths;
using Causeway.Game.Battle.Enemies;

namespace Causeway.Game.Tests.Battle.Enemies;

public sealed class EnemyMovementTests
{
    private const string Crowd = """{ "enemy": "dummy", "count": 20 }""";

    [Fact]
    public void Enemies_keep_to_their_own_lanes_round_every_corner_and_face_their_way()
    {
        using var game = TestGame.InBattle(
            new FixtureContent()
                .Waves(Crowd)
                .Enemy("""{ "id": "swift", "speed": 6 }""")
                .Layout(
                    """  "tiles": [], "roads": [{ "checkpoints": [[0, 0], [8, 0], [8, 8], [0, 8], [0, 4], [-6, 4], [-6, -4]] }] """
                )
        );
        var road = game.Battle.CurrentLevel.Layout.Roads[0];
        var enemies = Enumerable.Range(0, 4).Select(_ => game.Spawn("swift")).ToList();
        // The road starts out along x, so the height at the start is the enemy's offset from the
        // centre line. The lanes must differ, or keeping to them would show little.
        var lanes = enemies.ConvertAll(enemy => enemy.Position.Y);
        Assert.Equal(4, lanes.Distinct().Count());

        while (enemies.Any(enemy => enemy.IsAlive))
        {
            var before = enemies.ConvertAll(enemy =>
                (enemy.Position, Facing: Angles.Direction(enemy.GetViewId() * 90))
            );
            game.Step();
            foreach (var (i, enemy) in enemies.Index().Where(entry => entry.Item.IsAlive))
            {
                var step = enemy.Position - before[i].Position;
                // A step's length equals its projection onto the facing only if the enemy moved
                // exactly the way it looked. The facing is the one from before the step, and a cut
                // corner would make the projection shorter.
                Assert.Equal(step.Length(), Vector2.Dot(step, before[i].Facing), 0.001f);
                Assert.Equal(MathF.Abs(lanes[i]), road.DistanceTo(enemy.Position), 0.001f);
            }
        }
        // Nobody is hurt here, so the loop ends only when all four have walked off the end, which
        // costs 4 of the 10 lives.
        Assert.Equal(6, game.Battle.Lives);
    }

    [Fact]
    public void A_life_is_lost_only_when_it_has_been_carried_from_the_bank_back_to_the_start()
    {
        using var game = TestGame.InBattle(WithBank());
        var carrier = game.Spawn();

        game.RunUntil(() => carrier.HasPlayerLive);
        // The bank stands at (10, 10), so a life is picked up from about 2 away and the enemy
        // turns before the road's end.
        Assert.Equal(8, carrier.Position.Y, 0.05f);
        Assert.Equal([carrier], game.Battle.EnemiesLiveBankGroundBallistic);
        Assert.Equal(10, game.Battle.Lives);

        game.RunUntil(() => !carrier.IsAlive);
        Assert.Equal(Vector2.Zero, carrier.Position);
        Assert.Equal(9, game.Battle.Lives);
        Assert.Empty(game.Battle.EnemiesLiveBankGroundBallistic);
    }

    [Fact]
    public void A_killed_carrier_drops_its_life_and_only_one_enemy_picks_it_up()
    {
        using var game = TestGame.InBattle(WithBank());
        var carrier = game.Spawn();
        // Waiting for an x below 6 means that the carrier is already on its way home along the
        // first stretch.
        game.RunUntil(() => carrier.HasPlayerLive && carrier.Position.X < 6);

        carrier.TakeDamage(100, DamageType.Energy, 0);
        Assert.Equal(carrier.Position, Assert.Single(game.Units.LiveControllerActive).Position);
        var (first, second) = (game.Spawn("plated"), game.Spawn("plated"));
        game.Run(7);

        Assert.Equal([first], game.Battle.EnemiesLiveBankGroundEnergy);
        // The first enemy reaches the dropped life after about five seconds and turns. A turn at
        // 5, for example, leaves two seconds to walk back, so it stands at 3, while the second
        // walks on to 7.
        Assert.InRange(first.Position.X, 2, 3.5f);
        Assert.Equal(7, second.Position.X, 0.05f);
        Assert.Empty(game.Units.LiveControllerActive);
        Assert.Equal(10, game.Battle.Lives);
    }

    [Fact]
    public void Teleportation_goes_back_to_the_youngest_place_that_is_old_enough_and_not_twice_in_a_row()
    {
        using var game = TestGame.InBattle(new FixtureContent().Waves(Crowd));
        var enemy = game.Spawn();
        game.Run(2);
        enemy.Teleportation(1);
        game.Run(6);
        // The first call found no place to go back to: 2 and 6 seconds of walking still add up to
        // 8.
        Assert.Equal(8, enemy.Position.X, 0.05f);

        enemy.Teleportation(4);
        game.Run(0.5f);
        // The jump comes 0.3 seconds after the call, so 0.2 of this half second is walked from the
        // place at 3.
        Assert.Equal(3.2f, enemy.Position.X, 0.1f);

        enemy.Teleportation(4);
        game.Run(0.5f);
        // The second call in a row does not move it, so it has simply walked another 0.5.
        Assert.Equal(3.7f, enemy.Position.X, 0.1f);
    }

    [Fact]
    public void A_jump_that_falls_due_exactly_at_the_end_of_a_frame_is_made()
    {
        using var game = TestGame.InBattle(new FixtureContent().Waves(Crowd));
        var enemy = game.Spawn();
        game.Run(4);
        enemy.Teleportation(1);

        // The jump waits 0.3 s: nine frames of 1/32 s and one of what they leave bring that to 0 exactly.
        var left = 0.3f;
        for (var i = 0; i < 9; i++, left -= 1 / 32f)
            game.App.Frame(1 / 32f);
        game.App.Frame(left);

        // Without the jump it would be at about 4.3 by now.
        Assert.InRange(enemy.Position.X, 0, 1);
    }

    [Fact]
    public void A_carrier_sent_back_to_before_it_turned_stays_on_its_road_and_walks_home()
    {
        using var game = TestGame.InBattle(WithBank());
        var carrier = game.Spawn();
        game.RunUntil(() => carrier.HasPlayerLive);

        // The carrier has walked about 18, so eleven seconds ago it was still on the first
        // stretch, before the corner.
        carrier.Teleportation(11);
        game.Run(1.3f);

        Assert.Equal(0, carrier.Position.Y);
        // After the 0.3 seconds of waiting it walks one second towards the start, from 6 to 5. The
        // 5.2 seconds that follow are enough for the rest, and the life is lost.
        Assert.Equal(5, carrier.Position.X, 0.1f);
        game.Run(5.2f);
        Assert.Equal(9, game.Battle.Lives);
    }

    [Fact]
    public void Walkers_leave_prints_that_fade_and_fliers_leave_none()
    {
        using var game = TestGame.InBattle(
            new FixtureContent()
                .Waves(Crowd)
                .Enemy("""{ "id": "walker", "tracks": "Feet", "trackWidth": 1, "fps": 8 }""")
        );
        game.Spawn("flier");
        var walker = game.Spawn("walker");

        game.Run(1.8f);
        // Prints fall by turns half the track width to either side of the path. The flier was
        // spawned too, so four prints in all show that it left none.
        Assert.Equal(
            [0.5f, -0.5f, 0.5f, -0.5f],
            game.Units.EnemiesTrailsControllerActive.Select(print => print.Position.Y)
        );

        walker.TakeDamage(100, DamageType.Energy, 0);
        Assert.Single(game.Units.EnemiesCracksControllerActive);
        game.Run(9);
        Assert.Empty(game.Units.EnemiesTrailsControllerActive);
        Assert.Empty(game.Units.EnemiesCracksControllerActive);
    }

    private static FixtureContent WithBank() => new FixtureContent().Waves(Crowd).Layout("""  "banks": [[10, 10]] """);
}
