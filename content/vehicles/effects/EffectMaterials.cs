namespace Kaltmere.Content;

/// <summary>What particles are made of.</summary>
internal static class EffectMaterials
{
    public static readonly Material Fire = new("Fire") { Lit = false, Blend = BlendMode.Additive };

    private static readonly Texture Puff = Texture.Paint(64, 64, PuffAt);

    /// <summary>Billows of a colour, which a particle's own colour multiplies.</summary>
    public static Material Cloud(string name, Colour colour) =>
        new(name)
        {
            BaseColour = colour,
            Blend = BlendMode.Alpha,
            Texture = Puff,
        };

    private static Colour PuffAt(float u, float v)
    {
        float lumps = Noise.Perlin(u * 4f + 3.3f, v * 4f + 7.1f);
        float reach = 2f * float.Hypot(u - 0.5f, v - 0.5f);
        return Colour
            .White.Shaded(0.85f + 0.2f * lumps)
            .WithAlpha(Maths.SmoothStep(1f, 0f, reach) * Maths.Clamp01(0.2f + 1.4f * lumps));
    }
}
