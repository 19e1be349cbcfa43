/*
 * Creates the battle's shared objects and binds those same instances for injection. The objects
 * are made in property initializers, so they exist as soon as the constructor returns, and
 * BattleScene places them in its tree straight away. InstallBindings then offers them to fields
 * marked for injection, such as the BattleManager that InterfacePanel asks for.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Roads;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Boot;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Flow;

/// <summary>Makes the objects that a battle has one of, and binds them for the life of its scene.</summary>
public sealed class BattleSceneInstaller(EnemyLevelDatabaseSettings level) : ExtendedInstaller
{
    /// <summary>
    /// These properties keep the one instance that their initializer made. A getter that built a
    /// new object on each read would leave the scene running one and the injected fields holding
    /// another.
    /// </summary>
    public CameraController Camera { get; } = new(level.Layout.Framing);
    public UnitsPreLoadManager UnitsPreLoadManager { get; } = new();
    public BattleManager BattleManager { get; } = new(level);
    public UnitsContainer UnitsContainer { get; } = new();
    public TilesTowerContainer TilesTowerContainer { get; } = new(level.Layout);
    public RoadsContainer Roads { get; } = new(level.Layout);
    public InterfacePanel InterfacePanel { get; } = new();
    public TowerMenu TowerMenu { get; } = new();
    public PlayerAbilitiesManager PlayerAbilitiesManager { get; } = new();
    public ArrowTileUI ArrowTileUI { get; } = new();
    public RayUpdateEffect RayUpdateEffect { get; } = new();

    protected override void InstallBindings()
    {
        BindSelf(Camera);
        BindSelf(UnitsPreLoadManager);
        BindSelf(BattleManager);
        BindSelf(UnitsContainer);
        BindSelf(TilesTowerContainer);
        BindSelf(Roads);
        BindSelf(InterfacePanel);
        BindSelf(TowerMenu);
        BindSelf(PlayerAbilitiesManager);
        BindSelf(ArrowTileUI);
        BindSelf(RayUpdateEffect);
    }
}
