/*
 * Converts points, directions and whole placements between a pose's own frame and the frame it is
 * given in. Going out rotates first and then translates; coming back undoes the two in reverse.
 */
namespace Kaltmere.Platform;

/// <summary>A rigid placement, without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public static Pose Of(Node node) => new(node.Position, node.Rotation);

    /// <summary>
    /// The inner pose is given in the outer one's frame, so the order matters: body pose * collider
    /// pose gives the collider's world pose.
    /// </summary>
    public static Pose operator *(in Pose outer, in Pose inner) =>
        new(outer.ToWorld(inner.Position), outer.Rotation * inner.Rotation);

    public Vector3 ToWorld(Vector3 point) => Position + Rotation * point;

    public Vector3 ToLocal(Vector3 point) => DirectionToLocal(point - Position);

    /// <summary>
    /// Inverse of the product: outer.ToLocal(outer * inner) gives inner, up to rounding.
    /// </summary>
    public Pose ToLocal(in Pose pose) => new(ToLocal(pose.Position), Rotation.Inverted() * pose.Rotation);

    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted() * direction;

    public Matrix4x4 ToMatrix()
    {
        var matrix = Matrix4x4.CreateFromQuaternion(Rotation);
        matrix.Translation = Position;
        return matrix;
    }

    /// <summary>Whether the rotations differ by less than a small angle.</summary>
    public bool IsTurnedLike(in Pose other, float radians) =>
        (Rotation.Inverted() * other.Rotation).AsVector4().AsVector3().LengthSquared() < radians * radians * 0.25f;
}
