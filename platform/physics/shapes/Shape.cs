/*
 * Keeps the bounds that a subclass sets and places them by a pose, unless the subclass overrides
 * BoundsAt with its own way.
 */
namespace Kaltmere.Platform;

/// <summary>A collider's geometry, in its own frame.</summary>
internal abstract class Shape
{
    public Bounds Bounds { get; protected set; }

    public virtual Bounds BoundsAt(in Pose pose) => Bounds.Transformed(pose.ToMatrix());

    public abstract bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    public abstract void CollectTriangles(in Pose pose, List<Triangle> into);
}
