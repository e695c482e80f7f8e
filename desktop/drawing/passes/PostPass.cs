/*
 * Turns the rendered scene into the final image in output. When there are effects, DrawBloom first
 * fills _chain, shrinking the scene level by level and then mixing the blurs back up, so that
 * _chain[0] holds the whole bloom; the finishing shader then gets it beside the scene. Without
 * effects the bloom is skipped and Graded is left out of the shader's features.
 */
namespace Kaltmere.Desktop;

/// <summary>Puts the picture on the screen: softened edges, bloom from a chain of ever smaller pictures, tone mapping and the vignette.</summary>
internal sealed class PostPass(Gpu gpu) : IDisposable
{
    private const int FirstShrink = 4;

    /// <summary>How much of each wider blur is mixed into the next sharper one.</summary>
    private const float Spread = 0.62f;

    /// <summary>
    /// For a scene of 1920 by 1080 the levels are 480x270, 240x135, 120x67 and 60x33.
    /// </summary>
    private readonly RenderTarget[] _chain = [new(), new(), new(), new()];

    public void Draw(RenderTarget scene, PostEffects? effects, bool smoothEdges, uint output)
    {
        if (effects is not null)
            DrawBloom(scene, effects);
        (int width, int height) = (scene.Format.Width, scene.Format.Height);
        // DrawBloom leaves blending on, which would mix the result with what output already holds.
        DrawState.SetFlat(blended: false);
        RenderTarget.Bind(output, width, height);
        Gl.BindUnit(0, scene.Texture);
        Gl.BindUnit(ShaderProgram.ExtraUnit, _chain[0].Texture);
        ShaderFeatures features =
            (effects is null ? 0 : ShaderFeatures.Graded) | (smoothEdges ? ShaderFeatures.Smoothed : 0);
        Vector4 grading = effects is null
            ? default
            : new Vector4(effects.Bloom, effects.Exposure, effects.Vignette, 0f);
        gpu.Program("screen.vert", "finish.frag", features).Use(grading, new Vector4(1f / width, 1f / height, 0f, 0f));
        gpu.DrawScreen();
    }

    public void Dispose()
    {
        foreach (RenderTarget level in _chain)
            level.Dispose();
    }

    private void DrawBloom(RenderTarget scene, PostEffects effects)
    {
        DrawState.SetFlat(blended: false);
        RenderTarget source = scene;
        foreach (RenderTarget level in _chain)
        {
            bool first = source == scene;
            int shrink = first ? FirstShrink : 2;
            var format = new TargetFormat(
                Math.Max(1, source.Format.Width / shrink),
                Math.Max(1, source.Format.Height / shrink),
                GlCode.Rgba16F
            );
            // Only the first step passes the threshold; the later ones work on what came through
            // it.
            Blur(source, level, format, threshold: first ? effects.BloomThreshold : 0f, opacity: 1f);
            source = level;
        }

        // Goes from the smallest up, so that each level has taken in the wider ones before it is
        // passed on.
        DrawState.SetFlat(blended: true);
        for (int i = _chain.Length - 1; i > 0; i--)
            Blur(_chain[i], _chain[i - 1], _chain[i - 1].Format, threshold: 0f, Spread);
    }

    private void Blur(RenderTarget source, RenderTarget target, TargetFormat format, float threshold, float opacity)
    {
        target.Bind(format);
        Gl.BindUnit(0, source.Texture);
        gpu.Program("screen.vert", "bloom.frag")
            .Use(new Vector4(1f / source.Format.Width, 1f / source.Format.Height, threshold, opacity));
        gpu.DrawScreen();
    }
}
