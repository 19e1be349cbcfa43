/*
 * Builds the button's face from a gauge and a count badge, and keeps the parts that the setters of
 * _time and Count write to, so a subclass has to call Face in its Layout before either is set.
 */
namespace Causeway.Game.Battle.Abilities;

public abstract partial class ChargeButton
{
    private const float Diameter = 104;

    private ChargeGauge _gauge = null!;
    private Text _countText = null!;
    private Element _countTextObject = null!;

    private protected Element Face(string icon) =>
        Group(
                _gauge = new ChargeGauge(icon, Diameter),
                _countTextObject = new Image("ui/circle")
                    .Tinted(Theme.Amber)
                    .Sized(38, 38)
                    .At(Anchor.TopRight, 4, 4)
                    .Floating()
                    .With(_countText = Heading(size: 26).Tinted(Theme.DarkInk))
                    .Hidden()
            )
            .Sized(Diameter, Diameter);
}
