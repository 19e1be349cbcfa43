/*
 * Builds the card's elements and keeps those that the other half of the class changes later. The
 * flash lies behind a row with the icon at the left and, beside it, a header above the name,
 * description and tower stats. The fields are null until Layout has run, so Set and the update
 * methods can't be called before it.
 */
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Meta.Lab;

public sealed partial class UpdateLabButton
{
    /// <summary>
    /// Applied to the icon and the words of a closed card. The header lies outside both groups, so
    /// its lock and required level stay at full strength.
    /// </summary>
    private const float ClosedAlpha = 0.6f;
    private const float FlashAlpha = 0.5f;
    private const float FlashTime = 0.35f;

    private UpdateIco _updateIco = null!;
    private StatsPanel _statsPanel = null!;
    private CanvasGroup _picture = null!;
    private CanvasGroup _words = null!;
    private Text _title = null!;
    private Text _name = null!;
    private Text _description = null!;
    private Element _upgradeAvailable = null!;
    private Element _complete = null!;
    private Element _locked = null!;
    private Text _minLevelText = null!;
    private Image _flash = null!;

    /// <summary>Has a smaller icon and smaller words, for a card of about half the lab's width.</summary>
    public bool IsCompact { get; init; }

    /// <summary>
    /// The flash comes first in the group and starts at alpha 0, so it is unseen until a purchase
    /// sets it to FlashAlpha and fades it back over FlashTime.
    /// </summary>
    protected override Element Layout() =>
        Group(
                _flash = new Image("ui/button_main") { Alpha = 0 }.Fill(),
                Row(
                        _picture = new CanvasGroup().With(
                            _updateIco = new UpdateIco(IsCompact ? 120 : 184) { HasPlate = true }
                        ),
                        Column(Header(), _words = new CanvasGroup().With(Words())).Spaced(2).Flexible()
                    )
                    .Spaced(IsCompact ? 18 : 28)
                    .Fill(new Insets(IsCompact ? 18 : 24, 12, IsCompact ? 18 : 28, 12))
            )
            .Fill();

    /// <summary>
    /// The three marks at the right are switched separately: SetInfo handles the arrow and the
    /// check, and SetState the lock with its level.
    /// </summary>
    private Row Header() =>
        Row(
                _title = Overline().Flexible(),
                _upgradeAvailable = Icon("up", 34).Tinted(Theme.Green),
                _complete = Icon("check", 34).Tinted(Theme.Green),
                _locked = Row(
                        Icon("lock", 30).Tinted(Theme.Muted),
                        Icon("level", 34),
                        _minLevelText = Heading(size: 30)
                    )
                    .Spaced(6)
            )
            .Sized(0, 38);

    /// <summary>
    /// The stats panel starts hidden and gets its content in Set, only when the upgrade has a
    /// tower.
    /// </summary>
    private Row Words() =>
        Row(
                Column(
                        _name = Heading(size: IsCompact ? 28 : Theme.HeadingSize).Aligned(Anchor.Left),
                        _description = Paragraph(size: IsCompact ? Theme.SmallSize : Theme.BodySize)
                            .Aligned(Anchor.TopLeft)
                            .Flexible()
                    )
                    .Spaced(6)
                    .Sized(0, IsCompact ? 110 : 150)
                    .Flexible(),
                _statsPanel = new StatsPanel(Theme.SmallSize) { RowSpacing = 4 }
                    .Sized(250, 0)
                    .Hidden()
            )
            .Spaced(28)
            .Fill();
}
