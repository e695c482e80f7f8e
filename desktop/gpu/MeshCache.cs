namespace Kaltmere.Desktop;

internal sealed class MeshCache : GpuCache<Mesh, GpuMesh>
{
    /// <summary>Binds the mesh's up-to-date copy. False for a mesh that cannot be drawn.</summary>
    public bool Bind(Mesh mesh) => CopyOf(mesh).Bind(mesh);

    protected override GpuMesh Create() => new();
}
