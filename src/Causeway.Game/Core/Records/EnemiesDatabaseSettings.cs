/*
 * Holds the enemy templates with the slowing limits, tints and effects that they share. Numbers
 * and colours can be set by content and have defaults, while the effects are fixed in code.
 * Attributes bound single values, and Check adds the rules for the two ends of slow energy.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>The kinds of enemy and what they share: how slowing works, their tints and their effects.</summary>
public class EnemiesDatabaseSettings : IChecked
{
    /// <summary>The smallest speed factor that slowing can impose.</summary>
    [Within(0, 0.99)]
    public float SlowCoefMin { get; init; } = 0.5f;

    public float SlowEnergyMin { get; init; } = -10;
    public float SlowEnergyMax { get; init; } = 10;

    [Above(0)]
    public float SlowEnergyRegenerationPerSec { get; init; } = 5;

    public Color SlowColorMax { get; init; } = Color.White;
    public Color PoisonColor { get; init; } = Color.White;
    public Color DamageColorMax { get; init; } = Color.White;

    public IReadOnlyList<EnemyTemplate> Enemies { get; init; } = [];

    /// <summary>
    /// The effects have no init accessor, so content cannot replace them.
    /// </summary>
    public EffectTemplate TeleportationVfx => Effects.Teleport;
    public EffectTemplate StartVfx => Effects.Spawn;
    public EffectTemplate EndVfx => Effects.Escape;
    public EffectTemplate TakeLiveVfx => Effects.LifeTaken;
    public TrailTemplate FireTemplate => Trails.Fire;
    public TitleTemplate CriticalStrikeEffect { get; } = new("hit_bonus_critical", "fx/title_critical");
    public TitleTemplate ArmorPenetrationEffect { get; } = new("hit_bonus_penetration", "fx/title_pierce");

    void IChecked.Check(ContentCheck check)
    {
        // Both comparisons are strict, so 0 lies inside the range and neither end can touch it;
        // the defaults of -10 and 10 pass.
        check.That(SlowEnergyMin < 0, nameof(SlowEnergyMin), "must be below 0");
        check.That(SlowEnergyMax > 0, nameof(SlowEnergyMax), "must be above 0");
    }
}
