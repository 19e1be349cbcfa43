/*
 * Checks what only the lab as a whole can show: one main group, a tower line for new players,
 * codes that do not collide, and rewards that match the bonus levels. The collision test reads the
 * lookup that Derive fills, so Derive has to run first.
 */
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

public partial class UpdatesDatabaseSettings : IChecked
{
    void IChecked.Check(ContentCheck check)
    {
        check.That(Updates.Count(group => group.IsMainGroup) == 1, nameof(Updates), "must have exactly one main group");
        check.That(
            Updates.Any(group => group is { GroupTypes: GroupTypes.Tower, MinLevel: 0 }),
            nameof(Updates),
            "must open a tower line at level 0, or a new player can build nothing"
        );

        foreach (var (index, group) in Updates.Index())
        {
            // Derive's TryAdd keeps the first owner of a code. A later group with the same code
            // therefore gets the earlier group back from GetGroup, and the fault lands on the
            // later one.
            check
                .At(nameof(Updates), index)
                .That(
                    GetGroup(group.Key) == group && group.Updates.All(update => GetGroup(update.HashCode) == group),
                    "",
                    "repeats an earlier group, or one of its hash codes"
                );
        }

        foreach (var (index, reward) in BonusesUpdates.Index())
        {
            check
                .At(nameof(BonusesUpdates), index)
                .That(
                    !reward.Setting.Type.IsForPlayer() && reward.Setting.Levels[0].Values.Count > 0,
                    "",
                    "must be a tower upgrade with a value"
                );
        }

        check.Across(content =>
            check.That(
                BonusesUpdates.Count == content.Levels.BonusLevels.Count,
                nameof(BonusesUpdates),
                $"must hold a reward for each of the {content.Levels.BonusLevels.Count} bonus levels"
            )
        );
    }
}
