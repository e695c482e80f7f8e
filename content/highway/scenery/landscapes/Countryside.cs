/*
 * Describes the daytime landscape: its colours, its sky and sun, the tint of the ground at any
 * point and the objects beside the road. Scenery.Prepare calls Furnish after the rails and signs
 * are in place. Furnish first sets the fixed objects, whose clearings Roadside remembers, and then
 * scatters plants and hay bales round them. Farms, avenues and turbines are arranged by the
 * piece's index, so neighbouring pieces differ.
 */
namespace Kaltmere.Content;

/// <summary>Green farmland on a bright day.</summary>
public sealed class Countryside : Landscape
{
    private static readonly Colour Grass = Colour.Hex(0x6FA83E);
    /// <summary>
    /// Grass must be declared before this array, as static fields are initialised in textual order.
    /// </summary>
    private static readonly Colour[] Fields =
    [
        Grass,
        Colour.Hex(0x8CB844),
        Colour.Hex(0xD9C157),
        Colour.Hex(0x5C9A3C),
        Colour.Hex(0x7AAE40),
        Colour.Hex(0xB4C04C),
    ];
    private static readonly Colour[] Leaves =
    [
        Colour.Hex(0x4F9638),
        Colour.Hex(0x6CAA3A),
        Colour.Hex(0x3F8840),
        Colour.Hex(0x93B53C),
    ];
    private static readonly Colour Needles = Colour.Hex(0x2F7348);

    private static readonly Mesh Hills = new MeshBuilder()
        .Ridge(Colour.Hex(0x7FA3CC, 0.6f), 9f, 16f, relief => Maths.InverseLerp(0.2f, 0.85f, relief))
        .Ridge(Colour.Hex(0x6E9FA8, 0.55f), 4.2f, 17f, relief => relief)
        .ToMesh("Blue hills");

    public override Colour Asphalt => Colour.Hex(0x565A62);
    public override Colour CentreLine => Colour.Hex(0xF2F2EA);
    public override Colour Verge => Colour.Hex(0xA39C7C);
    public override float HillHeight => 34f;
    /// <summary>
    /// Shade patches are laid only where they fit wholly within this distance of the centre line,
    /// and GroundAt paints plain grass up to it.
    /// </summary>
    public override float LevelWidth => 21f;

    public override void Light(Node scene)
    {
        Atmosphere sky = scene.AddChild("Sky").Add(Atmosphere.Day());
        (sky.Skyline, sky.FogStart) = (Hills, 70f);
        AddSun(scene, "Sun", Colour.Hex(0xFFF3DC), 1f, bearing: -125f, elevation: 44f);
    }

    public override Colour GroundAt(Vector3 point)
    {
        if (MathF.Abs(point.X) < LevelWidth)
            return Grass.Shaded(0.9f + 0.2f * Noise.Perlin(point.X / 9f, point.Z / 33f));
        // Numbers the field a point is in. Square roots make the bands widen outwards, with edges
        // near 24, 54 and 96 m. At x = 30 and z = 250 the number is 2 + 31 × 2 = 64; at x = −30 it
        // is 60.
        int field =
            Maths.FloorToInt(MathF.Sqrt(MathF.Abs(point.X)) / 2.45f) * (int)Maths.Sign(point.X)
            + 31 * Maths.FloorToInt(point.Z / 100f);
        // Seeding with the field's number gives all its points one colour and leaves the
        // roadside's own random sequence untouched.
        return new RandomSource(field).Pick(Fields);
    }

    public override void Furnish(Roadside roadside)
    {
        roadside.AddPowerLine(-9f);
        AddFarm(roadside);
        if (roadside.Index % 2 == 0)
            AddAvenue(roadside);
        else
            AddTurbines(roadside);

        Prop[] trees = [.. Leaves.Select(Plants.Broadleaf), Plants.Pine(Needles), Plants.Pine(Needles.Shaded(1.15f))];
        // Counts are tries per 100 m, and a rejected spot is not replaced. Thickets depend on the
        // place and the piece's index alone, so the clumped trees and bushes gather in the same
        // ones.
        roadside.Scatter(trees, 34, (12f, 55f), (0.8f, 1.4f), clumping: 0.7f);
        roadside.Scatter(
            [Plants.FarTree(Needles, pointed: true), Plants.FarTree(Leaves[0], pointed: false)],
            170,
            (55f, 215f),
            (0.9f, 1.6f),
            clumping: 0.82f
        );
        roadside.Scatter([.. Leaves.Select(Plants.Bush)], 14, (8f, 22f), (0.7f, 1.5f), clumping: 0.5f);
        roadside.Scatter(
            [
                Plants.Tuft(Grass.Shaded(0.85f), Colour.Hex(0xB5D35A)),
                Plants.Tuft(Grass.Shaded(0.85f), Colour.Hex(0xF2E36A)),
            ],
            90,
            (6.3f, 13f),
            (0.7f, 1.3f),
            maxYaw: 25f
        );
        roadside.Scatter([Farm.HayBale()], 3, (16f, 45f), (1f, 1f));
    }

    private static void AddFarm(Roadside roadside)
    {
        // The barn takes the opposite side from the billboard, which is on the left of even
        // pieces.
        float side = roadside.Index % 2 == 0 ? 1f : -1f;
        float z = roadside.Length * 0.6f;
        roadside.Place(Farm.Barn(), side * 33f, z, side * 25f, clearing: 24f);
        roadside.Place(Farm.Cottage(Colour.Hex(0xB9573A)), side * 21f, z - 30f, side * 70f, clearing: 17f);
        roadside.Place(Farm.Cottage(Colour.Hex(0x56606E)), -side * 27f, roadside.Length * 0.2f, 10f, clearing: 15f);
    }

    private static void AddAvenue(Roadside roadside)
    {
        Prop[] poplars = [.. Leaves.Select(Plants.Poplar)];
        // The yaw comes from z, 520° further for each tree, so neighbours look different without a
        // random draw.
        for (float z = 20f; z < roadside.Length * 0.4f; z += 13f)
            roadside.Place(
                roadside.Random.Pick(poplars),
                10.5f,
                z,
                z * 40f,
                roadside.Random.Range(0.95f, 1.2f),
                clearing: 5f
            );
    }

    private static void AddTurbines(Roadside roadside)
    {
        // Drawn once, so all turbines of a piece stand on the same side.
        float side = roadside.Side();
        roadside.Every(
            120f,
            z =>
                roadside.Place(
                    Farm.WindTurbine(roadside.Random.Range(0f, 120f)),
                    side * roadside.Random.Range(75f, 130f),
                    z,
                    15f
                ),
            from: 60f
        );
    }
}
