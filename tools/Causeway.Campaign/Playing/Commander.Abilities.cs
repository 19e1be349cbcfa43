/*
 * Spends the player's abilities once some enemy is close to getting through. Act calls UseAbility
 * after moving, building and closing the menu, and it takes at most one step: it gathers the
 * active enemies, picks out the worrying ones, and uses the first ready button or else boosts a
 * tower. Where an enemy stands is measured along its Route, and RouteOf relies on _wave, which Act
 * brings up to date before it comes here.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Widgets;

namespace Causeway.Campaign.Playing;

// Skills, strikes and boosts are kept for when an enemy is getting through.
public sealed partial class Commander
{
    /// <summary>The share of its road that an enemy has walked when the player starts to worry.</summary>
    private const float WorryingProgress = 0.55f;

    private const float StrikeDelay = 2;
    private const float StrikeRadius = 2;

    private readonly UnitsContainer _units = game.Get<UnitsContainer>();
    private readonly PlayerAbilitiesManager _abilities = game.Get<PlayerAbilitiesManager>();
    /// <summary>
    /// Kept in the order of Layout.Roads, since RouteOf looks up a route by the index of its road.
    /// </summary>
    private readonly List<Route> _routes =
    [
        .. game.Get<BattleManager>().CurrentLevel.Layout.Roads.Select(road => new Route(road)),
    ];

    private bool UseAbility()
    {
        if (!style.UsesAbilities)
            return false;

        List<EnemyController> enemies =
        [
            .. _units.EnemiesGroundBallisticActive,
            .. _units.EnemiesGroundEnergyActive,
            .. _units.EnemiesAirBallisticActive,
            .. _units.EnemiesAirEnergyActive,
        ];
        var worries = enemies.FindAll(IsGettingThrough);
        if (worries.Count == 0)
            return false;

        // Boosts get their chance only when Find yields neither a skill nor a strike, and Any
        // stops at the first tower that was clicked.
        return game.All<ChargeButton>(_abilities).Find(button => button.IsReady) switch
        {
            SkillButton skill => Click(skill),
            SupportButton strike => Strike(strike, worries),
            _ => _tiles.Any(tile => tile.Tower is { } tower && Boost(tower, enemies)),
        };
    }

    /// <summary>
    /// The click stands last, so that it happens only if all else holds. Any active enemy in range
    /// will do, not just a worrying one.
    /// </summary>
    private bool Boost(TowerController tower, List<EnemyController> enemies) =>
        tower.TowerBoost is { IsActive: false } boost
        && boost.BoostTime >= game.Content.Towers.BoostLoadTime
        && enemies.Exists(enemy => tower.IsTargetInsideRadius(enemy.Position, tower.Parameters.RadiusFire))
        && Click(game.Find<ButtonCustom>(boost));

    /// <summary>Drags a strike to where the most will be standing when it lands.</summary>
    private bool Strike(SupportButton button, List<EnemyController> enemies)
    {
        var marks = enemies.ConvertAll(enemy => (Place: PlaceAtStrike(enemy), Bulk: BulkOf(enemy)));
        // Each mark is tried as the centre. With bulks 100, 60 and 60 at 0, 1.5 and 3 along a
        // line, the sums are 160, 220 and 120, so the middle one is the aim.
        var aim = marks.MaxBy(mark =>
            marks.Where(other => Vector2.Distance(mark.Place, other.Place) < StrikeRadius).Sum(other => other.Bulk)
        );
        game.Drag(game.PointOf(button), game.App.Camera!.PlaneToLayout(aim.Place), frames: 3);
        return true;

        // What its health bar and its kind tell.
        static float BulkOf(EnemyController enemy) => enemy.Hp / enemy.Parameters.Lives * enemy.Template.Lives;
    }

    private bool IsGettingThrough(EnemyController enemy)
    {
        // In a level with banks the distance walked does not matter, only HasPlayerLive.
        if (Level.Layout.Banks.Count > 0)
            return enemy.HasPlayerLive;

        // A kind with no line in this wave gets road 0, from DefaultIfEmpty.
        var route = RouteOf(enemy);
        return route.Locate(enemy.Position) > WorryingProgress * route.Length;
    }

    private Vector2 PlaceAtStrike(EnemyController enemy)
    {
        var route = RouteOf(enemy);
        // Speed 1.5 and SlowCoef 0.5 give 1.5, rounded to 2: an enemy at 10 is expected at 12, or
        // at 8 if HasPlayerLive has it walking back.
        var walk = (int)MathF.Round(enemy.Template.Speed * enemy.SlowCoef * StrikeDelay);
        return route.PointAt(route.Locate(enemy.Position) + (enemy.HasPlayerLive ? -walk : walk));
    }

    /// <summary>Of the roads that its kind takes in this wave, the one that it is nearest to.</summary>
    private Route RouteOf(EnemyController enemy) =>
        _routes[
            Level
                .Waves[_wave]
                .Lines.Where(line => line.Enemy == enemy.Template)
                .Select(line => line.Road)
                .DefaultIfEmpty()
                .MinBy(road => Level.Layout.Roads[road].DistanceTo(enemy.Position))
        ];
}
