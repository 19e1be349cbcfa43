/*
 * Checks the figures a tower ends up with once its level, lab upgrades, auras and extra bonus are
 * combined, and the stats and refunds shown to the player. Lab upgrades are handed to the firing
 * range before anything is built, then parameters are read from the built tower. Aura tests build
 * a gas tower within or beyond reach of a gun, and sell or slide it to see the effect come and go.
 */
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Tests.Battle.Towers;

public sealed class TowerParametersTests
{
    /// <summary>
    /// Each upgrade that applies multiplies its stat by 1.5: gun damage goes from 10 to 15, laser
    /// damage from 30 to 45, speed from 1 to 1.5 and radius from 6 to 9. The two rows that pair an
    /// upgrade with the other damage class expect the plain figures.
    /// </summary>
    [Theory]
    [InlineData(AbilityTypes.DamageInc, "gun_1", 15, 1, 6)]
    [InlineData(AbilityTypes.SpeedInc, "gun_1", 10, 1.5f, 6)]
    [InlineData(AbilityTypes.RadiusInc, "gun_1", 10, 1, 9)]
    [InlineData(AbilityTypes.DamageIncAllTowers, "laser_1", 45, 1, 6)]
    [InlineData(AbilityTypes.SpeedIncAllTowers, "laser_1", 30, 1.5f, 6)]
    [InlineData(AbilityTypes.RadiusIncAllTowers, "laser_1", 30, 1, 9)]
    [InlineData(AbilityTypes.DamageIncBallisticTowers, "gun_1", 15, 1, 6)]
    [InlineData(AbilityTypes.SpeedIncBallisticTowers, "gun_1", 10, 1.5f, 6)]
    [InlineData(AbilityTypes.RadiusIncBallisticTowers, "gun_1", 10, 1, 9)]
    [InlineData(AbilityTypes.DamageIncEnergyTowers, "laser_1", 45, 1, 6)]
    [InlineData(AbilityTypes.SpeedIncEnergyTowers, "laser_1", 30, 1.5f, 6)]
    [InlineData(AbilityTypes.RadiusIncEnergyTowers, "laser_1", 30, 1, 9)]
    [InlineData(AbilityTypes.DamageIncEnergyTowers, "gun_1", 10, 1, 6)]
    [InlineData(AbilityTypes.SpeedIncBallisticTowers, "laser_1", 30, 1, 6)]
    [InlineData(AbilityTypes.DamageArea, "gun_1", 15, 1, 6)]
    [InlineData(AbilityTypes.SpeedArea, "gun_1", 10, 1.5f, 6)]
    [InlineData(AbilityTypes.RadiusArea, "gun_1", 10, 1, 9)]
    public void An_upgrade_raises_its_own_stat_of_the_towers_it_is_for(
        AbilityTypes upgrade,
        string id,
        float damage,
        float speed,
        float radius
    )
    {
        using var range = new FiringRange(upgrade);
        // The area upgrades work through a neighbouring gas tower, so one is built for every row;
        // it changes nothing in the others.
        range.Build("gas_1", tile: 1);

        var tower = range.Build(id).Parameters;

        // Speed is shots per second, so the reload is its inverse: 1.5 gives about 0.67 seconds.
        Assert.Equal((damage, 1 / speed, radius), (tower.Damage, tower.TimeToShoot, tower.RadiusFire));
    }

    [Fact]
    public void A_levels_balance_is_in_the_hits_but_not_in_the_stats()
    {
        using var range = new FiringRange();
        var lab = range.Game.Get<LabUpdatesManager>();

        var tower = range.Build("gun_2");

        // The hit carries 15 while the stat shows 10, so a change to the balance must not leak
        // into what the player reads.
        Assert.Equal(15, tower.Parameters.Damage);
        Assert.Equal(new Vector2(10, 1), tower.GetStats(lab)[StatContainer.StatType.DamageBallistic]);
        Assert.Equal(tower.Template.GetStats(lab), tower.GetStats(lab));
    }

