/*
 * Runs a laser beam from the moment Set lights it until its tower is disabled or its enemy is lost
 * or out of range. Each frame OnFrame checks both ends, moves the timers on, takes damage and
 * width from the curves, ticks if one is due, and redraws. SetDamage has to come after Set, which
 * puts the beam back to full width and damage. The state in _parameters is replaced whole at each
 * Set, so no timer carries over from an earlier use.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>A pooled beam from a laser tower to one enemy. It ticks damage, swells with it, and ends when either end is lost.</summary>
public sealed class LaserController : PooledNode
{
    private const float TimeVfxCreate = 0.14f;
    private const int VfxEndCount = 3;

    /// <summary>
    /// A new beam starts at 0.4 of its width, flares to 1.5 at 0.07 s and settles at 1 from 0.2 s.
    /// </summary>
    private static readonly Curve WidthCurve = new((0, 0.4f), (0.07f, 1.5f), (0.2f, 1));

    private readonly BeamLook _look = new();
    private readonly PinnedEffects _vfx = new();
    private LaserParameters _parameters;
    private Target _target;
    private float _widthDamageCountCoef;
    private float _widthDamageCoef;
    private float _timeVfxCreateTimer;

    public LaserController() => Add(_look);

    public LaserParameters Parameters => _parameters;

    private float Width => _widthDamageCountCoef * _widthDamageCoef * WidthCurve.Evaluate(_parameters.TimeLife);

    public LaserController Set(LaserTower tower, EnemyController enemy, float damage, List<TowerAbilities> abilities)
    {
        _parameters = new LaserParameters
        {
            Tower = tower,
            Enemy = enemy,
            Abilities = abilities,
            FireSpeed = tower.Parameters.FireSpeed,
            DamageCurve = tower.DamageCurve,
            Damage = damage,
            StartDamage = damage,
        };
        (_target, _widthDamageCountCoef, _widthDamageCoef) = (new Target(enemy), 1, 1);
        _look.Show(tower.ToolPos, enemy.CenterPos, Width, 0);
        Active = true;
        return this;
    }

    /// <summary>Gives it an equal share of a damage, and thins it to match.</summary>
    public void SetDamage(float damage, int count)
    {
        // The share is taken from the damage given and not from the current one, so repeated calls
        // do not compound. Width falls more slowly than damage: of 4 beams, each has a quarter of
        // the damage but 3 / 6, or half, of the width. The count must be above zero.
        _parameters.Damage = _parameters.StartDamage = damage / count;
        _widthDamageCountCoef = 3f / (count + 2);
    }

    public void CreatePreLoadObjects()
    {
        for (var i = 0; i < VfxEndCount; i++)
            _unitsContainer.CreateNewVfx(Effects.HitLaser);
    }

    protected override void OnEnable()
    {
        _vfx.Clear();
        // A full timer makes the first effect appear at once instead of 0.14 s later.
        _timeVfxCreateTimer = TimeVfxCreate;
        base.OnEnable();
    }

    protected override void OnFrame()
    {
        var tower = _parameters.Tower;
        if (
            !tower.IsEnabled
            || _target.Enemy is not { } enemy
            || !tower.IsTargetInsideRadius(enemy.Position, tower.Parameters.RadiusFire)
        )
        {
            Active = false;
            // The enemy comes from _parameters, as _target may no longer have one.
            tower.RemoveEnemyAndLaser(_parameters.Enemy, this);
            return;
        }

        var end = enemy.CenterPos;
        _parameters.TimeLife += Time.DeltaTime;
        _parameters.TimeAfterShoot -= Time.DeltaTime;
        // A curve value of 0 or less leaves the last width and damage in force.
        if (_parameters.DamageCurve.Evaluate(_parameters.TimeLife) is > 0 and var strength)
            (_widthDamageCoef, _parameters.Damage) = (strength, strength * _parameters.StartDamage);
        // The timer starts at 0, so the first tick falls in the beam's first frame.
        if (_parameters.TimeAfterShoot <= 0)
            Tick(tower, enemy);

        ShowEndEffects(end);
        _look.Show(tower.ToolPos, end, Width, _parameters.TimeLife);
    }

    private void Tick(LaserTower tower, EnemyController enemy)
    {
        var damage = tower.TowerBoost.IsActive ? _parameters.Damage * TowerBoost.DamageCoef : _parameters.Damage;
        var source = tower.Parameters;
        enemy.TakeDamage(
            damage,
            source.DamageType,
            source.ArmorPenetrationPercent,
            _parameters.Abilities,
            source: tower.Template.Id
        );
        _parameters.TimeAfterShoot = _parameters.TimeToShoot;
    }

    private void ShowEndEffects(Vector2 end)
    {
        _timeVfxCreateTimer += Time.DeltaTime;
        if (_timeVfxCreateTimer > TimeVfxCreate)
        {
            _timeVfxCreateTimer = 0;
            _vfx.Add(_unitsContainer.CreateVfx(Effects.HitLaser, end));
        }
        _vfx.CheckVfx();
        _vfx.TrackVfx(end, Width * 0.3f + 0.7f);
    }
}
