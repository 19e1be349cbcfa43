/*
 * Checks one lab upgrade against the needs of its ability kind. Meanings drives both the test and
 * its message: its length is the number of values that every level must hold, and its texts tell
 * the content's writer what they are. A kind without an arm of its own is held to a single percent
 * value.
 */
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

public sealed partial class UpdateSettings : IChecked
{
    /// <summary>What each of a level's values means for this kind, in order.</summary>
    private string[] Meanings =>
        Type switch
        {
            AbilityTypes.NewTower
            or AbilityTypes.ArmorPenetration
            or AbilityTypes.ArmorPenetrationArea
            or AbilityTypes.None => [],
            AbilityTypes.CriticalStrike => ["damage factor"],
            AbilityTypes.Burn => ["seconds", "share of the hit"],
            AbilityTypes.Slow => ["slow energy", "percent shown"],
            AbilityTypes.Teleportation => ["seconds back"],
            AbilityTypes.EnergyAdd => ["capacity"],
            AbilityTypes.X2SpeedSkill or AbilityTypes.X2DamageSkill => ["gauge", "fill a second", "seconds active"],
            AbilityTypes.SupportDamage or AbilityTypes.SupportSlow => ["gauge", "fill a second", "radius", "delay"],
            _ => ["percent"],
        };

    void IChecked.Check(ContentCheck check)
    {
        check.That(Type != AbilityTypes.None, nameof(Type), "must name an ability");
        check.That(
            (Type == AbilityTypes.NewTower) == (Tower is not null),
            nameof(Tower),
            "belongs to every NewTower upgrade, and to no other"
        );

        foreach (var (index, level) in Levels.Index())
        {
            // Burn has two meanings, so [3, 0.5] passes, while [3] fails on the count and [3, 0]
            // on the zero. A kind without meanings needs an empty list.
            check
                .At(nameof(Levels), index)
                .That(
                    level.Values.Count == Meanings.Length && level.Values.All(value => value > 0),
                    nameof(level.Values),
                    $"must be [{string.Join(", ", Meanings)}] for {Type}, each above 0"
                );
        }

        // Buying adds each level's value, while loading counts the last level's once for every entry.
        if (Type == AbilityTypes.EnergyAdd && Levels.Count > 1)
        {
            // With levels [5] and [10], buying both adds 15, but loading counts the last one twice
            // and gives 20. Equal levels of [5] give 10 both ways, unless the upgrade is unique
            // and counts once.
            check.That(
                !IsUniqueAtGroup && Levels.All(level => level.Values.SequenceEqual(Levels[0].Values)),
                nameof(Levels),
                "must be equal and not unique, or the energy capacity changes at the next start"
            );
        }
    }
}
