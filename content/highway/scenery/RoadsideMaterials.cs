/*
 * Supplies the four materials that Scenery.Dress gives to each roadside mesh, matching Solid,
 * Glow, Signs and Pools in Stretch.ToMesh.
 */
namespace Kaltmere.Content;

/// <summary>The materials of a <see cref="Stretch"/>, in the order of its mesh's parts.</summary>
public static class RoadsideMaterials
{
    public static Material[] All { get; } =
    [
        new("Roadside") { Mottled = true },
        new("Roadside glow") { Lit = false },
        new("Signs") { Texture = SignSheet.Paint(), Emission = new Colour(0.3f, 0.3f, 0.3f) },
        new("Lamplight")
        {
            Texture = Texture.Paint(64, 64, Pool),
            Lit = false,
            Blend = BlendMode.Additive,
            Overlay = true,
        },
    ];

    /// <summary>
    /// Alpha falls from 1 at the centre to 0 half a tile away, so a rectangular strip shows as an
    /// oval pool.
    /// </summary>
    private static Colour Pool(float u, float v) =>
        Colour.White.WithAlpha(
            MathF.Pow(Maths.SmoothStep(1f, 0f, 2f * new Vector2(u - 0.5f, v - 0.5f).Length()), 1.5f)
        );
}
