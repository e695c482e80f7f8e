/*
 * Models street props by chaining lathed, boxed and beamed shapes on a mesh builder. Each prop
 * goes through Made, which creates the Prop and hands its builder to a shape callback. A tint
 * holds for the shapes after it until the next tint, so the order of the chain matters. Lamp,
 * Lantern and Bench are built once and shared by their callers, while the methods build a new prop
 * on each call.
 */
namespace Kaltmere.Content;

/// <summary>The small things of the streets and the park. They face −z.</summary>
internal static class StreetFurniture
{
    /// <summary>
    /// The colours must stay above the properties: static initialisers run from top to bottom, so a
    /// prop built earlier would get default colours.
    /// </summary>
    private static readonly Colour Iron = Colour.Hex(0x2B3A40);
    private static readonly Colour Globe = Colour.Hex(0xFFF4CE);
    private static readonly Colour Stone = Colour.Hex(0xD8D2C4);
    private static readonly Colour Water = Colour.Hex(0x4FA6CE);
    private static readonly int[] Petals = [0xE8434E, 0xFFD23F, 0xF7F0F4, 0xA76BD6, 0xFF8A3C];

    /// <summary>Its arm reaches over the street.</summary>
    public static Prop Lamp { get; } =
        Made(b =>
            b.Tint(Iron)
                .Lathe([(0.2f, 0f), (0.17f, 1f), (0.09f, 1.2f), (0.06f, 6.4f)], 6)
                .Beam(new(0f, 6.3f, 0f), new(0f, 6.9f, -0.9f), 0.09f, 0.09f)
                .Box(new(0f, 6.92f, -1.4f), new(0.4f, 0.14f, 1.2f))
                .Tint(Globe)
                .Box(new(0f, 6.82f, -1.5f), new(0.3f, 0.1f, 0.8f))
        );

    public static Prop Lantern { get; } =
        Made(b =>
            b.Tint(Iron)
                .Lathe([(0.16f, 0f), (0.12f, 0.7f), (0.05f, 0.9f), (0.05f, 3.1f), (0.16f, 3.2f)], 6)
                .Lathe([(0f, 3.7f), (0.36f, 3.7f), (0f, 4.05f)], 6)
                .Tint(Globe)
                .Lathe([(0.15f, 3.2f), (0.27f, 3.7f)], 6)
        );

    public static Prop Bench { get; } =
        Made(b =>
            b.Tint(Colour.Hex(0xA9713F))
                .Box(new(0f, 0.46f, 0f), new(1.9f, 0.07f, 0.5f))
                .Box(new(0f, 0.78f, 0.27f), new(1.9f, 0.32f, 0.06f))
                .Tint(Iron)
                .Mirrored(() =>
                    b.Box(new(0.8f, 0.22f, 0f), new(0.07f, 0.44f, 0.46f))
                        .Box(new(0.8f, 0.45f, 0.32f), new(0.07f, 0.9f, 0.06f))
                )
        );

    /// <summary>
    /// The filling starts 0.04 below the rim, at 0.1 against 0.14, and rises to 0.2 in the middle.
    /// </summary>
    public static Prop Planter(float radius) =>
        Made(b => Basin(b, radius, 0.14f).Tint(Colour.Hex(0x66A040)).Lathe([(radius - 0.4f, 0.1f), (0f, 0.2f)], 18));

    /// <summary>
    /// Basin leaves the stone tint set, which the column relies on. The water at 0.18 stays 0.12
    /// below the rim, and the jet starts at 3.7, where the stone closes.
    /// </summary>
    public static Prop Fountain(float radius) =>
        Made(b =>
            Basin(b, radius, 0.3f)
                .Lathe(
                    [
                        (1.5f, 0f),
                        (0.5f, 0.8f),
                        (0.4f, 1.7f),
                        (2.2f, 2.2f),
                        (2.2f, 2.4f),
                        (0.3f, 2.4f),
                        (0.25f, 3.3f),
                        (1f, 3.7f),
                        (0f, 3.7f),
                    ],
                    12
                )
                .Tint(Water)
                .Lathe([(radius - 0.4f, 0.18f), (0f, 0.18f)], 18)
                .Tint(Colour.Hex(0xCDEBF7))
                .Lathe([(0.08f, 3.7f), (0.2f, 4.9f), (0.5f, 5.1f), (0f, 5.5f)], 7)
        );

    public static Prop FlowerBed(RandomSource random) =>
        Made(b =>
        {
            b.Tint(TownTrees.Hedge).BevelledBox(Vector3.Up * 0.1f, new(8f, 0.6f, 2.6f), 0.2f);
            // The picks may repeat, so a bed has one to three colours.
            int[] petals = [random.Pick(Petals), random.Pick(Petals), random.Pick(Petals)];
            for (int flower = 0; flower < 40; flower++)
                b.Tint(Colour.Hex(random.Pick(petals)))
                    .Blob(
                        new(random.Range(-3.6f, 3.6f), 0.48f, random.Range(-1f, 1f)),
                        new(0.22f, 0.16f, 0.22f),
                        flower,
                        sides: 4
                    );
        });

    /// <summary>
    /// The profile goes up the outside, across the rim and down the inside, leaving a wall 0.4
    /// thick and no floor. Callers fill it from radius − 0.4 with the same 18 sides, so the edges
    /// meet; the radius must exceed 0.4.
    /// </summary>
    private static MeshBuilder Basin(MeshBuilder b, float radius, float height) =>
        b.Tint(Stone).Lathe([(radius, 0f), (radius, height), (radius - 0.4f, height), (radius - 0.4f, 0f)], 18);

    private static Prop Made(Action<MeshBuilder> shape)
    {
        var prop = new Prop();
        shape(prop.Solid);
        return prop;
    }
}
