/*
 * Checks what damage, slowing, burning and armour breaks do to an enemy, and what is left of them
 * once it dies, escapes or is used again. The tests put enemies straight onto the fixture's road
 * with Spawn instead of starting a wave, hurt them through the Take methods and read their state
 * after a set number of seconds or frames. Fixture enemies have 100 hit points and speed 1 unless
 * stated, so losses and distances can be read off directly.
 */
using Causeway.Engine.World;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Tests.Battle.Enemies;

public sealed class EnemyDamageTests
{
    /// <summary>
    /// Each read builds a new content, so an enemy or a level field that one test adds does not
    /// reach another.
    /// </summary>
    private static FixtureContent Fixture =>
        new FixtureContent()
            .Waves("""{ "enemy": "dummy", "count": 50 }""")
            .Enemy("""{ "id": "fortress", "ballisticArmorPercent": 80, "energyArmorPercent": 80 }""");

    [Fact]
    public void Armour_stops_its_share_less_what_penetration_and_the_difficulty_give_back()
    {
        using var game = TestGame.InBattle(Fixture);
        (string Enemy, DamageType Type, float Penetration, Difficulty Difficulty, float Taken)[] hits =
        [
            ("plated", DamageType.Ballistic, 0, Difficulty.Normal, 7),
            ("plated", DamageType.Ballistic, 0, Difficulty.Easy, 8),
            ("plated", DamageType.Ballistic, 0, Difficulty.Hard, 6),
            ("plated", DamageType.Energy, 0, Difficulty.Normal, 10),
            ("plated", DamageType.Universal, 0, Difficulty.Normal, 10),
            ("shielded", DamageType.Energy, 0, Difficulty.Normal, 7),
            ("fortress", DamageType.Universal, 0, Difficulty.Normal, 2),
            ("fortress", DamageType.Ballistic, 50, Difficulty.Normal, 7),
            ("fortress", DamageType.Energy, 100, Difficulty.Normal, 10),
        ];

        Assert.All(
            hits,
            hit =>
            {
                game.Get<PlayerManager>().OnDifficultyChanged(hit.Difficulty);
                // A fresh enemy for each hit starts with 100 hit points, so the difference below
                // is the loss from this hit alone.
                var enemy = game.Spawn(hit.Enemy);
                enemy.TakeDamage(10, hit.Type, hit.Penetration);
                Assert.Equal(hit.Taken, 100 - enemy.Hp, 0.001f);
            }
        );
    }

    [Fact]
    public void The_levels_factors_multiply_and_lost_lives_ease_a_new_level()
    {
        using var game = TestGame.InBattle(
            Fixture.Level(
                """
                "recommendedLevel": 9, "damageCoefCurveNormal": [[0, 0.5]], "equalizerWaveCurveNormal": [[0, 1], [2, 3]]
                """
            )
        );
        var enemy = game.Spawn();

        enemy.TakeDamage(10, DamageType.Energy, 0);
        // The curve halves the 10 to 5, and the 4 that arrive show a further factor of 0.8.
        Assert.Equal(96, enemy.Hp, 0.001f);

        // One lost life moves the equalizer curve from 1 to 2, halfway to its point at 2 lives, so
        // the same hit now takes 8 instead of 4.
        game.Battle.OnLoseLive("dummy", hasPlayerLive: true);
        enemy.TakeDamage(10, DamageType.Energy, 0);
        Assert.Equal(88, enemy.Hp, 0.001f);
    }

    [Fact]
    public void Only_the_strongest_slow_drains_and_the_enemy_recovers()
    {
        using var game = TestGame.InBattle(Fixture);
        var enemy = game.Spawn();
        enemy.TakeSlowDamage(20);
        enemy.TakeSlowDamage(10);

        float[] seen = [.. Enumerable.Range(0, 13).Select(_ => After(1 / 3f))];

        // Sampled every third of a second, the speed falls to 0.5 in two samples, stays there
        // until two seconds have passed and then gains 0.25 a second until it is full again after
        // four. The tolerance of 0.03 is well below a step of 0.08, so a shift by one sample
        // fails.
        float[] expected = [0.75f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.58f, 0.67f, 0.75f, 0.83f, 0.92f, 1, 1];
        Assert.All(expected.Zip(seen), pair => Assert.Equal(pair.First, pair.Second, 0.03f));

        float After(float seconds)
        {
            game.Run(seconds);
            return enemy.SlowCoef;
        }
    }

