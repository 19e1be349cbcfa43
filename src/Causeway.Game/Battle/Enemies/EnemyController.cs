/*
 * Runs one enemy from spawn to removal, and is reused for later spawns. Init builds the look once;
 * Set then gives the enemy its line's hit points, price and road and makes it active. While it is
 * active, OnFrame applies the timed effects, moves it and records its path. OnDisable ends that
 * life, and what it leaves behind is reset by the next Set.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Roads;
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Enemies;

/// <summary>One enemy on its road.</summary>
public sealed partial class EnemyController : IsometricUnit
{
    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    [Inject]
    private readonly RoadsContainer _roads = null!;

    [Inject]
    private readonly PlayerAbilitiesManager _playerAbilitiesManager = null!;

    private readonly EffectTemplate[] _explosions;
    private EnemyParameters _parameters;
    /// <summary>
    /// Made anew by each Set; Hp reads it only while the enemy is alive.
    /// </summary>
    private HpBarController _info = null!;

    /// <summary>
    /// The effects are looked up once here, because the template's GetExplosions builds a new array
    /// at each call.
    /// </summary>
    public EnemyController(EnemyTemplate template) =>
        (Template, _parameters, _explosions) = (template, template.Parameters, template.GetExplosions());

    public EnemyTemplate Template { get; }

    /// <summary>
    /// Comes from the template's id, and Set does not change it, so all enemies of one kind share
    /// it.
    /// </summary>
    public override int HashCode => _parameters.HashCode;

    public EnemyParameters Parameters => _parameters;

    /// <summary>True from its spawn until it is killed or escapes. See also <see cref="PooledNode.IsStill"/>.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>The hit points left.</summary>
    public float Hp => IsAlive ? _info.Hp : 0;

    public override Vector2 UnitPosition => Position;

    /// <summary>The point of the plane that the middle of its body is seen at.</summary>
    public Vector2 CenterPos => Position + _center.Position;

    /// <summary>
    /// Judged by the template's armour, so running armour breaks do not change the answer.
    /// </summary>
    public DamageType GetDamageType() => Template.GetDamageType();

    public DamageType GetDamageTypeFull() => Template.GetDamageTypeFull();

    public IReadOnlyList<EffectTemplate> GetExplosions() => _explosions;

    public Dictionary<StatContainer.StatType, Vector2> GetStats() => Template.GetStats();

    /// <summary>Spawns it at the start of its line's road.</summary>
    public void Set(in EnemyLineSettings settings)
    {
        // Only these two values vary by line; the rest stay as the template gave them.
        _parameters = _parameters with { Lives = settings.Lives, Price = settings.Price };
        HasPlayerLive = false;
        ClearEffects();
        SetRoad(settings.Road);
        _info = _unitsContainer.CreateEnemyInfo(this);
        _isReverseAnimation = Template.CanPlayAnimationReverse && Random.Decor.Coin();
        ClearHistory();
        foreach (var emitter in _trailsEmitters)
            emitter.Arm();

        Active = true;
        IsAlive = true;
        // Comes after SetRoad, since CenterPos depends on the new position.
        _unitsContainer.CreateVfx(_enemiesDatabase.StartVfx, CenterPos);
    }

    protected internal override void Init()
    {
        BuildLook();
        SetArmor();
    }

    protected override void OnFrame()
    {
        var seconds = Time.DeltaTime;
        // A jump comes first, so that Move walks on from the landing place.
        UpdateTeleportation(seconds);
        UpdateSlowDamages(seconds);
        UpdateArmorDamages(seconds);
        UpdatePoisonDamages(seconds);
        // A burn may have killed it just now, and a dead enemy must not move or take a life.
        if (!IsAlive)
            return;

        UpdateSlowCoef(seconds);
        Move(seconds);
        // Move may have ended in an escape, after which there is no next checkpoint to record.
        if (IsAlive)
            SavePosition(seconds);
    }

    protected override void OnDisable()
    {
        IsAlive = false;
        base.OnDisable();
        // The flag is still set here because only the next Set clears it; without this call the
        // battle manager would keep a removed enemy in its pool.
        if (HasPlayerLive)
            _battleManager.RemoveFromLiveBankPool(this);
        _info.Hide();
        // Stops the fire trail now instead of at the next spawn.
        _areaTowerDamagesCount = 0;
        ResetValues();
    }
}