    /// <summary>
    /// The vector holds the damage of one hit and the number of hits. Gas starts from 10: its own
    /// aura lifts it to 15 once, even with both area upgrades, while a lab upgrade and an aura
    /// multiply to 10 x 1.5 x 1.5 = 22.5.
    /// </summary>
    [Theory]
    [InlineData("laser_1", 7.5f, 3)]
    [InlineData("gas_1", 10, 1, AbilityTypes.SpeedInc)]
    [InlineData("gas_1", 15, 1, AbilityTypes.SpeedArea)]
    [InlineData("gas_1", 15, 1, AbilityTypes.SpeedArea, AbilityTypes.DamageArea)]
    [InlineData("gas_1", 22.5f, 1, AbilityTypes.DamageInc, AbilityTypes.DamageArea)]
    public void The_damage_shown_is_one_beam_at_middling_strength_or_one_whole_burn(
        string id,
        float damage,
        int times,
        params AbilityTypes[] lab
    )
    {
        using var range = new FiringRange(lab);

        var stats = range.Build(id).GetStats(range.Game.Get<LabUpdatesManager>());

        Assert.Equal(new Vector2(damage, times), stats[StatContainer.StatType.DamageEnergy]);
    }

    [Theory]
    [InlineData(AbilityTypes.SpeedInc)]
    [InlineData(AbilityTypes.SpeedIncAllTowers)]
    [InlineData(AbilityTypes.SpeedIncBallisticTowers)]
    [InlineData(AbilityTypes.SpeedIncEnergyTowers)]
    public void Speed_upgrades_leave_a_gas_tower_as_it_was_authored(AbilityTypes upgrade)
    {
        using var range = new FiringRange(upgrade);

        var gas = range.Build("gas_1").Parameters;

        // The reload stays the inverse of the authored speed, 1 / 2 = 0.5.
        Assert.Equal((2, 0.5f), (gas.FireSpeed, gas.TimeToShoot));
    }

    [Fact]
    public void Refunds_are_half_and_round_to_even()
    {
        using var range = new FiringRange();

        var (second, third) = (range.Build("gun_2").Parameters, range.Build("gun_3").Parameters);

        // Rounding to even takes a half of 122.5 down to 122 but one of 123.5 up to 124, so
        // another rounding mode can shift these prices by one.
        Assert.Equal((122, 72, 124), (second.SellPrice, second.DowngradePrice, third.SellPrice));
    }

    [Fact]
    public void The_extra_bonus_comes_on_top_of_an_aura_stops_at_its_last_level_and_survives_an_upgrade()
    {
        using var range = new FiringRange(AbilityTypes.DamageArea);
        range.Build("gas_1", tile: 1);
        var gun = range.Build("gun_1");

        // More calls than there are bonus levels; those past the second must change nothing.
        for (var i = 0; i < 5; i++)
            gun.IncTowerAdditionalBonusLevel();

        Assert.Equal((2, 30), (gun.Data.AdditionalBonusLevel, gun.Parameters.Damage));
        // Building on the occupied tile upgrades the gun. Aura and bonus together still triple the
        // level's own damage: 10 became 30, and 15 becomes 45.
        Assert.Equal(45, range.Build("gun_2").Parameters.Damage);
    }

    [Fact]
    public void Auras_reach_only_so_far_do_not_stack_and_leave_nothing_behind()
    {
        using var range = new FiringRange(AbilityTypes.DamageArea, AbilityTypes.ArmorPenetrationArea);
        var (near, far) = (range.Build("gun_1"), range.Build("gun_1", tile: 2));
        var ownAbilities = near.Parameters.Abilities.Count;

        range.Build("gas_1", tile: 1);
        range.Build("gas_1", tile: 3);
        // Both gas towers reach the near gun, yet it gets 15 and not 22.5, and one more ability,
        // not two.
        Assert.Equal((15, 10), (near.Parameters.Damage, far.Parameters.Damage));
        Assert.Equal(ownAbilities + 1, near.Parameters.Abilities.Count);
        Assert.Equal((true, false), (range.Game.Has<AuraEffect>(near), range.Game.Has<AuraEffect>(far)));

        range.Sell(tile: 1);
        // The second gas tower still covers the gun, so selling the first must not take the bonus
        // away.
        Assert.Equal(15, near.Parameters.Damage);

        range.Sell(tile: 3);
        Assert.Equal((10, ownAbilities), (near.Parameters.Damage, near.Parameters.Abilities.Count));
        Assert.False(range.Game.Has<AuraEffect>());
    }

