/*
 * Arranges active children in equal cells, after the content methods have reported the size the
 * grid wants. Children that ItemOf rejects take up no cell.
 */
namespace Kaltmere.Platform;

/// <summary>Cells of one size, filled row by row from the upper left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>
    /// Must be at least 1, because the row count and cell position divide by it.
    /// </summary>
    public int Columns { get; set; } = 1;

    /// <summary>A width of 0 shares the grid's width among the columns.</summary>
    public Vector2 CellSize { get; set; }

    private protected override float ContentWidth() => Columns * (CellSize.X + Spacing) - Spacing;

    private protected override float ContentHeight(float width)
    {
        int items = 0;
        foreach (Node child in Node.Children)
            if (ItemOf(child) is not null)
                items++;
        // Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows.
        int rows = (items + Columns - 1) / Columns;
        return MathF.Max(rows * (CellSize.Y + Spacing) - Spacing, 0);
    }

    private protected override void Arrange(Rect room)
    {
        // For a width of 320, spacing 10 and 3 columns, this gives 330 / 3 - 10 = 100.
        Vector2 cell = CellSize.X > 0 ? CellSize : CellSize with { X = (room.Width + Spacing) / Columns - Spacing };
        int index = 0;
        foreach (Node child in Node.Children)
        {
            if (ItemOf(child) is not { } item)
                continue;
            (int row, int column) = Math.DivRem(index++, Columns);
            float top = room.Max.Y - row * (cell.Y + Spacing);
            item.Place(Rect, new Rect(room.X + column * (cell.X + Spacing), top - cell.Y, cell.X, cell.Y));
        }
    }
}
