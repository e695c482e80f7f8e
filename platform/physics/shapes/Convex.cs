/*
 * Stores a convex shape as vertices, faces and edges, for ray casts, bounds and triangle output.
 * Faces take runs of a shared list of vertex indices, while edges carry their own end points.
 * Reset empties the lists and sets the radius and bounds, so it comes before AddFace and AddEdge,
 * which look vertices up by index. The Set methods call it themselves; HullBuilder makes the calls
 * one by one. Without faces the shape counts as round, and ray casts, placed bounds and triangles
 * take another path.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>
/// A polyhedron, a two-sided triangle, or a round shape: a segment with a radius and no faces. The setters reuse its
/// storage, so one instance can serve as scratch space.
/// </summary>
internal sealed class Convex : Shape
{
    /// <summary>
    /// Keeps a flat box from having edges of no length, whose direction would normalise to NaN.
    /// </summary>
    private const float ThinnestHalfBox = 1e-3f;

    private readonly List<Vector3> _vertices = [];
    private readonly List<Face> _faces = [];
    private readonly List<int> _corners = [];
    private readonly List<Edge> _edges = [];

    public float Radius { get; private set; }
    public bool IsRound => _faces.Count == 0;
    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<Face> Faces => CollectionsMarshal.AsSpan(_faces);
    public ReadOnlySpan<Edge> Edges => CollectionsMarshal.AsSpan(_edges);

    public Vector3 Corner(in Face face, int index) => _vertices[_corners[face.First + index]];

    /// <summary>The triangle of a face's fan that ends at a corner, from the third on.</summary>
    public Triangle FanTriangle(in Face face, int corner) =>
        new(Corner(face, 0), Corner(face, corner - 1), Corner(face, corner));

    /// <summary>The least of direction·x over the shape, for a unit direction.</summary>
    public float Lowest(Vector3 direction)
    {
        float lowest = float.MaxValue;
        foreach (Vector3 vertex in Vertices)
            lowest = float.MinNative(lowest, Vector3.Dot(direction, vertex));
        return lowest - Radius;
    }

    public Convex SetRound(Vector3 start, Vector3 end, float radius)
    {
        // A sphere keeps one vertex, so Vertices[0] and Vertices[^1] are the same point and the
        // ray cast needs no case for it.
        Reset(start == end ? [start] : [start, end], radius);
        // Added directly because AddEdge would normalise a sphere's zero span, and a shape without
        // faces has no directions that lead into them.
        _edges.Add(new Edge(start, end, default, default));
        return this;
    }

    /// <summary>The first face is the front.</summary>
    public Convex SetTriangle(in Triangle triangle)
    {
        Reset([triangle.A, triangle.B, triangle.C]);
        Vector3 normal = triangle.Normal;
        AddFace(normal, [0, 1, 2]);
        AddFace(-normal, [2, 1, 0]);
        for (int i = 0; i < 3; i++)
            AddEdge(i, (i + 1) % 3, normal, -normal);
        return this;
    }

    public Convex SetBox(Vector3 centre, Vector3 halfSize)
    {
        halfSize = Vector3.Max(Vector3.Abs(halfSize), new Vector3(ThinnestHalfBox));

        // A corner's index has a bit for each axis along which it lies on the positive side.
        Span<Vector3> corners = stackalloc Vector3[8];
        // Corner 5 has bits 101, so x and z are positive and y is negative: (1, 0, 1) * 2 - 1
        // gives (1, -1, 1).
        for (int i = 0; i < corners.Length; i++)
            corners[i] = centre + halfSize * (new Vector3(i & 1, i >> 1 & 1, i >> 2 & 1) * 2f - Vector3.One);
        Reset(corners);

        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        // One pass adds the two faces across axis i and the four edges along it, which makes 6 and
        // 12 in all. For x, own, u and v are 1, 2 and 4, so the positive face runs 1, 3, 7, 5,
        // anticlockwise from outside.
        for (int i = 0; i < 3; i++)
        {
            (int j, int k) = ((i + 1) % 3, (i + 2) % 3);
            (int own, int u, int v) = (1 << i, 1 << j, 1 << k);
            AddFace(axes[i], [own, own | u, own | u | v, own | v]);
            AddFace(-axes[i], [0, v, u | v, u]);
            AddEdge(0, own, -axes[j], -axes[k]);
            AddEdge(u, u | own, -axes[k], axes[j]);
            AddEdge(u | v, u | v | own, axes[j], axes[k]);
            AddEdge(v, v | own, axes[k], -axes[j]);
        }
        return this;
    }

    public Convex SetPlaced(Convex source, in Pose pose)
    {
        // The source must be another shape, as this one is emptied before the source's lists are
        // read.
        Reset([], source.Radius);
        Matrix4x4 matrix = pose.ToMatrix();
        _corners.AddRange(source._corners);
        foreach (Vector3 vertex in source.Vertices)
            _vertices.Add(Vector3.Transform(vertex, matrix));
        foreach (Face face in source.Faces)
        {
            var normal = Vector3.TransformNormal(face.Normal, matrix);
            // Moving a plane shifts its offset by the part of the move that lies along the turned
            // normal: offset 1 facing +X, moved by (3, 0, 0), becomes 4. This holds for a pose
            // that turns and shifts but does not scale.
            _faces.Add(face with { Normal = normal, Offset = face.Offset + Vector3.Dot(normal, pose.Position) });
        }
        foreach (ref readonly Edge edge in source.Edges)
        {
            _edges.Add(
                new Edge(
                    Vector3.Transform(edge.Start, matrix),
                    Vector3.Transform(edge.End, matrix),
                    Vector3.TransformNormal(edge.IntoLeft, matrix),
                    Vector3.TransformNormal(edge.IntoRight, matrix)
                )
            );
        }
        Bounds = Bounds.Of(Vertices).Grown(Radius);
        return this;
    }

    /// <summary>Starts anew from these vertices, with no faces or edges.</summary>
    public void Reset(ReadOnlySpan<Vector3> vertices, float radius = 0f)
    {
        _vertices.Clear();
        _faces.Clear();
        _corners.Clear();
        _edges.Clear();
        _vertices.AddRange(vertices);
        Radius = radius;
        Bounds = Bounds.Of(vertices).Grown(radius);
    }

    /// <summary>The corners run as a <see cref="Triangle"/>'s do.</summary>
    public void AddFace(Vector3 normal, ReadOnlySpan<int> corners)
    {
        _faces.Add(new Face(normal, Vector3.Dot(normal, _vertices[corners[0]]), _corners.Count, corners.Length));
        _corners.AddRange(corners);
    }

    /// <summary>The left face is the one whose corners run from the start to the end.</summary>
    public void AddEdge(int start, int end, Vector3 leftNormal, Vector3 rightNormal)
    {
        var along = Vector3.Normalize(_vertices[end] - _vertices[start]);
        // Crossing in this order points into the faces: with a left normal of +Z and an edge along
        // +X, IntoLeft is +Y.
        _edges.Add(
            new Edge(
                _vertices[start],
                _vertices[end],
                Vector3.Cross(leftNormal, along),
                Vector3.Cross(along, rightNormal)
            )
        );
    }

    public override Bounds BoundsAt(in Pose pose) =>
        IsRound
            ? Bounds.Of([pose.ToWorld(Vertices[0]), pose.ToWorld(Vertices[^1])]).Grown(Radius)
            : base.BoundsAt(pose);

    public override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        IsRound
            ? RaycastRound(ray, maxDistance, out distance, out normal)
            : RaycastFaces(ray, maxDistance, out distance, out normal);

    public override void CollectTriangles(in Pose pose, List<Triangle> into)
    {
        Convex solid = IsRound ? new Convex().SetBox(Bounds.Centre, Bounds.HalfSize) : this;
        foreach (Face face in solid.Faces)
        {
            for (int i = 2; i < face.Count; i++)
                into.Add(solid.FanTriangle(face, i).Placed(pose));
        }
    }

    /// <summary>
    /// Clips the ray by the face planes: it hits where it enters the last of them, unless it has
    /// left one before that. For a box of half size 1 and a ray from x = -3 along +X, the near face
    /// gives 2 / 1 = 2 and the far face -4 / -1 = 4, so the hit is at 2. From inside the box the
    /// entry is negative, which is no hit.
    /// </summary>
    private bool RaycastFaces(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.MinValue, default);
        foreach (ref readonly Face face in Faces)
        {
            float height = face.HeightOf(ray.Origin);
            float closing = -Vector3.Dot(face.Normal, ray.Direction);
            if (closing > 0f && height / closing > distance)
                (distance, normal) = (height / closing, face.Normal);
            else if (closing < 0f)
                maxDistance = MathF.Min(maxDistance, height / closing);
            else if (closing == 0f && height > 0f)
                return false;
        }
        return distance >= 0f && distance <= maxDistance;
    }

    // Steps to the tangent plane at the nearest point until it arrives.
    private bool RaycastRound(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        const int MaxSteps = 24;
        const float Arrived = 1e-4f;

        (distance, normal) = (0f, default);
        for (int i = 0; i < MaxSteps && distance <= maxDistance; i++)
        {
            Vector3 point = ray.PointAt(distance);
            Vector3 away = point - Vector3.ClosestOnSegment(Vertices[0], Vertices[^1], point);
            normal = away.Normalised();
            float gap = away.Length() - Radius;
            float closing = -Vector3.Dot(normal, ray.Direction);
            // Arriving at once means that the ray starts within the shape or touching it, which is
            // no hit.
            if (gap < Arrived)
                return i > 0;
            if (closing <= 0f)
                return false;
            // The shape lies wholly behind the tangent plane, so this step cannot overshoot it. A
            // ray aimed at the centre of a sphere of radius 1 from 3 away arrives after one step
            // of 2.
            distance += gap / closing;
        }
        return false;
    }
}
