/*
 * Builds city props for night scenes: solid walls and roofs in one mesh, and windows, signs and
 * beacons in a glowing one. Block, Shop and Warehouse describe a single wall through Pane and pass
 * it to Radial with a count of 4, which relies on a square plan. Main bodies start one or two
 * units below zero, so they stay rooted where the ground dips. A seed repeats the same draws, so a
 * new draw placed among them alters existing buildings.
 */
namespace Kaltmere.Content;

/// <summary>A city's edge after dark: its windows and signs glow. The seed varies size and lighting.</summary>
public static class NightBuildings
{
    private const float Storey = 3.2f;
    private const float Bay = 3f;

    /// <summary>Taller blocks stand far off, where dark windows would not show.</summary>
    private const int LowRise = 6;

    private static readonly Colour[] Walls =
    [
        Colour.Hex(0x6C7490),
        Colour.Hex(0x585F7C),
        Colour.Hex(0x7C7488),
        Colour.Hex(0x4E6078),
    ];
    /// <summary>
    /// Shop and Warehouse take entries 1, 2 and 3 by index, while Block draws from the whole list,
    /// so reordering it changes those two.
    /// </summary>
    private static readonly Colour[] Lamplight =
    [
        Colour.Hex(0xFFD08A),
        Colour.Hex(0xFFE3B0),
        Colour.Hex(0xF5B866),
        Colour.Hex(0xA8D8FF),
    ];
    /// <summary>
    /// Picked by the remainder of the seed, which uses up no random draw: seed 6 gives entry 2.
    /// Seeds must be zero or more, as a negative remainder is no valid index.
    /// </summary>
    private static readonly Colour[] Neon =
    [
        Colour.Hex(0xFF3D8B),
        Colour.Hex(0x2FE0FF),
        Colour.Hex(0xFFA11F),
        Colour.Hex(0x8F6BFF),
    ];
    private static readonly Colour Unlit = Colour.Hex(0x10162A);
    private static readonly Colour Beacon = new(1.6f, 0.15f, 0.12f);

    public static Prop Block(int storeys, int seed)
    {
        var random = new RandomSource(seed);
        int bays = random.Range(4, 8);
        // The extra 1 is a margin. With 5 bays the wall is 16 wide and the outer panes end at 7,
        // one short of the corner at 8.
        float width = bays * Bay + 1f;
        float height = storeys * Storey + 1.5f;
        Colour light = random.Pick(Lamplight);

        var block = new Prop();
        block
            .Solid.Tint(random.Pick(Walls))
            .Box(new Vector3(0f, 0.5f * height - 1f, 0f), new Vector3(width, height + 2f, width))
            .Box(new Vector3(0.1f * width, height + 1.2f, 0f), new Vector3(0.45f * width, 2.4f, 0.5f * width));
        block.Glow.Radial(
            4,
            () =>
            {
                for (int storey = 0; storey < storeys; storey++)
                {
                    float busy = random.Range(0.2f, 0.75f);
                    for (int bay = 0; bay < bays; bay++)
                    {
                        bool lit = random.Chance(busy);
                        // Up to 6 storeys, a dark window still gets an Unlit pane. From 7 up it is
                        // left out, which saves a quad for each dark window.
                        if (lit || storeys <= LowRise)
                            Pane(
                                block,
                                lit ? light.Shaded(random.Range(0.6f, 1.05f)) : Unlit,
                                (bay - 0.5f * (bays - 1)) * Bay,
                                (storey + 0.7f) * Storey,
                                2f,
                                1.5f,
                                width
                            );
                    }
                }
            }
        );
        if (storeys > 11)
            block.Glow.Tint(Beacon).Sphere(new Vector3(0f, height + 3.4f, 0f), new Vector3(0.6f), 4);
        if (random.Chance(0.6f))
            block.Glow.Radial(4, () => Pane(block, Neon[seed % Neon.Length], 0f, height - 0.4f, width, 0.45f, width));
        // The foot factor of 1.25 exceeds the 1.08 reached at roof height, so these walls grow
        // brighter toward the street, the reverse of the default.
        return block.ShadedUpTo(height, 1.25f);
    }

