/*
 * Checks one lab group from the outside in: its own fields first, then each upgrade against those
 * listed before it. Whatever depends on the tower lines goes through Across, which supplies the
 * whole content.
 */
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

public sealed partial class UpdateDatabaseSettings : IChecked
{
    void IChecked.Check(ContentCheck check)
    {
        check.That(
            (GroupTypes == GroupTypes.Tower) == (TowerGroupMain is not null),
            nameof(TowerGroupMain),
            "belongs to every Tower group, and to no other"
        );
        check.That(Updates.Any(update => update.Setting.IsEnable), nameof(Updates), "must offer at least one upgrade");
        // Compares with the first entry in list order, even one that IsEnable hides; the indexing
        // needs a list that is not empty.
        check.That(
            Updates[0].Setting.MinLevel == MinLevel,
            nameof(MinLevel),
            "must be that of the first upgrade, which opens the group in the lab"
        );

        // Take(index) hands over only the entries above: the upgrade at 2 sees 0 and 1, and the
        // first sees none.
        foreach (var (index, update) in Updates.Index())
            CheckUpdate(check.At(nameof(Updates), index), update.Setting, Updates.Take(index));

        if (TowerGroupMain is { } main)
            check.Across(content =>
                check.That(
                    content.Towers.GetPrevTower(main.HashCode) is null,
                    nameof(TowerGroupMain),
                    "must be the base tower of its line"
                )
            );
    }

    private void CheckUpdate(ContentCheck check, UpdateSettings setting, IEnumerable<UpdateData> earlier)
    {
        var type = setting.Type;
        // Both sides must agree, so a player ability fails in a Tower or AdditionalUpdate group,
        // and a tower ability fails in the Player group.
        check.That(
            type.IsForPlayer() == (GroupTypes == GroupTypes.Player),
            "",
            $"{type} does nothing in a group of type {GroupTypes}"
        );

        if (type.GetImproved() is { } skill)
            check.That(earlier.Any(update => update.Setting.Type == skill), "", $"must come after {skill}");

        if (type == AbilityTypes.EnergyAdd && earlier.Any(update => update.Setting.Type == type))
            check.That(
                !setting.IsUniqueAtGroup,
                "",
                "must not be unique, or it takes back earlier energy at the next start"
            );

        // GetTowerGroupMain steps down level by level, so a third-level tower passes when the base
        // two steps below it is this group's.
        if (setting.Tower is { } tower)
            check.Across(content =>
                check.That(
                    content.Towers.GetTowerGroupMain(tower.HashCode) == TowerGroupMain,
                    "",
                    $"\"{tower.Id}\" is not of this group's line"
                )
            );
    }
}
