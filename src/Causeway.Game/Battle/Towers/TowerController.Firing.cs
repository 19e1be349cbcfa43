/*
 * Takes a tower from an enemy in range to a shot in two stages. AimAndAttack keeps or finds a
 * target, turns the head and runs down the reload; when CanFire holds, AttackEnemy starts the
 * animation, the sound and the reload, and queues a delay. UpdateShootTimers, called from the base
 * frame, runs the queued delays down and calls Shoot, which a kind overrides with its own shot.
 * The two stages share only the target, the heading and the list of delays, so a target may be
 * gone by the time its shot leaves.
 */
using System.Runtime.InteropServices;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Towers;

// Finding, following and shooting an enemy. All of it runs every frame for every tower, and allocates nothing.
public abstract partial class TowerController
{
    /// <summary>
    /// It has to be below zero, because an entry of exactly 0 means that the shot is due now.
    /// </summary>
    private const float FreeTimer = -1;

    private protected EnemyRadar _radar = null!;
    private protected Target _fireTarget;

    /// <summary>Seconds left to each shot that has been decided on; a negative entry is free.</summary>
    private readonly List<float> _shootTimers = new(10);
    /// <summary>
    /// Written only while there is a target, so it goes stale without one. CanFire therefore asks
    /// for the target before the angle.
    /// </summary>
    private float _angleBetweenTarget;

    private protected bool CanFire =>
        _fireTarget.Enemy is not null && _parameters.TimeAfterShoot <= 0 && IsTargetInsideFireAngle();

    public bool IsTargetInsideRadius(Vector2 target, float radius) => EnemyRadar.IsInside(UnitPosition, radius, target);

    /// <summary>The steps that the kinds with a turning head start their frame with.</summary>
    private protected void AimAndAttack()
    {
        // The order lets one frame do the whole job: a lost target is dropped before the search,
        // the head turns before its angle is tested, and a reload that ends now permits a shot
        // now.
        CheckTarget();
        SearchTarget();
        TrackTarget();
        UpdateTimer();
        AttackEnemy();
    }

    private protected virtual void SearchTarget()
    {
        // A living target in range is kept, even when another enemy has come nearer.
        if (_fireTarget.Enemy is not null)
            return;

        var candidates = FindCandidates();
        _fireTarget = new Target(
            _parameters.SearchType == SearchType.ByAngle
                ? EnemyRadar.FindNearestEnemyByAngle(candidates, UnitPosition)
                : EnemyRadar.FindNearestEnemyByDistance(candidates, UnitPosition)
        );
    }

    /// <inheritdoc cref="EnemyRadar.FindPreferred"/>
    private protected List<EnemyController> FindCandidates(List<EnemyController>? except = null) =>
        _radar.FindPreferred(
            UnitPosition,
            _parameters.RadiusFire,
            _parameters.EnemyTypeToSearchPriority,
            _parameters.DamageType,
            except
        );

    /// <summary>Everything in range that this tower attacks; good until its next query.</summary>
    private protected List<EnemyController> GetEnemiesAtRadius() =>
        _radar.GetEnemiesAtRadius(UnitPosition, _parameters.RadiusFire, _parameters.EnemyTypeToSearchPriority);

    private protected bool IsEnemiesAtRadius() => GetEnemiesAtRadius().Count > 0;

    /// <summary>Decides whether to fire. The shot itself follows in <see cref="Shoot"/>.</summary>
    private protected virtual void AttackEnemy()
    {
        if (!CanFire)
            return;

        ShowAnimation();
        // The reload starts at the decision and not when the shot leaves. With a delay of 0.5
        // seconds and a reload of 0.2, several shots are pending at once, hence a list.
        AddShootTimer();
        _parameters.TimeAfterShoot = _parameters.TimeToShoot;
        PlayShootSound();
    }

    /// <summary>A shot has come due, and leaves with the target and heading of this moment.</summary>
    private protected virtual void Shoot() { }

    private protected void PlayShootSound() =>
        _audioManager.PlayOneShot(AudioSource, _parameters.ShootSound, isTimeScale: true);

    private protected void AddShootTimer()
    {
        // Reusing free entries keeps the list no longer than the most shots that were ever pending
        // together.
        var free = _shootTimers.FindIndex(static seconds => seconds < 0);
        if (free < 0)
            _shootTimers.Add(_parameters.TimeShootDelay);
        else
            _shootTimers[free] = _parameters.TimeShootDelay;
    }

    private protected virtual void ResetShootTimers() => CollectionsMarshal.AsSpan(_shootTimers).Fill(FreeTimer);

    private void CheckTarget()
    {
        // Target gives null for an enemy that has left or spawned again, so this covers those
        // cases as well as the range.
        if (_fireTarget.Enemy is not { } enemy || !IsTargetInsideRadius(enemy.Position, _parameters.RadiusFire))
            _fireTarget = default;
    }

    private void TrackTarget()
    {
        if (_fireTarget.Enemy is not { } enemy)
            return;

        _angleBetweenTarget = IsometricMath.GetAngleBetween(UnitPosition, enemy.Position);
        var heading = Angles.MoveTowards(_angle, _angleBetweenTarget, _parameters.RotationSpeed * Time.DeltaTime);
        _angle = IsometricMath.ClampAngle360(heading) % 360;
    }

    private bool IsTargetInsideFireAngle() =>
        MathF.Abs(Angles.Delta(_angle, _angleBetweenTarget)) <= _parameters.AngBetweenTargetFireConditions;

    private void UpdateTimer()
    {
        if (_parameters.TimeAfterShoot <= 0)
            return;

        // The two speeds multiply: with both the skill and the boost on, a reload of 1 second
        // takes a quarter of a second.
        float speed = _playerAbilitiesManager.IsSpeedX2SkillActive ? 2 : 1;
        if (TowerBoost.IsActive)
            speed *= TowerBoost.SpeedCoef;

        _parameters.TimeAfterShoot -= Time.DeltaTime * speed;
        if (Template.IsSkillTimeScaleAnimation)
            _animationTimeScale = speed;
    }

    private void UpdateShootTimers()
    {
        for (var i = 0; i < _shootTimers.Count; i++)
        {
            // Zero needs its own test, since the countdown below touches only entries above it. A
            // tower without a shot delay always comes through here.
            if (_shootTimers[i] == 0)
            {
                Shoot();
                _shootTimers[i] = FreeTimer;
                return;
            }

            // An entry of 0.02 with frames of 0.016 has 0.004 left after the first and fires in
            // the second. One that lands exactly on 0 waits for the test above in the next frame.
            if (_shootTimers[i] > 0 && (_shootTimers[i] -= Time.DeltaTime) < 0)
            {
                Shoot();
                _shootTimers[i] = FreeTimer;
            }
        }
    }
}