    /// <summary>A low shop with bright windows under a neon fascia.</summary>
    public static Prop Shop(int seed)
    {
        const float Width = 13f;
        var random = new RandomSource(seed);
        Colour neon = Neon[seed % Neon.Length].Shaded(1.2f);
        var shop = new Prop();
        shop.Solid.Tint(random.Pick(Walls))
            .Box(new Vector3(0f, 2f, 0f), new Vector3(Width, 6f, Width))
            .Box(new Vector3(0f, 3.7f, 0f), new Vector3(Width + 2f, 0.3f, Width + 2f));
        shop.Glow.Radial(
            4,
            () =>
            {
                // This strip lies on the canopy's rim, so it uses the canopy's width of 15 to find
                // the wall plane, not the shop's 13.
                Pane(shop, neon, 0f, 3.7f, Width + 2f, 0.22f, Width + 2f);
                Pane(shop, neon, -2.5f, 4.45f, 5f, 0.6f, Width);
                for (int bay = -2; bay <= 2; bay++)
                    Pane(
                        shop,
                        bay == 1 ? Unlit : Lamplight[1].Shaded(random.Range(0.7f, 1f)),
                        bay * 2.4f,
                        1.8f,
                        2.15f,
                        2.3f,
                        Width
                    );
            }
        );
        return shop;
    }

    public static Prop Warehouse(int seed)
    {
        const float Width = 24f;
        var shed = new Prop();
        // The roof has three teeth, each 8 wide, rising from 7 to 9.5. Outline and depth both run
        // from -12 to 12 and must agree with Width, from which Pane finds the walls.
        shed.Solid.Tint(Walls[seed % Walls.Length])
            .Extrude(
                [(-12f, -1f), (-12f, 7f), (-4f, 9.5f), (-4f, 7f), (4f, 9.5f), (4f, 7f), (12f, 9.5f), (12f, -1f)],
                -12f,
                12f
            );
        shed.Glow.Radial(
            4,
            () =>
            {
                for (int bay = -1; bay <= 1; bay++)
                {
                    Pane(shed, Lamplight[3].Shaded(0.75f), bay * 7.5f, 5.8f, 5.5f, 0.7f, Width);
                    Pane(shed, bay == seed % 2 ? Lamplight[2].Shaded(0.8f) : Unlit, bay * 7.5f, 2f, 4.4f, 4f, Width);
                }
            }
        );
        return shed;
    }

    public static Prop Chimney()
    {
        var chimney = new Prop();
        // Each band's top radius equals the next one's foot, so they join without a step: band 0
        // narrows from 2.6 to 2.4 at height 7, where band 1 starts.
        for (int band = 0; band < 6; band++)
            chimney
                .Solid.Tint(band % 2 == 0 ? Colour.Hex(0xC8C8D0) : Colour.Hex(0xB04848))
                .Lathe([(2.6f - 0.2f * band, 8f * band - 1f), (2.4f - 0.2f * band, 8f * band + 7f)], 8);
        chimney.Glow.Tint(Beacon).Sphere(Vector3.Up * 47.6f, new Vector3(0.7f), 4);
        return chimney;
    }

    /// <summary>A glowing rectangle on the −z wall of a square building.</summary>
    private static void Pane(
        Prop building,
        Colour colour,
        float x,
        float y,
        float width,
        float height,
        float buildingWidth
    )
    {
        // The 0.08 holds the pane just in front of the wall; in the same plane the two would
        // flicker.
        var centre = new Vector3(x, y, -0.5f * buildingWidth - 0.08f);
        (Vector3 across, Vector3 up) = (Vector3.Right * 0.5f * width, Vector3.Up * 0.5f * height);
        building
            .Glow.Tint(colour)
            .Quad(centre - across - up, centre - across + up, centre + across + up, centre + across - up);
    }
}
