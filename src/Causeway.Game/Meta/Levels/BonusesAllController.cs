/*
 * Turns a set of upgrades into up to three percentages, one for each ability that touches every
 * tower. Set folds the matching upgrades of each type into one factor, then shows or hides that
 * type's row. With IsAutoSet on, the first frame calls Set with the bonuses LabUpdatesManager
 * reports; with it off, the owner must call Set, as the rows start hidden.
 */
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Levels;

/// <summary>What some upgrades add up to for the damage, the speed and the range of every tower.</summary>
public sealed class BonusesAllController : View
{
    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    private readonly Bonus[] _bonuses =
    [
        new(AbilityTypes.DamageIncAllTowers, "damage"),
        new(AbilityTypes.SpeedIncAllTowers, "speed"),
        new(AbilityTypes.RadiusIncAllTowers, "radius"),
    ];

    /// <summary>Shows, by itself, the rewards that the player has won.</summary>
    public bool IsAutoSet { get; init; } = true;

    public void Set(params IReadOnlyList<UpdateData> updates)
    {
        foreach (var bonus in _bonuses)
        {
            var factor = 1f;
            foreach (var update in updates.Where(update => update.Setting.Type == bonus.Type))
            {
                var percent = update.Setting.Levels[_labUpdatesManager.GetUpdateLevelIndex(update)].Values[0];
                // Multiplies the percentages: 10 and 20 give 1.1 * 1.2 = 1.32, shown as +32%. An
                // upgrade that is unique at its group drops what came before it, so a unique 20
                // after that 10 shows +20%, and order matters.
                factor = (update.Setting.IsUniqueAtGroup ? 1 : factor) * (percent / 100 + 1);
            }
            bonus.Active = factor > 1;
            bonus.Text.SetNumber((int)MathF.Round(factor * 100 - 100), "+", "%");
        }
    }

    protected override Element Layout() => Column([.. _bonuses.Select(bonus => bonus.Hidden())]).Spaced(2).Fill();

    protected override void OnFirstFrame()
    {
        if (IsAutoSet)
            Set(_labUpdatesManager.GetBonusesUpdates());
    }

    private sealed class Bonus(AbilityTypes type, string stat) : View
    {
        public AbilityTypes Type => type;
        public Text Text { get; } = Heading(size: 28).Tinted(Theme.Green);

        protected override Element Layout() =>
            Row(Icon($"bonus_{stat}_all", 44), Text, Heading($"stat.{stat}", 26).Aligned(Anchor.Left).Flexible())
                .Spaced(10)
                .Fill();
    }
}
