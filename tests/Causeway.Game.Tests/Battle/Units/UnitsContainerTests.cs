/*
 * Checks how the units container sorts enemies into lists, sizes its pools and reuses what it
 * holds. The tests spawn enemies from fixture or shipped content and inspect the active and
 * disabled lists. The last one measures allocation, so it must fill the pools before it starts
 * counting.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Units;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Units;

public sealed class UnitsContainerTests
{
    [Fact]
    public void Enemies_are_listed_by_where_they_move_and_what_they_are_weak_to()
    {
        using var game = TestGame.InBattle(new FixtureContent().Enemy("""{ "id": "eel", "type": "Water" }"""));
        var units = game.Units;

        foreach (var id in (string[])["shielded", "plated", "dummy", "flier", "eel"])
            game.Spawn(id);

        Assert.Equal(["shielded", "dummy"], units.EnemiesGroundBallisticActive.Select(enemy => enemy.Parameters.Id));
        Assert.Equal("plated", Assert.Single(units.EnemiesGroundEnergyActive).Parameters.Id);
        Assert.Equal("flier", Assert.Single(units.EnemiesAirBallisticActive).Parameters.Id);
        Assert.Empty(units.EnemiesAirEnergyActive);

        // Out of every list, and still used again once it is gone.
        var eel = game.Enemies.Single(enemy => enemy.Parameters.Id == "eel");
        // Kills it outright; the second that follows lets it return to its pool before the next
        // spawn asks for one.
        eel.TakeDamage(float.MaxValue, DamageType.Universal, 100);
        game.Run(1);
        Assert.Same(eel, game.Spawn("eel"));
    }

    [Fact]
    public void The_pools_start_with_what_the_largest_wave_needs()
    {
        using var game = TestGame.InBattle(
            new FixtureContent().Waves(
                """["dummy", 5], ["plated", 3], ["dummy", 2]""",
                """["plated", 6], ["flier", 1]"""
            )
        );
        var units = game.Units;

        // Groups of one kind add up within a wave, but waves do not add up: dummies need 5 + 2 =
        // 7, plated ones the larger of 3 and 6. The info pool follows the fullest wave, 5 + 3 + 2
        // = 10.
        Assert.Equal(7, units.EnemiesGroundBallisticDisable.Count());
        Assert.Equal(6, units.EnemiesGroundEnergyDisable.Count());
        Assert.Single(units.EnemiesAirBallisticDisable);
        Assert.Equal(10, units.EnemiesInfoDisable.Count());
        Assert.Empty(units.LiveControllerDisable);
    }

    [Fact]
    public void Every_shipped_enemy_walks_burns_and_dies_without_allocating_once_the_pools_are_warm()
    {
        using var game = TestGame.InBattle(new FixtureContent().Waves("""["dummy", 100]"""));
        var units = game.Units;
        EnemyLineSettings[] lines =
        [
            .. game.Content.Enemies.Enemies.Select(enemy => new EnemyLineSettings(enemy, lives: 50)),
        ];

        // Some enemies pick among several death effects, so a round alone may leave one of those pools short.
        foreach (var effect in lines.SelectMany(line => line.Enemy.GetExplosions()))
            units.CreateNewVfx(effect);
        // Two rounds warm the pools, and only the third is measured.
        Round();
        Round();
        // The counter covers this thread alone, which is the one that runs the frames below.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        game.Run(9);
        Assert.Empty(game.All<PooledNode>());

        void Round()
        {
            // The poison of 60 exceeds the 50 lives, so each enemy dies during the round.
            foreach (var line in lines)
                units.CreateEnemy(line).TakePoisonDamage(60, 2, DamageType.Universal, 100);
            for (var i = 0; i < 10 * HeadlessGame.FramesPerSecond; i++)
                game.App.Frame(1f / HeadlessGame.FramesPerSecond);
        }
    }
}
