/*
 * Lays the lab tab out as a full-size area for the groups' card lists, with a column 520 wide at
 * the right for the group switches and the shared buy button; Init fills both containers later.
 */
namespace Causeway.Game.Meta.Lab;

public sealed partial class LabSubMenu
{
    private readonly Element _subLabsContainer = Group().Fill();
    private readonly Column _togglesContainer = Column().Spaced(10).Flexible();

    public LabBuyButton BuyButton { get; } = new();

    protected override Element Layout() =>
        Group(
                _subLabsContainer,
                Column(
                        Shadowed(Panel(Column(Overline("lab.groups"), _togglesContainer).Spaced(14).Fill()).Fill())
                            .Flexible(),
                        BuyButton
                    )
                    .Spaced(8)
                    .Sized(520, Height)
                    .At(Anchor.Right)
            )
            .Fill();
}
