namespace Causeway.Game.Battle.Towers;

/// <summary>A level of the rocket line.</summary>
public sealed class RocketLauncherTemplate : TowerTemplate
{
    /// <summary>The blast's radius; at 0 a rocket hits one enemy.</summary>
    public float DamageRadius { get; init; }

    /// <summary>Seconds between two rockets of a salvo.</summary>
    public float TimeDeltaShoots { get; init; }

    /// <summary>How far from the aim point a rocket that does not home may land.</summary>
    public float TargetRadius { get; init; }

    /// <summary>Degrees by which a rocket may leave its tube askew.</summary>
    public float AngDelta { get; init; }

    /// <summary>The rockets home on the target.</summary>
    public bool IsTrackTarget { get; init; }

    /// <summary>It fires slim, fast missiles in place of heavy rockets.</summary>
    public bool HasMissiles { get; init; }

    public override TowerController Create() => new RocketLauncherTower(this);
}
