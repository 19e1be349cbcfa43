using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>One buyable level of a lab upgrade.</summary>
public sealed class UpdateSettingsLevel
{
    /// <summary>How often an on-hit ability acts; 0 is always.</summary>
    [Within(0, 100)]
    public float ChancePercent { get; init; }

    /// <summary>What these mean depends on the upgrade's <see cref="AbilityTypes"/>.</summary>
    public IReadOnlyList<float> Values { get; init; } = [];

    [AtLeast(0)]
    public int Price { get; init; }
}
