namespace Kaltmere.Desktop;

/// <summary>A renderer's mesh where it stands in this frame. <paramref name="Distance"/> is to its nearest point.</summary>
internal readonly record struct PlacedMesh(
    MeshRenderer Renderer,
    Mesh Mesh,
    Matrix4x4 Matrix,
    Bounds Bounds,
    float Distance
)
{
    private static readonly Material Plain = new("Plain");

    public bool Mirrored =>
        Vector3.Dot(Vector3.Cross(Matrix.X.AsVector3(), Matrix.Y.AsVector3()), Matrix.Z.AsVector3()) < 0f;

    public Material MaterialOf(int part) =>
        Renderer.Materials is { Length: > 0 } materials
            ? materials[Math.Min(part, materials.Length - 1)] ?? Plain
            : Plain;

    /// <summary>Finds the next run of parts, from <paramref name="part"/> on, that can be drawn as one because all pass the test.</summary>
    public bool NextRun(ref int part, Func<Material, bool> test, out (int Start, int Length) indices)
    {
        while (part < Mesh.PartCount && !test(MaterialOf(part)))
            part++;
        indices = default;
        if (part == Mesh.PartCount)
            return false;
        indices.Start = Mesh.PartRange(part).Start;
        for (; part < Mesh.PartCount && test(MaterialOf(part)); part++)
            indices.Length += Mesh.PartRange(part).Length;
        return true;
    }
}
