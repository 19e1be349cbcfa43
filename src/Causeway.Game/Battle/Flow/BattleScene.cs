using Causeway.Engine.Scenes;
using Causeway.Game.Battle.Landscapes;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Flow;

/// <summary>One level, built from its file: the field, what fights on it, and the HUD over it.</summary>
public sealed class BattleScene : Scene
{
    [Inject]
    private readonly PopupManager _popupManager = null!;

    private readonly BattleSceneInstaller _installer;

    public BattleScene(EnemyLevelDatabaseSettings level)
    {
        var battle = _installer = new BattleSceneInstaller(level);

        // Hooks run in this order. The battle goes before the tiles, whose pre-built towers need it set up.
        this.With(
            new LandscapeView(level.Layout.Plan),
            battle.Camera,
            new BattleAudioListener(),
            battle.UnitsPreLoadManager,
            battle.BattleManager,
            battle.Roads,
            battle.TilesTowerContainer,
            battle.UnitsContainer,
            battle.ArrowTileUI,
            battle.RayUpdateEffect,
            ScreenLayer(
                CanvasSortOrder.CanvasOrder.Basic,
                battle.PlayerAbilitiesManager,
                battle.InterfacePanel,
                battle.TowerMenu
            )
        );
    }

    protected override Installer Installer => _installer;

    protected override void Build()
    {
        if (_popupManager.IsTestMode)
            Add(ScreenLayer(CanvasSortOrder.CanvasOrder.Basic, new TestSaveManager()));
    }
}
