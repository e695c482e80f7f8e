/*
 * Supplies the geometry behind the mesh solids: faces with shading normals from a grid of points,
 * the area vector and direction of a polygon, and its division into triangles. Faces works out one
 * normal for each cell of the grid, then yields the cells with corner normals averaged from that
 * table. Triangles takes its sense of inside from AreaVector, so an outline may run either way.
 * Both are iterators, so they do no work until their result is enumerated.
 */
namespace Kaltmere.Content;

/// <summary>Turns rows of points into four-sided faces that look toward cross(along a row, from row to row).</summary>
internal static class Patch
{
    /// <summary>Neighbouring faces that meet at less than <paramref name="creaseDegrees"/> share their normals.</summary>
    public static IEnumerable<(int Row, int Column, Corner[] Corners)> Faces(
        IReadOnlyList<Vector3[]> rows,
        bool closed,
        float creaseDegrees
    )
    {
        int points = rows[0].Length;
        int columns = closed ? points : points - 1;
        float crease = MathF.Cos(creaseDegrees * Maths.DegToRad);
        // The cross product of a cell's diagonals still gives a direction when one edge has shrunk
        // to a point, as at the pole of a ball.
        var normals = new Vector3[rows.Count - 1, columns];
        for (int row = 0; row < rows.Count - 1; row++)
        for (int column = 0; column < columns; column++)
            normals[row, column] = Direction(
                Vector3.Cross(
                    Point(row + 1, column + 1) - Point(row, column),
                    Point(row + 1, column) - Point(row, column + 1)
                )
            );

        for (int row = 0; row < rows.Count - 1; row++)
        for (int column = 0; column < columns; column++)
        {
            Vector3 own = normals[row, column];
            if (own != Vector3.Zero)
                yield return (
                    row,
                    column,
                    [
                        At(row, column, own),
                        At(row, column + 1, own),
                        At(row + 1, column + 1, own),
                        At(row + 1, column, own),
                    ]
                );
        }

        Vector3 Point(int row, int column) => rows[row][column % points];

        Corner At(int row, int column, Vector3 own)
        {
            Vector3 sum = Vector3.Zero;
            // Up to four cells touch a corner. Rows stop at the ends, but the columns of a closed
            // sheet wrap: with 12 columns, c = -1 reads cell 11 and c = 12 reads cell 0.
            for (int r = Math.Max(row - 1, 0); r <= Math.Min(row, rows.Count - 2); r++)
            for (int c = column - 1; c <= column; c++)
            {
                if (!closed && (c < 0 || c >= columns))
                    continue;
                Vector3 neighbour = normals[r, (c + columns) % columns];
                // At 0 degrees the limit is 1, which unit vectors do not exceed apart from
                // rounding, so sum stays zero and the face keeps its own normal.
                if (Vector3.Dot(neighbour, own) > crease)
                    sum += neighbour;
            }
            return new Corner(Point(row, column), sum == Vector3.Zero ? own : sum.Normalised());
        }
    }

    /// <summary>Along the normal of a flat polygon, and twice as long as its area.</summary>
    public static Vector3 AreaVector(ReadOnlySpan<Vector3> polygon)
    {
        Vector3 sum = Vector3.Zero;
        // In a concave outline, the fan's triangles that fall outside point the other way and
        // cancel.
        for (int i = 2; i < polygon.Length; i++)
            sum += Vector3.Cross(polygon[i - 1] - polygon[0], polygon[i] - polygon[0]);
        return sum;
    }

    /// <summary>Normalises the area vector of even a millimetre-sized face; zero for a collapsed one.</summary>
    public static Vector3 Direction(Vector3 area) => (area * 1e4f).Normalised();

    /// <summary>Splits a flat polygon, concave or not, by clipping one ear after another.</summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Vector3[] polygon)
    {
        Vector3 normal = Direction(AreaVector(polygon));
        List<Vector3> left = [.. polygon];
        // A full round of refusals ends the loop and leaves the rest undivided, so an outline
        // without an ear cannot hang it.
        for (int at = 0, misses = 0; left.Count >= 3 && misses < left.Count; at++)
        {
            at %= left.Count;
            Vector3 a = left[(at + left.Count - 1) % left.Count],
                b = left[at],
                c = left[(at + 1) % left.Count];
            // An ear must not bend outward, nor have another point in or on its triangle. Points
            // equal to a, b or c are passed over, so a repeated position does not block it.
            if (
                !TurnsInward(a, b, c)
                || left.Exists(p =>
                    p != a && p != b && p != c && TurnsInward(a, b, p) && TurnsInward(b, c, p) && TurnsInward(c, a, p)
                )
            )
            {
                misses++;
                continue;
            }
            yield return (a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }

        bool TurnsInward(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f;
    }
}
