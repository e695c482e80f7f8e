/*
 * Derives a normal and bounds from three corners and casts rays against the front only. Swapping
 * two corners turns both the normal and the side a ray can hit.
 */
namespace Kaltmere.Platform;

/// <summary>Its corners run clockwise seen from the front.</summary>
public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    internal Triangle Placed(in Pose pose) => new(pose.ToWorld(A), pose.ToWorld(B), pose.ToWorld(C));

    /// <summary>The distance to the front face, or infinity.</summary>
    internal float Raycast(in Ray ray)
    {
        // Rounding must not open a crack between neighbours.
        const float Overlap = 1e-4f;

        (Vector3 first, Vector3 second) = (B - A, C - A);
        var across = Vector3.Cross(ray.Direction, second);
        float determinant = Vector3.Dot(first, across);
        Vector3 offset = ray.Origin - A;
        float u = Vector3.Dot(offset, across);
        float slack = determinant * Overlap;
        // The determinant is minus the ray's direction along the unnormalised normal, so a ray
        // from behind or parallel to the plane stops here. u and v are still multiplied by it,
        // hence the later test against determinant instead of 1.
        if (determinant <= 0f || u < -slack)
            return float.PositiveInfinity;
        var normal = Vector3.Cross(offset, first);
        float v = Vector3.Dot(ray.Direction, normal);
        float distance = Vector3.Dot(second, normal) / determinant;
        return v >= -slack && u + v <= determinant + slack && distance >= 0f ? distance : float.PositiveInfinity;
    }
}
