/*
 * Builds, combines and tests boxes held as two corners. Empty has its corners crossed at the float
 * limits, which lets Including work without a special case: the first point replaces both corners.
 */
namespace Kaltmere.Platform;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; including anything in it gives that thing's bounds.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Centre => (Min + Max) * 0.5f;
    /// <summary>
    /// Subtracting the crossed corners of Empty would overflow to negative infinity.
    /// </summary>
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;
    public Vector3 HalfSize => Size * 0.5f;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        Bounds bounds = Empty;
        foreach (Vector3 point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    /// <summary>Larger by <paramref name="margin"/> on every side.</summary>
    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, point));

    /// <summary>
    /// Boxes that only touch overlap, so Contains counts points on the surface. Empty overlaps no
    /// finite box.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The smallest box that holds this one after the transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // Empty has centre 0 and size 0, so going on would turn it into a single point at the
        // matrix's translation, no longer empty.
        if (IsEmpty)
            return this;
        Vector3 half = HalfSize;
        Vector3 centre = Vector3.Transform(Centre, matrix);
        // Absolute values add up the furthest each axis can push a corner. Half sizes 2, 1, 1
        // turned 45 degrees about Z reach 0.707 × 2 + 0.707 × 1 = 2.12 in both x and y.
        Vector3 reach = (
            Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z
        ).AsVector3();
        return new Bounds(centre - reach, centre + reach);
    }
}
