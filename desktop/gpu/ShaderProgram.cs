/*
 * Compiles and links one shader variant from embedded resources, and sets its uniforms. The
 * constructor does all the compiling, throws with the driver's log on failure, and looks up the
 * uniform locations once. To draw, call Use first and then SetLamps, because OpenGL writes
 * uniforms to whichever program is current.
 */
namespace Kaltmere.Desktop;

/// <summary>
/// A vertex and a fragment shader from the shaders folder, each with common.glsl in front. Besides the frame's
/// uniform block, every program takes its values as the array uParams and its lamps as the array uLamps.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const int ExtraUnit = 1;
    public const int ShadowUnit = 2;

    private const int LogLength = 4096;

    private readonly uint _id = Gl.CreateProgram();
    private readonly int _params;
    private readonly int _lamps;

    public ShaderProgram(string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        // The version has to come first and the defines before the code that tests them. The line
        // directive restarts the count, so the driver's messages give line numbers in the file
        // itself.
        string head =
            $"#version 330 core\n{string.Concat(defines.Select(define => $"#define {define}\n"))}{Read("common.glsl")}\n#line 1\n";
        Attach(GlCode.VertexShader, vertexFile, head);
        Attach(GlCode.FragmentShader, fragmentFile, head);
        Gl.LinkProgram(_id);
        Check(_id, GlCode.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog, fragmentFile);

        // The sampler units below are stored in the program, so setting them once is enough.
        Gl.UseProgram(_id);
        Gl.Uniform1i(Locate("uExtra"), ExtraUnit);
        Gl.Uniform1i(Locate("uShadowMap"), ShadowUnit);
        _params = Locate("uParams");
        _lamps = Locate("uLamps");
    }

    public void Use(params ReadOnlySpan<Vector4> values)
    {
        Gl.UseProgram(_id);
        Set(_params, values);
    }

    public void SetLamps(ReadOnlySpan<Vector4> values) => Set(_lamps, values);

    public void Dispose() => Gl.DeleteProgram(_id);

    private static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        // Lets a program without parameters be used with no values.
        if (values.IsEmpty)
            return;
        fixed (Vector4* start = values)
            Gl.Uniform4fv(location, values.Length, start);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file)
        );
        return reader.ReadToEnd();
    }

    private static void Check(
        uint id,
        int status,
        delegate* unmanaged<uint, int, int*, void> query,
        delegate* unmanaged<uint, int, int*, sbyte*, void> readLog,
        string file
    )
    {
        int succeeded;
        query(id, status, &succeeded);
        if (succeeded != 0)
            return;
        // A log longer than this buffer is cut off by the driver, which still ends it with a zero.
        sbyte* log = stackalloc sbyte[LogLength];
        readLog(id, LogLength, null, log);
        throw new InvalidOperationException($"The graphics driver refused {file}: {new string(log)}");
    }

    private void Attach(int stage, string file, string head)
    {
        uint shader = Gl.CreateShader(stage);
        // OpenGL copies the source during the call, so it need not stay pinned. The null lengths
        // mean that it ends at the zero added by Text.
        fixed (byte* source = Gl.Text(head + Read(file)))
            Gl.ShaderSource(shader, 1, &source, null);
        Gl.CompileShader(shader);
        Check(shader, GlCode.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog, file);
        Gl.AttachShader(_id, shader);
        // This just marks the shader; it lives on while attached to the program.
        Gl.DeleteShader(shader);
    }

    private int Locate(string uniform)
    {
        // Gives -1 for a uniform the program does not use, and OpenGL ignores writes to that
        // location.
        fixed (byte* name = Gl.Text(uniform))
            return Gl.GetUniformLocation(_id, name);
    }
}
