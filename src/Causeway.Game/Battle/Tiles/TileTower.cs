using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Battle.Tiles;

/// <summary>A place where one tower can stand.</summary>
public sealed class TileTower : Node, IPressHandler
{
    /// <summary>The length of a tile's side.</summary>
    public const float Side = 2.4f;

    private const float TowerHeight = 1.3f;
    private const string ClickSound = "battle/tile";

    [Inject]
    private readonly UnitsContainer _unitsContainer = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly TowerMenu _towerMenu = null!;

    [Inject]
    private readonly RayUpdateEffect _rayUpdateEffect = null!;

    [Inject]
    private readonly CameraController _camera = null!;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    private readonly SpriteRenderer _plate = new() { Layer = Layer.Plates };
    private readonly HoverGlow _glow;
    private readonly HitArea _hitArea = new(new Vector2(Side));
    private readonly TileTowerHandling? _tileTowerHandling;
    private readonly TowerTemplate? _preBuildTower;

    /// <param name="handle">The handle of its moving group; none for a fixed tile.</param>
    /// <param name="shift">From its first place to its second.</param>
    public TileTower(TileLayout layout, TileTowerHandling? handle = null, Vector2 shift = default)
    {
        (Position, _preBuildTower, _tileTowerHandling) = (layout.At, layout.Tower, handle);
        Data = new TileData(Position.X, Position.Y, IsMove: false);
        _plate.Sprite = handle is null ? "field/tile" : "field/tile_moving";
        this.With(_plate, _glow = new HoverGlow(_plate), _hitArea, TowerContainer);
        if (handle is not null)
        {
            Animator = AddComponent(new TileSlide(this, layout.At, layout.At + shift));
            handle.Set(this);
        }
    }

    public TowerController? Tower { get; private set; }

    /// <summary>What its tower is parented to.</summary>
    public Node TowerContainer { get; } = new();

    /// <summary>What slides a moving tile; none for a fixed one.</summary>
    public TileSlide? Animator { get; }

    public TileData Data { get; private set; }

    public TileData GetTileDataWithMove() => Data = Data with { IsMove = _tileTowerHandling?.IsMove ?? false };

    /// <summary>Puts the tower that stands here back in its pool, and takes the given one, or none.</summary>
    public void SetTower(TowerController? tower)
    {
        if (tower == Tower)
            return;

        Tower?.Active = false;
        Tower = tower;
        _plate.IsVisible = _glow.IsVisible = tower is null;
        _hitArea.Height = tower is null ? 0 : TowerHeight;
        if (tower is not null)
            _rayUpdateEffect.Set(Position);
        EventManager.Send(new TileChangeEvent(this));
    }

    /// <summary>Also sends the tile's group to one of its two positions.</summary>
    public void SetTower(TowerController? tower, bool isMove)
    {
        SetTower(tower);
        _tileTowerHandling?.Set(this, isMove);
    }

    /// <summary>The tile has come to rest: the handle works again and the tower links its auras.</summary>
    public void ActiveHandling()
    {
        _tileTowerHandling?.ActiveState();
        if (Tower is not null)
            EventManager.Send(new TowerAuraEnableEvent(Tower));
    }

    /// <summary>The tile is on the move: the handle is locked and the tower unlinks its auras.</summary>
    public void LockHandling()
    {
        _tileTowerHandling?.LockState();
        if (Tower is not null)
            EventManager.Send(new TowerAuraDisableEvent(Tower));
    }

    void IPressHandler.OnPointerDown() => _towerMenu.OnTilePointer(true);

    void IPressHandler.OnPointerUp()
    {
        // A drag carries the field along, so it ends over the tile that it began on without being a click.
        var isClick = App.Events.Hovered == this && !_camera.IsCameraChangePos;
        var isLocked =
            _tutorialManager.IsLockByTutorial(this, false)
            || _tutorialManager.IsCurrentStepAt(_tutorialManager.LockTilesSteps);
        if (isClick && !isLocked)
        {
            EventManager.Send(new TileSelectedEvent(this));
            _audioManager.PlayOneShotUi(ClickSound);
        }
        _towerMenu.OnTilePointer(false);
    }

    // A restored battle brings its own towers, and the one that the level came with may have been sold.
    protected override void OnFirstFrame()
    {
        if (_preBuildTower is not null && !_battleManager.IsTestLoad)
            SetTower(_unitsContainer.CreateTower(_preBuildTower.Parameters.HashCode, this, 0, false, 0, -1));
    }
}
