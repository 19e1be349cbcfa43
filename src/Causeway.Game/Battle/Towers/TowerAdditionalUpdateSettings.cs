using Causeway.Game.Core.Content;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Towers;

/// <summary>The extra bonus that a placed tower offers for the player's own money.</summary>
public sealed record TowerAdditionalUpdateSettings
{
    /// <summary>Only <see cref="AbilityTypes.DamageInc"/> has an effect.</summary>
    public AbilityTypes Type { get; init; } = AbilityTypes.DamageInc;

    public IReadOnlyList<TowerAdditionalUpdateSettingsLevel> Levels { get; init; } = [];

    public bool IsEnable { get; init; }

    /// <summary>The pips at the tower's foot are the large ones.</summary>
    public bool IsBig { get; init; }
}

/// <summary>One step of an extra bonus: what it adds in all, and its price in the player's money.</summary>
public sealed record TowerAdditionalUpdateSettingsLevel([Above(0)] float PercentInc, [AtLeast(0)] int Price);
