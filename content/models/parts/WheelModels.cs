/*
 * Builds wheel meshes in two grades. Build wraps the piece from Wheel in a node; Wheel draws tyre
 * and rim lying flat at unit size, and the builder's transform stands them up and scales them.
 * RimOf turns a style into the numbers that AddRim draws from, and AddTyre takes the same rim size
 * so that the two meet. Axle is a cheaper pair of wheels with one material, and Caliper is a
 * separate piece.
 */
using static Kaltmere.Content.CarColours;

namespace Kaltmere.Content;

/// <summary>Tyres, rims and brakes. A wheel turns about x and shows its face toward -x, as on the left of a car.</summary>
public static class WheelModels
{
    public const float StandardRadius = 0.35f;
    public const float StandardWidth = 0.29f;

    private const int Sides = 22;
    private const int TrafficSides = 12;
    /// <summary>
    /// Turns the modelled y axis toward -x, so what is drawn at y = 1 becomes the outer face.
    /// </summary>
    private static readonly Quaternion FaceLeft = Quaternion.Between(Vector3.Up, Vector3.Left);

    /// <summary>A template of one wheel.</summary>
    public static Node Build(RimStyle style, float radius = StandardRadius, float width = StandardWidth)
    {
        var wheel = new Node($"{style} wheel");
        Wheel(style, radius, width).AddTo(wheel);
        return wheel;
    }

    internal static Piece Wheel(RimStyle style, float radius, float width)
    {
        Rim rim = RimOf(style);
        MeshBuilder rubber = new(),
            alloy = new();
        // Modelled lying flat, with a radius of 1 and its faces at y = ±1.
        var scale = new Vector3(radius, width / 2f, radius);
        using (rubber.At(Vector3.Zero, FaceLeft, scale))
            AddTyre(rubber, rim.Size);
        using (alloy.At(Vector3.Zero, FaceLeft, scale))
            AddRim(alloy, rim);
        // The materials match the order of the builders: rubber gets Trim and alloy gets Alloy.
        return new Piece(MeshBuilder.Combine("Rim", rubber, alloy), CarMaterials.Trim, CarMaterials.Alloy);
    }

    internal static Piece Caliper(float radius, float width, Colour colour)
    {
        var caliper = new MeshBuilder { Colour = colour };
        // Spans 0.11 to 0.27 of the width out from the middle, which is y = 0.22 to 0.54 in the
        // wheel's own units. It so straddles the brake disc at 0.25 and stays just behind the
        // spokes.
        caliper.Box(
            new Vector3(-width * 0.19f, 0f, -radius * 0.47f),
            new Vector3(width * 0.16f, radius * 0.55f, radius * 0.2f)
        );
        return new Piece(caliper.ToMesh("Caliper"), CarMaterials.Trim) { CastsShadows = false };
    }

    /// <summary>Both wheels of a traffic axle in one light mesh.</summary>
    internal static Piece Axle(WheelPlace right)
    {
        var axle = new MeshBuilder();
        axle.Mirrored(() =>
        {
            // Draws the left wheel, at minus the right one's x, and mirroring adds the right. Only
            // x is used from the centre, so the caller has to place the piece at the axle's height
            // and z.
            using (
                axle.At(
                    Vector3.Left * right.Centre.X,
                    FaceLeft,
                    new Vector3(right.Radius, right.Width / 2f, right.Radius)
                )
            )
            {
                axle.Smooth(60f).Tint(Rubber).Lathe([(0f, -1f), (1f, -1f), (1f, 0.8f), (0.64f, 1f)], TrafficSides);
                axle.Tint(Chrome.Shaded(0.85f)).Lathe([(0.64f, 1f), (0f, 1f)], TrafficSides);
                // The openings are painted on as triangles, lifted to y = 1.06 so that they do not
                // flicker against the disc at 1.
                axle.Tint(Black)
                    .Radial(
                        5,
                        () => axle.Triangle(new(0f, 1.06f, 0.2f), new(-0.15f, 1.06f, 0.54f), new(0.15f, 1.06f, 0.54f))
                    );
            }
        });
        return new Piece(axle.ToMesh("Axle"), CarMaterials.Trim);
    }

