namespace Kaltmere.Vehicles;

/// <summary>Shows dents on a renderer. Until the first one it goes on sharing its mesh with other vehicles.</summary>
internal sealed class DentedMesh(MeshRenderer renderer)
{
    private Vector3[]? _modelledNormals;
    private Vector3[] _normals = [];

    public void Show(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> undamaged, bool recalculateNormals)
    {
        if (!renderer.IsAlive() || renderer.Mesh is not { } shown || shown.VertexCount != vertices.Length)
            return;
        if (shown.Vertices.SequenceEqual(vertices))
            return;

        var mesh = renderer.OwnMesh();
        mesh.Vertices = vertices;
        if (!recalculateNormals)
            return;

        _modelledNormals ??= mesh.Normals.ToArray();
        mesh.RecalculateNormals();
        if (_modelledNormals.Length != vertices.Length)
            return;

        // Modelled normals are smooth across seams, which recalculated ones are not, so sound metal keeps its own.
        if (_normals.Length != vertices.Length)
            _normals = new Vector3[vertices.Length];
        var recalculated = mesh.Normals;
        for (var i = 0; i < _normals.Length; i++)
            _normals[i] = vertices[i] == undamaged[i] ? _modelledNormals[i] : recalculated[i];
        mesh.Normals = _normals;
    }
}
