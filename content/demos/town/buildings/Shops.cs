/*
 * Builds terraced shops and a clock tower, with EachWall dressing the sides in frames whose z = 0
 * is the wall. Terraced raises the walls, AddRoof picks one of two roofs, and AddShopFront fills
 * the ground floor of the front. The trade number sets the shop front's colour and steers that of
 * the walls, while storeys, roof and awning come from the caller's random source. The shop's name
 * isn't drawn here; FasciaHeight and FasciaDepth say where its board fits.
 */
namespace Kaltmere.Content;

/// <summary>The town's taller buildings. They stand round the origin and face −z.</summary>
internal static class Shops
{
    public const float Depth = 11f;

    /// <summary>Of the middle of the board that carries a shop's name.</summary>
    public const float FasciaHeight = 3.75f;
    public const float FasciaDepth = 0.25f;

    private const float GroundFloor = 4.3f;
    private const float Storey = 3f;

    private static readonly int[] Walls =
    [
        0xC2684C,
        0xF0D9A8,
        0x9CC0D0,
        0xE8A878,
        0xF3EBDC,
        0xA9C49C,
        0xD98C84,
        0xE9C25E,
    ];
    private static readonly int[] Tiles = [0xB9573A, 0x56606E, 0x46505F];

    /// <summary>A shop with flats above. One at the end of its row has windows in its sides as well.</summary>
    public static Prop Terraced(float width, int trade, bool isEnd, RandomSource random)
    {
        var shop = new Prop();
        MeshBuilder b = shop.Solid;
        // Steps of 3 round 8 colours start consecutive trades at 0, 3, 6, 1, and the small random
        // shift can't make two neighbours in that order equal.
        var walls = Colour.Hex(Walls[(trade * 3 + random.Range(0, 2)) % Walls.Length]);
        int storeys = random.Range(1, 4);
        float eaves = GroundFloor + storeys * Storey + 0.4f;

        b.Tint(walls).Box(Vector3.Up * (eaves / 2f), new(width, eaves, Depth));
        b.Tint(Facades.Trim).Box(Vector3.Up * (eaves - 0.2f), new(width + 0.1f, 0.35f, Depth + 0.5f));
        AddRoof(b, width, eaves, walls, random);
        b.EachWall(
            width,
            Depth,
            (length, wall) =>
            {
                if (wall % 2 == 1 && !isEnd)
                    return;
                // Storey −1 is the ground floor, with windows at 4.3 + 0.8 − 3 − 0.8 = 1.3. The
                // front skips it, as the shop front goes there.
                for (int storey = wall == 0 ? 0 : -1; storey < storeys; storey++)
                    foreach (float x in Facades.Bays(length - 0.6f, wall == 0 ? 2.5f : 3.4f))
                        b.Window(x, GroundFloor + 0.8f + storey * Storey - (storey < 0 ? 0.8f : 0f), 1.7f);
                if (wall == 0)
                    AddShopFront(b, length, ShopSigns.ColourOf(trade), hasAwning: random.Chance(0.7f));
            }
        );
        return shop.ShadedUpTo(5f, 0.82f);
    }

    public static Prop ClockTower()
    {
        const float Side = 6f;
        const float Clock = 16.5f;
        var tower = new Prop();
        MeshBuilder b = tower.Solid;
        b.Tint(Colour.Hex(0xE3CFA6)).Box(Vector3.Up * 10f, new(Side, 20f, Side));
        foreach (float y in (float[])[0.2f, 5f, 13.4f, 19.8f])
            b.Tint(Facades.Trim).Box(Vector3.Up * y, new(Side + 0.5f, 0.45f, Side + 0.5f));
        // Four steps make a square spire, and the 45° brings its sides parallel to the tower's.
        // The 4.9 is measured to a corner, so a side lies about 3.46 out, past the trim's 3.25.
        using (b.At(Vector3.Up * 20f, Quaternion.Euler(0f, 45f, 0f)))
            b.Tint(Colour.Hex(0x4F9C8A)).Lathe([(4.9f, 0f), (2.6f, 2.2f), (0f, 11f)], 4);
        b.EachWall(
            Side,
            Side,
            (_, wall) =>
            {
                b.Window(0f, 7.6f, 3.2f);
                if (wall == 0)
                    b.Door(0f, Colour.Hex(0x4A4038));
                var hub = new Vector3(0f, Clock, -0.25f);
                // The hands come before the next tint because they share the rim's dark colour.
                // Depths stack outwards: rim 0.1, face 0.18, hands 0.25.
                b.Tint(SitePalette.Dark).Cylinder(hub with { Z = 0f }, hub with { Z = -0.1f }, 2.15f, 20);
                b.Beam(hub, hub + new Vector3(1.3f, 0.8f, 0f), 0.06f, 0.16f)
                    .Beam(hub, hub + new Vector3(-0.85f, 0.55f, 0f), 0.06f, 0.22f);
                b.Tint(Facades.Trim).Cylinder(hub with { Z = 0f }, hub with { Z = -0.18f }, 1.9f, 20);
            }
        );
        return tower.ShadedUpTo(8f, 0.82f);
    }

