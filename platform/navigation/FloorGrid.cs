namespace Kaltmere.Platform;

/// <summary>The height of the floor in each square cell of an area, by rows along +x. NaN where there is none.</summary>
internal sealed class FloorGrid
{
    public FloorGrid(Bounds volume, float cellSize)
    {
        (Volume, CellSize) = (volume, cellSize);
        Columns = Maths.CeilToInt(volume.Size.X / cellSize);
        Rows = Maths.CeilToInt(volume.Size.Z / cellSize);
        Heights = new float[Columns * Rows];
    }

    public Bounds Volume { get; }
    public float CellSize { get; }
    public int Columns { get; }
    public int Rows { get; }
    public float[] Heights { get; }

    /// <summary>NaN outside the area too.</summary>
    public float this[int column, int row] =>
        (uint)column < Columns && (uint)row < Rows ? Heights[row * Columns + column] : float.NaN;

    /// <summary>A world point in cells from the area's corner.</summary>
    public Vector2 ToCells(Vector3 point) => new Vector2(point.X - Volume.Min.X, point.Z - Volume.Min.Z) / CellSize;

    public Vector3 ToWorld(Vector2 cells, float height) =>
        new(Volume.Min.X + cells.X * CellSize, height, Volume.Min.Z + cells.Y * CellSize);

    /// <summary>Clears a square around every wall, drop and steep step, so that a block keeps its four sharp corners.</summary>
    public void KeepBackFromEdges(Walker walker)
    {
        float climb = MathF.Max(walker.MaxStep, CellSize * MathF.Tan(walker.MaxSlope * Maths.DegToRad));
        List<(int Column, int Row)> edges = [];
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            if (IsEdge(column, row, climb))
                edges.Add((column, row));
        }

        // The edge cell is itself a part of the margin.
        int reach = Math.Max(0, Maths.CeilToInt(walker.Radius / CellSize) - 1);
        foreach ((int column, int row) in edges)
            Clear(column - reach, row - reach, column + reach, row + reach);
    }

    /// <summary>Takes the floor from an area in world x and z.</summary>
    public void Clear(Rect area)
    {
        Vector2 min = ToCells(new Vector3(area.Min.X, 0f, area.Min.Y));
        Vector2 max = ToCells(new Vector3(area.Max.X, 0f, area.Max.Y));
        Clear(Maths.FloorToInt(min.X), Maths.FloorToInt(min.Y), Maths.FloorToInt(max.X), Maths.FloorToInt(max.Y));
    }

    private void Clear(int firstColumn, int firstRow, int lastColumn, int lastRow)
    {
        for (int row = Math.Max(0, firstRow); row <= Math.Min(Rows - 1, lastRow); row++)
        for (int column = Math.Max(0, firstColumn); column <= Math.Min(Columns - 1, lastColumn); column++)
            Heights[row * Columns + column] = float.NaN;
    }

    private bool IsEdge(int column, int row, float climb)
    {
        float height = this[column, row];
        if (float.IsNaN(height))
            return false;

        for (int down = -1; down <= 1; down++)
        for (int across = -1; across <= 1; across++)
        {
            float limit = across != 0 && down != 0 ? 2f * climb : climb;
            if (!(MathF.Abs(this[column + across, row + down] - height) <= limit))
                return true;
        }
        return false;
    }
}
