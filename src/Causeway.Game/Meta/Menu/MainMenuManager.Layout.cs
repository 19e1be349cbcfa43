/*
 * Builds the main menu's screen: the backdrop, the pages, the column of tabs, the achievements
 * button and the header. Each entry of _tabs pairs a switch with the page it opens, and both the
 * column and the page area are made from that one list. All pages start hidden; OnFirstFrame in
 * the other half of the class initialises them, ties each to its switch and shows the one that is
 * on. Build must therefore have run by then.
 */
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Energy;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Settings;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Meta.Tutorial;
using Causeway.Game.Meta.Wiki;

namespace Causeway.Game.Meta.Menu;

public sealed partial class MainMenuManager
{
    private const float HeaderHeight = 110;
    private const float TabBarWidth = 320;
    private const float Edge = SubMenu.EdgeGap;
    /// <summary>
    /// The tab bar with a gap on either side. The pages and the header's title both start here,
    /// which keeps them in line.
    /// </summary>
    private const float TabsLeft = Edge + TabBarWidth + Edge;

    // The tabs stand one above another, so the guide's arrow comes from the side of the tab's page.
    private const TutorArrowSide FromBeside = TutorArrowSide.Right;

    private readonly ShopSubMenu _shopMenu = new();
    /// <summary>
    /// The order here is the order of the tabs on screen. A new tab needs only an entry, since the
    /// layout and the start-up loops walk this list.
    /// </summary>
    private (MenuTab Toggle, SubMenu Menu)[] _tabs = [];
    /// <summary>
    /// This switch and the shop's are kept as fields because the back key and the shop shortcuts
    /// turn them on from code.
    /// </summary>
    private MenuTab _battleToggle = null!;
    private MenuTab _shopToggle = null!;
    private ButtonCustom _achievements = null!;

    /// <summary>The header's name for the tab that is shown.</summary>
    public Text Title { get; } = Kit.Title().Tinted(Theme.Ink).Aligned(Anchor.Left);

    protected override void Build()
    {
        var group = new ToggleGroup();
        // On from the start, so the campaign is the page that OnFirstFrame shows.
        _battleToggle = new MenuTab("campaign", "menu.campaign", group) { IsOn = true };
        _shopToggle = new MenuTab("shop", "menu.shop", group);
        var bonusToggle = new MenuTab("bonus", "menu.bonus", group);
        var labToggle = new MenuTab("lab", "menu.lab", group);
        labToggle.Face.Add(new NewUpdateSign().At(Anchor.TopRight, 6, 6).Floating());
        // The lab's page comes from the LabMenu property instead of being created here, because
        // the event handlers must reach the same instance that is on screen.
        _tabs =
        [
            (
                _battleToggle.With(
                    new TutorPointActivator(TutorialStepV2.ShowBattleToggle_0) { ArrowSide = FromBeside }
                ),
                new BattleSubMenu()
            ),
            (bonusToggle.With(new BonusBattleToggle(bonusToggle)), new BonusBattleSubMenu()),
            (
                labToggle.With(new TutorPointActivator(TutorialStepV2.ShowMainMenu_0) { ArrowSide = FromBeside }),
                LabMenu
            ),
            (_shopToggle, _shopMenu),
            (new MenuTab("wiki", "menu.wiki", group), new WikiSubMenu()),
            (new MenuTab("settings", "menu.settings", group), new SettingsSubMenu()),
        ];

        // The layer follows the reading direction, but the backdrop is fixed left to right, so its
        // lights, placed from the bottom left, keep their places on the picture. The achievements
        // button stays hidden until the sign-in is checked.
        Add(
            ScreenLayer(
                    CanvasSortOrder.CanvasOrder.Basic,
                    new MainMenuBackgroundAnimation { LayoutDirection = LayoutDirection.LeftToRight }.Fill(),
                    Group([.. _tabs.Select(tab => tab.Menu.Fill().Hidden())])
                        .Fill(new Insets(TabsLeft, HeaderHeight + Edge, Edge, Edge)),
                    Column([.. _tabs.Select(tab => tab.Toggle)])
                        .Sized(TabBarWidth, 0)
                        .At(Anchor.TopLeft, Edge, -HeaderHeight - Edge),
                    _achievements = AchievementsButton().At(Anchor.BottomLeft, Edge, Edge).Hidden(),
                    Header()
                )
                .Directed(LayoutDirection.Reading)
        );
    }

    /// <summary>Asks now for a sprite of each sheet that only the hidden tabs draw from, or they would stall as they open.</summary>
    private void PreloadSheets()
    {
        _ = App.Sprites["portrait/gun_1"];
        _ = App.Sprites["ui/guide_face"];
    }

    private static ButtonCustom AchievementsButton() =>
        new ButtonCustom(
            "ui/button_quiet",
            MenuTab.Line(Icon("trophy", 40).Tinted(Theme.Amber), MenuTab.Words("menu.achievements"))
        )
        {
            Press = PressAnimation.Gentle(),
            Name = "menu.achievements",
        }.Sized(TabBarWidth, Theme.ButtonHeight);

    /// <summary>
    /// Takes pointer input across the whole bar, not just on its contents. The fade hangs 28 below
    /// the bar and floats, so it takes no room in the layout.
    /// </summary>
    private Image Header() =>
        new Image("ui/bar") { CatchesPointer = true }
            .Across(1, HeaderHeight)
            .With(
                new Image("ui/fade")
                {
                    Stretches = true,
                    Color = Theme.Night with { A = 0.6f },
                    Position = new Vector2(0, -28),
                }
                    .Across(0, 28)
                    .Floating(),
                new Image("ui/logo").Sized(TabBarWidth, 80).At(Anchor.Left, Edge),
                Row(Title.Flexible(), new PlayerStatsContainer(), new EnergyStats { IsInitTimer = true })
                    .Spaced(48)
                    .Fill(new Insets(TabsLeft, 0, Edge, 0))
            );
}
