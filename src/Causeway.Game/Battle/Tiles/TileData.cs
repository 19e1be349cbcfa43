namespace Causeway.Game.Battle.Tiles;

/// <summary>Names a tile by the place where it starts.</summary>
/// <param name="IsMove">Its group stands in the moved position.</param>
public readonly record struct TileData(float X, float Y, bool IsMove);
