using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Core.Records;

/// <summary>One lab upgrade.</summary>
public sealed class UpdateData
{
    public required UpdateSettings Setting { get; init; }

    /// <summary>What the save file keeps for each bought level.</summary>
    public int HashCode { get; private set; }

    /// <summary>A level's chance, from 0 to 1.</summary>
    public float GetChanceNormalized(int levelIndex) => Setting.Levels[levelIndex].ChancePercent / 100;

    public override string ToString() => Setting.Id;

    /// <summary>Gives the upgrades of one group their ids and hash codes.</summary>
    internal static void Identify(string groupId, IEnumerable<UpdateData> updates)
    {
        foreach (var kind in updates.GroupBy(update => update.Setting.Type))
        {
            foreach (var (index, update) in kind.Index())
            {
                update.Setting.Id = $"{groupId}_{kind.Key}_{index}";
                update.Init(StringHash.Of(update.Setting.Id));
            }
        }
    }

    internal void Init(int hashCode) => HashCode = hashCode;
}
