/*
 * Fires instant hits: no projectile flies, so the tracer is only a picture and the damage lands
 * within Shoot itself. The template's IsSniper picks the flash and the tracer once, in the
 * constructor. OnFrame runs the aiming and attacking before the base frame.
 */
using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Towers;

/// <summary>Hits its one target with every shot, from each barrel in turn.</summary>
public sealed class MachineGunTower : TowerController
{
    private readonly EffectTemplate _fireExplosion;
    private readonly Tracer _tracer;
    private int _barrel;

    public MachineGunTower(MachineGunTemplate template)
        : base(template)
    {
        _fireExplosion = template.IsSniper ? Effects.MuzzleSniper : Effects.MuzzleGun;
        _tracer = Add(template.IsSniper ? Tracer.Sniper() : Tracer.Bullet());
    }

    public override void CreatePreLoadObjects()
    {
        PreLoadVfx(_fireExplosion, 1);
        PreLoadVfx(Effects.HitGun, 1);
        PreLoadHitTitles();
    }

    protected override void OnFrame()
    {
        AimAndAttack();
        base.OnFrame();
    }

    private protected override void Shoot()
    {
        // The barrel number is read before it is raised, so the first shot leaves barrel 0.
        var muzzle = Muzzle(_barrel++);
        _unitsContainer.CreateVfx(_fireExplosion, muzzle, 1, _angleView);
        // The flash shows even when the target is gone; the tracer and the damage need an enemy.
        if (_fireTarget.Enemy is not { } enemy)
            return;

        _tracer.Fire(muzzle, enemy.CenterPos);
        var survives = enemy.TakeDamage(
            _parameters.Damage,
            _parameters.DamageType,
            _parameters.ArmorPenetrationPercent,
            _parameters.Abilities,
            source: Template.Id
        );
        // The hit effect is turned half round to point back at the gun, and is skipped for an
        // enemy that the shot kills.
        if (survives)
            _unitsContainer.CreateVfx(Effects.HitGun, enemy.CenterPos, 1, _angleView + 180);
    }
}
