using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>One kind of support plane: the same aircraft, with its own bombs.</summary>
public sealed record SupportPlaneTemplate(string Id, RocketTemplate Rocket, float RocketCount)
{
    public static SupportPlaneTemplate Bomber { get; } = new("plane_bomber", RocketTemplate.Bomb, RocketCount: 3);

    public static SupportPlaneTemplate Froster { get; } = new("plane_froster", RocketTemplate.FrostBomb, 3);

    public int HashCode { get; } = StringHash.Of(Id);

    /// <summary>Units a second.</summary>
    public float Speed { get; init; } = 22;

    /// <summary>Degrees by which its bombs may leave askew.</summary>
    public float AngDelta { get; init; } = 4;
}
