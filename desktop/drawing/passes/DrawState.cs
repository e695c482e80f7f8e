namespace Kaltmere.Desktop;

/// <summary>The fixed-function state of each kind of drawing. Our shaders write premultiplied alpha.</summary>
internal static unsafe class DrawState
{
    private const int BoxSides = 6;

    /// <param name="depthBias">Negative toward the eye, in steps of the depth buffer and of the surface's slope.</param>
    public static void Set(bool solid, bool doubleSided, bool mirrored = false, float depthBias = 0f)
    {
        Gl.Enable(GlCode.DepthTest);
        Gl.DepthFunc(GlCode.LessOrEqual);
        Gl.DepthMask(solid ? (byte)1 : (byte)0);
        Gl.Switch(GlCode.Blend, !solid);
        Gl.BlendFunc(GlCode.One, GlCode.OneMinusSourceAlpha);
        Gl.Switch(GlCode.CullFace, !doubleSided);
        Gl.FrontFace(mirrored ? GlCode.Anticlockwise : GlCode.Clockwise);
        Gl.Switch(GlCode.PolygonOffsetFill, depthBias != 0f);
        Gl.PolygonOffset(depthBias, depthBias * 4f);
    }

    /// <summary>Draws behind what is there, as far as its alpha lets anything through.</summary>
    public static void SetBehind()
    {
        Set(solid: false, doubleSided: true);
        Gl.BlendFuncSeparate(GlCode.OneMinusTargetAlpha, GlCode.TargetAlpha, GlCode.Zero, GlCode.One);
    }

    public static void ClipToBox(bool clip)
    {
        for (int side = 0; side < BoxSides; side++)
            Gl.Switch(GlCode.ClipDistance0 + side, clip);
    }

    /// <summary>For passes over the whole picture.</summary>
    public static void SetFlat(bool blended)
    {
        Set(solid: !blended, doubleSided: true);
        Gl.Disable(GlCode.DepthTest);
    }

    /// <summary>What the window library takes for granted when it draws in 2D.</summary>
    public static void Restore()
    {
        Set(solid: true, doubleSided: false, mirrored: true);
        Gl.Disable(GlCode.DepthTest);
        Gl.Enable(GlCode.Blend);
        Gl.BlendFunc(GlCode.SourceAlpha, GlCode.OneMinusSourceAlpha);
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
    }
}