    /// <summary>
    /// The last case serves Trail and also any value not listed.
    /// </summary>
    private static Rim RimOf(RimStyle style) =>
        style switch
        {
            RimStyle.Star => new(5, 0.13f, 0.075f, Chrome),
            RimStyle.Twin => new(5, 0.045f, 0.035f, Chrome) { Splay = 9f, Size = 0.76f },
            RimStyle.Lattice => new(8, 0.028f, 0.028f, Colour.Hex(0xD9AE4E)) { Splay = 30f, Lip = Chrome },
            RimStyle.Turbine => new(11, 0.04f, 0.075f, Ivory) { Twist = 24f },
            RimStyle.Dish => new(5, 0.1f, 0.15f, Chrome.Shaded(0.7f))
            {
                Size = 0.72f,
                Lip = Chrome,
                LipWidth = 0.12f,
            },
            RimStyle.Fork => new(6, 0.04f, 0.03f, Colour.Hex(0x6A707A))
            {
                Splay = 15f,
                Size = 0.79f,
                Lip = LampAmber,
            },
            RimStyle.Needle => new(16, 0.025f, 0.025f, Chrome) { Size = 0.78f },
            _ => new(6, 0.11f, 0.12f, Bronze)
            {
                Size = 0.67f,
                Lip = Gunmetal,
                LipWidth = 0.08f,
            },
        };

    /// <summary>
    /// The side wall ends at (rim, 0.95), exactly where the lip in AddRim starts. The dark barrel
    /// narrows from rim - 0.04 to the disc's 0.54, so a rim size has to stay above 0.58.
    /// </summary>
    private static void AddTyre(MeshBuilder tyre, float rim)
    {
        tyre.Smooth(50f)
            .Tint(Rubber)
            .Lathe([(0f, -1f), (0.93f, -1f), (1f, -0.7f), (1f, 0.7f), (0.94f, 1f), (rim, 0.95f)], Sides);
        tyre.Tint(Cavity).Lathe([(rim - 0.04f, 0.8f), (0.54f, 0.25f)], Sides / 2);
        tyre.Tint(Gunmetal.Shaded(0.8f)).Lathe([(0.54f, 0.25f), (0f, 0.25f)], Sides / 2);
        tyre.Tint(Cavity).Lathe([(rim, 0.15f), (0f, 0.15f)], Sides / 2);
    }

    private static void AddRim(MeshBuilder alloy, Rim rim)
    {
        float inner = rim.Size - rim.LipWidth;
        alloy
            .Smooth(30f)
            .Tint(rim.Lip ?? rim.Colour)
            .Lathe([(rim.Size, 0.95f), (rim.Size - 0.03f, 1f), (inner, 0.75f)], Sides);
        alloy.Flat().Tint(rim.Colour).Lathe([(0.21f, 0.5f), (0.18f, 0.86f), (0.09f, 0.86f)], 10);
        // Goes back to the rim's colour after the black cap, or the spokes would be black too.
        alloy.Tint(Black).Lathe([(0.09f, 0.86f), (0f, 0.9f)], 10).Tint(rim.Colour);
        // A splay draws the spokes twice, leaning either way, so Fork's 6 make 12 bars.
        foreach (float splay in rim.Splay > 0f ? [-rim.Splay, rim.Splay] : (float[])[0f])
        {
            Quaternion turn = Quaternion.Around(Vector3.Up, rim.Twist + splay);
            // Only the tip is turned, so splayed pairs share a root and open into a V. The root at
            // 0.13 is hidden inside the hub, and the tip runs 0.01 past the lip's inner edge to
            // leave no gap.
            Vector3[] root = Spoke(rim.RootWidth, 0.13f, 0.8f);
            Vector3[] tip = Array.ConvertAll(Spoke(rim.TipWidth, inner + 0.01f, 0.92f), point => turn * point);
            alloy.Radial(rim.Spokes, () => alloy.Sheet([tip, root]));
        }

        // Three faces of a bar, with the front 0.7 as wide as the back; the back is left open.
        static Vector3[] Spoke(float half, float z, float y) =>
            [new(-half, y - 0.3f, z), new(-half * 0.7f, y, z), new(half * 0.7f, y, z), new(half, y - 0.3f, z)];
    }

    /// <summary>Lengths are shares of the tyre's radius. A splay, in degrees, doubles each spoke.</summary>
    private sealed record Rim(int Spokes, float RootWidth, float TipWidth, Colour Colour)
    {
        public float Size { get; init; } = 0.73f;
        public float Splay { get; init; }
        /// <summary>
        /// Degrees by which the tips are turned from the roots, which slants the spokes.
        /// </summary>
        public float Twist { get; init; }
        /// <summary>
        /// When null, the lip takes the rim's own colour.
        /// </summary>
        public Colour? Lip { get; init; }
        public float LipWidth { get; init; } = 0.06f;
    }
}
