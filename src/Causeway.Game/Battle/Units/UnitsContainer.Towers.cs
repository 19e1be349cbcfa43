/*
 * Hands out towers, rockets, lasers, support planes and support areas from pools. A Create method
 * looks for a spare under the template's hash code, makes a new copy only when there is none, and
 * then calls Set on it with the details of this use. The CreateNew methods only add a switched-off
 * copy to the spares, so they can also stock a pool ahead of need. Copies move between the spares
 * and the lists in use as they are switched on and off.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Projectiles;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Units;

// The defenders' side: towers, what they launch, and the strikes.
public sealed partial class UnitsContainer
{
    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    private readonly Pool<TowerController> _towers = new();
    private readonly Pool<SupportArea> _supportAreas = new();
    private readonly Pool<LaserController> _lasers = new();
    private readonly Pool<RocketController> _rockets = new();
    private readonly Pool<SupportPlaneController> _supports = new();

    /// <summary>The parent of every rocket.</summary>
    public Node Rockets => _rockets;

    /// <summary>
    /// These are the pools' own lists, not copies. They change whenever a unit is switched on or
    /// off, and callers must not add or remove entries themselves, or the pools lose track of their
    /// copies.
    /// </summary>
    public List<TowerController> TowersActive => _towers.InUse;
    public List<RocketController> RocketsActive => _rockets.InUse;
    public List<LaserController> LasersActive => _lasers.InUse;
    public List<SupportPlaneController> SupportsActive => _supports.InUse;
    public List<SupportArea> SupportAreasActive => _supportAreas.InUse;

    /// <summary>
    /// These are lazy views of the spares. Switching a spare on while looping over one changes the
    /// list being read and makes the loop throw, so copy it first.
    /// </summary>
    public IEnumerable<TowerController> TowersDisable => _towers.Spares;
    public IEnumerable<RocketController> RocketsDisable => _rockets.Spares;
    public IEnumerable<LaserController> LasersDisable => _lasers.Spares;
    public IEnumerable<SupportPlaneController> SupportsDisable => _supports.Spares;
    public IEnumerable<SupportArea> SupportAreasDisable => _supportAreas.Spares;

    /// <summary>Stands a tower on a tile. The caller then hands it to the tile, which lets its former tower go.</summary>
    public TowerController CreateTower(
        int hashCode,
        TileTower tile,
        float ang,
        bool isBoostActive,
        float boostTime,
        int additionalBonusLevel
    )
    {
        // Spare only looks: the tower stays among the spares until it is switched on, so a second
        // lookup before then would return the same tower.
        var tower = _towers.Spare(hashCode) ?? CreateNewTower(hashCode);
        tower.Set(tile, ang, isBoostActive, boostTime, additionalBonusLevel);
        return tower;
    }

    /// <summary>
    /// Launches at an enemy; the next overload launches at a fixed point with the same kind of
    /// warhead.
    /// </summary>
    public RocketController CreateRocket(
        RocketTemplate rocketTemplate,
        Vector2 pos,
        EnemyController target,
        float ang,
        in Warhead warhead
    ) => Rocket(rocketTemplate).Set(pos, target, ang, warhead);

    public RocketController CreateRocket(
        RocketTemplate rocketTemplate,
        Vector2 pos,
        Vector2 targetPos,
        float ang,
        in Warhead warhead
    ) => Rocket(rocketTemplate).Set(pos, targetPos, ang, warhead);

    /// <summary>
    /// Takes a starting speed in place of a warhead.
    /// </summary>
    public RocketController CreateRocket(
        RocketTemplate rocketTemplate,
        Vector2 pos,
        Vector2 targetPos,
        float ang,
        float startSpeed
    ) => Rocket(rocketTemplate).Set(pos, targetPos, ang, startSpeed);

    /// <summary>
    /// Spare without an argument looks under key 0, so lasers are reused whichever tower fired the
    /// last beam.
    /// </summary>
    public LaserController CreateLaser(
        LaserTower tower,
        EnemyController enemy,
        float damage,
        List<TowerAbilities> abilities
    ) => (_lasers.Spare() ?? CreateNewLaser()).Set(tower, enemy, damage, abilities);

    public SupportPlaneController CreateSupport(
        SupportPlaneTemplate supportTemplate,
        Vector2 targetPos,
        float ang,
        Vector2 deltaPos,
        float targetRadius,
        float delay
    )
    {
        var plane = _supports.Spare(supportTemplate.HashCode) ?? CreateNewSupport(supportTemplate);
        plane.Set(targetPos, ang, deltaPos, targetRadius, delay);
        return plane;
    }

    /// <summary>A reused area keeps the type and radius that it was made with.</summary>
    public SupportArea CreateSupportArea(SupportAreaTemplate template, AbilityTypes type, float radius, float delay) =>
        (_supportAreas.Spare(template.HashCode) ?? CreateNewSupportArea(template, type, radius)).Set(delay);

    /// <summary>
    /// An unknown hash code throws before anything joins the pool.
    /// </summary>
    public TowerController CreateNewTower(int hashCode) =>
        _towers.AddToPool(
            _towersDatabase.GetTower(hashCode)?.Create()
                ?? throw new ArgumentException($"No tower has the hash code {hashCode}.", nameof(hashCode))
        );

    public RocketController CreateNewRocket(RocketTemplate rocketTemplate) =>
        _rockets.AddToPool(new RocketController(rocketTemplate));

    public LaserController CreateNewLaser() => _lasers.AddToPool(new LaserController());

    public SupportPlaneController CreateNewSupport(SupportPlaneTemplate supportTemplate) =>
        _supports.AddToPool(new SupportPlaneController(supportTemplate));

    public SupportArea CreateNewSupportArea(SupportAreaTemplate template, AbilityTypes type, float radius) =>
        _supportAreas.AddToPool(new SupportArea(template, type, radius));

    /// <summary>
    /// The key used here must equal the HashCode of the rocket made from the template, because the
    /// pool files copies under the latter. If they differed, no spare would be found and each
    /// launch would make another rocket.
    /// </summary>
    private RocketController Rocket(RocketTemplate template) =>
        _rockets.Spare(template.Parameters.HashCode) ?? CreateNewRocket(template);
}
