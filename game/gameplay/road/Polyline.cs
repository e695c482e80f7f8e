namespace Kaltmere;

/// <summary>Searches along a row of nodes. A segment with a destroyed end is passed over.</summary>
internal static class Polyline
{
    /// <summary>The nearest place on the line; the earlier segment wins a tie. Null when the line has no segment.</summary>
    /// <param name="points">The line.</param>
    /// <param name="target">What to be near to.</param>
    /// <param name="ignoreHeight">Measures distances in the horizontal plane.</param>
    public static PolylinePlace? Nearest(List<Node> points, Vector3 target, bool ignoreHeight = false)
    {
        PolylinePlace? nearest = null;
        float least = float.PositiveInfinity;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            if (!points[i].IsAlive() || !points[i + 1].IsAlive())
                continue;
            (Vector3 start, Vector3 end) = (points[i].Position, points[i + 1].Position);
            Vector3 point = Vector3.ClosestOnSegment(start, end, target);
            float squared = (ignoreHeight ? (point - target).Flat() : point - target).LengthSquared();
            if (squared < least)
                (least, nearest) = (squared, new PolylinePlace(i, point, end - start));
        }
        return nearest;
    }

    /// <summary>The nearest point and its segment's vector; the origin and +z when the line has no segment.</summary>
    public static Vector3 NearestPoint(List<Node> points, Vector3 target, out Vector3 direction)
    {
        PolylinePlace? place = Nearest(points, target);
        direction = place?.Direction ?? Vector3.Forward;
        return place?.Point ?? Vector3.Zero;
    }

    /// <summary>The place a distance further on from the one nearest to <paramref name="from"/>; it stops at the line's end.</summary>
    public static PolylinePlace? Ahead(List<Node> points, Vector3 from, float distance)
    {
        if (Nearest(points, from) is not { } place)
            return null;
        for (int i = place.Segment; i + 1 < points.Count; i++)
        {
            if (!points[i].IsAlive() || !points[i + 1].IsAlive())
                continue;
            Vector3 end = points[i + 1].Position;
            float left = Vector3.Distance(place.Point, end);
            place = new PolylinePlace(i, Vector3.MoveTowards(place.Point, end, distance), end - points[i].Position);
            if (distance <= left)
                break;
            distance -= left;
        }
        return place;
    }

    /// <summary>Drops destroyed nodes and orders the rest by ascending world z.</summary>
    public static List<Node> SortByZ(List<Node> points)
    {
        points.RemoveAll(static point => !point.IsAlive());
        points.Sort(static (a, b) => a.Position.Z.CompareTo(b.Position.Z));
        return points;
    }
}
