using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Towers;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>The state of one beam.</summary>
public struct LaserParameters
{
    public required LaserTower Tower { get; init; }

    public required EnemyController Enemy { get; init; }

    /// <summary>The tower's abilities when the beam was lit.</summary>
    public required List<TowerAbilities> Abilities { get; init; }

    /// <summary>Ticks a second.</summary>
    public required float FireSpeed { get; init; }

    /// <summary>The damage's factor over <see cref="TimeLife"/>.</summary>
    public required Curve DamageCurve { get; init; }

    /// <summary>Seconds from one tick to the next.</summary>
    public readonly float TimeToShoot => 1 / FireSpeed;

    /// <summary>Of the next tick.</summary>
    public float Damage { get; set; }

    /// <summary>Of a tick at the damage curve's value 1.</summary>
    public float StartDamage { get; set; }

    /// <summary>Seconds to the next tick.</summary>
    public float TimeAfterShoot { get; set; }

    /// <summary>Seconds since it was lit.</summary>
    public float TimeLife { get; set; }
}