    [Fact]
    public void An_aura_follows_its_tile_as_it_slides()
    {
        using var range = new FiringRange(AbilityTypes.DamageArea);
        var gun = range.Build("gun_1");
        range.Build("gas_1", tile: 3);
        var handle = range.Game.Find<TileTowerHandling>();

        // The first tap sends the tile with the gas tower out of reach of the gun, and the second
        // brings it back; five seconds let each slide finish.
        range.Game.Tap(handle);
        range.Game.Run(5);
        Assert.Equal(10, gun.Parameters.Damage);

        range.Game.Tap(handle);
        range.Game.Run(5);
        Assert.Equal(15, gun.Parameters.Damage);
    }

    [Theory]
    [InlineData("gun_1", "gas_1")]
    [InlineData("gas_1", "gun_1")]
    public void A_link_made_while_a_tile_slides_away_is_gone_when_it_comes_to_rest(string fixedId, string slidingId)
    {
        using var range = new FiringRange(AbilityTypes.DamageArea);
        // The slide has to be under way before either tower is built, so that they link at a
        // position the tile is about to leave. The two rows swap which tower rides the tile.
        range.Game.Tap(range.Game.Find<TileTowerHandling>());
        range.Game.Run(0.1f);
        TowerController[] towers = [range.Build(fixedId), range.Build(slidingId, tile: 3)];
        var (gun, gas) = (towers.OfType<MachineGunTower>().Single(), towers.OfType<AreaTower>().Single());
        Assert.Equal(15, gun.Parameters.Damage);

        range.Game.Run(5);

        Assert.Equal(10, gun.Parameters.Damage);
        // Only the gas tower itself remains in its list, so the link is dropped on both sides.
        Assert.Equal([gas], gas.Parameters.AuraTowers);
    }

    [Fact]
    public void A_wider_aura_shows_in_the_stats_and_a_gas_tower_stands_in_its_own()
    {
        using var range = new FiringRange(AbilityTypes.DamageArea, AbilityTypes.RadiusAreaInc);

        var stats = range.Build("gas_1").GetStats(range.Game.Get<LabUpdatesManager>());

        Assert.Equal(7.5f, stats[StatContainer.StatType.AuraRadius].X);
        // The tower is inside its own aura, so its 10 shows as 15.
        Assert.Equal(15, stats[StatContainer.StatType.DamageEnergy].X);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(15, AbilityTypes.RadiusAreaInc)]
    public void A_wider_aura_reaches_a_tower_that_the_plain_one_misses(float damage, params AbilityTypes[] lab)
    {
        using var range = new FiringRange([AbilityTypes.DamageArea, .. lab]);
        // At 6.5 the gun is beyond the plain aura but within the widened 7.5.
        range.Tile(2).Position = new Vector2(6.5f, 0);
        var gun = range.Build("gun_1", tile: 2);

        range.Build("gas_1");

        Assert.Equal(damage, gun.Parameters.Damage);
    }

    [Fact]
    public void Only_the_selected_tower_shows_its_range()
    {
        using var range = new FiringRange();
        var (first, second) = (range.Build("gun_1"), range.Build("gas_1", tile: 1));

        EventManager.Send(new TileSelectedEvent(range.Tile(0)));
        // Gives the circle time to grow to its full scale before it is measured.
        range.Game.Run(0.5f);
        var circle = range.Game.Find<TowerRadius>();
        Assert.Equal((first, 6, Vector2.One), (circle.Parent, circle.Radius, circle.Scale));

        EventManager.Send(new TileSelectedEvent(range.Tile(1)));
        range.Game.Run(0.5f);
        Assert.Same(second, range.Game.Find<TowerRadius>().Parent);
    }
}
