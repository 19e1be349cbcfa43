// PENDING
namespace Causeway.Game.Battle.Tiles;

public readonly record struct TileData(float X, float Y, bool IsMove);
