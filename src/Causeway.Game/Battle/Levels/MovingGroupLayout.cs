using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Levels;

/// <summary>Tiles that one handle slides to a second place and back.</summary>
/// <param name="Shift">From each tile's first place to its second, along x or y.</param>
public sealed record MovingGroupLayout(Vector2 Handle, Vector2 Shift, [NotEmpty] IReadOnlyList<TileLayout> Tiles)
    : IChecked
{
    /// <summary>Points about a unit apart along a tile's way, both ends included.</summary>
    public IEnumerable<Vector2> PathOf(TileLayout tile)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Shift.Length()));
        return Enumerable.Range(0, steps + 1).Select(step => tile.At + Shift * step / steps);
    }

    void IChecked.Check(ContentCheck check) =>
        check.That((Shift.X == 0) != (Shift.Y == 0), nameof(Shift), "must lead along x or along y");
}
