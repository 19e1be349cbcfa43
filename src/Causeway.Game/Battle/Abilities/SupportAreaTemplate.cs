using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Projectiles;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Abilities;

/// <summary>One of the two strikes: what it reaches, who flies it and how it looks.</summary>
/// <param name="Id">Also names its button's icon and its reticle.</param>
/// <param name="Burst">Plays in the middle and all round the circle when it hits.</param>
public sealed record SupportAreaTemplate(string Id, Color Color, SupportPlaneTemplate Support, EffectTemplate Burst)
{
    public static SupportAreaTemplate Damage { get; } =
        new("strike_damage", Color.Hex(0xfff6dc), SupportPlaneTemplate.Bomber, Effects.ExplosionLarge)
        {
            DestroyAchievementId = "strike_damage",
        };

    public static SupportAreaTemplate Slow { get; } =
        new("strike_slow", Color.Hex(0x8fe6ff), SupportPlaneTemplate.Froster, Effects.ExplosionFrost)
        {
            DestroyAchievementId = "strike_slow",
        };

    public int HashCode { get; } = StringHash.Of(Id);

    public IReadOnlyList<EnemyType> EnemyTypes { get; init; } = [EnemyType.Ground, EnemyType.Air];

    public int PlanesCount { get; init; } = 3;

    /// <summary>How far from the circle's centre, on each axis, the planes pass.</summary>
    public float PlanesDist { get; init; } = 2.2f;

    /// <summary>Earned by catching at least one enemy.</summary>
    public string DestroyAchievementId { get; init; } = "";
}
