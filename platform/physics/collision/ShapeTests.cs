/*
 * Tests a convex shape, a ray or a moving ball against one collider. Both sides are brought into a
 * common frame; convex pairs then go to SeparatingAxes, and a mesh is handled as one nearby
 * triangle after another. The placed convex and the triangle list are scratch that the next test
 * overwrites, so one instance cannot run two tests at once.
 */
namespace Kaltmere.Platform;

/// <summary>Overlaps and casts of a convex shape against a collider.</summary>
internal sealed class ShapeTests
{
    private readonly Convex _placed = new();
    private readonly List<int> _triangles = [];

    public bool Overlaps(Convex shape, in Pose pose, Collider collider)
    {
        Pose relative = pose.ToLocal(collider.WorldPose);
        if (collider.Shape is Convex convex)
            return Overlap(shape, _placed.SetPlaced(convex, relative));
        if (collider.Shape is not TriangleMesh mesh)
            return false;
        // The search runs in the mesh's own frame, but the triangles it finds are placed in the
        // shape's.
        mesh.FindNear(shape.BoundsAt(collider.WorldPose.ToLocal(pose)), _triangles);
        foreach (int index in _triangles)
        {
            if (Overlap(shape, _placed.SetTriangle(mesh[index].Placed(relative))))
                return true;
        }
        return false;
    }

    public static bool Raycast(Collider collider, in Ray ray, float maxDistance, out RayHit hit)
    {
        Pose pose = collider.WorldPose;
        var local = new Ray(pose.ToLocal(ray.Origin), pose.DirectionToLocal(ray.Direction));
        hit = default;
        if (
            collider.Shape is not { } shape
            || !shape.Raycast(local, maxDistance, out float distance, out Vector3 normal)
        )
            return false;
        hit = new RayHit(ray.PointAt(distance), pose.Rotation * normal, distance, collider);
        return true;
    }

    /// <summary>The ball is a sphere about the origin.</summary>
    public bool SphereCast(Collider collider, Convex ball, in Ray ray, float maxDistance, out RayHit hit)
    {
        Bounds bounds = collider.WorldBounds;
        // No point of the collider is farther from the origin than this: a centre 10 away with a
        // half-size of (1, 2, 2) gives 13. An infinite maxDistance thus becomes a finite path.
        float farthest = Vector3.Distance(ray.Origin, bounds.Centre) + bounds.HalfSize.Length();
        Pose relative = collider.WorldPose with { Position = collider.WorldPose.Position - ray.Origin };
        (float distance, Vector3 normal) = (MathF.Min(maxDistance, farthest), Vector3.Zero);
        if (collider.Shape is Convex convex)
        {
            Shorten(ball, _placed.SetPlaced(convex, relative), ray.Direction, ref distance, ref normal);
        }
        else if (collider.Shape is TriangleMesh mesh)
        {
            var path = Bounds.Of([relative.ToLocal(Vector3.Zero), relative.ToLocal(ray.Direction * distance)]);
            mesh.FindNear(path.Grown(ball.Radius), _triangles);
            foreach (int index in _triangles)
            {
                Triangle triangle = mesh[index].Placed(relative);
                // Triangles that face along the motion are passed through. Each hit shortens the
                // distance, so a later triangle counts only if it is struck sooner.
                if (Vector3.Dot(triangle.Normal, ray.Direction) < 0f)
                    Shorten(ball, _placed.SetTriangle(triangle), ray.Direction, ref distance, ref normal);
            }
        }
        hit = new RayHit(ray.PointAt(distance) - normal * ball.Radius, normal, distance, collider);
        // Only a hit sets the normal, so zero means that nothing was struck.
        return normal != Vector3.Zero;
    }

    private static void Shorten(Convex ball, Convex other, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        Vector3 motion = -direction * distance;
        if (SeparatingAxes.StayApart(ball, other, motion, 0f))
            return;
        Gap start = SeparatingAxes.Widest(ball, other, Vector3.Zero);
        // With a distance of 10, a fraction of 0.25 leaves 2.5. A touch at fraction 0 is not a
        // hit.
        if (SeparatingAxes.Sweep(ball, other, motion, start, out float fraction, out Gap gap) && fraction > 0f)
            (distance, normal) = (distance * fraction, -gap.Normal);
    }

    /// <summary>
    /// Shapes that just touch, with a gap of 0, count as overlapping.
    /// </summary>
    private static bool Overlap(Convex a, Convex b) =>
        !SeparatingAxes.StayApart(a, b, Vector3.Zero, 0f) && SeparatingAxes.Widest(a, b, Vector3.Zero).Distance <= 0f;
}
