/*
 * Lays out the heads-up display in two fading groups, one for the top of the screen and one for
 * the bottom right corner. The tutorial hides and shows each group on its own, through the code
 * that handles its steps. Layout also fills the public properties, such as Lives and Money, so
 * they are null until it has run.
 */
namespace Causeway.Game.Battle.Hud;

public sealed partial class InterfacePanel
{
    private const float Margin = Theme.Margin;
    private const float BarHeight = 72;
    private const float Gap = 16;
    private const float CanvasGroupFadeTime = 0.4f;

    private static readonly Clip LoseLifeSound = "battle/life_lost";
    private static readonly Clip StartWaveSound = "battle/wave_start";

    private CanvasGroup _canvasGroupSafeArea = null!;
    private CanvasGroup _canvasGroupBottom = null!;
    /// <summary>
    /// Its own canvas lets the lives and the money be drawn over popups without moving the rest.
    /// The sort order, one above Normal, is meant for when ChangeMainInfoCanvasSort turns
    /// OverridesSorting on.
    /// </summary>
    private Canvas _infoCanvas = null!;
    private Image _liveIco = null!;
    private Image _moneyIco = null!;
    private Element _menuButtons = null!;
    private ButtonCustom _menu = null!;
    private ButtonCustom _bonusMenu = null!;
    /// <summary>
    /// Both wave buttons take the same spot, 72 + 16 = 88 above the margin, which clears the row of
    /// speed toggles. They take turns there: StartNextWaveTimer closes this one before it shows the
    /// other.
    /// </summary>
    private StartWaveForceButton _startWaveForceButton = null!;
    private StartWaveImmediatelyButton _startWaveImmediatelyButton = null!;

    protected override Element Layout() =>
        Group(
                _canvasGroupSafeArea = new CanvasGroup()
                    .Fill()
                    .With(
                        UnitNextIconsContainer = new UnitNextIconsContainer().At(
                            Anchor.TopLeft,
                            Margin,
                            -(Margin + BarHeight + Gap)
                        ),
                        _infoCanvas = new Canvas { SortOrder = (int)CanvasSortOrder.CanvasOrder.Normal + 1 }.With(
                            Info().At(Anchor.TopLeft, Margin, -Margin)
                        ),
                        _menuButtons = Row(
                                _bonusMenu = new ButtonCustom("ui/button_quiet", Icon("coin", 46))
                                    .Sized(BarHeight, BarHeight)
                                    .Named("bonusMenu"),
                                _menu = IconButton("menu", BarHeight)
                            )
                            .Spaced(Gap)
                            .At(Anchor.TopRight, -Margin, -Margin)
                    ),
                _canvasGroupBottom = new CanvasGroup()
                    .Fill()
                    .With(
                        _startWaveForceButton = new StartWaveForceButton().At(
                            Anchor.BottomRight,
                            -Margin,
                            Margin + BarHeight + Gap
                        ),
                        _startWaveImmediatelyButton = new StartWaveImmediatelyButton().At(
                            Anchor.BottomRight,
                            -Margin,
                            Margin + BarHeight + Gap
                        ),
                        BattleSpeedControler = new BattleSpeedControler().At(Anchor.BottomRight, -Margin, Margin)
                    ),
                new SafeArea()
            )
            .Fill();

    /// <summary>
    /// Lives and Money have fixed widths, so that a change from 100 to 99 does not shift what
    /// stands to their right. Wave comes last and needs none. The two icons are kept in fields
    /// because Bloop pulses them.
    /// </summary>
    private Element Info() =>
        Shadowed(
            Panel(
                    Row(
                            _liveIco = Icon("heart", 44),
                            Lives = Heading().Aligned(Anchor.Left).Sized(78, 0),
                            _moneyIco = Icon("nut", 44),
                            Money = new AnimateValueText().Sized(124, 0),
                            Heading("hud.wave", Theme.SmallSize).Tinted(Theme.Muted),
                            Wave = Heading()
                        )
                        .Spaced(12)
                )
                .Padded(new Insets(24, 0, 32, 0))
                .Sized(0, BarHeight)
                .Directed(LayoutDirection.Reading)
        );
}
