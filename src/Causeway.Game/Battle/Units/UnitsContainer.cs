/*
 * Keeps a pool for each kind of battle object and turns requests for enemies, bars, titles,
 * trails, effects and ground marks into reused or new copies. Create methods take a spare that
 * matches the template, or make one, and pass it the details of this use through Set. Enemies are
 * split over several pools by type and damage type, so a shooter can read just the list it may
 * hit. PoolOf makes that choice for both lookup and creation. Switching an object off returns it
 * to its pool, where a later request can find it.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Units;

/// <summary>Makes and recycles everything that comes and goes in a battle, and lists the enemies that can be shot at.</summary>
public sealed partial class UnitsContainer : Node
{
    /// <summary>Prints on the ground at a time. Beyond it the faintest makes way, so a crowd cannot swamp the frame.</summary>
    public const int MaxEnemyTrails = 800;

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    private readonly Pool<EnemyTrailController> _enemiesTrails = new();
    private readonly Pool<EnemyCrackController> _enemiesCracks = new();
    /// <summary>
    /// The four pools of enemies that can be shot at. An enemy's template decides its pool, and the
    /// enemy stays with that pool for good.
    /// </summary>
    private readonly Pool<EnemyController> _airBallistic = new();
    private readonly Pool<EnemyController> _airEnergy = new();
    private readonly Pool<EnemyController> _groundBallistic = new();
    private readonly Pool<EnemyController> _groundEnergy = new();
    /// <summary>
    /// Takes enemies that are neither ground nor air. None of the lists below exposes it, so code
    /// that picks targets from those lists does not meet them.
    /// </summary>
    private readonly Pool<EnemyController> _untargeted = new();
    private readonly Pool<LiveController> _playerLives = new();
    private readonly Pool<TrailController> _trails = new();
    private readonly Pool<ExplosionController> _explosions = new();
    private readonly Pool<HpBarController> _enemiesInfo = new();
    private readonly Pool<HitEnemyBonusEffect> _titles = new();

    // Within a layer that does not sort by depth, later pools are drawn over earlier ones.
    public UnitsContainer()
    {
        // Field initialisers run before this body, so the pools of the defenders' side exist
        // already. A new pool must be added here too, at the place that its drawing order calls
        // for.
        this.With(_enemiesTrails, _enemiesCracks, _playerLives);
        this.With(_airBallistic, _airEnergy, _groundBallistic, _groundEnergy, _untargeted, _trails);
        this.With(_towers, _supportAreas, _lasers, _rockets, _supports);
        this.With(_explosions, _titles, _enemiesInfo);
    }

    /// <summary>The parent of every one-shot effect.</summary>
    public Node Explosions => _explosions;

    /// <summary>
    /// Live lists owned by the pools: an entry leaves as soon as its object is switched off. Loop
    /// over a copy, or by index from the end, when the loop may switch off the entry it is at.
    /// </summary>
    public List<EnemyController> EnemiesAirBallisticActive => _airBallistic.InUse;
    public List<EnemyController> EnemiesAirEnergyActive => _airEnergy.InUse;
    public List<EnemyController> EnemiesGroundBallisticActive => _groundBallistic.InUse;
    public List<EnemyController> EnemiesGroundEnergyActive => _groundEnergy.InUse;
    public List<ExplosionController> ExplosionActive => _explosions.InUse;
    public List<HpBarController> EnemiesInfoActive => _enemiesInfo.InUse;
    public List<TrailController> TrailsActive => _trails.InUse;
    public List<HitEnemyBonusEffect> HitEnemyBonusEffectsActive => _titles.InUse;
    public List<LiveController> LiveControllerActive => _playerLives.InUse;
    public List<EnemyTrailController> EnemiesTrailsControllerActive => _enemiesTrails.InUse;
    public List<EnemyCrackController> EnemiesCracksControllerActive => _enemiesCracks.InUse;

    /// <summary>
    /// Read lazily from the spares, so the result reflects the moment of the loop and not of the
    /// call.
    /// </summary>
    public IEnumerable<EnemyController> EnemiesAirBallisticDisable => _airBallistic.Spares;
    public IEnumerable<EnemyController> EnemiesAirEnergyDisable => _airEnergy.Spares;
    public IEnumerable<EnemyController> EnemiesGroundBallisticDisable => _groundBallistic.Spares;
    public IEnumerable<EnemyController> EnemiesGroundEnergyDisable => _groundEnergy.Spares;
    public IEnumerable<ExplosionController> ExplosionDisable => _explosions.Spares;
    public IEnumerable<HpBarController> EnemiesInfoDisable => _enemiesInfo.Spares;
    public IEnumerable<TrailController> TrailsDisable => _trails.Spares;
    public IEnumerable<HitEnemyBonusEffect> HitEnemyBonusEffectsDisable => _titles.Spares;
    public IEnumerable<LiveController> LiveControllerDisable => _playerLives.Spares;
    public IEnumerable<EnemyTrailController> EnemiesTrailsControllerDisable => _enemiesTrails.Spares;
    public IEnumerable<EnemyCrackController> EnemiesCracksControllerDisable => _enemiesCracks.Spares;

    public EnemyController CreateEnemy(in EnemyLineSettings settings)
    {
        var template = settings.Enemy;
        // Lookup and creation both go through PoolOf, so a template must keep its type and damage
        // type during a battle. If either changed, its spares would wait in one pool while the
        // search went to another.
        var enemy = PoolOf(template).Spare(template.HashCode) ?? CreateNewEnemy(template);
        enemy.Set(settings);
        return enemy;
    }

    /// <summary>
    /// Bars are all alike and need no template: the lookup uses key 0, and Set ties the bar to the
    /// enemy.
    /// </summary>
    public HpBarController CreateEnemyInfo(EnemyController enemy) =>
        (_enemiesInfo.Spare() ?? CreateNewEnemyInfo()).Set(enemy);

    public LiveController CreateLiveController(EnemyController enemy) =>
        (_playerLives.Spare() ?? CreateNewLiveController()).Set(enemy);

    /// <summary>
    /// The search goes by the title's hash code and not by the ability type, since several types
    /// can share one title.
    /// </summary>
    public HitEnemyBonusEffect CreateHitEnemyEffect(EnemyController enemy, AbilityTypes type) =>
        (_titles.Spare(TitleOf(type).HashCode) ?? CreateNewHitEnemyEffect(type)).Set(enemy);

    public TrailController CreateTrail(TrailTemplate trailTemplate, Node trackTransform) =>
        (_trails.Spare(trailTemplate.HashCode) ?? CreateNewTrail(trailTemplate)).Set(trackTransform);

    /// <summary>
    /// The overloads differ only in what they pass to Set; all of them find their copy through Vfx.
    /// </summary>
    public ExplosionController CreateVfx(EffectTemplate explosion, Vector2 pos) => Vfx(explosion).Set(pos);

    public ExplosionController CreateVfx(EffectTemplate explosion, Vector2 pos, Color color, float radius) =>
        Vfx(explosion).Set(pos, color, radius);

    public ExplosionController CreateVfx(EffectTemplate explosion, Vector2 pos, float radius) =>
        Vfx(explosion).Set(pos, radius);

    public ExplosionController CreateVfx(EffectTemplate explosion, Vector2 pos, float radius, float ang) =>
        Vfx(explosion).Set(pos, radius, ang);

    public void CreateEnemyTrail(Sprite sprite, Vector2 pos, float rotation, Color color)
    {
        // The list in use runs from oldest to newest, so entry 0 is the oldest print. At 800
        // prints, switching it off leaves 799 and puts it among the spares, where the next line
        // finds a copy; the count returns to 800 and nothing new is made.
        if (_enemiesTrails.InUse.Count >= MaxEnemyTrails)
            _enemiesTrails.InUse[0].Active = false;
        (_enemiesTrails.Spare() ?? CreateNewEnemyTrail()).Set(sprite, pos, rotation, color);
    }

    /// <summary>
    /// Cracks have no limit of their own: when no spare is left, another is made.
    /// </summary>
    public void CreateEnemyCrack(Vector2 pos, float radius, Color color) =>
        (_enemiesCracks.Spare() ?? CreateNewEnemyCrack()).Set(pos, radius, color);

    /// <summary>
    /// The copy stays switched off and is not given any settings. Used alone, this stocks the pool;
    /// CreateEnemy goes on to call Set.
    /// </summary>
    public EnemyController CreateNewEnemy(EnemyTemplate enemy) => PoolOf(enemy).AddToPool(new EnemyController(enemy));

    public HpBarController CreateNewEnemyInfo() => _enemiesInfo.AddToPool(new HpBarController());

    public LiveController CreateNewLiveController() => _playerLives.AddToPool(new LiveController());

    /// <summary>
    /// Resolves the title just as CreateHitEnemyEffect does, so the new copy is filed where the
    /// next search for that type looks.
    /// </summary>
    public HitEnemyBonusEffect CreateNewHitEnemyEffect(AbilityTypes type) =>
        _titles.AddToPool(new HitEnemyBonusEffect(TitleOf(type)));

    public TrailController CreateNewTrail(TrailTemplate trailTemplate) =>
        _trails.AddToPool(new TrailController(trailTemplate));

    public ExplosionController CreateNewVfx(EffectTemplate explosionTemplate) =>
        _explosions.AddToPool(new ExplosionController(explosionTemplate));

    public EnemyTrailController CreateNewEnemyTrail() => _enemiesTrails.AddToPool(new EnemyTrailController());

    public EnemyCrackController CreateNewEnemyCrack() => _enemiesCracks.AddToPool(new EnemyCrackController());

    /// <summary>
    /// Effects are reused only within one template, as a copy keeps the template that it was built
    /// with.
    /// </summary>
    private ExplosionController Vfx(EffectTemplate template) =>
        _explosions.Spare(template.HashCode) ?? CreateNewVfx(template);

    /// <summary>
    /// Any type other than a critical strike gets the armour-piercing title, so a new ability type
    /// needs its own case here to look different.
    /// </summary>
    private TitleTemplate TitleOf(AbilityTypes type) =>
        type == AbilityTypes.CriticalStrike
            ? _enemiesDatabase.CriticalStrikeEffect
            : _enemiesDatabase.ArmorPenetrationEffect;

    /// <summary>
    /// The order of the cases matters: the ballistic case of each type comes first, and the
    /// wildcard below it takes every other damage type. A ground enemy that is not ballistic
    /// therefore goes to _groundEnergy, even if its damage type is not energy.
    /// </summary>
    private Pool<EnemyController> PoolOf(EnemyTemplate enemy) =>
        (enemy.Type, enemy.GetDamageType()) switch
        {
            (EnemyType.Ground, DamageType.Ballistic) => _groundBallistic,
            (EnemyType.Ground, _) => _groundEnergy,
            (EnemyType.Air, DamageType.Ballistic) => _airBallistic,
            (EnemyType.Air, _) => _airEnergy,
            _ => _untargeted,
        };
}
