namespace Kaltmere.Content;

/// <summary>
/// How finely half a rounded plan is divided. Its points run from the middle of the nose, round the front corner,
/// down the side and round the rear corner to the middle of the tail; a stack of them makes a body or a cabin.
/// </summary>
internal sealed record Contour(int EndSegments, int CornerSegments, int SideSegments)
{
    private const float CreaseDegrees = 38f;

    private int Quarter => EndSegments + CornerSegments;
    private int Segments => 2 * Quarter + SideSegments;

    public bool IsFront(int column) => column < EndSegments;

    public bool IsFrontCorner(int column) => column >= EndSegments && column < Quarter;

    public bool IsSide(int column) => column >= Quarter && column < Quarter + SideSegments;

    public bool IsRear(int column) => column >= Segments - EndSegments;

    /// <summary>The points at height 0.</summary>
    public Vector3[] Trace(End front, End rear, Func<float, float> halfWidthAt)
    {
        Vector3[] nose = QuarterAt(front, 1f),
            tail = QuarterAt(rear, -1f);
        IEnumerable<Vector3> side = Enumerable
            .Range(1, SideSegments - 1)
            .Select(i => Maths.Lerp(nose[^1].Z, tail[^1].Z, (float)i / SideSegments))
            .Select(z => new Vector3(halfWidthAt(z), 0f, z));
        return [.. nose, .. side, .. Enumerable.Reverse(tail)];

        Vector3[] QuarterAt(End end, float outward)
        {
            float halfWidth = halfWidthAt(end.Z - outward * (end.Radius + end.Sweep));
            var points = new Vector3[Quarter + 1];
            for (int i = 0; i <= Quarter; i++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.PI / 2f * Math.Max(0, i - EndSegments) / CornerSegments);
                float x = (halfWidth - end.Radius) * Math.Min(i, EndSegments) / EndSegments + end.Radius * sin;
                float setBack = end.Radius * (1f - cos) + end.Sweep * x * x / (halfWidth * halfWidth);
                points[i] = new Vector3(x, 0f, end.Z - outward * setBack);
            }
            return points;
        }
    }

    /// <summary>The facets between contours that are stacked from the bottom up.</summary>
    public static IEnumerable<(int Row, int Column, Facet Facet)> Walls(IReadOnlyList<Vector3[]> contours, Zone zone) =>
        Patch
            .Faces(contours, closed: false, CreaseDegrees)
            .Select(face => (face.Row, face.Column, new Facet(Array.ConvertAll(face.Corners, LevelAtSeam), zone)));

    /// <summary>The upward facets that close a contour.</summary>
    public IEnumerable<Facet> Lid(Vector3[] contour, Func<float, float, float> heightAt, Zone zone)
    {
        int columns = EndSegments + CornerSegments / 2;
        Vector3 first = contour[columns],
            last = contour[^(columns + 1)];
        Vector3[][] rows = [.. contour[columns..^columns].Select(Row)];
        return Walls(rows, zone).Select(face => face.Facet);

        Vector3[] Row(Vector3 edge)
        {
            float along = Maths.InverseLerp(first.Z, last.Z, edge.Z);
            var row = new Vector3[columns + 1];
            for (int i = 0; i <= columns; i++)
            {
                Vector3 front = contour[i],
                    rear = contour[^(i + 1)];
                float x = edge.X * Maths.Lerp(front.X / first.X, rear.X / last.X, along),
                    z = Maths.Lerp(front.Z, rear.Z, along);
                row[i] = new Vector3(x, heightAt(x, z), z);
            }
            return row;
        }
    }

    private static Corner LevelAtSeam(Corner corner) =>
        corner.Position.X > 0f ? corner : corner with { Normal = (corner.Normal with { X = 0f }).Normalised() };
}
