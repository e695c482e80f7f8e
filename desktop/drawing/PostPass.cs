/*
 * Shrinks the scene through a chain of targets, keeping only its bright parts, then blends the
 * chain back from the smallest level to the largest. The last step combines the largest level with
 * the scene and writes to the output. The targets are kept between frames and freed by Dispose.
 */
namespace Kaltmere.Desktop;

/// <summary>Bloom from a chain of ever smaller pictures, then tone mapping and the vignette.</summary>
internal sealed class PostPass(Gpu gpu) : IDisposable
{
    private const int FirstShrink = 4;

    /// <summary>How much of each wider blur is mixed into the next sharper one.</summary>
    private const float Spread = 0.62f;

    private readonly RenderTarget[] _chain = [new(), new(), new(), new()];

    public void Draw(RenderTarget scene, PostEffects effects, uint output)
    {
        DrawState.SetFlat(blended: false);
        RenderTarget source = scene;
        foreach (RenderTarget level in _chain)
        {
            bool first = source == scene;
            int shrink = first ? FirstShrink : 2;
            // A scene of 1920 by 1080 gives levels of 480×270, 240×135, 120×67 and 60×33; the
            // floor of 1 keeps a tiny window valid.
            var format = new TargetFormat(
                Math.Max(1, source.Format.Width / shrink),
                Math.Max(1, source.Format.Height / shrink),
                GlCode.Rgba16F
            );
            // Only the first level applies the threshold, since the later ones read what has
            // already passed it.
            Blur(source, level, format, threshold: first ? effects.BloomThreshold : 0f, opacity: 1f);
            source = level;
        }

        DrawState.SetFlat(blended: true);
        // Going from smallest to largest lets each level collect the wider blurs before it is
        // passed on. This relies on Bind keeping a level's contents when its format is unchanged.
        for (int i = _chain.Length - 1; i > 0; i--)
            Blur(_chain[i], _chain[i - 1], _chain[i - 1].Format, threshold: 0f, Spread);

        DrawState.SetFlat(blended: false);
        RenderTarget.Bind(output, scene.Format.Width, scene.Format.Height);
        Gl.BindUnit(0, scene.Texture);
        Gl.BindUnit(ShaderProgram.ExtraUnit, _chain[0].Texture);
        gpu.Program("screen.vert", "finish.frag")
            .Use(new Vector4(effects.Bloom, effects.Exposure, effects.Vignette, 0f));
        gpu.DrawScreen();
    }

    public void Dispose()
    {
        foreach (RenderTarget level in _chain)
            level.Dispose();
    }

    private void Blur(RenderTarget source, RenderTarget target, TargetFormat format, float threshold, float opacity)
    {
        target.Bind(format);
        Gl.BindUnit(0, source.Texture);
        // The first two numbers are the size of one source texel in texture coordinates.
        gpu.Program("screen.vert", "bloom.frag")
            .Use(new Vector4(1f / source.Format.Width, 1f / source.Format.Height, threshold, opacity));
        gpu.DrawScreen();
    }
}
