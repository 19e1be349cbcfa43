using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Core.Records;

/// <summary>One group of the lab.</summary>
public sealed partial class UpdateDatabaseSettings : IDerived
{
    public static UpdateDatabaseSettings Empty { get; } = new() { GroupTypes = default, Updates = [] };

    public required GroupTypes GroupTypes { get; init; }

    public bool IsMainGroup { get; init; }

    /// <summary>The base tower of a tower group's line.</summary>
    public TowerTemplate? TowerGroupMain { get; init; }

    /// <summary>The player level from which the group, and a tower group's line, take part.</summary>
    [AtLeast(0)]
    public int MinLevel { get; init; }

    public SpriteRef Sprite { get; init; }

    /// <summary>In lab order. Ids count those of a kind, so a new upgrade goes after the others of its kind.</summary>
    [NotEmpty]
    public required IReadOnlyList<UpdateData> Updates { get; init; }

    /// <summary>The hash code that the group is asked for by.</summary>
    public int Key { get; private set; }

    void IDerived.Derive()
    {
        var id = GroupTypes switch
        {
            GroupTypes.Player => UpdatesDatabaseSettings.SkillId,
            GroupTypes.AdditionalUpdate => UpdatesDatabaseSettings.AdditionalUpdateId,
            _ => TowerGroupMain?.Id ?? "",
        };
        Key = StringHash.Of(id);
        UpdateData.Identify(id, Updates);
    }
}
