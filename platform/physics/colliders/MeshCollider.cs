namespace Kaltmere.Platform;

/// <summary>A mesh's triangles, which are solid from the front only, or its convex hull. On a body it is always the hull.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Assign it again after rewriting the mesh.</summary>
    public Mesh? Mesh
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool Convex
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override Shape? BuildShape(Vector3 scale)
    {
        if (Mesh is null)
            return null;
        Shape? shape =
            Convex || Owner is not null ? HullBuilder.Build(Mesh.Vertices, scale) : TriangleMesh.Build(Mesh, scale);
        Accepts(shape is not null, "mesh, which is empty or degenerate");
        return shape;
    }
}
