/*
 * Lays out the rating dialog: a row of star buttons with a tip below, the bonus, and the button
 * that confirms. Each star is a dim icon with a lit, hidden one on top.
 */
namespace Causeway.Game.Meta.Settings;

public sealed partial class RateGamePopup
{
    private const int MostStars = 5;
    private const float StarSize = 96;

    /// <summary>
    /// The lit icons, added in index order while Layout runs. OnStarClick relies on that order.
    /// </summary>
    private readonly List<Image> _stars = [];
    private Row _starsTransform = null!;
    private Text _rateTip = null!;
    private Text _bonus = null!;
    private ButtonCustom _rate = null!;

    /// <summary>
    /// The tip sits in a group with a height of its own, so showing it does not push the rows
    /// about.
    /// </summary>
    protected override Element Layout() =>
        Dialog(
            "rate.title",
            Paragraph("rate.question"),
            Column(
                    _starsTransform = Row([.. Enumerable.Range(0, MostStars).Select(Star)]).Spaced(12),
                    Group(_rateTip = Label("rate.tip", 26).Tinted(Theme.Red)).Sized(0, 34)
                )
                .Spaced(8),
            Row(Label("rate.bonus", Theme.BodySize), Icon("coin"), _bonus = Heading().Tinted(Theme.Amber)).Spaced(12),
            _rate = MainButton("rate.rate")
        );

    private ButtonCustom Star(int index)
    {
        var lit = Icon("star", StarSize).Tinted(Theme.Amber).Hidden();
        _stars.Add(lit);

        var button = new ButtonCustom(default, Icon("star", StarSize).Tinted(Theme.Edge), lit);
        button.Clicked += () => OnStarClick(index);
        return button.Named($"star{index + 1}");
    }
}
