/*
 * Turns the world into one picture per call to Draw. DrawView first gathers the lights, then the
 * meshes and sprites as batches in a shared list, then draws shadows and uploads the frame's
 * uniforms. Solid surfaces, sky and the remaining surfaces follow in that order, into an
 * off-screen target that FinishPicture brings to the output. The lighting and batch list are
 * shared with the gatherers and the surface pass, so each frame must refill them before anything
 * is drawn.
 */
namespace Kaltmere.Desktop;

/// <summary>Draws the current world as its main camera sees it.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Atmosphere ClearDay = Atmosphere.Day();
    private static readonly Colour Backdrop = Colour.Hex(0x0E1118);

    private readonly Gpu _gpu;
    private readonly Lighting _lighting = new();
    private readonly BatchList _batches;
    private readonly MeshGatherer _meshes;
    private readonly SpriteGatherer _sprites;
    private readonly ShadowPass _shadows;
    private readonly SurfacePass _surfaces;
    private readonly ShaderRehearsal _rehearsal;
    private readonly SkyPass _sky;
    private readonly PostPass _post;
    private readonly RenderTarget _multisampled = new();
    private readonly RenderTarget _picture = new();
    /// <summary>
    /// One buffer serves all frames; DrawView refills it each time.
    /// </summary>
    private readonly uint _frameBlock = Gl.Make(Gl.GenBuffers);

    public SceneRenderer(Gpu gpu)
    {
        _gpu = gpu;
        _batches = new BatchList(gpu);
        _meshes = new MeshGatherer(_batches, _lighting);
        _sprites = new SpriteGatherer(_batches);
        _shadows = new ShadowPass(gpu);
        _surfaces = new SurfacePass(gpu, _batches, _lighting);
        _rehearsal = new ShaderRehearsal(gpu, _lighting);
        _sky = new SkyPass(gpu);
        _post = new PostPass(gpu);
    }

    private static int Width => (int)Screen.Width;
    private static int Height => (int)Screen.Height;

    /// <summary>Draws into a framebuffer of the screen's size, and leaves it bound and ready for 2D drawing.</summary>
    /// <param name="rehearse">Whether more frames will follow, for which shaders are worth compiling ahead.</param>
    public void Draw(uint output, bool rehearse)
    {
        if (Camera.Main is { } camera)
        {
            // The profile is read anew for each picture, so a changed quality level takes effect
            // at the next one.
            DrawView(new View(camera), QualityProfile.Current, output, rehearse);
        }
        else
        {
            RenderTarget.Bind(output, Width, Height);
            Gl.ClearColor(Backdrop.R, Backdrop.G, Backdrop.B, 1f);
            Gl.Clear(GlCode.ColourBit);
        }
        // DrawView binds targets of its own on the way, so the output is bound again for the 2D
        // drawing that GameWindow does next.
        RenderTarget.Bind(output, Width, Height);
        DrawState.Restore();
    }

    /// <summary>
    /// GameWindow calls this before it disposes the Gpu and closes the window, because deleting GPU
    /// objects needs a living context.
    /// </summary>
    public void Dispose()
    {
        foreach (
            IDisposable part in (IDisposable[])[_batches, _shadows, _rehearsal, _sky, _post, _multisampled, _picture]
        )
            part.Dispose();
        Gl.Free(Gl.DeleteBuffers, _frameBlock);
    }

    private void DrawView(in View view, QualityProfile quality, uint output, bool rehearse)
    {
        // Where several atmospheres or effect volumes exist, the last in the list wins. Without an
        // atmosphere a clear day stands in, and without a volume the effects are null.
        Atmosphere air = Atmosphere.All is [.., var last] ? last : ClearDay;
        PostEffects? effects = view.Camera.PostProcessing && PostEffects.All is [.., var volume] ? volume : null;
        _gpu.Textures.Anisotropy = Math.Min(quality.Anisotropy, _gpu.Driver.MaxAnisotropy);

        // The lights come first because the uniforms read the sun and fill from them, and the
        // sprites in turn need the uniforms' Daylight.
        _lighting.Gather(view, quality.Lamps);
        var frame = new FrameUniforms(view, air, _lighting, quality);
        _batches.Clear();
        _meshes.Gather(view, quality.SmallestPixels);
        _sprites.Gather(view, frame.Daylight);

        // This has to come before the upload, since the shadow pass takes the frame by reference
        // and later changes would not reach the GPU.
        bool shadows = DrawShadows(view, air, quality, ref frame);
        Gl.Fill(GlCode.UniformBuffer, _frameBlock, new ReadOnlySpan<FrameUniforms>(ref frame), GlCode.StreamDraw);
        Gl.BindBufferBase(GlCode.UniformBuffer, 0, _frameBlock);

        // With effects the target holds floating-point colour, so light brighter than 1 survives
        // for the bloom and exposure; 8-bit channels would clip it.
        var format = new TargetFormat(
            Width,
            Height,
            effects is null ? GlCode.Rgba8 : GlCode.Rgba16F,
            DepthBuffer: true,
            Math.Min(quality.Samples, _gpu.Driver.MaxSamples)
        );
        BeginPicture(format);
        DrawBatches(view, air, shadows, quality);
        // This runs while the picture's own target is still bound, as the rehearsal draws into
        // whatever is bound and is told its storage.
        if (rehearse)
            _rehearsal.DrawNext(view, quality, shadows, format.Storage);
        FinishPicture(format, effects, output);
    }

    private bool DrawShadows(in View view, Atmosphere air, QualityProfile quality, ref FrameUniforms frame)
    {
        if (!view.Camera.Shadows || _lighting.Sun is not { } sun)
        {
            _shadows.Rest();
            return false;
        }
        // The radius reaches to either side of the centre, so the atmosphere's distance is halved:
        // 80 gives 40, even where the profile allows 100.
        _shadows.Draw(
            _meshes.InRange,
            view,
            sun,
            MathF.Min(quality.ShadowRadius, air.ShadowDistance * 0.5f),
            quality.ShadowMapSize,
            ref frame
        );
        return true;
    }

    private void BeginPicture(TargetFormat format)
    {
        (format.Samples > 0 ? _multisampled : _picture).Bind(format);
        // A clear obeys OpenGL's write masks, so the state is set before it.
        DrawState.Set(solid: true, doubleSided: false);
        Gl.ClearColor(0f, 0f, 0f, 0f);
        Gl.Clear(GlCode.ColourBit | GlCode.DepthBit);
    }

    private void DrawBatches(in View view, Atmosphere air, bool shadows, QualityProfile quality)
    {
        ReadOnlySpan<Batch> batches = _batches.Finish();
        int solid = 0;
        // This count relies on the list putting solid batches first; one that came after another
        // stage would be drawn behind the sky's turn.
        while (solid < batches.Length && batches[solid].Key.Stage == DrawStage.Solid)
            solid++;
        // PostPass puts its bloom texture in this same unit, so the clouds are bound again for
        // each picture.
        _gpu.Bind(BuiltInTextures.Clouds, ShaderProgram.ExtraUnit);
        _surfaces.Draw(batches[..solid], view.Eye, shadows, quality);
        // The sky is drawn after the solid surfaces and before the rest, so that what blends has
        // the sky behind it to blend with.
        _sky.Draw(view, air, quality.Cirrus);
        _surfaces.Draw(batches[solid..], view.Eye, shadows, quality);
    }

    private void FinishPicture(TargetFormat format, PostEffects? effects, uint output)
    {
        if (format.Samples > 0)
        {
            // Samples can be resolved only into the very same format, which the window's need not be.
            _picture.Bind(format with { DepthBuffer = false, Samples = 0 });
            _multisampled.CopyTo(_picture.Framebuffer);
        }
        else
        {
            // Without multisampling the target's memory is given back. This repeats in each such
            // frame, so disposing must be harmless when repeated, and Bind must be able to make
            // the target again.
            _multisampled.Dispose();
        }

        if (effects is not null || format.Samples == 0)
            _post.Draw(_picture, effects, smoothEdges: format.Samples == 0, output);
        else
            _picture.CopyTo(output);
    }
}
