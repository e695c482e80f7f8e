/*
 * Owns the shader programs, the caches of meshes and textures, and the calls that draw them.
 * BeginFrame resets the counters and lets both caches free idle copies; passes then fetch a
 * program, bind textures and draw. Construction needs a current OpenGL context, because creating
 * the driver loads the functions that the rest relies on.
 */
namespace Kaltmere.Desktop;

/// <summary>The graphics context's resources, and the only place where draw calls are made.</summary>
internal sealed unsafe class Gpu : IDisposable
{
    private readonly Dictionary<(string, string, ShaderFeatures, int), ShaderProgram> _programs = [];
    private readonly uint _noVertices;

    /// <summary>
    /// Property initializers run before this body, so the driver has loaded the functions by now.
    /// As a field initializer this would run too early and call a null pointer.
    /// </summary>
    public Gpu() => _noVertices = Gl.Make(Gl.GenVertexArrays);

    public Driver Driver { get; } = new();
    public MeshCache Meshes { get; } = new();
    public TextureCache Textures { get; } = new();
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>The variant of a shader, compiled when it is first asked for.</summary>
    public ShaderProgram Program(
        string vertexFile,
        string fragmentFile,
        ShaderFeatures features = default,
        int lamps = 0
    )
    {
        (string vertexFile, string fragmentFile, ShaderFeatures features, int lamps) key = (
            vertexFile,
            fragmentFile,
            features,
            lamps
        );
        // Textured and Lit with 4 lamps become the defines TEXTURED, LIT and LAMPS 4. If compiling
        // throws, nothing is stored.
        if (!_programs.TryGetValue(key, out ShaderProgram? program))
            _programs[key] = program = new ShaderProgram(
                vertexFile,
                fragmentFile,
                [.. features.ToString().ToUpperInvariant().Split(", "), $"LAMPS {lamps}"]
            );
        return program;
    }

    public void Bind(Texture texture, int unit = 0) => Gl.BindUnit(unit, Textures.Get(texture));

    /// <summary>Covers the target with one triangle at the sky's depth.</summary>
    public void DrawScreen()
    {
        // The core profile refuses to draw without a vertex array, even when there are no
        // attributes to read.
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(GlCode.Triangles, 0, 3);
        DrawCalls++;
    }

    /// <summary>Draws a range of a mesh's indices once for each of a run of <see cref="Instance"/>s in a buffer.</summary>
    public void Draw(Mesh mesh, (int Start, int Length) indices, uint instanceBuffer, int firstInstance, int instances)
    {
        if (!Meshes.Bind(mesh))
            return;
        // OpenGL 3.3 cannot start at a given instance, so the attributes are pointed at the first
        // one instead. They are recorded in the mesh's vertex array, which Meshes.Bind has just
        // bound.
        Gl.BindBuffer(GlCode.ArrayBuffer, instanceBuffer);
        for (int i = 0; i < Instance.Attributes; i++)
            Gl.VertexAttribPointer(
                GpuMesh.FirstInstanceAttribute + (uint)i,
                4,
                GlCode.Float,
                0,
                sizeof(Instance),
                firstInstance * sizeof(Instance) + i * sizeof(Vector4)
            );
        // The start is a byte offset: index 6 lies at byte 24.
        Gl.DrawElementsInstanced(
            GlCode.Triangles,
            indices.Length,
            GlCode.UnsignedInt,
            indices.Start * sizeof(int),
            instances
        );
        DrawCalls++;
        Triangles += indices.Length / 3 * instances;
    }

    public void BeginFrame()
    {
        DrawCalls = Triangles = 0;
        Meshes.FreeIdle();
        Textures.FreeIdle();
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in _programs.Values)
            program.Dispose();
        Gl.Free(Gl.DeleteVertexArrays, _noVertices);
        Meshes.Dispose();
        Textures.Dispose();
    }
}
