/*
 * Checks what each kind of weapon does to the enemies it hits: bullets and their abilities,
 * shotgun fans, rockets, laser beams and gas. A test builds a tower or launches rockets directly,
 * runs the game for a chosen time and compares the health each dummy has lost. Several tests kill
 * an enemy and spawn it again at once, because enemy objects are reused and an old reference then
 * points at a new life.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Projectiles;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Stats;
using static Causeway.Game.Tests.Battle.Towers.FiringRange;

namespace Causeway.Game.Tests.Battle.Towers;

public sealed class WeaponTests
{
    [Theory]
    [InlineData(AbilityTypes.DamageInc, 7.5f)]
    [InlineData(AbilityTypes.ArmorPenetration, 10)]
    [InlineData(AbilityTypes.ArmorPenetrationArea, 10)]
    [InlineData(AbilityTypes.Burn, 15)]
    public void An_ability_rides_on_a_hit_against_plates(AbilityTypes ability, float lost)
    {
        // Plates of 50 halve a hit. Raised damage gives 15 / 2 = 7.5, while either kind of
        // penetration lets the full 10 through.
        using var range = new FiringRange(ability);
        var enemy = range.Dummy(-4, 0, plates: 50);
        range.Build("gas_1", tile: 1);
        range.Build("gun_1", heading: 180);

        // Shorter than the one-second reload, so only one shot counts; the gun already faces the
        // enemy.
        range.Game.Run(0.9f);

        Assert.Equal(lost, Lost(enemy), tolerance: 0.4f);
    }

    [Fact]
    public void Hits_slow_an_enemy_and_throw_it_back_along_its_road()
    {
        using var range = new FiringRange(AbilityTypes.Slow, AbilityTypes.Teleportation);
        var walker = range.Spawn(
            new EnemyTemplate
            {
                Id = "crawler",
                Speed = 2,
                Lives = DummyLives,
                Price = 0,
            }
        );
        range.Game.Run(4);
        var hitAt = walker.Position.Y;
        // The tile is brought level with the walker, wherever four seconds of walking have taken
        // it, to put it in range.
        range.Tile(0).Position = new Vector2(-14, hitAt);

        range.Build("gun_1");
        range.Game.RunUntil(() => Lost(walker) > 0);
        range.Game.Step(2);
        Assert.InRange(walker.SlowCoef, 0.5f, 0.55f);

        // The road runs towards greater Y here, so a smaller Y means the walker was thrown back.
        range.Game.RunUntil(() => walker.Position.Y < hitAt - 2, limitSeconds: 1);
    }

    [Fact]
    public void Each_ray_of_a_fan_hits_the_first_enemy_in_its_path()
    {
        using var range = new FiringRange();
        var aim = range.Dummy(3.5f, 0);
        // The rays leave at these four angles. The aimed enemy stands between the middle two and
        // is missed, and the one at 10 degrees and distance 5 is shielded by the one at 4.
        EnemyController[] onRays = [.. new[] { -30, -10, 10, 30 }.Select(angle => At(angle, 4))];
        var (behind, beside) = (At(10, 5), At(45, 4));
        range.Build("shot_1");

        range.Game.Step();

        Assert.All(onRays, enemy => Assert.Equal(10, Lost(enemy)));
        Assert.All([aim, behind, beside], enemy => Assert.Equal(0, Lost(enemy)));

        EnemyController At(float angle, float distance) =>
            range.Dummy(distance * float.CosPi(angle / 180), distance * float.SinPi(angle / 180));
    }

    [Fact]
    public void A_shotgun_rolls_a_critical_strike_once_for_the_whole_fan()
    {
        using var range = new FiringRange(AbilityTypes.CriticalStrike);
        // So close that all four rays hit, 4 x 10 = 40 a shot.
        var pointBlank = range.Dummy(0.4f, 0);
        range.Build("shot_1");
        List<float> shots = [];

        for (var i = 0; i < 12; i++)
        {
            var before = Lost(pointBlank);
            range.Game.RunUntil(() => Lost(pointBlank) > before);
            shots.Add(Lost(pointBlank) - before);
        }

        // A critical strike triples the whole fan to 120. Rolled for each ray, it would also give
        // sums such as 60, 80 or 100.
        Assert.Equal([40f, 120f], shots.Distinct().Order());
    }

    [Fact]
    public void A_salvo_leaves_tube_by_tube_and_blasts_all_round_where_its_target_stood()
    {
        using var range = new FiringRange();
        var (target, flier, outside) = (range.Dummy(5, 0), range.Dummy(5, 2, EnemyType.Air), range.Dummy(6.5f, 1.5f));
        var launcher = range.Build("rocket_3");

        range.Game.Step(3);
        Assert.Single(range.Units.RocketsActive);
        Assert.Equal(1.8f, launcher.Parameters.TimeAfterShoot, tolerance: 0.05f);
        range.Game.Run(0.2f);
        Assert.Equal(2, range.Units.RocketsActive.Count);

        // The target leaves while rockets are in the air, and they still blast at (5, 0). The
        // flier is 2 away from there and is hit, the outsider about 2.12 away and is not.
        target.Position = new Vector2(20, 0);
        range.Game.Run(1.5f);
        Assert.Equal((0, 40, 0), (Lost(target), Lost(flier), Lost(outside)));
    }

    [Fact]
    public void A_missile_whose_target_died_hits_a_neighbour_and_not_the_respawned_copy()
    {
        using var range = new FiringRange();
        var (target, neighbour) = (range.Dummy(5, 0), range.Dummy(6.5f, 0));
        range.Build("rocket_3b");
        range.Game.Step(5);

        Kill(target);
        // The pool returns the same object, so a missile that compared references alone would
        // chase the new life to (0, 8).
        Assert.Same(target, range.Spawn(target.Template, new Vector2(0, 8)));
        range.Game.Run(3);

        Assert.Equal((0, 10), (Lost(target), Lost(neighbour)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Rockets_arrive_whichever_way_they_leave_and_however_long_the_frames(float timeScale)
    {
        using var range = new FiringRange();
        var enemy = range.Dummy(0, 0);
        var warhead = new Warhead(1, DamageType.Universal, 0, 0, [EnemyType.Ground], null);
        range.Game.App.Time.TimeScale = timeScale;

        var launches = (
            from template in new[] { RocketTemplate.Rocket, RocketTemplate.Missile }
            from distance in new[] { 1, 3, 9 }
            from turn in Enumerable.Range(0, 12)
            select range.Units.CreateRocket(template, new Vector2(distance, 0), enemy, turn * 30, warhead)
        ).Count();
        // Dividing by the time scale keeps the game time at 2.5 seconds, so a higher scale means
        // fewer and longer frames, not a longer flight.
        range.Game.Run(2.5f / timeScale);

        // Each warhead deals 1, so the health lost equals the number of arrivals: 2 x 3 x 12 = 72.
        Assert.Equal(launches, Lost(enemy));
    }

    [Fact]
    public void A_laser_shares_its_growing_damage_among_the_nearest_and_moves_on_when_one_dies()
    {
        using var range = new FiringRange();
        var enemies = Enumerable.Range(1, 5).Select(x => range.Dummy(x, 0)).ToList();
        var laser = range.Build("laser_1");

        range.Game.Run(0.5f);
        // Three beams share the damage, so the two farthest of the five are untouched.
        Assert.Equal([5, 5, 5, 0, 0], enemies.Select(Lost));

        Kill(enemies[0]);
        range.Game.Run(3);
        // In the same three seconds the old beams add 25 each and the new one only 20, since a
        // beam starts weak and grows.
        Assert.Equal([30, 30, 20, 0], enemies.Skip(1).Select(Lost));

        var stats = laser.GetStats(range.Game.Get<LabUpdatesManager>());
        Assert.Equal(new Vector2(7.5f, 3), stats[StatContainer.StatType.DamageEnergy]);
    }

    [Fact]
    public void A_beam_ends_with_its_enemys_life_even_if_the_copy_is_back_at_once_and_with_its_tower()
    {
        using var range = new FiringRange();
        var enemy = range.Dummy(3, 0);
        range.Build("laser_1");
        // Long enough for the beam to grow, so that carrying its strength over to the next life
        // would show.
        range.Game.Run(2.5f);

        Kill(enemy);
        range.Spawn(enemy.Template, new Vector2(3, 0));
        range.Game.Run(0.9f);
        // Equal to the three opening shares of 5 in the laser test above, now all on one enemy.
        Assert.Equal(15, Lost(enemy));

        range.Sell(0);
        range.Game.Step();
        Assert.Empty(range.Units.LasersActive);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(15, AbilityTypes.PoisonTimeInc)]
    [InlineData(15, AbilityTypes.DamageIncEnergyTowers)]
    [InlineData(10, AbilityTypes.SpeedInc)]
    [InlineData(15, AbilityTypes.DamageArea, AbilityTypes.SpeedArea)]
    public void One_release_of_gas_strikes_each_enemy_once_even_a_latecomer(float burn, params AbilityTypes[] lab)
    {
        using var range = new FiringRange(lab);
        var (early, flier) = (range.Dummy(3, 0, plates: 50), range.Dummy(2, 0, EnemyType.Air));
        range.Build("gas_1");

        range.Game.Run(1.3f);
        // Arrives after the gas is out and must still take one full burn.
        var late = range.Dummy(0, 3);
        range.Game.Run(0.7f);
        Assert.Equal((0.5f, 0.7f), (early.SlowCoef, early.BallisticArmorCoef));

        range.Game.Run(4);
        // The plates do not lessen the burn: this enemy loses as much as the bare latecomer.
        Assert.Equal(burn, Lost(early), tolerance: 0.2f);
        Assert.Equal(burn, Lost(late), tolerance: 0.2f);
        Assert.Equal(0, Lost(flier));
    }
}
