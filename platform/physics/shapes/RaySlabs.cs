namespace Kaltmere.Platform;

/// <summary>A ray, with a thickness, made ready for many tests against bounds.</summary>
internal readonly struct RaySlabs(in Ray ray, float radius)
{
    /// <summary>Stands in for infinity, so that a ray lying in a side of the bounds gives no NaN.</summary>
    private const float Huge = 1e20f;

    /// <summary>The corners of a cube about the origin, as wide as the ray is thick.</summary>
    public readonly Vector3 Low = ray.Origin - new Vector3(radius);
    public readonly Vector3 High = ray.Origin + new Vector3(radius);
    public readonly Vector3 Inverse = Vector3.ClampNative(Vector3.One / ray.Direction, new(-Huge), new(Huge));

    public bool Reaches(in Bounds bounds, float maxDistance)
    {
        Vector3 first = (bounds.Min - High) * Inverse;
        Vector3 second = (bounds.Max - Low) * Inverse;
        var entry = Vector3.MaxNative(Vector3.MinNative(first, second), Vector3.Zero);
        var exit = Vector3.MinNative(Vector3.MaxNative(first, second), new Vector3(maxDistance));
        return Vector3.LessThanOrEqualAll(
            new Vector3(float.MaxNative(entry.X, float.MaxNative(entry.Y, entry.Z))),
            exit
        );
    }
}
