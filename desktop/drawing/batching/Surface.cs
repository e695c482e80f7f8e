/*
 * Boils a material and a renderer's overrides down to a value that can be compared. Of returns
 * what must match for a shared draw call, and hands back colour and emission separately, since
 * those travel with each instance. Features then picks the shader variant from the surface alone.
 */
namespace Kaltmere.Desktop;

/// <summary>All of a material but its base colour and emission. Meshes with equal surfaces can share a draw call.</summary>
internal readonly record struct Surface(
    Texture? Texture,
    Vector2 TextureScale,
    BlendMode Blend,
    bool Lit = false,
    bool DoubleSided = false,
    bool Overlay = false,
    float Smoothness = 0f,
    float Metallic = 0f,
    float Streak = 0f,
    Colour Rim = default,
    bool Mottled = false
)
{
    private const float SheenFrom = 0.25f;
    private const float MirrorFrom = 0.5f;

    public bool IsSolid => Blend is BlendMode.Opaque or BlendMode.Cutout;

    /// <summary>
    /// Sheen and Mirror add up: a lit surface of smoothness 0.3 has only the first, one of 0.6 has
    /// both, and an unlit one neither.
    /// </summary>
    public ShaderFeatures Features =>
        (Texture is null ? 0 : ShaderFeatures.Textured)
        | (Blend == BlendMode.Cutout ? ShaderFeatures.Cutout : 0)
        | (Streak > 0f && Texture is not null ? ShaderFeatures.Streak : 0)
        | (Mottled ? ShaderFeatures.Mottled : 0)
        | (Lit ? ShaderFeatures.Lit : 0)
        | (Lit && Smoothness >= SheenFrom ? ShaderFeatures.Sheen : 0)
        | (Lit && Smoothness >= MirrorFrom ? ShaderFeatures.Mirror : 0);

    public static Surface Of(Material material, PropertyBlock? overrides, out Colour colour, out Colour emission)
    {
        float blur = material.Blur == BlurMode.None ? 0f : Maths.Clamp01(FloatOf(MaterialNames.BlurIntensity));
        colour = ColourOf(MaterialNames.BaseColour);
        // Opaque materials ignore their alpha. Under BlurMode.Fade an alpha of 0.8 with a blur of
        // 0.5 gives 0.4.
        colour.A =
            material.Blend == BlendMode.Opaque
                ? 1f
                : Maths.Clamp01(colour.A) * (material.Blur == BlurMode.Fade ? blur : 1f);
        emission = material.HasKeyword(MaterialNames.EmissionKeyword)
            ? ColourOf(MaterialNames.EmissionColour)
            : Colour.Black;
        // Overriding smoothness, metallic or rim colour can therefore split a batch, while
        // overriding base colour or emission does not.
        return new Surface(
            material.Texture,
            material.TextureScale,
            material.Blend,
            material.Lit,
            material.DoubleSided,
            material.Overlay,
            FloatOf(MaterialNames.Smoothness),
            FloatOf(MaterialNames.Metallic),
            material.Blur == BlurMode.Streak ? blur : 0f,
            ColourOf(MaterialNames.RimColour),
            material.Mottled
        );

        Colour ColourOf(string name) => overrides?.FindColour(name) ?? material.GetColour(name);
        float FloatOf(string name) => overrides?.FindFloat(name) ?? material.GetFloat(name);
    }
}
