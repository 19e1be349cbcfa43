/*
 * Measuring and arranging both walk the children in the same order and treat a column count below
 * 1 as 1, so the measured size matches the cells filled.
 */
namespace Causeway.Engine.UI;

/// <summary>Gives each child a cell of one size, in rows from the top left.</summary>
public sealed class Grid(int columns, Vector2 cellSize) : Element
{
    public int Columns { get; set; } = columns;

    public Vector2 Spacing { get; set; }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var count = 0;
        foreach (var _ in Content)
            count++;

        var perRow = Math.Max(1, Columns);
        // Rows round up: 7 children at 3 per row give (7 + 2) / 3 = 3.
        var cells = new Vector2(Math.Min(count, perRow), (count + perRow - 1) / perRow);
        // Every cell counts one gap, so the last is taken off; without children that could go
        // negative, hence the floor.
        return Vector2.Max(cells * (cellSize + Spacing) - Spacing, Vector2.Zero);
    }

    private protected override void Arrange(Rect area)
    {
        var index = 0;
        foreach (var child in Content)
        {
            var (row, column) = Math.DivRem(index++, Math.Max(1, Columns));
            var offset = new Vector2(column, row) * (cellSize + Spacing);
            // With y up, rows descend from the top edge, and a cell's height more reaches its
            // lower corner.
            child.PlaceInSlot(
                new Rect(new Vector2(area.X + offset.X, area.Max.Y - offset.Y - cellSize.Y), cellSize),
                this
            );
        }
    }
}
