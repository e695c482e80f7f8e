/*
 * Builds convex shapes in a flat (U, V) plane, where V points up. The factories and the reshaping
 * methods all go through the private constructor, which puts the points in anticlockwise order.
 * Outward depends on that order, and so does Grown, which moves edges along it. An instance is not
 * changed once built: reshaping returns a new one.
 */
namespace Kaltmere.Content;

/// <summary>A convex shape to draw on a car, in metres.</summary>
internal sealed class Outline
{
    public Outline(params (float U, float V)[] points)
        : this(points.Select(point => new Vector2(point.U, point.V))) { }

    /// <summary>
    /// The sign of the area vector's Z tells the winding, so callers may list points either way
    /// round, but they must list them in order round the shape.
    /// </summary>
    private Outline(IEnumerable<Vector2> points)
    {
        Points = [.. points];
        if (Patch.AreaVector(Array.ConvertAll(Points, point => new Vector3(point, 0f))).Z < 0f)
            Array.Reverse(Points);
    }

    /// <summary>Anticlockwise.</summary>
    public Vector2[] Points { get; }
    public Rect Extent => Rect.Between(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));

    public static Outline Box(float fromU, float toU, float fromV, float toV) =>
        new((fromU, fromV), (toU, fromV), (toU, toV), (fromU, toV));

    /// <summary>Centred on the car's middle line, and as wide at the top as at the bottom unless told.</summary>
    public static Outline Across(float halfWidth, float bottom, float top, float? topHalfWidth = null) =>
        new(
            (-halfWidth, bottom),
            (halfWidth, bottom),
            (topHalfWidth ?? halfWidth, top),
            (-(topHalfWidth ?? halfWidth), top)
        );

    /// <summary>
    /// The half step puts flats, not corners, at the top and bottom when there are 12 sides: the
    /// corners fall at 15, 45, 75 degrees and so on.
    /// </summary>
    public static Outline Disc(float u, float v, float radius, int sides = 12) =>
        new(
            Enumerable.Range(0, sides).Select(i => new Vector2(u, v) + radius * Heading(MathF.Tau * (i + 0.5f) / sides))
        );

    /// <summary>A half circle that stands on the ground with straight sides.</summary>
    public static Outline Arch(float u, float v, float radius, int segments) =>
        new([
            .. Enumerable
                .Range(0, segments + 1)
                .Select(i => new Vector2(u, v) + radius * Heading(MathF.PI * i / segments)),
            new(u - radius, -1f),
            new(u + radius, -1f),
        ]);

    /// <summary>
    /// Swaps each corner for two points, one back along each edge. A corner at (0, 0) of a unit box
    /// cut by 0.1 becomes (0, 0.1) and (0.1, 0). Keep the length under half the shortest edge, or
    /// the cuts cross.
    /// </summary>
    public Outline Chamfered(float length) =>
        new(Points.SelectMany((point, i) => (Vector2[])[point - Edge(i - 1) * length, point + Edge(i) * length]));

    /// <summary>
    /// Dividing by one plus the dot product moves each edge by exactly the margin. At a right angle
    /// the dot is 0, so the corner moves by the margin along both normals.
    /// </summary>
    public Outline Grown(float margin) =>
        new(
            Points.Select(
                (point, i) =>
                    point + (Outward(i - 1) + Outward(i)) * margin / (1f + Vector2.Dot(Outward(i - 1), Outward(i)))
            )
        );

    public Outline Moved(float u, float v) => new(Points.Select(point => point + new Vector2(u, v)));

    /// <summary>The normal of the edge that starts at a point.</summary>
    public Vector2 Outward(int index) => new(Edge(index).Y, -Edge(index).X);

    private static Vector2 Heading(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>
    /// Wraps round at both ends, but -1 is the lowest index it can take.
    /// </summary>
    private Vector2 Edge(int index) =>
        (Points[(index + 1) % Points.Length] - Points[(index + Points.Length) % Points.Length]).Normalised();
}
