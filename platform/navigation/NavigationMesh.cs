/*
 * Turns a grid of floor cells into linked tiles and answers questions about points on them. The
 * constructor's order matters: tiles are laid over all the floor, then joined by gates where they
 * touch, then flooded through those gates to number the islands. Nearest brings a world point to a
 * tile and a point in cells, IsClear tests a line between such points, and ToWorld turns one back.
 * Tiles are not laid again, so the floor must be finished before it is passed in.
 */
namespace Kaltmere.Platform;

/// <summary>The open floor, covered with rectangular tiles that meet at gates. Its flat points are in cells.</summary>
internal sealed class NavigationMesh
{
    /// <summary>In cells. Longer tiles would make fewer, but a search would misjudge the way across them.</summary>
    private const int LongestSide = 24;

    /// <summary>Keeps a point that is on a cell's border within that cell.</summary>
    private const float Inset = 0.01f;

    private readonly Tile?[] _tileOfCell;

    public NavigationMesh(FloorGrid floor)
    {
        Floor = floor;
        _tileOfCell = new Tile?[floor.Heights.Length];
        List<Tile> tiles = [];
        for (int row = 0; row < floor.Rows; row++)
        for (int column = 0; column < floor.Columns; column++)
        {
            if (IsBare(column, row))
                tiles.Add(LayTile(column, row));
        }

        JoinTiles();
        // A tile already reached from an earlier one keeps its number, so numbers can skip. They
        // start at 1 because 0 means unmarked.
        foreach ((int index, Tile tile) in tiles.Index())
            MarkIsland(tile, index + 1);
    }

    public FloorGrid Floor { get; }

    /// <summary>The nearest spot within a reach in metres, on one island if that is given.</summary>
    public Spot? Nearest(Vector3 point, float reach, int? island = null)
    {
        Vector2 cells = Floor.ToCells(point);
        (int column, int row) = (Maths.FloorToInt(cells.X), Maths.FloorToInt(cells.Y));
        (Spot? nearest, float least) = (null, reach);
        // Floor in the point's own cell wins at once if within reach, even where a neighbour is
        // nearer in height.
        Try(column, row);
        if (nearest is not null)
            return nearest;

        // A cell in ring n is at least n - 1 cells away, so the search ends when that reaches the
        // best distance: with cells of 0.5 and a reach of 8, after ring 16 at the latest. Each
        // call walks one side and leaves its last corner to another.
        for (int ring = 1; (ring - 1) * Floor.CellSize < least; ring++)
        for (int along = -ring; along < ring; along++)
        {
            Try(column + along, row - ring);
            Try(column + ring, row + along);
            Try(column - along, row + ring);
            Try(column - ring, row - along);
        }
        return nearest;

        void Try(int x, int z)
        {
            if (TileAt(x, z) is not { } tile || tile.Island != (island ?? tile.Island))
                return;
            var within = Vector2.Clamp(cells, new(x + Inset, z + Inset), new(x + 1f - Inset, z + 1f - Inset));
            float distance = Vector3.Distance(point, Floor.ToWorld(within, Floor[x, z]));
            if (distance < least)
                (nearest, least) = (new Spot(tile, within), distance);
        }
    }

    /// <summary>Whether a straight line stays on the mesh, whose border it may touch.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        // Samples lie at most one cell apart and leave out both ends: a line of 2.5 cells is
        // tested at 1/3 and 2/3.
        int samples = Maths.CeilToInt(Vector2.Distance(from, to));
        for (int sample = 1; sample < samples; sample++)
        {
            if (float.IsNaN(HeightAt(Vector2.Lerp(from, to, (float)sample / samples))))
                return false;
        }
        return true;
    }

    public Vector3 ToWorld(Vector2 point) => Floor.ToWorld(point, HeightAt(point));

    /// <summary>Of any cell that the point touches.</summary>
    private float HeightAt(Vector2 point)
    {
        float height = float.NaN;
        for (int corner = 0; corner < 4 && float.IsNaN(height); corner++)
        {
            // A point at (3, 5) tries cells (2, 4), (3, 4), (2, 5) and (3, 5) until one has floor.
            Vector2 beside = point + Inset * new Vector2(corner % 2 - 0.5f, corner / 2 - 0.5f);
            height = Floor[Maths.FloorToInt(beside.X), Maths.FloorToInt(beside.Y)];
        }
        return height;
    }

    private Tile? TileAt(int column, int row) =>
        (uint)column < Floor.Columns && (uint)row < Floor.Rows ? _tileOfCell[row * Floor.Columns + column] : null;

    private bool IsBare(int column, int row) => !float.IsNaN(Floor[column, row]) && TileAt(column, row) is null;

    private int BareRun(int column, int row, int atMost)
    {
        int length = 0;
        while (length < atMost && IsBare(column + length, row))
            length++;
        return length;
    }

    /// <summary>
    /// The first cell must be bare. Its row sets the width, and rows are added only while that
    /// whole width is bare, which keeps the tile rectangular.
    /// </summary>
    private Tile LayTile(int column, int firstRow)
    {
        var tile = new Tile();
        int width = BareRun(column, firstRow, LongestSide);
        for (int row = firstRow; row < firstRow + LongestSide && BareRun(column, row, width) == width; row++)
            _tileOfCell.AsSpan(row * Floor.Columns + column, width).Fill(tile);
        return tile;
    }

    private void JoinTiles()
    {
        for (int row = 0; row < Floor.Rows; row++)
        for (int column = 0; column < Floor.Columns; column++)
        {
            AddGateStartingAt(column, row, across: (1, 0));
            AddGateStartingAt(column, row, across: (0, 1));
        }
    }

    private void AddGateStartingAt(int column, int row, (int X, int Z) across)
    {
        if (TileAt(column, row) is not { } here || TileAt(column + across.X, row + across.Z) is not { } beyond)
            return;
        // When the cell before shares the same two tiles, the gate was already added from there.
        if (here == beyond || IsShared(-1))
            return;

        int length = 1;
        while (IsShared(length))
            length++;
        var start = new Vector2(column + across.X, row + across.Z);
        // Going +x from cell (4, 2) with length 3, the edge runs from (5, 2) to (5, 5), and left
        // is (5, 5), towards +z.
        Vector2 end = start + length * new Vector2(across.Z, across.X);
        (Vector2 left, Vector2 right) = across.X == 1 ? (end, start) : (start, end);
        here.Gates.Add(new Gate(here, beyond, left, right));
        beyond.Gates.Add(new Gate(beyond, here, right, left));

        bool IsShared(int along)
        {
            (int x, int z) = (column + along * across.Z, row + along * across.X);
            return TileAt(x, z) == here && TileAt(x + across.X, z + across.Z) == beyond;
        }
    }

    private static void MarkIsland(Tile first, int island)
    {
        Stack<Tile> open = new([first]);
        while (open.TryPop(out Tile? tile))
        {
            if (tile.Island != 0)
                continue;
            tile.Island = island;
            foreach (Gate gate in tile.Gates)
                open.Push(gate.To);
        }
    }

    /// <summary>A place on the mesh.</summary>
    public readonly record struct Spot(Tile Tile, Vector2 Point);
}
