/*
 * Turns a level layout into tile nodes, keeps them in one list and lets callers step through it in
 * a ring. The constructor adds each moving group's handle and rails while it fills the list, and
 * adds the tiles as children last. While the node is enabled, a selected or changed tile decides
 * where the arrow points, and a loaded test snapshot puts its towers back on the tiles found by X
 * and Y.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Battle.Tiles;

/// <summary>The level's build tiles, with the rails and handles of those that move.</summary>
public sealed class TilesTowerContainer : Node
{
    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly UnitsContainer _unitsContainer = null!;

    [Inject]
    private readonly ArrowTileUI _arrowTileUI = null!;

    private readonly List<TileTower> _tiles = new(30);

    public TilesTowerContainer(LevelLayout layout)
    {
        _tiles.AddRange(layout.Tiles.Select(tile => new TileTower(tile)));
        foreach (var group in layout.MovingGroups)
        {
            var handle = Add(new TileTowerHandling { Position = group.Handle });
            foreach (var tile in group.Tiles)
            {
                LayRails(group, tile);
                _tiles.Add(new TileTower(tile, handle, group.Shift));
            }
        }
        _tiles.ForEach(tile => Add(tile));
        // The pointer goes on the first tile of the list, so a layout with a tutorial step needs
        // at least one tile.
        if (layout.TutorialStep is { } step)
            _tiles[0].AddComponent(new TutorPointActivator(step));
    }

    /// <summary>The fixed tiles in the order of the level file, then the moving ones.</summary>
    public IReadOnlyList<TileTower> Tiles => _tiles;

    /// <summary>
    /// Wraps at the end: with 5 tiles, index 4 gives (4 + 1) % 5 = 0.
    /// </summary>
    public TileTower GetNextTile(TileTower tile) => _tiles[(_tiles.IndexOf(tile) + 1) % _tiles.Count];

    /// <summary>
    /// Count is added before the remainder because % keeps a negative sign in C#: with 5 tiles,
    /// index 0 gives 4 % 5 = 4, where -1 % 5 would stay -1 and fail as an index.
    /// </summary>
    public TileTower GetPreviousTile(TileTower tile) =>
        _tiles[(_tiles.IndexOf(tile) + _tiles.Count - 1) % _tiles.Count];

    protected override void OnEnable()
    {
        EventManager.Attach<TileSelectedEvent>(OnTileSelected);
        EventManager.Attach<TileChangeEvent>(OnTileChange);
        EventManager.Attach<TestSaveLoadedEvent>(OnTestSaveLoaded);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<TileSelectedEvent>(OnTileSelected);
        EventManager.Detach<TileChangeEvent>(OnTileChange);
        EventManager.Detach<TestSaveLoadedEvent>(OnTestSaveLoaded);
    }

    private void LayRails(MovingGroupLayout group, TileLayout tile)
    {
        // A group that shifts only along Y gets the vertical rail; any shift with an X part gets
        // the horizontal one.
        var sprite = group.Shift.X == 0 ? "field/rail_y" : "field/rail_x";
        foreach (var point in group.PathOf(tile))
            Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    Position = point,
                    Layer = Layer.Decals,
                }
            );
    }

    private void OnTileSelected(TileSelectedEvent e) => PointAt(e.Tile);

    private void OnTileChange(TileChangeEvent e) => PointAt(e.Tile);

    private void PointAt(TileTower? tile)
    {
        // The pattern fails for a null tile as well as for an occupied one, so deselecting and
        // building both hide the arrow.
        _arrowTileUI.Active = tile is { Tower: null };
        if (_arrowTileUI.Active)
            _arrowTileUI.Set(tile!);
    }

    private void OnTestSaveLoaded(TestSaveLoadedEvent e)
    {
        foreach (var data in e.Data.Towers ?? [])
        {
            var place = data.TileData;
            var tile = _tiles.Find(tile => tile.Data.X == place.X && tile.Data.Y == place.Y);
            // Both lookups come before the tower is created, so a skipped entry leaves no tower
            // without a tile, and the rest of the snapshot still loads.
            if (tile is null || _towersDatabase.GetTower(data.HashCode) is null)
            {
                Log.Warning("The snapshot's tower at {X}, {Y} is skipped: it or its tile is gone", place.X, place.Y);
                continue;
            }

            var tower = _unitsContainer.CreateTower(
                data.HashCode,
                tile,
                data.Ang,
                data.IsBoostActive,
                data.BoostTime,
                data.AdditionalBonusLevel
            );
            tile.SetTower(tower, place.IsMove);
        }
    }
}
