namespace Kaltmere;

/// <summary>A <see cref="Polyline"/> through a row of nodes. A segment with a destroyed end is passed over.</summary>
internal static class NodeLine
{
    /// <inheritdoc cref="Polyline.Nearest"/>
    public static PolylinePlace? Nearest(List<Node> points, Vector3 target, bool ignoreHeight = false) =>
        Polyline.Nearest(Corners(points, stackalloc Vector3[points.Count]), target, ignoreHeight);

    /// <summary>The nearest point and its segment's vector; the origin and +z when the line has no segment.</summary>
    public static Vector3 NearestPoint(List<Node> points, Vector3 target, out Vector3 direction)
    {
        PolylinePlace? place = Nearest(points, target);
        direction = place?.Direction ?? Vector3.Forward;
        return place?.Point ?? Vector3.Zero;
    }

    /// <inheritdoc cref="Polyline.Ahead"/>
    public static PolylinePlace? Ahead(List<Node> points, Vector3 from, float distance) =>
        Polyline.Ahead(Corners(points, stackalloc Vector3[points.Count]), from, distance);

    /// <summary>Drops destroyed nodes and orders the rest by ascending world z.</summary>
    public static List<Node> SortByZ(List<Node> points)
    {
        points.RemoveAll(static point => !point.IsAlive());
        points.Sort(static (a, b) => a.Position.Z.CompareTo(b.Position.Z));
        return points;
    }

    private static Span<Vector3> Corners(List<Node> points, Span<Vector3> room)
    {
        for (int i = 0; i < points.Count; i++)
            room[i] = points[i].IfAlive()?.Position ?? Polyline.Gap;
        return room;
    }
}
