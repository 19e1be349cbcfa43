using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>What a lab upgrade does, and what it costs.</summary>
public sealed partial class UpdateSettings
{
    public required AbilityTypes Type { get; init; }

    /// <summary>The tower that a <see cref="AbilityTypes.NewTower"/> upgrade unlocks.</summary>
    public TowerTemplate? Tower { get; init; }

    [NotEmpty]
    public required IReadOnlyList<UpdateSettingsLevel> Levels { get; init; }

    /// <summary>Counts once however many levels are bought, and replaces an earlier upgrade of its kind.</summary>
    public bool IsUniqueAtGroup { get; init; }

    /// <summary>The player level needed to buy it.</summary>
    [AtLeast(0)]
    public int MinLevel { get; init; }

    /// <summary>Such as "gun_1_DamageInc_0": the group, the kind, and how many of the kind stand before it.</summary>
    public string Id { get; internal set; } = "";

    /// <summary>False hides the upgrade without changing the ids of those after it.</summary>
    public bool IsEnable { get; init; } = true;
}
