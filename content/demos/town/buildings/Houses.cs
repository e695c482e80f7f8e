/*
 * Builds a house and its garden as separate props, drawing from the caller's random source.
 * Detached settles colours, storeys and roof direction first, then models walls, roof and chimney,
 * and lets EachWall dress the four sides in frames where z = 0 is the wall. Garden has its own
 * origin at the pavement, and Boundary gives the collider box that goes with it.
 */
namespace Kaltmere.Content;

/// <summary>Detached houses, no two alike, and their front gardens. They stand round the origin and face −z.</summary>
internal static class Houses
{
    public const float Depth = 8f;

    private const float Storey = 2.9f;

    private static readonly int[] Walls = [0xF4EBD8, 0xF2D48A, 0xBBD6E2, 0xEDB9A2, 0xCBDDB4, 0xC4745A, 0xFAF6EE];
    private static readonly int[] Tiles = [0xB9573A, 0xC96A40, 0x56606E, 0x7A4A3C, 0x44586E];
    private static readonly int[] Woodwork = [0x2F6F5E, 0x2C5A94, 0xB5382C, 0x4A4038];
    private static readonly Colour Stone = Colour.Hex(0x9C958A);

    public static Prop Detached(float width, RandomSource random)
    {
        var house = new Prop();
        MeshBuilder b = house.Solid;
        (Colour walls, Colour tiles, Colour wood) = (
            Colour.Hex(random.Pick(Walls)),
            Colour.Hex(random.Pick(Tiles)),
            Colour.Hex(random.Pick(Woodwork))
        );
        int storeys = random.Chance(0.7f) ? 2 : 1;
        bool gableToStreet = random.Chance(0.45f);
        Colour? shutters = random.Chance(0.6f) ? wood : null;
        // Gives 6.3 for two storeys and 3.4 for one, which clears the top windows, ending at 5.45
        // and 2.55.
        float eaves = storeys * Storey + 0.5f;
        float rise = random.Range(2.8f, 3.8f);

        b.Tint(walls).Box(Vector3.Up * (eaves / 2f), new(width, eaves, Depth));
        b.Tint(Stone).Box(Vector3.Up * 0.25f, new(width + 0.1f, 0.5f, Depth + 0.1f));
        // PitchedRoof runs its ridge along z, so a house with its eaves to the street turns the
        // frame by 90° and swaps span and length.
        using (b.At(Vector3.Zero, Quaternion.Euler(0f, gableToStreet ? 0f : 90f, 0f)))
            b.PitchedRoof(gableToStreet ? width : Depth, gableToStreet ? Depth : width, eaves, rise, walls, tiles);
        b.Chimney(new Vector3(width * 0.22f, eaves + rise + 0.5f, 1.2f));

        b.EachWall(
            width,
            Depth,
            (length, wall) =>
            {
                // The front has three bays, with the middle one at x = 0; on the ground floor that
                // one is left out for the door.
                for (int storey = 0; storey < storeys; storey++)
                    foreach (float x in Facades.Bays(length, length / (wall == 0 ? 3f : 2f)))
                        if (wall != 0 || storey > 0 || MathF.Abs(x) > 1f)
                            b.Window(x, 1.1f + storey * Storey, 1.45f, wall == 0 ? shutters : null);
                // Reads as (wall is 0 or 2) == gableToStreet, so the attic window lands on the two
                // gable ends whichever way the roof runs.
                if (wall % 2 == 0 == gableToStreet)
                    b.Window(0f, eaves + 0.3f, 1.1f);
                if (wall == 0)
                    AddPorch(b, wood, tiles);
            }
        );
        return house.ShadedUpTo(4f, 0.8f);
    }

    /// <summary>From the pavement at z = 0 back to the house: a path between hedges or fences, and shrubs.</summary>
    public static Prop Garden(float width, float depth, RandomSource random)
    {
        const float Gate = 1f;
        var garden = new Prop();
        MeshBuilder b = garden.Solid;
        // Leaves 0.4 free at each side. For a width of 12 a hedge runs from 1 to 5.6, and
        // Boundary's box is 11.2 wide to match, so change the two together.
        float end = width / 2f - 0.4f;
        b.Tint(Colour.Hex(0xD9C9A6)).Box(new(0f, 0f, depth / 2f), new(1.5f, 0.08f, depth));
        if (random.Chance(0.55f))
            b.Tint(TownTrees.Hedge)
                .Mirrored(() => b.BevelledBox(new((Gate + end) / 2f, 0.35f, 0.7f), new(end - Gate, 1.1f, 0.8f), 0.16f));
        else
            b.Mirrored(() => AddFence(b, Gate, end));

        foreach (float x in (float[])[-3.2f, 3.2f])
            using (
                b.At(new Vector3(x, 0f, depth - random.Range(1.2f, 2.4f)), scale: new Vector3(random.Range(0.6f, 0.9f)))
            )
                b.Append(random.Pick(TownTrees.Bushes).Solid);
        return garden;
    }

    /// <summary>What stops a car at a garden's hedge or fence. The gate is too narrow to matter.</summary>
    public static Bounds Boundary(float width) => Bounds.Around(new(0f, 0.45f, 0.7f), new(width - 0.8f, 0.9f, 0.7f));

    private static void AddPorch(MeshBuilder b, Colour door, Colour tiles)
    {
        b.Door(0f, door);
        // Moved out by half its length of 1.1, so the roof starts at the wall and reaches over the
        // posts at z = −1.
        using (b.At(Vector3.Back * 0.55f))
            b.PitchedRoof(1.6f, 1.1f, 2.85f, 0.5f, Facades.Trim, tiles, overhang: 0.1f);
        b.Tint(Facades.Trim).Mirrored(() => b.Box(new(0.85f, 1.4f, -1f), new(0.13f, 2.8f, 0.13f)));
    }

    private static void AddFence(MeshBuilder b, float from, float to)
    {
        b.Tint(Facades.Trim).Beam(new(from, 0.62f, 0.45f), new(to, 0.62f, 0.45f), 0.05f, 0.1f);
        // A plate faces one way; the half turn adds its back, and layer 0 keeps both in the plane
        // they turn about.
        for (float x = from; x < to; x += 0.36f)
            using (b.At(new Vector3(x, 0f, 0.4f)))
                b.Radial(2, () => b.Plate(Facades.Trim, 0f, 0f, 0.17f, 0.9f, layer: 0));
    }
}
