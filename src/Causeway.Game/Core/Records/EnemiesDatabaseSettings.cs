using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>What all enemies share: how slowing works, and how status effects tint them.</summary>
public class EnemiesDatabaseSettings : IChecked
{
    /// <summary>The smallest speed factor that slowing can impose.</summary>
    [Within(0.01, 1)]
    public float SlowCoefMin { get; init; } = 0.5f;

    public float SlowEnergyMin { get; init; } = -10;
    public float SlowEnergyMax { get; init; } = 10;

    [Above(0)]
    public float SlowEnergyRegenerationPerSec { get; init; } = 5;

    public Color SlowColorMax { get; init; } = Color.White;
    public Color PoisonColor { get; init; } = Color.White;
    public Color DamageColorMax { get; init; } = Color.White;

    void IChecked.Check(ContentCheck check)
    {
        check.That(SlowEnergyMin < 0, nameof(SlowEnergyMin), "must be below 0");
        check.That(SlowEnergyMax >= 0, nameof(SlowEnergyMax), "must be at least 0");
    }
}
