/*
 * Gives the values of OpenGL's own constants under readable names, as plain integers because the
 * function pointers in Gl take integers. The values are fixed by the standard and must match it
 * exactly; a wrong one still compiles and shows up as an OpenGL error or a wrong picture. Some
 * names differ from the standard's, such as Target for DST and Anticlockwise for CCW.
 */
namespace Kaltmere.Desktop;

/// <summary>The numbers by which <see cref="Gl"/> names things.</summary>
internal static class GlCode
{
    public const int Triangles = 0x0004;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int Renderer = 0x1F01;

    public const int DepthTest = 0x0B71;
    public const int CullFace = 0x0B44;
    public const int Blend = 0x0BE2;
    public const int PolygonOffsetFill = 0x8037;
    public const int ClipDistance0 = 0x3000;
    public const int DepthClamp = 0x864F;
    public const int LessOrEqual = 0x0203;
    public const int Clockwise = 0x0900;
    public const int Anticlockwise = 0x0901;
    /// <summary>
    /// Zero and One are blend factors here, not general numbers.
    /// </summary>
    public const int Zero = 0x0000;
    public const int One = 0x0001;
    public const int SourceAlpha = 0x0302;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int TargetAlpha = 0x0304;
    public const int OneMinusTargetAlpha = 0x0305;
    /// <summary>
    /// Bits for Clear, which may be joined: depth and colour together are 0x4100.
    /// </summary>
    public const int DepthBit = 0x0100;
    public const int ColourBit = 0x4000;

    public const int ArrayBuffer = 0x8892;
    public const int IndexBuffer = 0x8893;
    public const int UniformBuffer = 0x8A11;
    public const int StreamDraw = 0x88E0;
    public const int StaticDraw = 0x88E4;

    public const int Texture2D = 0x0DE1;
    /// <summary>
    /// The first of a run of consecutive units, so unit 2 is Texture0 + 2, or 0x84C2.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int LinearMipmapNearest = 0x2701;
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int LodBias = 0x8501;
    public const int Anisotropy = 0x84FE;
    public const int MaxAnisotropy = 0x84FF;
    /// <summary>
    /// Set to CompareToTexture, this makes sampling a depth texture return the result of a
    /// comparison instead of the depth.
    /// </summary>
    public const int CompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;

    public const int Rgba = 0x1908;
    /// <summary>
    /// Rgba8 and Rgba16F say how the GPU stores texels, while Rgba describes the channels of the
    /// data handed over.
    /// </summary>
    public const int Rgba8 = 0x8058;
    public const int Rgba16F = 0x881A;
    public const int Depth = 0x1902;
    public const int Depth24 = 0x81A6;

    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Renderbuffer = 0x8D41;
    public const int ColourAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int MaxSamples = 0x8D57;

    public const int FragmentShader = 0x8B30;
    public const int VertexShader = 0x8B31;
    public const int CompileStatus = 0x8B81;
    public const int LinkStatus = 0x8B82;
}
