using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>One kind of rocket: how it flies and looks.</summary>
/// <param name="Explosions">One of them plays where it lands.</param>
public sealed record RocketTemplate(
    RocketParameters Parameters,
    string Sprite,
    TrailTemplate Trail,
    IReadOnlyList<EffectTemplate> Explosions
)
{
    // Each turn rate ends so high that no rocket can circle its target for long.

    /// <summary>Heavy, lobbed in an arc.</summary>
    public static RocketTemplate Rocket { get; } =
        new(
            new RocketParameters
            {
                Id = "rocket",
                Speed = 8,
                RotateSpeed = 200,
                DistanceToHit = 0.55f,
                DistanceToHitWithoutTarget = 2,
                WaitCurveTime = 0.1f,
                WaitHitTime = 0.15f,
                TimeLifeMax = 4,
                JitterCurve = new((0, 0), (0.1f, 22), (0.4f, 0)),
                SpeedCurve = new((0, 1), (0.6f, 1.6f), (1.2f, 1.6f), (1.6f, 0.8f)),
                RotateCurve = new((0, 1), (0.35f, 2.2f), (0.8f, 8)),
            },
            "fx/rocket",
            Trails.Rocket,
            [Effects.ExplosionMedium]
        );

    /// <summary>Slim and fast, weaving after its target.</summary>
    public static RocketTemplate Missile { get; } =
        new(
            new RocketParameters
            {
                Id = "missile",
                Speed = 9,
                RotateSpeed = 320,
                DistanceToHit = 0.6f,
                DistanceToHitWithoutTarget = 2.5f,
                WaitCurveTime = 0.08f,
                WaitHitTime = 0.1f,
                TimeLifeMax = 4,
                JitterCurve = new((0, 45), (0.15f, 30), (0.3f, -20), (0.45f, 0)),
                SpeedCurve = new((0, 1), (0.6f, 1.9f), (1.4f, 1.9f), (1.8f, 1)),
                RotateCurve = new((0, 1), (0.4f, 2), (0.8f, 7)),
            },
            "fx/missile",
            Trails.Missile,
            [Effects.ExplosionAir]
        );

    /// <summary>A plane's bomb is only for show: the strike's circle does the work.</summary>
    public static RocketTemplate Bomb { get; } =
        new(
            new RocketParameters
            {
                Id = "bomb",
                RotateSpeed = 120,
                DistanceToHit = 1,
                WaitCurveTime = 0.5f,
                WaitHitTime = 0.5f,
                TimeLifeMax = 8,
                RotateCurve = new((0, 1), (0.6f, 3), (1.2f, 12)),
            },
            "fx/bomb",
            Trails.Plane,
            [Effects.ExplosionMedium]
        );

    public static RocketTemplate FrostBomb { get; } =
        Bomb with
        {
            Parameters = Bomb.Parameters with { Id = "frost_bomb" },
            Explosions = [Effects.ExplosionFrost],
        };
}
