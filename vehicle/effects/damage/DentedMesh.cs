namespace Kaltmere.Vehicles;

/// <summary>Shows dents on a renderer. Until the first one it goes on sharing its mesh with other vehicles.</summary>
internal sealed class DentedMesh(MeshRenderer renderer)
{
    // Wrinkles a good deal finer than this, or deeper, stand out of a body of few vertices as spikes.
    private const float CreasesPerMetre = 2f;
    private const float DeepestWrinkle = 0.08f;

    private Vector3[]? _modelledNormals;
    private Vector3[] _scratch = [];

    public void Show(
        ReadOnlySpan<Vector3> dented,
        ReadOnlySpan<Vector3> undamaged,
        float creasing,
        float deepest,
        bool recalculateNormals
    )
    {
        if (!renderer.IsAlive() || renderer.Mesh is not { } shown || shown.VertexCount != dented.Length)
            return;
        if (dented.SequenceEqual(undamaged) && shown.Vertices.SequenceEqual(undamaged))
            return;

        Array.Resize(ref _scratch, dented.Length);
        for (var i = 0; i < dented.Length; i++)
        {
            var depth = MathF.Min(creasing * Vector3.Distance(dented[i], undamaged[i]), DeepestWrinkle);
            _scratch[i] =
                depth > 0f ? Within(dented[i] + CreaseAt(undamaged[i]) * depth, undamaged[i], deepest) : dented[i];
        }

        Mesh mesh = renderer.OwnMesh();
        mesh.Vertices = _scratch;
        if (recalculateNormals)
            RecalculateNormals(mesh, undamaged);
    }

    /// <summary>A wrinkled vertex is kept as near to where it was as a dent may take it; 0 sets no limit.</summary>
    private static Vector3 Within(Vector3 place, Vector3 undamaged, float deepest) =>
        deepest > 0f ? undamaged + (place - undamaged).LimitedTo(deepest) : place;

    /// <summary>Up to 1 either way on each axis. It depends on the place alone, so seams stay closed.</summary>
    private static Vector3 CreaseAt(Vector3 place)
    {
        (float across, float along) = (
            (place.X + 0.6f * place.Y) * CreasesPerMetre,
            (place.Z - place.Y) * CreasesPerMetre
        );
        var noise = new Vector3(
            Noise.Perlin(across, along),
            Noise.Perlin(across + 17.3f, along + 5.1f),
            Noise.Perlin(across + 41.7f, along + 29.4f)
        );
        return 2f * noise - Vector3.One;
    }

    // Modelled normals are smooth across seams, which recalculated ones are not, so sound metal keeps its own.
    private void RecalculateNormals(Mesh mesh, ReadOnlySpan<Vector3> undamaged)
    {
        _modelledNormals ??= mesh.Normals.ToArray();
        mesh.RecalculateNormals();
        if (_modelledNormals.Length != undamaged.Length)
            return;

        ReadOnlySpan<Vector3> vertices = mesh.Vertices;
        ReadOnlySpan<Vector3> recalculated = mesh.Normals;
        for (var i = 0; i < _scratch.Length; i++)
            _scratch[i] = vertices[i] == undamaged[i] ? _modelledNormals[i] : recalculated[i];
        mesh.Normals = _scratch;
    }
}
