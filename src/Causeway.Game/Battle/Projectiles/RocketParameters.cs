using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>How one kind of rocket flies. The curves run over the seconds since it began to steer.</summary>
public sealed record RocketParameters
{
    public required string Id
    {
        get;
        init => (field, HashCode) = (value, StringHash.Of(value));
    }

    public int HashCode { get; private init; }

    /// <summary>Units a second at launch.</summary>
    public float Speed { get; init; }

    /// <summary>Degrees a second at launch.</summary>
    public float RotateSpeed { get; init; }

    /// <summary>It has arrived when it is nearer than this on both axes.</summary>
    public float DistanceToHit { get; init; }

    /// <summary>How far from a lost target's last place another enemy may be hit instead.</summary>
    public float DistanceToHitWithoutTarget { get; init; }

    /// <summary>Seconds of straight flight before it steers.</summary>
    public float WaitCurveTime { get; init; }

    /// <summary>Seconds before it can arrive.</summary>
    public float WaitHitTime { get; init; }

    /// <summary>Seconds after which it vanishes without a hit.</summary>
    public float TimeLifeMax { get; init; }

    /// <summary>Degrees that it steers to one side of its target.</summary>
    public Curve JitterCurve { get; init; } = Curve.Constant(0);

    public Curve SpeedCurve { get; init; } = Curve.Constant(1);

    public Curve RotateCurve { get; init; } = Curve.Constant(1);
}
