/*
 * Reuses the campaign tab with the bonus levels, their rewards and a notice panel in place of the
 * daily and special offers.
 */
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Levels;

/// <summary>The tab of the bonus levels, each of which gives a lab upgrade for its first win.</summary>
public sealed class BonusBattleSubMenu() : BattleSubMenu("menu.bonus", new SubBonusBattleController())
{
    [Inject]
    private readonly UpdatesDatabaseSettings _updatesDatabase = null!;

    public override IReadOnlyList<EnemyLevelDatabaseSettings> Levels => _levelsDatabase.BonusLevels;

    /// <summary>
    /// Levels and rewards are paired by position, so reordering either list changes what a level
    /// gives. A level beyond the end of the rewards gets null.
    /// </summary>
    protected override UpdateData? RewardOf(int index) => _updatesDatabase.BonusesUpdates.ElementAtOrDefault(index);

    protected override Element Notices() =>
        Column(
            Panel(
                Column(
                        Paragraph("bonus_levels.about", Theme.SmallSize).Tinted(Theme.Muted).Aligned(Anchor.Left),
                        new BonusesAllController()
                    )
                    .Spaced(12)
                    .Fill()
            )
        );
}
