/*
 * Fills a depth map from the sun's side and publishes how to read it. Draw fits an orthographic
 * box around a point ahead of the camera, writes EyeToShadow and Shadow into the frame's uniforms,
 * gathers the casters into a BatchList of its own and draws them, leaving the map bound to
 * ShadowUnit for the shaders that follow.
 */
namespace Kaltmere.Desktop;

/// <summary>Draws the depth of the scene as the sun sees it, for a ball of space in front of the camera.</summary>
internal sealed unsafe class ShadowPass(Gpu gpu) : IDisposable
{
    /// <summary>Metres toward the sun, and away from it, within which things cast and take shadows.</summary>
    private const float Depth = 300f;
    /// <summary>
    /// With a radius of 100 metres the centre is 70 ahead, so the ball reaches 170 in front of the
    /// eye and 30 behind.
    /// </summary>
    private const float LeadShare = 0.7f;

    private readonly BatchList _casters = new(gpu);
    private readonly RenderTarget _map = new();

    public void Draw(
        ReadOnlySpan<PlacedMesh> meshes,
        in View view,
        Light sun,
        float radius,
        int size,
        ref FrameUniforms frame
    )
    {
        float texel = 2f * radius / size;
        Matrix4x4 eyeToClip =
            Matrix4x4.CreateTranslation(view.Eye - Centre(view, sun.Node.Rotation, radius, texel))
            * View.Project(sun.Node.Rotation, new Vector2(radius), -Depth, Depth, orthographic: true);
        // Takes clip coordinates of -1..1 to the 0..1 of texture coordinates and stored depth.
        frame.EyeToShadow = eyeToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        frame.Shadow = new Vector4(1f / size, texel, 0f, 0f);

        _casters.Clear();
        var frustum = new Frustum(eyeToClip, view.Eye);
        foreach (ref readonly PlacedMesh placed in meshes)
            if (placed.Renderer.CastsShadows && frustum.Sees(placed.Bounds))
                AddCaster(placed, view.Eye);
        DrawCasters(eyeToClip, size);
    }

    /// <summary>Frees the map while shadows are off.</summary>
    public void Rest() => _map.Dispose();

    public void Dispose()
    {
        _casters.Dispose();
        _map.Dispose();
    }

    /// <summary>The map moves in whole texels, or the edges of shadows would crawl.</summary>
    private static Vector3 Centre(in View view, Quaternion sunRotation, float radius, float texel)
    {
        Vector3 ahead = view.Eye + view.Rotation * Vector3.Forward * (radius * LeadShare);
        // Rounding is done in the sun's axes, along which the texels lie: with texels of 0.1
        // metres, 12.34 becomes 12.3.
        return sunRotation * (Vector3.Round(sunRotation.Inverted() * ahead / texel) * texel);
    }

    private static bool CastsWhole(Material material) => material is { Blend: BlendMode.Opaque, Overlay: false };

    private void AddCaster(in PlacedMesh placed, Vector3 eye)
    {
        var instance = Instance.At(placed.Matrix, eye, Colour.White, Colour.Black);
        // Opaque parts need no texture, so with a default surface neighbouring parts merge
        // whatever their materials. Mirrored can stay false because DrawCasters culls no faces.
        for (int part = 0; placed.NextRun(ref part, CastsWhole, out (int Start, int Length) indices); )
            _casters.Add(new BatchKey(placed.Mesh, indices, default), instance, 0f);
        for (int part = 0; part < placed.Mesh.PartCount; part++)
            if (placed.MaterialOf(part) is { Blend: BlendMode.Cutout, Overlay: false } cutout)
                _casters.Add(
                    new BatchKey(
                        placed.Mesh,
                        placed.Mesh.PartRange(part),
                        new Surface(cutout.Texture, cutout.TextureScale, BlendMode.Cutout)
                    ),
                    instance,
                    0f
                );
    }

    private void DrawCasters(Matrix4x4 eyeToClip, int size)
    {
        // Reading a texture while drawing into it is undefined in OpenGL, so the unit is emptied
        // here and gets the map again at the end.
        Gl.BindUnit(ShaderProgram.ShadowUnit, 0);
        _map.Bind(new TargetFormat(size, size, GlCode.Depth24));
        // The bias pushes depths away from the sun, or lit surfaces would speckle themselves with
        // shadow.
        DrawState.Set(solid: true, doubleSided: true, depthBias: 2f);
        // Must follow Set, which turns depth writes on; a clear obeys that mask.
        Gl.Clear(GlCode.DepthBit);
        foreach (Batch batch in _casters.Finish())
        {
            Surface surface = batch.Key.Surface;
            gpu.Program("shadow.vert", "shadow.frag", surface.Features)
                .Use(eyeToClip.X, eyeToClip.Y, eyeToClip.Z, eyeToClip.W, new Vector4(surface.TextureScale, 0f, 0f));
            if (surface.Texture is { } texture)
                gpu.Bind(texture);
            _casters.Draw(batch);
        }
        Gl.BindUnit(ShaderProgram.ShadowUnit, _map.Texture);
    }
}
