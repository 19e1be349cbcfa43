/*
 * Checks the order in which the shipped campaign introduces its enemies, working on the loaded
 * content without starting a game. EnemiesOf flattens the waves of a level into the enemies of
 * their lines, repeats included, and each test compares such lists across levels.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Records;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Levels;

public sealed class CampaignOrderTests
{
    private static EnemyLevelsDatabaseSettings Campaign => HeadlessSetup.ShippedGame.Levels;

    [Fact]
    public void After_the_first_level_enemies_are_met_one_at_a_time_until_all_are_known()
    {
        var known = EnemiesOf(Campaign.Levels[0]).ToHashSet();

        // Add returns true only for an enemy not seen before and remembers it, so the count is the
        // number of newcomers. The check below relies on this pass having gone through all the
        // levels.
        Assert.All(Campaign.Levels, level => Assert.InRange(EnemiesOf(level).Count(known.Add), 0, 1));
        Assert.Empty(HeadlessSetup.ShippedGame.Enemies.Enemies.Except(known));
    }

    [Fact]
    public void A_bonus_level_holds_only_enemies_met_by_its_recommended_level() =>
        Assert.All(
            Campaign.BonusLevels,
            level =>
                Assert.Empty(
                    EnemiesOf(level).Except(Campaign.Levels.Take(level.RecommendedLevel).SelectMany(EnemiesOf))
                )
        );

    [Fact]
    public void No_enemy_is_plated_against_bullets_before_an_energy_tower_can_be_built()
    {
        // The lowest MinLevel among the energy tower groups; with 3, the levels at indexes 0 to 2
        // are checked. Min throws if there is no such group, so the test cannot pass on nothing.
        var energyFrom = HeadlessSetup
            .ShippedGame.Updates.Updates.Where(group =>
                group.TowerGroupMain?.Parameters.DamageType == DamageType.Energy
            )
            .Min(group => group.MinLevel);

        Assert.DoesNotContain(
            Campaign.Levels.Take(energyFrom).SelectMany(EnemiesOf),
            enemy => enemy.GetDamageType() == DamageType.Energy
        );
    }

    private static IEnumerable<EnemyTemplate> EnemiesOf(EnemyLevelDatabaseSettings level) =>
        level.Waves.SelectMany(wave => wave.Lines).Select(line => line.Enemy);
}
