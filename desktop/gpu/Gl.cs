/*
 * Holds the driver's functions as static pointers, with a few helpers over them. Load fills the
 * pointers by reflection and must run, with a context current, before anything else here is
 * called, since until then they are null. Make and Free create and delete single objects and keep
 * the count of live ones. The remaining helpers wrap short sequences of calls that depend on what
 * is bound, so they change the context's state for whoever draws next.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Kaltmere.Desktop;

#pragma warning disable CS0649 // Load assigns the fields.

/// <summary>
/// The OpenGL 3.3 calls that 3D drawing needs. The window library's own layer lacks 32-bit indices, multisampled
/// targets, shadow samplers and depth bias. Each field is the function of its name with "gl" in front.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// A field's name and signature must both match the OpenGL function. The name is looked up at
    /// run time, but nothing checks the signature, and a wrong one corrupts the call.
    /// </summary>
    public static delegate* unmanaged<int, void> Enable,
        Disable,
        Clear,
        DepthFunc,
        FrontFace,
        ActiveTexture,
        GenerateMipmap,
        DrawBuffer,
        ReadBuffer;
    public static delegate* unmanaged<uint, void> BindVertexArray,
        EnableVertexAttribArray,
        UseProgram,
        CompileShader,
        LinkProgram,
        DeleteShader,
        DeleteProgram;
    /// <summary>
    /// These write as many new names as the first argument says; Make asks for one.
    /// </summary>
    public static delegate* unmanaged<int, uint*, void> GenBuffers,
        GenVertexArrays,
        GenTextures,
        GenFramebuffers,
        GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers,
        DeleteVertexArrays,
        DeleteTextures,
        DeleteFramebuffers,
        DeleteRenderbuffers;
    public static delegate* unmanaged<int, uint, void> BindBuffer,
        BindTexture,
        BindFramebuffer,
        BindRenderbuffer;
    public static delegate* unmanaged<int, int, void> BlendFunc,
        Uniform1i;
    /// <summary>
    /// OpenGL's booleans are single bytes, so 0 and 1 are passed in place of a bool.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<float, float, void> PolygonOffset;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<int, int, int, int, void> Viewport,
        BlendFuncSeparate;
    public static delegate* unmanaged<int, int*, void> GetIntegerv;
    public static delegate* unmanaged<int, sbyte*> GetString;
    public static delegate* unmanaged<int> GetError;

    /// <summary>
    /// The second argument is a size in bytes, not a count of elements.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public static delegate* unmanaged<int, uint, uint, void> BindBufferBase;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of the
    /// call. The vertex array remembers that buffer, so binding another one later does not disturb
    /// the attribute.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, uint, void> VertexAttribDivisor,
        AttachShader;
    public static delegate* unmanaged<int, int, int, void> DrawArrays,
        TexParameteri;
    public static delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced;

    public static delegate* unmanaged<int, int, float, void> TexParameterf;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    public static delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample;
    public static delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
    public static delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;

    public static delegate* unmanaged<int, uint> CreateShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, int, int*, void> GetShaderiv,
        GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, sbyte*, void> GetShaderInfoLog,
        GetProgramInfoLog;
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    public static delegate* unmanaged<int, int, Vector4*, void> Uniform4fv;

    /// <summary>Looks the functions up in the driver. A context must be current.</summary>
    public static void Load()
    {
        nint library = NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1"
        );
        // On Windows the library itself exports just the old core of OpenGL, and newer functions
        // come from this look-up. Where the export is missing, lookUp stays 0 and the library's
        // own exports have to suffice.
        NativeLibrary.TryGetExport(
            library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB",
            out nint lookUp
        );
        // Takes in the public fields, so a public field that is no OpenGL function would make Load
        // throw. LiveObjects is a property and is passed over.
        foreach (FieldInfo field in typeof(Gl).GetFields())
        {
            string name = "gl" + field.Name;
            // Exports come first because wglGetProcAddress returns null for the functions that
            // opengl32.dll exports itself.
            if (!NativeLibrary.TryGetExport(library, name, out nint address) && lookUp != 0)
                fixed (byte* text = Text(name))
                    address = ((delegate* unmanaged<byte*, nint>)lookUp)(text);
            // A missing function stops the start here, by name, rather than crashing at its first
            // call through a null pointer.
            field.SetValue(null, address != 0 ? address : throw new EntryPointNotFoundException(name));
        }
    }

    /// <summary>How many buffers, textures and the like have been made and not yet freed.</summary>
    public static int LiveObjects { get; private set; }

    /// <summary>A string as the driver takes it.</summary>
    public static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');

    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        LiveObjects++;
        return id;
    }

    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint id)
    {
        // OpenGL ignores the name 0, and so does the count below. Owners may therefore free a
        // resource they never made, as RenderTarget does.
        delete(1, &id);
        LiveObjects -= id == 0 ? 0 : 1;
    }

    public static int GetInteger(int name)
    {
        // OpenGL leaves the value untouched when it does not know the name, so the answer is then
        // 0.
        int value = 0;
        GetIntegerv(name, &value);
        return value;
    }

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>Binds a buffer and replaces what it holds.</summary>
    public static void Fill<T>(int target, uint buffer, ReadOnlySpan<T> data, int usage)
        where T : unmanaged
    {
        // An index buffer is recorded in the vertex array bound at the time, so bind the right one
        // before filling it.
        BindBuffer(target, buffer);
        // The size is in bytes: three Vector4 make 48. An empty span gives a null pointer and a
        // size of 0, which empties the buffer.
        fixed (T* start = data)
            BufferData(target, data.Length * sizeof(T), start, usage);
    }

    /// <summary>Binds a texture to a unit, and leaves unit 0 the active one.</summary>
    public static void BindUnit(int unit, uint texture)
    {
        ActiveTexture(GlCode.Texture0 + unit);
        BindTexture(GlCode.Texture2D, texture);
        // Uploads bind their texture to whichever unit is active. Were this one left active, the
        // next upload would displace its texture.
        ActiveTexture(GlCode.Texture0);
    }

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(int shrinking, int enlarging, int wrap)
    {
        TexParameteri(GlCode.Texture2D, GlCode.MinFilter, shrinking);
        TexParameteri(GlCode.Texture2D, GlCode.MagFilter, enlarging);
        TexParameteri(GlCode.Texture2D, GlCode.WrapS, wrap);
        TexParameteri(GlCode.Texture2D, GlCode.WrapT, wrap);
    }
}
