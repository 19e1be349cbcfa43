using Causeway.Game.Battle.Towers;

namespace Causeway.Game.Battle.Levels;

/// <summary>A build tile. A plain one is written <c>[x, y]</c>, and one that comes with a tower <c>[x, y, "gun_1"]</c>.</summary>
public sealed record TileLayout(float X, float Y, TowerTemplate? Tower = null)
{
    public Vector2 At => new(X, Y);
}