    [Fact]
    public void A_burn_and_an_armour_break_end_even_when_they_land_exactly_on_zero()
    {
        using var game = TestGame.InBattle(Fixture);
        var enemy = game.Spawn("plated");
        var dealt = new Dictionary<string, float>();
        game.Battle.DamageDealt += (source, damage) => dealt[source!] = dealt.GetValueOrDefault(source!) + damage;
        // Plated armour does not touch energy damage, so all 32 points arrive: 2 in each of the 16
        // frames that make up the quarter second.
        enemy.TakePoisonDamage(32, 0.25f, DamageType.Energy, 0, "torch");
        enemy.TakeArmorDamage(20, 0.25f, DamageType.Ballistic);
        var fire = Assert.Single(game.Units.TrailsActive);
        // The break takes 20 points off the armour of 40, which lets 0.8 of ballistic damage
        // through. Once it ends the share is back at 0.6.
        Assert.Equal(0.8f, enemy.BallisticArmorCoef, 0.001f);

        // A frame's length that floats hold exactly.
        for (var i = 0; i < 16; i++)
            game.App.Frame(1 / 64f);

        // The comparison is exact on purpose: a burn that lasted one frame too long or ended one
        // too early would miss 68.
        Assert.Equal(68, enemy.Hp);
        Assert.Equal(32, dealt["torch"]);
        Assert.False(fire.IsEmitting);
        Assert.Equal(0.6f, enemy.BallisticArmorCoef, 0.001f);
    }

    [Fact]
    public void An_enemy_is_either_killed_or_escapes_never_both()
    {
        using var game = TestGame.InBattle(Fixture);
        var (burnt, escaped) = (game.Spawn(), game.Spawn());
        // Both enemies walk in step at speed 1, so this stops within one frame of the road's end
        // at a height of 10.
        game.RunUntil(() => burnt.Position.Y > 10 - 1 / 60f);

        // The burn is shorter than a frame and deadly, so death and arrival fall into the same
        // frame for this enemy. It has to count as a kill, which pays 10, and must not cost a life
        // as well.
        burnt.TakePoisonDamage(1000, 0.01f, DamageType.Energy, 0);
        game.Step(2);

        Assert.False(escaped.TakeDamage(1000, DamageType.Energy, 0));
        Assert.Equal((1010, 9), (game.Battle.Money, game.Battle.Lives));
    }

    [Fact]
    public void A_death_blast_goes_off_at_the_enemys_own_height_or_else_at_its_centre()
    {
        using var game = TestGame.InBattle(Fixture.Enemy("""{ "id": "tall", "explosionCenter": 2 }"""));
        var (plain, tall) = (game.Spawn(), game.Spawn("tall"));
        game.Run(0.5f);
        // The places are noted before the kills, since they are what the blasts are compared with.
        var (plainCentre, tallFeet) = (plain.CenterPos, tall.Position);

        plain.TakeDamage(1000, DamageType.Energy, 0);
        tall.TakeDamage(1000, DamageType.Energy, 0);

        var blasts = game.Units.ExplosionActive.Where(blast =>
            blast.Template.Id.StartsWith("explosion", StringComparison.Ordinal)
        );
        Assert.Equal([plainCentre, tallFeet + Isometry.Up(2)], blasts.Select(blast => blast.Position));
        // If the tall enemy's centre happened to lie 2 above its feet, the check above could not
        // tell the two rules apart.
        Assert.NotEqual(tall.CenterPos, tallFeet + Isometry.Up(2));
    }

    [Fact]
    public void A_reused_enemy_starts_afresh_and_is_not_taken_for_its_former_self()
    {
        using var game = TestGame.InBattle(Fixture);
        var enemy = game.Spawn("plated");
        var spawn = enemy.SpawnCount;
        enemy.TakeSlowDamage(20);
        enemy.TakeArmorDamage(20, 5, DamageType.Ballistic);
        enemy.TakePoisonDamage(30, 3, DamageType.Energy, 0);
        game.Run(1);
        Assert.True(enemy.IsStill(spawn));

        enemy.TakeDamage(100, DamageType.Energy, 0);
        // The pool hands out the same object again, so a reference alone cannot tell the two lives
        // apart. The spawn count noted earlier can.
        Assert.Same(enemy, game.Spawn("plated", lives: 30));
        game.Run(3);

        Assert.False(enemy.IsStill(spawn));
        // The burn had two seconds left and the armour break four, so either would still show here
        // if it had been carried over.
        Assert.Equal((30, 1, 0.6f), (enemy.Hp, enemy.SlowCoef, enemy.BallisticArmorCoef));
        // Three seconds at speed 1 give 3, which shows that the old slow did not hold the new
        // enemy back.
        Assert.Equal(3, enemy.Position.X, 0.05f);
        Assert.Empty(game.Units.TrailsActive);
        Assert.Single(game.Units.EnemiesInfoActive);
    }
}
