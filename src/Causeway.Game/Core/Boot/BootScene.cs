using Causeway.Engine.Scenes;
using Causeway.Game.Core.Scenes;

namespace Causeway.Game.Core.Boot;

/// <summary>The first thing seen. It is up before anything is injected, so it is made of plain pictures only.</summary>
public sealed class BootScene : Scene
{
    public BootScene(Pacing pacing) =>
        this.With(
            new FirstSceneManager(this, pacing),
            ScreenLayer(
                CanvasSortOrder.CanvasOrder.Basic,
                Backdrop("boot"),
                new Image("ui/logo").Sized(720, 180).At(Anchor.Top, 0, -70)
            )
        );

    protected override bool RunsContextOnLoad => false;
}
