/*
 * Spreads each attack over several frames. AttackEnemy opens a salvo by noting where the target
 * stands and setting the tube counter, and ShootUpdate counts it down, working out the start, aim
 * point and angle of one rocket at a time. Shoot turns those fields into a rocket, so they must be
 * filled before it runs. A tube counter of -1 means that no salvo is under way.
 */
using Causeway.Game.Battle.Projectiles;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Towers;

/// <summary>Fires a salvo once a reload: one rocket from each tube in turn, homing or scattered around the target.</summary>
public sealed class RocketLauncherTower(RocketLauncherTemplate template) : TowerController(template)
{
    private const int RocketsCount = 3;
    private const int FireEnemyVfxCount = 3;

    /// <summary>How far a rocket rises for each unit that it flies out of its tube.</summary>
    private const float Elevation = 0.36f;

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    private readonly RocketLauncherTemplate _launcher = template;
    private Vector2 _posRocket;
    private Vector2 _targetPosRocket;
    private Vector2 _targetBasePosRocket;
    private float _angRocket;
    private float _timeDeltaShootsTimer;

    /// <summary>The next tube of the salvo, counting down; -1 between salvoes.</summary>
    private int _gunIndex = -1;

    public RocketTemplate RocketTemplate => _launcher.HasMissiles ? RocketTemplate.Missile : RocketTemplate.Rocket;

    public override void CreatePreLoadObjects()
    {
        for (var i = 0; i < RocketsCount; i++)
            _unitsContainer.CreateNewRocket(RocketTemplate).CreatePreLoadObjects();
        PreLoadVfx(Effects.MuzzleRocket, 1);
        if (_labUpdatesManager.IsBuyedAbilityTypes(AbilityTypes.Burn))
            PreLoadTrails(_enemiesDatabase.FireTemplate, FireEnemyVfxCount);
    }

    protected override void OnFrame()
    {
        AimAndAttack();
        ShootUpdate();
        base.OnFrame();
    }

    private protected override void AttackEnemy()
    {
        if (!CanFire)
            return;

        ShowAnimation();
        // The reload is stretched by the length of the salvo: with a TimeToShoot of 2, three tubes
        // and 0.2 seconds between rockets it is 2.6.
        _parameters.TimeAfterShoot = _parameters.TimeToShoot + _launcher.TimeDeltaShoots * _parameters.ToolsCount;
        // Rockets that do not home scatter around this one spot for the whole salvo, even if the
        // enemy walks on.
        _targetBasePosRocket = _fireTarget.Enemy!.Position;
        // At zero, the first rocket leaves in the next ShootUpdate in which time passes.
        _timeDeltaShootsTimer = 0;
        // Three tubes fire as 2, 1, 0, and the last step down to -1 closes the salvo.
        _gunIndex = _parameters.ToolsCount - 1;
        PlayShootSound();
    }

    private protected override void Shoot()
    {
        var warhead = new Warhead(
            _parameters.Damage,
            _parameters.DamageType,
            _parameters.ArmorPenetrationPercent,
            _launcher.DamageRadius,
            _parameters.EnemyTypeToSearchPriority,
            _parameters.Abilities,
            Template.Id
        );
        // A homing rocket follows whichever enemy is the target now, not the one that the salvo
        // began with. If there is none, it flies to the aim point instead.
        if (_launcher.IsTrackTarget && _fireTarget.Enemy is { } enemy)
            _unitsContainer.CreateRocket(RocketTemplate, _posRocket, enemy, _angRocket, warhead);
        else
            _unitsContainer.CreateRocket(RocketTemplate, _posRocket, _targetPosRocket, _angRocket, warhead);
        _unitsContainer.CreateVfx(Effects.MuzzleRocket, _posRocket);
    }

    private protected override void ResetShootTimers()
    {
        base.ResetShootTimers();
        // Drops the rockets still waiting in an unfinished salvo.
        _gunIndex = -1;
    }

    private void ShootUpdate()
    {
        // The timer runs only during a salvo. While time stands still a timer at 0 stays at 0, and
        // nothing is fired.
        if (_gunIndex < 0 || (_timeDeltaShootsTimer -= Time.DeltaTime) >= 0)
            return;

        // The tube's facing with the rise added, turned back into an angle, so that rockets leave
        // along the raised tube.
        var tubeAngle = Angles.Of(Angles.Direction(_angleView) + Isometry.Up(Elevation));
        _posRocket = Muzzle(_gunIndex);
        _targetPosRocket = _targetBasePosRocket + _launcher.TargetRadius * Random.Play.InsideUnitCircle();
        _angRocket = Random.Play.Range(-_launcher.AngDelta, _launcher.AngDelta) + tubeAngle;
        AddShootTimer();
        // Set afresh, not added to, so at most one rocket leaves per frame, even with an interval
        // of 0.
        _timeDeltaShootsTimer = _launcher.TimeDeltaShoots;
        _gunIndex--;
    }
}
