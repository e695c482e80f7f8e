namespace Kaltmere.Platform;

/// <summary>Searches along a row of corners. A segment that ends in a <see cref="Gap"/> is passed over.</summary>
public static class Polyline
{
    /// <summary>Stands for a corner that is missing.</summary>
    public static Vector3 Gap => Vector3.NaN;

    /// <summary>The nearest place on the line; the earlier segment wins a tie. Null when the line has no segment.</summary>
    /// <param name="corners">The line.</param>
    /// <param name="target">What to be near to.</param>
    /// <param name="ignoreHeight">Measures distances in the horizontal plane.</param>
    public static PolylinePlace? Nearest(ReadOnlySpan<Vector3> corners, Vector3 target, bool ignoreHeight = false)
    {
        PolylinePlace? nearest = null;
        float least = float.PositiveInfinity;
        for (int i = 0; i + 1 < corners.Length; i++)
        {
            // Beside a gap the distance is no number, and so never the least.
            Vector3 point = Vector3.ClosestOnSegment(corners[i], corners[i + 1], target);
            float squared = (ignoreHeight ? (point - target).Flat() : point - target).LengthSquared();
            if (squared < least)
                (least, nearest) = (squared, new PolylinePlace(i, point, corners[i + 1] - corners[i]));
        }
        return nearest;
    }

    /// <summary>The place a distance further on from the one nearest to <paramref name="from"/>; it stops at the line's end.</summary>
    public static PolylinePlace? Ahead(ReadOnlySpan<Vector3> corners, Vector3 from, float distance)
    {
        if (Nearest(corners, from) is not { } place)
            return null;
        for (int i = place.Segment; i + 1 < corners.Length; i++)
        {
            (Vector3 end, Vector3 segment) = (corners[i + 1], corners[i + 1] - corners[i]);
            if (!segment.IsFinite())
                continue;
            float left = Vector3.Distance(place.Point, end);
            place = new PolylinePlace(i, Vector3.MoveTowards(place.Point, end, distance), segment);
            if (distance <= left)
                break;
            distance -= left;
        }
        return place;
    }
}
