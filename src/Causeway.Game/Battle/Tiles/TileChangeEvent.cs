using Causeway.Game.Core.Events;

namespace Causeway.Game.Battle.Tiles;

/// <summary>A tower was built on a tile, replaced or taken off it.</summary>
public sealed record TileChangeEvent(TileTower Tile) : EventManager.IEvent;
