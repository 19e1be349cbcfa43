/*
 * Lays out one wiki panel as two layers in the same group: the unit's details and a lock. The Set
 * methods in the other half fill the details, and the one for enemies also switches between the
 * layers, showing the lock when it is given no enemy.
 */
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Meta.Wiki;

public sealed partial class UnitInfoButton
{
    private const float LevelSize = 54;

    private UpdateIco _updateIco = null!;
    private StatsPanel _statsPanel = null!;
    private Text _kind = null!;
    private Text _name = null!;
    private Text _about = null!;
    /// <summary>
    /// Starts empty and stays so for an enemy. Set adds a picture for each tower after the line's
    /// first, so a line of three towers shows two.
    /// </summary>
    private Row _levels = null!;
    private Element _content = null!;
    private Element _locked = null!;

    protected override Element Layout() =>
        Group(
                _content = Row(
                        _updateIco = new UpdateIco(184) { HasPlate = true },
                        Column(
                                _kind = Overline(),
                                _name = Heading().Aligned(Anchor.Left),
                                _about = Paragraph(size: 26).Aligned(Anchor.TopLeft).Flexible(),
                                _levels = Row().Spaced(0).Aligned(Anchor.Left)
                            )
                            .Spaced(4)
                            .Sized(0, 240)
                            .Flexible(),
                        _statsPanel = new StatsPanel(Theme.SmallSize).Sized(230, 0)
                    )
                    .Spaced(24)
                    .Fill(new Insets(24, 12, 28, 12)),
                _locked = Icon("lock", 88).Tinted(Theme.Dim).Hidden()
            )
            .Fill();
}
