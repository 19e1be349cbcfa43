/*
 * Holds the normal and the bonus levels as two separate ordered lists, neither of which may be
 * empty. PlayerManager opens a level by the result of its predecessor, so reordering a list
 * changes what is open to existing players.
 */
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>The levels in the order of play: winning one opens the next of its list.</summary>
public class EnemyLevelsDatabaseSettings : IChecked
{
    [NotEmpty]
    public required IReadOnlyList<EnemyLevelDatabaseSettings> Levels { get; init; }

    [NotEmpty]
    public required IReadOnlyList<EnemyLevelDatabaseSettings> BonusLevels { get; init; }

    void IChecked.Check(ContentCheck check)
    {
        CheckList(check, nameof(Levels), Levels, EnemyLevelTypes.Normal);
        CheckList(check, nameof(BonusLevels), BonusLevels, EnemyLevelTypes.Bonus);
    }

    private static void CheckList(
        ContentCheck check,
        string field,
        IReadOnlyList<EnemyLevelDatabaseSettings> levels,
        EnemyLevelTypes type
    )
    {
        foreach (var (index, level) in levels.Index())
        {
            var item = check.At(field, index);
            item.That(level.LevelType == type, "", $"\"{level.Id}\" is not a {type} level");
            // Looks only at earlier entries, so a repeat is reported at its second place, not its
            // first.
            item.That(!levels.Take(index).Contains(level), "", $"\"{level.Id}\" is listed twice");
        }
    }
}
