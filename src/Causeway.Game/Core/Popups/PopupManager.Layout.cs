/*
 * Builds the manager's fixed tree: the canvases that popups are later instantiated into, the
 * overlay, the notices and the test controls. The canvases are made with the object, while Build
 * attaches them and creates the test controls. The manager's other methods then only fill or
 * toggle what stands here.
 */
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Screens;
using static Causeway.Game.Core.Widgets.CanvasSortOrder;

namespace Causeway.Game.Core.Popups;

public sealed partial class PopupManager
{
    private readonly Canvas _popupsContainer = ScreenLayer(CanvasOrder.Normal);
    private readonly Canvas _shopContainer = ScreenLayer(CanvasOrder.Shop);
    private readonly Canvas _cheatsContainer = ScreenLayer(CanvasOrder.Cheats);
    /// <summary>
    /// Starts hidden and is reused; ShowLoading and CloseLoading only switch it on and off.
    /// </summary>
    private readonly LoadingImage _loadingImage = new LoadingImage().Fill().Hidden();
    private readonly ErrorLogController _errorLog = new ErrorLogController { LayoutDirection = LayoutDirection.Reading }
        .At(Anchor.Top, 0, -150)
        .Hidden();

    // Below the main menu's header, and between the battle's panels.
    private readonly SaveFailureNotice _saveFailureNotice = new SaveFailureNotice
    {
        LayoutDirection = LayoutDirection.Reading,
    }.At(Anchor.Top, 0, -126);

    /// <summary>
    /// These five are filled by TestControls during Build, so OnCreate and AddLog may use them only
    /// after that.
    /// </summary>
    private Element _testControls = null!;
    private ButtonCustom _cheatsButton = null!;
    private ButtonCustom _showLog = null!;
    private Element _logViewer = null!;
    private Text _log = null!;

    /// <summary>Holds the tutorial's big message and its pointer.</summary>
    public Canvas TutorialContainer { get; } = ScreenLayer(CanvasOrder.Tutorial);

    /// <summary>Holds the tutorial's small message, over everything else.</summary>
    public Canvas MessagesContainer { get; } = ScreenLayer(CanvasOrder.Messages);

    /// <summary>Holds the screens of the outside services, over the loading overlay that waits for them.</summary>
    public Canvas ServicesContainer { get; } = new Canvas().With(new CanvasSortOrder(CanvasOrder.Loading, 1));

    protected override void Build()
    {
        // What covers what is meant to follow from each canvas's CanvasOrder. ServicesContainer
        // shares the Loading order with the overlay but adds 1, which puts it just above.
        this.With(
            TutorialContainer,
            _popupsContainer,
            _shopContainer,
            _cheatsContainer,
            ScreenLayer(CanvasOrder.Cheats, _testControls = TestControls()),
            ScreenLayer(CanvasOrder.Loading, _loadingImage),
            ServicesContainer,
            new ServiceScreens(),
            MessagesContainer,
            ScreenLayer(CanvasOrder.Messages, _saveFailureNotice),
            ScreenLayer(CanvasOrder.Messages, _errorLog)
        );
        // Must follow the call above, because TestControls assigns both buttons while its
        // arguments are evaluated.
        _cheatsButton.IsIgnoreTutorial = _showLog.IsIgnoreTutorial = true;
    }

    /// <summary>
    /// Built in either mode; OnCreate switches the whole group off outside test mode. The log panel
    /// starts hidden and is toggled by the info button.
    /// </summary>
    private Element TestControls() =>
        Group(
                Column(_cheatsButton = IconButton("bug", 48), _showLog = IconButton("info", 48), new FpsMeter())
                    .Spaced(8)
                    .At(Anchor.Right, -4, 150),
                _logViewer = Panel(
                        new ScrollView((_log = Paragraph(size: 22).Aligned(Anchor.TopLeft)).Across(0)).Fill()
                    )
                    .Sized(720, 600)
                    .At(Anchor.Right, -60, 60)
                    .Hidden()
            )
            .Fill();
}
