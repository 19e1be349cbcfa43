using Causeway.Game.Core.Events;

namespace Causeway.Game.Battle.Tiles;

/// <summary>A tile was clicked; with no tile, nothing is selected any more.</summary>
public sealed record TileSelectedEvent(TileTower? Tile) : EventManager.IEvent;
