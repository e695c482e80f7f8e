/*
 * Gives a sphere the form of a round convex whose two ends coincide.
 */
namespace Kaltmere.Platform;

/// <summary>Under an uneven scale it stays round, and takes the largest factor.</summary>
public sealed class SphereCollider : Collider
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

    private protected override Shape BuildShape(Vector3 scale)
    {
        var factors = Vector3.Abs(scale);
        // Absolute factors keep a mirrored scale from making the radius negative: 0.5 under a
        // scale of (1, -3, 2) becomes 1.5.
        float radius = Radius * MathF.Max(factors.X, MathF.Max(factors.Y, factors.Z));
        return new Convex().SetRound(Centre * scale, Centre * scale, radius);
    }
}
