/*
 * Builds the loading screen's elements and leaves them hidden. The tip has a canvas group beside
 * the backdrop's, not inside it, so that each can fade without the other.
 */
using Causeway.Game.Meta.Wiki;

namespace Causeway.Game.Core.Scenes;

public sealed partial class SceneSwitchManager
{
    private readonly CanvasGroup _canvasGroup = new CanvasGroup().Fill();
    private readonly CanvasGroup _canvasGroupTip = new CanvasGroup().At(Anchor.Bottom, 0, 64);
    private readonly TipsController _tipsController = new() { LayoutDirection = LayoutDirection.Reading };
    private readonly Canvas _canvas = ScreenLayer(CanvasSortOrder.CanvasOrder.SceneSwitch).Hidden();

    protected override void Build()
    {
        // Set on the canvas that holds both groups, so the pointer is caught for the whole screen
        // and not just the tip's panel.
        _canvas.CatchesPointer = true;
        Add(
            _canvas.With(
                _canvasGroup.With(
                    Backdrop("loading"),
                    new Image("ui/logo").Sized(720, 180).At(Anchor.Top, 0, -70),
                    Group(Spinner(64)).At(Anchor.BottomRight, -56, 56)
                ),
                _canvasGroupTip.With(Shadowed(Panel(_tipsController.Fill()).Padded(32).Sized(1280, 0)))
            )
        );
    }
}
