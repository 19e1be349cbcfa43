/*
 * Builds the victory screen's tree and keeps in fields the parts that the rest of the class fills
 * and animates. Layout puts together the banner, stars, tallies, prize sections and buttons, using
 * small factories that hand back inner texts and rows through out parameters. The two prize
 * sections start hidden and empty, and ShowNewUpdates or ShowLevelBonus fills one and shows it.
 * Prize is called later than the other factories, once for each unlocked upgrade.
 */
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Popups;

public sealed partial class WinMenu
{
    private Confetti _confetti = null!;
    private Element _title = null!;
    private Element _stars = null!;
    private StarStat _starStat = null!;
    private Element _money = null!;
    private Element _scores = null!;
    private Text _moneyText = null!;
    private Text _scoresText = null!;
    /// <summary>
    /// A prize section has three handles: the whole column, which is shown or hidden, its heading,
    /// which pops in first, and the row that takes the prizes.
    /// </summary>
    private Element _updatesObject = null!;
    private Element _updatesTitle = null!;
    private Row _updatesContainer = null!;
    private Element _bonusesObject = null!;
    private Element _bonusesTitle = null!;
    private Row _bonusesContainer = null!;
    private AdButton _ad = null!;
    private Text _coefBonusText = null!;
    private ButtonCustom _continue = null!;

    /// <summary>
    /// Celebrate fades the close layer from 0 up to this value.
    /// </summary>
    protected override float BackgroundAlpha => 0.84f;

    protected override Element Layout() =>
        Group(
                _confetti = new Confetti().Fill(),
                Column(
                        _title = Banner(),
                        _stars = Group(_starStat = new StarStat(132)),
                        Row(
                            _money = Tally("coin", "win.reward", Theme.Amber, out _moneyText),
                            _scores = Tally("score", "win.score", Theme.Ink, out _scoresText)
                        ),
                        _updatesObject = Prizes("win.updates", out _updatesTitle, out _updatesContainer),
                        _bonusesObject = Prizes("win.bonus", out _bonusesTitle, out _bonusesContainer),
                        Row(
                            _ad = new AdButton("win.reward", _coefBonusText = Heading().Tinted(Theme.DarkInk)).Sized(
                                400,
                                92
                            ),
                            _continue = MainButton("battle.continue").Sized(400, 92)
                        )
                    )
                    .Spaced(28)
            )
            .Fill();

    /// <summary>An icon over a name and the lab's group that it is found in, narrow enough for so many to stand in a row.</summary>
    private static Column Prize(Term name, Term line, int count, out UpdateIco ico)
    {
        // Keeps the row within 1800: 12 prizes get 1800 / 12 - 16 = 134 each, and with the gaps of
        // 16 between them they take 1784. Up to 7 prizes the cap of 210 holds. The count must be
        // above zero.
        var width = MathF.Min(210, 1800f / count - 16);
        // The icon shrinks with its column once that is narrower than 140.
        ico = new UpdateIco(MathF.Min(140, width)) { HasPlate = true };
        return Column(
                ico,
                Column(
                        Paragraph(name, Theme.SmallSize).Aligned(Anchor.Top),
                        Paragraph(line, Theme.SmallSize).Tinted(Theme.Cyan).Aligned(Anchor.Top)
                    )
                    .Spaced(0)
                    .Sized(width, 96)
            )
            .Spaced(8)
            .Sized(width, 0);
    }

    private static Element Banner() =>
        Group(
            new Image("ui/rays").Tinted(Theme.Amber with { A = 0.3f }).Sized(1100, 1100).Floating().With(new Spin(10)),
            new Image("ui/glow") { Stretches = true }
                .Tinted(Theme.Amber with { A = 0.25f })
                .Sized(1200, 480)
                .Floating(),
            new Text
            {
                Term = "win.title",
                FontSize = 120,
                IsBold = true,
                IsUpperCase = true,
                HasShadow = true,
                Color = Theme.Amber,
            }
        );

    /// <summary>
    /// The value is a text of its own, handed back so that the count-up can rewrite it and leave
    /// the label alone.
    /// </summary>
    private static Element Tally(string icon, Term name, Color ink, out Text value)
    {
        value = Heading(size: 52).Tinted(ink).Aligned(Anchor.Left);
        var words = Column(Label(name, 26).Aligned(Anchor.Left), value).Spaced(-4).Flexible();
        return Shadowed(Panel(Row(Icon(icon, 80), words).Spaced(24).Fill()).Padded(new Insets(36, 0)).Sized(400, 132));
    }

    /// <summary>
    /// Hidden at first, so a win that unlocks nothing shows no bare heading.
    /// </summary>
    private static Column Prizes(Term heading, out Element title, out Row container) =>
        Column(title = Heading(heading, 32).Tinted(Theme.Cyan), container = Row().Spaced(16)).Spaced(16).Hidden();
}
