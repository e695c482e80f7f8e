namespace Kaltmere.Platform;

/// <summary>A ray, with a thickness, made ready for many tests against bounds.</summary>
internal readonly struct RaySlabs
{
    private readonly Vector3 _minOrigin;
    private readonly Vector3 _maxOrigin;
    private readonly Vector3 _inverse;

    public RaySlabs(in Ray ray, float radius)
    {
        // Large in place of infinite, so that a ray lying in a side of the bounds gives no NaN.
        var limit = new Vector3(1e20f);
        _inverse = Vector3.ClampNative(Vector3.One / ray.Direction, -limit, limit);
        _minOrigin = ray.Origin + new Vector3(radius);
        _maxOrigin = ray.Origin - new Vector3(radius);
    }

    public Vector3 Heading => _inverse;

    public bool Reaches(in Bounds bounds, float maxDistance)
    {
        Vector3 first = (bounds.Min - _minOrigin) * _inverse;
        Vector3 second = (bounds.Max - _maxOrigin) * _inverse;
        var entry = Vector3.MaxNative(Vector3.MinNative(first, second), Vector3.Zero);
        var exit = Vector3.MinNative(Vector3.MaxNative(first, second), new Vector3(maxDistance));
        return Vector3.LessThanOrEqualAll(
            new Vector3(float.MaxNative(entry.X, float.MaxNative(entry.Y, entry.Z))),
            exit
        );
    }
}
