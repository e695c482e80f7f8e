namespace Kaltmere.Content;

/// <summary>A mesh with the materials of its parts.</summary>
internal sealed record Piece(Mesh Mesh, params Material[] Materials)
{
    public bool CastsShadows { get; init; } = true;

    /// <summary>Shows it on a new child, named after the mesh.</summary>
    public MeshRenderer AddTo(Node parent, Vector3 position = default)
    {
        Node node = parent.AddChild(Mesh.Name);
        node.LocalPosition = position;
        return node.Add(
            new MeshRenderer
            {
                Mesh = Mesh,
                Materials = [.. Materials],
                CastsShadows = CastsShadows,
            }
        );
    }
}
