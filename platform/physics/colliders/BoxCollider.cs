/*
 * Builds a convex box from a centre and a full size, requesting a new shape whenever either is
 * set.
 */
namespace Kaltmere.Platform;

public sealed class BoxCollider : Collider
{
    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, Checked(value, field, "centre"));
    }

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, Checked(value, field, "size"));
    } = Vector3.One;

    /// <summary>
    /// The size is halved after scaling: 2 at scale 3 gives 3.
    /// </summary>
    private protected override Shape BuildShape(Vector3 scale) =>
        new Convex().SetBox(Centre * scale, Size * scale * 0.5f);
}
