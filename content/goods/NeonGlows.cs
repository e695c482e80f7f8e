namespace Kaltmere.Content;

/// <summary>The pools of light that neon throws on the ground.</summary>
internal static class NeonGlows
{
    /// <summary>How far the light reaches past the car on every side, in metres.</summary>
    public const float Reach = 1.1f;

    private static readonly Texture Pool = Texture.Paint(64, 128, (u, v) => Colour.White.WithAlpha(Brightness(u, v)));

    public static IReadOnlyList<Material> All { get; } =
    [
        Glow("Ice", 0x22B8FF),
        Glow("Acid", 0x46F03C),
        Glow("Amber", 0xFF9A14),
        Glow("Ruby", 0xFF2038),
        Glow("Violet", 0xB43CFF),
    ];

    private static Material Glow(string name, int colour) =>
        new(name)
        {
            BaseColour = Colour.Hex(colour),
            Texture = Pool,
            Blend = BlendMode.Additive,
            Lit = false,
        };

    /// <summary>Full under the body, and fading to nothing at the edges.</summary>
    private static float Brightness(float u, float v)
    {
        var beyondBody = new Vector2(
            Maths.InverseLerp(0.19f, 0.5f, MathF.Abs(u - 0.5f)),
            Maths.InverseLerp(0.3f, 0.5f, MathF.Abs(v - 0.5f))
        );
        return 0.85f * MathF.Pow(1f - Maths.Clamp01(beyondBody.Length()), 2f);
    }
}
