/*
 * Builds a capsule along a chosen axis as a segment with a radius, requesting a new shape whenever
 * a setting changes.
 */
namespace Kaltmere.Platform;

public sealed class CapsuleCollider : Collider
{
    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, Checked(value, field, "centre"));
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, Checked(value, field, "radius", 0f));
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, Checked(value, field, "height", 0f));
    } = 2f;

    public Axis Axis
    {
        get;
        set => Reshape(ref field, value);
    } = Axis.Y;

    private protected override Shape BuildShape(Vector3 scale)
    {
        var factors = Vector3.Abs(scale);
        int axis = (int)Axis;
        // A capsule stays round under uneven scale, so the larger of the two cross factors wins;
        // for Y these are Z and X.
        float radius = Radius * MathF.Max(factors[(axis + 1) % 3], factors[(axis + 2) % 3]);
        Vector3 half = default;
        // Height 2 and radius 0.5 leave a half segment of 0.5. A height below the diameter gives
        // zero, which makes a ball.
        half[axis] = MathF.Max(0f, Height * factors[axis] * 0.5f - radius);
        return new Convex().SetRound(Centre * scale - half, Centre * scale + half, radius);
    }
}