    private static void AddRoof(MeshBuilder b, float width, float eaves, Colour walls, RandomSource random)
    {
        var tiles = Colour.Hex(random.Pick(Tiles));
        b.Chimney(new Vector3(width * 0.3f, eaves + 3.6f, 1.5f));
        if (random.Chance(0.45f))
        {
            // PitchedRoof carries its slopes 0.5 past the span on both sides, so a span of width −
            // 1 ends them at the shop's own edge.
            b.PitchedRoof(width - 1f, Depth, eaves, 4f, walls, tiles, overhang: 0.35f);
            using (b.At(Vector3.Back * (Depth / 2f)))
                b.Window(0f, eaves + 0.6f, 1.5f);
            return;
        }

        using (b.At(Vector3.Zero, Quaternion.Euler(0f, 90f, 0f)))
            b.PitchedRoof(Depth - 0.6f, width - 0.2f, eaves, 3.2f, walls, tiles, overhang: 0.08f);
        foreach (float x in Facades.Bays(width - 2f, 4f))
            using (b.At(new Vector3(x, eaves + 0.6f, 1f - Depth / 2f)))
            {
                // The box begins at z = 0 of the dormer's frame, which gives Window its wall. Its
                // foot is 0.6 over the eaves, where the tiles are at about 0.73, and its top at
                // 2.2 meets tiles at 2.33 behind, so no gap shows at either end.
                b.Tint(walls).Box(new(0f, 0.8f, 1.3f), new(1.7f, 1.6f, 2.6f));
                b.Tint(tiles).Box(new(0f, 1.65f, 1.3f), new(2.1f, 0.16f, 3.1f));
                b.Window(0f, 0.4f, 1.05f);
            }
    }

    private static void AddShopFront(MeshBuilder b, float width, Colour colour, bool hasAwning)
    {
        float front = width - 0.7f;
        // Spans 3.25 to 4.25 with half its depth inside the wall, so it stands FasciaDepth out. A
        // sign board 7.2 wide fits on it from a shop width of 7.7.
        b.Tint(colour).Box(new(0f, FasciaHeight, 0f), new(front + 0.2f, 1f, 2f * FasciaDepth));
        b.Box(new(0f, 1.65f, 0f), new(front, 3.3f, 0.2f));
        using (b.At(Vector3.Back * 0.1f))
        {
            // A pane runs from 1 beside the middle to 0.3 short of the front's end: a width of 8
            // gives a front of 7.3 and a display of 2.35.
            float display = front / 2f - 1.3f;
            b.Door(0f, colour.Shaded(0.7f));
            b.Mirrored(() => b.Glazing(1f + display / 2f, 0.6f, display, 2.3f, Facades.Trim));
        }

        if (!hasAwning)
            return;
        // An odd number, so that both ends get the same colour.
        const int Stripes = 13;
        foreach ((int stripe, float x) in Facades.Bays(front, front / Stripes).Index())
        {
            (float left, float right) = (x - front / Stripes / 2f, x + front / Stripes / 2f);
            b.Tint(stripe % 2 == 0 ? colour.Shaded(1.25f) : Facades.Trim)
                .Sheet([
                    [new(right, 3.25f, -0.1f), new(right, 2.7f, -1.5f), new(right, 2.42f, -1.5f)],
                    [new(left, 3.25f, -0.1f), new(left, 2.7f, -1.5f), new(left, 2.42f, -1.5f)],
                ]);
        }
    }
}
