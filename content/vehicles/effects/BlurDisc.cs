/*
 * Paints a blurred rim onto a flat square and hands it out on a new node per call. The mesh,
 * texture and material are made once and shared by the nodes, so a change to the material shows on
 * every disc.
 */
namespace Kaltmere.Content;

/// <summary>The template of a spinning rim as the eye sees it, facing up.</summary>
internal static class BlurDisc
{
    /// <summary>Large, as the wheel blur scales a disc by 0.2 at most.</summary>
    public const float Radius = 5f;

    private static readonly Piece Disc = new(
        Shape(),
        new Material("Wheel blur")
        {
            Texture = Texture.Paint(64, 64, SmearAt),
            Blend = BlendMode.Alpha,
            Blur = BlurMode.Fade,
            DoubleSided = true,
            ReceivesDecals = false,
        }
    )
    {
        CastsShadows = false,
    };

    public static Node Create()
    {
        var holder = new Node("Wheel blur");
        Disc.AddTo(holder);
        return holder;
    }

    private static Mesh Shape() =>
        new MeshBuilder { Colour = Colour.White }
            .Picture(
                new(-Radius, 0f, -Radius),
                new(-Radius, 0f, Radius),
                new(Radius, 0f, Radius),
                new(Radius, 0f, -Radius),
                new Rect(0f, 0f, 1f, 1f)
            )
            .ToMesh("Disc");

    private static Colour SmearAt(float u, float v)
    {
        // Zero at the centre and 1 where the circle touches the square's sides.
        float reach = 2f * float.Hypot(u - 0.5f, v - 0.5f);
        // Sampled by distance alone, so the noise forms concentric rings.
        float rings = Noise.Perlin(reach * 9f, 0.5f);
        // Two opposite bright lobes: +1 along u, -1 along v.
        float gleam = MathF.Cos(2f * MathF.Atan2(v - 0.5f, u - 0.5f));
        // Alpha falls from 1 at a reach of 0.92 to 0 at 1, so 0.96 gives one half and the square
        // looks round.
        return Colour.White.Shaded(0.35f + 0.4f * rings + 0.1f * gleam).WithAlpha(Maths.InverseLerp(1f, 0.92f, reach));
    }
}
