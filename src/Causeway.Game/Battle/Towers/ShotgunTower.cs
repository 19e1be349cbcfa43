/*
 * Spreads one shot over a fan of rays centred on the tower's heading. Each frame the shared aiming
 * steps may decide on a shot, and the base frame then calls Shoot once its delay has run out.
 * Shoot rolls the abilities once and queries the range once, then tests that one list against each
 * ray, so several rays can strike the same enemy.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Towers;

/// <summary>Fires a fan of rays the way it faces; each hits the nearest enemy in its path.</summary>
public sealed class ShotgunTower : TowerController
{
    private readonly float _angleFire;
    private readonly float _distColideMax;
    private readonly Tracer[] _tracers;

    /// <summary>The abilities whose chance came up for this shot; they act on all its hits.</summary>
    private readonly List<TowerAbilities> _specialAbilities = new(10);
    private int _barrel;

    public ShotgunTower(ShotgunTemplate template)
        : base(template)
    {
        (_angleFire, _distColideMax) = (template.AngleFire, template.DistColideMax);
        // One tracer more than ToolsCount, because both edges of the fan get a ray. Shoot indexes
        // this array by ray, so the two counts must stay equal.
        _tracers = [.. Enumerable.Range(0, template.Parameters.ToolsCount + 1).Select(_ => Add(Tracer.Pellet()))];
    }

    public override void CreatePreLoadObjects()
    {
        PreLoadVfx(Effects.HitShot, _tracers.Length);
        PreLoadVfx(Effects.MuzzleShot, 1);
        PreLoadHitTitles();
    }

    protected override void OnFrame()
    {
        // Aiming comes before the base frame, which runs the shot delays; a shot decided with no
        // delay can therefore leave in this same frame.
        AimAndAttack();
        base.OnFrame();
    }

    private protected override void Shoot()
    {
        var muzzle = Muzzle(_barrel++);
        _unitsContainer.CreateVfx(Effects.MuzzleShot, muzzle, 1, _angleView);

        var candidates = GetEnemiesAtRadius();
        _specialAbilities.Clear();
        foreach (var ability in _parameters.Abilities)
        {
            if (ability.IsUseByChance(_labUpdatesManager))
                _specialAbilities.Add(ability);
        }

        // Counted, not summed: adding the step up would lose the last ray to rounding at some headings.
        for (var ray = 0; ray <= _parameters.ToolsCount; ray++)
        {
            // With a heading of 90, a fan of 60 and a ToolsCount of 4, the rays point at 60, 75,
            // 90, 105 and 120.
            var angle = _angleView - _angleFire / 2 + ray * (_angleFire / _parameters.ToolsCount);
            var end = UnitPosition + _parameters.RadiusFire * Angles.Direction(angle);
            var enemy = FindFirstOnRay(candidates, UnitPosition, end);
            _tracers[ray].Fire(muzzle, enemy?.CenterPos ?? end);
            if (enemy is null)
                continue;

            enemy.TakeDamage(
                _parameters.Damage,
                _parameters.DamageType,
                _parameters.ArmorPenetrationPercent,
                _specialAbilities,
                special: true,
                Template.Id
            );
            _unitsContainer.CreateVfx(Effects.HitShot, enemy.CenterPos, 1, angle + 180);
        }
    }

    private static float DistancePointToLineSegment(Vector2 point, Vector2 lineStart, Vector2 lineEnd)
    {
        var line = lineEnd - lineStart;
        // Where the nearest point lies along the segment, 0 at its start and 1 at its end. The
        // test for a zero length avoids dividing 0 by 0.
        var along = line == Vector2.Zero ? 0 : Vector2.Dot(point - lineStart, line) / line.LengthSquared();
        return Vector2.Distance(point, lineStart + Math.Clamp(along, 0, 1) * line);
    }

    private EnemyController? FindFirstOnRay(List<EnemyController> candidates, Vector2 start, Vector2 end)
    {
        EnemyController? best = null;
        var bestDistance = _parameters.RadiusFire;
        foreach (var enemy in candidates)
        {
            // The candidates were gathered before the first ray, so one of them may have died to
            // an earlier ray of this shot.
            if (!enemy.IsAlive || DistancePointToLineSegment(enemy.Position, start, end) >= _distColideMax)
                continue;

            var distance = Vector2.Distance(start, enemy.Position);
            if (distance < bestDistance)
                (best, bestDistance) = (enemy, distance);
        }
        return best;
    }
}
