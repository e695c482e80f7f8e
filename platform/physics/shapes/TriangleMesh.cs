/*
 * Turns a mesh into a collision shape. Build checks and scales the corners and drops flat
 * triangles; the constructor then puts the padded bounds of the rest into a tree. Ray casts and
 * FindNear ask the tree for candidates, and a cast tests the exact triangles through
 * NearestTriangle. Nothing here changes the triangles after construction.
 */
namespace Kaltmere.Platform;

/// <summary>Static triangles, solid from the front.</summary>
internal sealed class TriangleMesh : Shape
{
    private const float LeastDoubledArea = 1e-7f;

    /// <summary>Lets a ray find a triangle's very edge.</summary>
    private const float Padding = 2e-3f;

    /// <summary>
    /// The tree's item numbers are positions in this array. Dropped triangles leave no gap, so they
    /// need not match the triangle numbers of the mesh.
    /// </summary>
    private readonly Triangle[] _triangles;
    private readonly BoundsTree _tree = new();

    private TriangleMesh(Triangle[] triangles)
    {
        _triangles = triangles;
        _tree.Build(Array.ConvertAll(triangles, triangle => triangle.Bounds.Grown(Padding)));
        Bounds = _tree.Bounds;
    }

    public ref readonly Triangle this[int index] => ref _triangles[index];

    /// <summary>Leaves out triangles with no area. Null when none is left, or when a corner is missing or not finite.</summary>
    public static TriangleMesh? Build(Mesh mesh, Vector3 scale)
    {
        ReadOnlySpan<Vector3> vertices = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Triangles;
        foreach (int index in indices)
        {
            // As uint, -1 becomes 4294967295, so one comparison catches negative and too large
            // indices before the lookup.
            if ((uint)index >= vertices.Length || !(vertices[index] * scale).IsFinite())
                return null;
        }

        // An odd number of negative axes, such as (-1, 1, 1), mirrors the corners and would turn
        // the front inward; swapping b and c turns it back. Two negative axes are only a rotation.
        bool mirrored = scale.X * scale.Y * scale.Z < 0f;
        var triangles = new List<Triangle>(indices.Length / 3);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = vertices[indices[i]] * scale;
            Vector3 b = vertices[indices[i + 1]] * scale;
            Vector3 c = vertices[indices[i + 2]] * scale;
            if (Vector3.Cross(b - a, c - a).Length() > LeastDoubledArea)
                triangles.Add(mirrored ? new Triangle(a, c, b) : new Triangle(a, b, c));
        }
        return triangles.Count > 0 ? new TriangleMesh([.. triangles]) : null;
    }

    /// <summary>Replaces the list's contents with the triangles that may lie within the bounds.</summary>
    public void FindNear(in Bounds bounds, List<int> found) => _tree.FindOverlapping(bounds, found);

    public override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var nearest = new NearestTriangle(_triangles, ray);
        distance = _tree.Cast(new RaySlabs(ray, 0f), maxDistance, ref nearest);
        normal = nearest.Index >= 0 ? _triangles[nearest.Index].Normal : default;
        return nearest.Index >= 0;
    }

    public override void CollectTriangles(in Pose pose, List<Triangle> into)
    {
        foreach (Triangle triangle in _triangles)
            into.Add(triangle.Placed(pose));
    }

    private struct NearestTriangle(Triangle[] triangles, Ray ray) : ICastVisitor
    {
        public int Index { get; private set; } = -1;

        public float Visit(int item, float maxDistance)
        {
            float distance = triangles[item].Raycast(ray);
            // With an infinite maxDistance a miss would pass the first test, since infinity is not
            // greater than infinity. A miss leaves Index as it was.
            if (distance > maxDistance || float.IsInfinity(distance))
                return maxDistance;
            Index = item;
            return distance;
        }
    }
}
