using Causeway.Game.Core.Content;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Core.Records;

/// <summary>Everything that the lab sells, and the rewards of the bonus levels.</summary>
public partial class UpdatesDatabaseSettings : IDerived
{
    internal const string SkillId = "Player";
    internal const string AdditionalUpdateId = "AdditionalUpdate";
    private const string BonusId = "Bonus";

    private readonly Dictionary<int, UpdateDatabaseSettings> _groups = [];

    /// <summary>The groups in lab order.</summary>
    public required IReadOnlyList<UpdateDatabaseSettings> Updates { get; init; }

    /// <summary>One reward for each bonus level, in their order.</summary>
    public required IReadOnlyList<UpdateData> BonusesUpdates { get; init; }

    /// <summary>The key of the player group.</summary>
    public int SkillHashCode { get; } = StringHash.Of(SkillId);

    /// <summary>The key of the additional-upgrade group.</summary>
    public int AdditionalUpdateHashCode { get; } = StringHash.Of(AdditionalUpdateId);

    /// <summary>The group with this key, or with an upgrade of this code; an empty group when there is none.</summary>
    public UpdateDatabaseSettings GetGroup(int hashCode) =>
        _groups.GetValueOrDefault(hashCode, UpdateDatabaseSettings.Empty);

    /// <summary>An upgrade's place in its group; -1 when it is in none.</summary>
    public int GetUpdateIndexInUpdates(UpdateData updateData)
    {
        var updates = GetGroup(updateData.HashCode).Updates;
        for (var i = 0; i < updates.Count; i++)
        {
            if (updates[i] == updateData)
                return i;
        }
        return -1;
    }

    void IDerived.Derive()
    {
        UpdateData.Identify(BonusId, BonusesUpdates);
        foreach (var group in Updates)
        {
            _groups.TryAdd(group.Key, group);
            foreach (var update in group.Updates)
                _groups.TryAdd(update.HashCode, group);
        }
    }
}
