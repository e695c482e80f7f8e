/*
 * Draws a span of batches in the order given. For one batch, Draw derives the shader features from
 * the surface, stage and quality, UseProgram selects the variant and fills its uniforms, and the
 * batch list then issues the draw. Clipping to a decal projector's box is switched on around its
 * own draw and off again before the next batch.
 */
namespace Kaltmere.Desktop;

/// <summary>Draws batches, each with the cheapest variant of the surface shader that can show it.</summary>
internal sealed class SurfacePass(Gpu gpu, BatchList batches, Lighting lighting)
{
    /// <summary>Lamps are unrolled in the shader. Compiling stalls a frame, so there are variants for none, a few and all.</summary>
    private const int FewLamps = 4;

    public void Draw(ReadOnlySpan<Batch> list, Vector3 eye, bool shadows, QualityProfile quality)
    {
        foreach (Batch batch in list)
        {
            BatchKey key = batch.Key;
            var decal = key.Owner as DecalProjector;
            UseProgram(batch, FeaturesOf(key, shadows, quality), decal, eye);
            DrawState.Set(key.Stage == DrawStage.Solid, key.Surface.DoubleSided, key.Mirrored, DepthBiasOf(key));
            if (decal is not null)
                DrawState.ClipToBox(true);
            batches.Draw(batch);
            if (decal is not null)
                DrawState.ClipToBox(false);
        }
    }

    /// <summary>A skid mark must win against a road marking, which itself must win against the road.</summary>
    private static float DepthBiasOf(in BatchKey key) =>
        !key.Surface.Overlay ? 0f
        : key.Stage == DrawStage.Solid ? -0.5f
        : -1f;

    private static ShaderFeatures FeaturesOf(in BatchKey key, bool shadows, QualityProfile quality)
    {
        ShaderFeatures features = key.Surface.Features;
        if (shadows && key.Surface.Lit)
            features |= ShaderFeatures.Shadowed | (quality.Refined ? ShaderFeatures.SoftShadow : 0);
        if (!quality.Refined)
            features &= ~ShaderFeatures.Streak;
        if (quality.Mottling == Vector3.Zero)
            features &= ~ShaderFeatures.Mottled;
        return key.Stage == DrawStage.Decal ? features | ShaderFeatures.Decal : features;
    }

    private void UseProgram(Batch batch, ShaderFeatures features, DecalProjector? decal, Vector3 eye)
    {
        Surface surface = batch.Key.Surface;
        // The batch's lamps are a bit mask. Three set bits take the variant for 4, five take the
        // one for the whole budget, and an empty mask or an unlit surface takes none.
        int lamps =
            !surface.Lit || batch.Lamps == 0 ? 0
            : BitOperations.PopCount(batch.Lamps) <= FewLamps ? FewLamps
            : lighting.Budget;
        // Takes an eye-relative position into the projector's box, hence the inverse. The
        // transpose puts the translation in the last column, so three rows carry the whole affine
        // transform.
        Matrix4x4 box = decal is null
            ? default
            : Matrix4x4.Transpose((decal.BoxToWorld * Matrix4x4.CreateTranslation(-eye)).Inverted());
        ShaderProgram program = gpu.Program("surface.vert", "surface.frag", features, lamps);
        // Smoothness also goes in as a power of two: 0 gives 2, 0.5 gives 64 and 1 gives 2048.
        program.Use(
            new Vector4(surface.TextureScale, surface.Streak, surface.Blend == BlendMode.Additive ? 0f : 1f),
            new Vector4(
                surface.Smoothness,
                surface.Metallic,
                MathF.Pow(2f, 1f + 10f * surface.Smoothness),
                surface.IsSolid && decal is null ? 1f : 0f
            ),
            surface.Rim.ToVector(),
            box.X,
            box.Y,
            box.Z
        );
        if (lamps > 0)
        {
            // As long as the variant's lamp array, not the count of set bits. The stack space is
            // given back when this method returns, so it cannot pile up over Draw's loop.
            Span<Vector4> values = stackalloc Vector4[lamps * Lamp.Vectors];
            lighting.Write(batch.Lamps, values, eye);
            program.SetLamps(values);
        }
        if (surface.Texture is { } texture)
            gpu.Bind(texture);
    }
}
