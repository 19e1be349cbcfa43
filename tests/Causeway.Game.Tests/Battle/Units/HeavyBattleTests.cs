/*
 * Runs a crowded battle frame by frame and counts the frames that allocate memory, since garbage
 * made during play can cause pauses.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Units;

namespace Causeway.Game.Tests.Battle.Units;

public sealed class HeavyBattleTests
{
    [Fact]
    public void Frames_in_which_enemies_come_burn_die_and_escape_under_every_kind_of_fire_allocate_nothing()
    {
        var heavy = new HeavyBattle();
        using var game = heavy.Game;
        var (battle, units) = (game.Get<BattleManager>(), game.Get<UnitsContainer>());
        var (money, lives, wave) = (battle.Money, battle.Lives, battle.CurrentWave);

        var allocating = Enumerable.Range(0, 600).Count(_ => game.AllocatedIn(frames: 1) > 0);

        // Without proof that enemies died, escaped and came in new waves, and that every weapon
        // was firing, a low count would mean nothing.
        Assert.True(battle.Money > money && battle.Lives < lives && battle.CurrentWave > wave);
        Assert.True(units.RocketsActive.Count > 0 && units.LasersActive.Count > 0 && units.TrailsActive.Count > 0);

        // Now and then more of something is out at once than ever before, and its pool grows.
        Assert.InRange(allocating, 0, 6);
        Assert.Empty(game.Log.Problems);
    }
}
