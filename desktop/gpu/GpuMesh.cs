/*
 * Keeps one mesh's vertices and indices in GPU buffers, with a vertex array that describes their
 * layout. The constructor sets up the layout once; Bind selects it and, when the mesh's version
 * has changed, checks the triangles and uploads again. Attributes from FirstInstanceAttribute up
 * are enabled here but get their buffer from Gpu.Draw.
 */
using System.Buffers;

namespace Kaltmere.Desktop;

internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The shaders' attributes from this one up are those of an <see cref="Instance"/>.</summary>
    public const uint FirstInstanceAttribute = 4;

    private readonly uint _layout = Gl.Make(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Make(Gl.GenBuffers);
    private readonly uint _indices = Gl.Make(Gl.GenBuffers);
    /// <summary>
    /// No upload has been tried while this is -1.
    /// </summary>
    private int _version = -1;
    private bool _sound;

    public GpuMesh()
    {
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(GlCode.ArrayBuffer, _vertices);
        // The offsets 0, 12, 24 and 32 follow the order of Vertex's fields, so change both
        // together.
        Gl.VertexAttribPointer(0, 3, GlCode.Float, 0, sizeof(Vertex), 0);
        Gl.VertexAttribPointer(1, 3, GlCode.Float, 0, sizeof(Vertex), 12);
        Gl.VertexAttribPointer(2, 2, GlCode.Float, 0, sizeof(Vertex), 24);
        Gl.VertexAttribPointer(3, 4, GlCode.UnsignedByte, 1, sizeof(Vertex), 32);
        for (uint attribute = 0; attribute < FirstInstanceAttribute + Instance.Attributes; attribute++)
        {
            Gl.EnableVertexAttribArray(attribute);
            Gl.VertexAttribDivisor(attribute, attribute < FirstInstanceAttribute ? 0u : 1u);
        }
    }

    public bool Bind(Mesh mesh)
    {
        Gl.BindVertexArray(_layout);
        if (_version == mesh.Version)
            return _sound;
        // With 8 vertices, indices 0 to 7 pass, while -1 or 8 refuses the mesh. The verdict is
        // kept, so the scan and the error happen once per version.
        _sound = !mesh.Triangles.ContainsAnyExceptInRange(0, mesh.VertexCount - 1);
        // A mesh that has changed once is expected to change again.
        if (_sound)
            Upload(mesh, _version < 0 ? GlCode.StaticDraw : GlCode.StreamDraw);
        else
            Log.Error($"The mesh {mesh.Name} has a triangle with a vertex that does not exist.");
        _version = mesh.Version;
        return _sound;
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, _layout);
        Gl.Free(Gl.DeleteBuffers, _vertices);
        Gl.Free(Gl.DeleteBuffers, _indices);
    }

    private static T At<T>(ReadOnlySpan<T> values, int index, T otherwise) =>
        index < values.Length ? values[index] : otherwise;

    private void Upload(Mesh mesh, int usage)
    {
        Vertex[] vertices = ArrayPool<Vertex>.Shared.Rent(mesh.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
            vertices[i] = new Vertex(
                mesh.Vertices[i],
                At(mesh.Normals, i, Vector3.Up),
                At(mesh.Uvs, i, Vector2.Zero),
                Rgba.From(At(mesh.Colours, i, Colour.White))
            );
        // The rented array may be longer than asked for, so the slice keeps stale entries out.
        Gl.Fill<Vertex>(GlCode.ArrayBuffer, _vertices, vertices.AsSpan(0, mesh.VertexCount), usage);
        Gl.Fill(GlCode.IndexBuffer, _indices, mesh.Triangles, usage);
        ArrayPool<Vertex>.Shared.Return(vertices);
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Rgba Colour);
}
