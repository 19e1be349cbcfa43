/*
 * Lays out the poster that stands in for an ad: portraits of one randomly picked tower line above
 * a countdown ring with its number. The ring, number and portrait row are fields because the other
 * part of the class updates or animates them after they are placed.
 */
using Causeway.Game.Battle.Towers;
using Causeway.Game.Meta.Shop;
using Causeway.Platform.Ads;

namespace Causeway.Game.Services.Screens;

public sealed partial class AdCard
{
    /// <summary>
    /// An upper limit; a line with fewer towers shows them all.
    /// </summary>
    private const int PortraitsShown = 4;

    private readonly Image _ring = new Image("ui/ring") { FillMethod = FillMethod.Radial }
        .Tinted(Theme.Amber)
        .Fill();
    private readonly Text _count = Heading(size: 44);
    /// <summary>
    /// Filled by Poster, then animated child by child in OnCreate, which needs the portraits to be
    /// there already.
    /// </summary>
    private readonly Row _portraits = Row().Spaced(8);

    protected override Element Layout() =>
        Dialog(
            "ad.title",
            1200,
            Poster(Random.Decor.Pick(_towers.Groups).Towers),
            Row(
                    Group(new Image("ui/ring").Tinted(Theme.Edge).Fill(), _ring, _count).Sized(96, 96),
                    Column(
                            Paragraph(format == AdFormat.Rewarded ? "ad.reward_in" : "ad.continue_in", 28)
                                .Aligned(Anchor.Left),
                            Label("ad.honest").Aligned(Anchor.Left)
                        )
                        .Spaced(6)
                        .Flexible()
                )
                .Spaced(28)
        );

    /// <summary>
    /// The line must hold at least one tower, because the first one's ID completes the heading's
    /// term.
    /// </summary>
    private Element Poster(IReadOnlyList<TowerTemplate> line)
    {
        foreach (var tower in line.Take(PortraitsShown))
        {
            var picture = ShopKit.Treasure(new Image(tower.Parameters.Ico).Sized(192, 192), 250, Theme.Cyan);
            _portraits.Add(Column(picture, Heading(tower.Parameters.Title, Theme.SmallSize)).Spaced(0).Sized(250, 0));
        }

        return new Element { Clips = true }
            .With(
                Backdrop("menu").At(Anchor.Center).Sized(1104, 621).Floating(),
                Block(Theme.Night with { A = 0.45f }).Fill(),
                new Image("ui/logo").Sized(320, 80).At(Anchor.Top, 0, -24),
                _portraits.At(Anchor.Center, 0, 4),
                Heading($"ad.{line[0].Id}", 44).Tinted(Theme.Amber).At(Anchor.Bottom, 0, 36)
            )
            .Sized(0, 540);
    }
}
