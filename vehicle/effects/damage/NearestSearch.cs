namespace Kaltmere.Vehicles;

/// <summary>Keeps the first of the vertices that are nearest to a point.</summary>
internal struct NearestSearch(Vector3 point)
{
    private float _leastSquared = float.PositiveInfinity;

    /// <summary>Zero until a vertex has been considered.</summary>
    public Vector3 Nearest { get; private set; }

    public static Vector3 Among(ReadOnlySpan<Vector3> vertices, Vector3 point)
    {
        var search = new NearestSearch(point);
        search.Consider(vertices);
        return search.Nearest;
    }

    public void Consider(ReadOnlySpan<Vector3> vertices)
    {
        foreach (Vector3 vertex in vertices)
        {
            var squared = Vector3.DistanceSquared(vertex, point);
            if (squared < _leastSquared)
                (_leastSquared, Nearest) = (squared, vertex);
        }
    }
}
