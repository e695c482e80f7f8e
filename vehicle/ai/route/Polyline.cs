namespace Kaltmere.Vehicles;

/// <summary>Measures along the corners of a planned path, of which there are at least two.</summary>
internal static class Polyline
{
    /// <summary>The point reached by walking from <paramref name="start"/> through the corners; the last at most.</summary>
    public static Vector3 Walk(Vector3 start, ReadOnlySpan<Vector3> corners, float distance)
    {
        foreach (var corner in corners)
        {
            var length = Vector3.Distance(start, corner);
            if (length > distance)
                return Vector3.Blend(start, corner, distance / length);
            (start, distance) = (corner, distance - length);
        }
        return start;
    }

    /// <summary>Walks on from the point of the path that is nearest to a position.</summary>
    public static Vector3 WalkFromNearest(ReadOnlySpan<Vector3> corners, Vector3 position, float distance)
    {
        var (nearest, next, least) = (corners[0], 1, float.MaxValue);
        for (var i = 1; i < corners.Length; i++)
        {
            var point = Vector3.ClosestOnSegment(corners[i - 1], corners[i], position);
            if (Vector3.DistanceSquared(point, position) is var away && away < least)
                (nearest, next, least) = (point, i, away);
        }
        return Walk(nearest, corners[next..], distance);
    }
}
