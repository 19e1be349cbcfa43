using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Towers;

/// <summary>A level of the rocket line.</summary>
public sealed class RocketLauncherTemplate : TowerTemplate
{
    /// <summary>The blast's radius; at 0 a rocket hits one enemy.</summary>
    [AtLeast(0)]
    public float DamageRadius { get; init; }

    /// <summary>Seconds between two rockets of a salvo.</summary>
    [AtLeast(0)]
    public float TimeDeltaShoots { get; init; }

    /// <summary>How far from the aim point a rocket that does not home may land.</summary>
    [AtLeast(0)]
    public float TargetRadius { get; init; }

    /// <summary>Degrees by which a rocket may leave its tube askew.</summary>
    [Within(0, 180)]
    public float AngDelta { get; init; }

    /// <summary>The rockets home on the target.</summary>
    public bool IsTrackTarget { get; init; }

    /// <summary>It fires slim, fast missiles in place of heavy rockets.</summary>
    public bool HasMissiles { get; init; }

    private protected override int MuzzlesNeeded => Parameters.ToolsCount;

    public override TowerController Create() => new RocketLauncherTower(this);
}
