/*
 * Flies a pooled rocket from one of the Set launches to its burst or the end of its life. Set goes
 * through Launch, which resets the flight before it activates the node. OnFrame moves the rocket
 * every frame, but checks for arrival and steers only when more than 0.033 s have gathered. On
 * arrival HitTarget deals the warhead's damage, to an area or to one enemy, and switches the
 * rocket off. A rocket that outlives TimeLifeMax vanishes without a burst or damage.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>A pooled rocket. It flies straight for a moment, then steers for its target in fixed steps and bursts there.</summary>
public sealed class RocketController : PooledNode
{
    private const float TimeCallUpdate = 0.033f;
    private const int RocketTrailsCount = 2;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    private readonly RocketTemplate _template;
    private readonly RocketParameters _parameters;
    private readonly Node _trailContainer;
    private EnemyRadar _radar = null!;

    private Warhead _warhead;
    private Target _target;
    /// <summary>
    /// The aim point and the centre of damage can differ: a homing rocket flies at the enemy's
    /// CenterPos, but its blast is measured from the enemy's Position.
    /// </summary>
    private Vector2 _targetPos;
    private Vector2 _centerDamageArea;
    private float _speedStart;
    private float _speed;
    private float _rotateSpeed;
    private float _angJitter;
    private float _jutterRandomizer;
    private float _timeLife;
    private float _timeAfterCallUpdate;

    public RocketController(RocketTemplate template)
    {
        (_template, _parameters) = (template, template.Parameters);
        _trailContainer = Add(new Node { Position = new Vector2(-0.4f, 0) });
        Add(
            new SpriteRenderer
            {
                Sprite = template.Sprite,
                Stance = Stance.Aimed,
                Layer = Layer.Effects,
            }
        );
    }

    public override int HashCode => _parameters.HashCode;

    /// <summary>Launches it homing on an enemy.</summary>
    public RocketController Set(Vector2 pos, EnemyController target, float ang, in Warhead warhead)
    {
        // Launch clears the target, so the enemy has to be set after it.
        Launch(pos, target.CenterPos, ang, _parameters.Speed, warhead);
        (_target, _centerDamageArea) = (new Target(target), target.Position);
        return this;
    }

    /// <summary>Launches it at a point.</summary>
    public RocketController Set(Vector2 pos, Vector2 targetPos, float ang, in Warhead warhead) =>
        Launch(pos, targetPos, ang, _parameters.Speed, warhead);

    /// <summary>Drops it from a plane, at the plane's speed.</summary>
    public RocketController Set(Vector2 pos, Vector2 targetPos, float ang, float startSpeed) =>
        Launch(pos, targetPos, ang, startSpeed, Warhead.Blank);

    public void CreatePreLoadObjects()
    {
        for (var i = 0; i < RocketTrailsCount; i++)
            _unitsContainer.CreateNewTrail(_template.Trail);
        foreach (var explosion in _template.Explosions)
            _unitsContainer.CreateNewVfx(explosion);
    }

    /// <summary>
    /// Made here and not in the constructor, because the radar needs the units container and the
    /// injected battle manager.
    /// </summary>
    protected internal override void Init() => _radar = new EnemyRadar(_unitsContainer, _battleManager);

    protected override void OnEnable()
    {
        // Mirrors the jitter curve at random, so rockets of one kind can weave to either side.
        _jutterRandomizer = Random.Play.Coin() ? -1 : 1;
        // A full timer makes the first frame take a step at once.
        _timeAfterCallUpdate = TimeCallUpdate;
        _unitsContainer.CreateTrail(_template.Trail, _trailContainer);
        base.OnEnable();
    }

    protected override void OnFrame()
    {
        // Once the target is gone these keep its last place, and the rocket flies on to there.
        if (_target.Enemy is { } enemy)
            (_targetPos, _centerDamageArea) = (enemy.CenterPos, enemy.Position);

        _timeAfterCallUpdate += Time.DeltaTime;
        if (_timeAfterCallUpdate > TimeCallUpdate)
        {
            if (HasArrived())
            {
                HitTarget();
                return;
            }

            if (_timeLife > _parameters.WaitCurveTime)
                Steer();
            // Reset only after HasArrived and Steer, which both use the time gathered since the
            // last step.
            _timeAfterCallUpdate = 0;
        }

        Position += Angles.Direction(Rotation) * (_speed * Time.DeltaTime);
        _timeLife += Time.DeltaTime;
        if (_timeLife > _parameters.TimeLifeMax)
            Active = false;
    }

    private RocketController Launch(Vector2 pos, Vector2 targetPos, float ang, float speed, in Warhead warhead)
    {
        (Position, Rotation, _warhead) = (pos, ang, warhead);
        (_target, _targetPos, _centerDamageArea) = (default, targetPos, targetPos);
        (_speed, _speedStart, _rotateSpeed) = (speed, speed, _parameters.RotateSpeed);
        (_timeLife, _angJitter) = (0, 0);
        Active = true;
        return this;
    }

    // On a long frame a step can jump clean over the usual margin, so the margin grows to half a step.
    private bool HasArrived() =>
        _timeLife > _parameters.WaitHitTime
        && IsometricMath.IsInside(
            Position,
            _targetPos,
            MathF.Max(_parameters.DistanceToHit, _speed * _timeAfterCallUpdate / 2)
        );

    private void Steer()
    {
        var wanted = Angles.Of(_targetPos - Position) + _angJitter;
        // This turn uses the rotation speed and jitter left by the previous step or by Launch; the
        // values worked out below serve the next one. At a rotation speed of 90, a step of 0.04 s
        // turns the rocket by at most 3.6.
        Rotation = Angles.MoveTowards(Rotation, wanted, _rotateSpeed * _timeAfterCallUpdate);

        // Counted from the end of the straight flight, so the curves are read from their start.
        // SpeedCurve scales the launch speed, which for a rocket dropped from a plane is the
        // plane's and not the template's.
        var time = _timeLife - _parameters.WaitCurveTime;
        _speed = _speedStart * _parameters.SpeedCurve.Evaluate(time);
        _rotateSpeed = _parameters.RotateSpeed * _parameters.RotateCurve.Evaluate(time);
        _angJitter = _parameters.JitterCurve.Evaluate(time) * _jutterRandomizer;
    }

    private void HitTarget()
    {
        if (_warhead.Radius > 0)
        {
            foreach (var enemy in _radar.GetEnemiesAtRadius(_centerDamageArea, _warhead.Radius, _warhead.EnemyTypes))
                Hit(enemy);
        }
        else if ((_target.Enemy ?? FindStandIn()) is { } enemy)
        {
            Hit(enemy);
        }

        _unitsContainer.CreateVfx(Random.Decor.Pick(_template.Explosions), Position);
        Active = false;
    }

    /// <summary>
    /// Searches around the target's last place and not around the rocket, and takes the candidate
    /// nearest to it.
    /// </summary>
    private EnemyController? FindStandIn() =>
        EnemyRadar.FindNearestEnemyByDistance(
            _radar.FindPreferred(
                _centerDamageArea,
                _parameters.DistanceToHitWithoutTarget,
                _warhead.EnemyTypes,
                _warhead.DamageType
            ),
            _centerDamageArea
        );

    private void Hit(EnemyController enemy) =>
        enemy.TakeDamage(
            _warhead.Damage,
            _warhead.DamageType,
            _warhead.ArmorPenetrationPercent,
            _warhead.Abilities,
            source: _warhead.Source
        );
}
