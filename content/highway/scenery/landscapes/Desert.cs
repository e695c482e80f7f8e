/*
 * Describes the landscape at dusk: its colours, its sky with two suns, its sand and the rocks and
 * plants beside the road. Furnish places the power line, water tower and buttes before it scatters
 * anything, because Scatter avoids only the clearings recorded so far. All random choices come
 * from the piece's own sequence, so adding or moving a draw changes everything laid out after it.
 */
namespace Kaltmere.Content;

/// <summary>Red rock country with the sun going down.</summary>
public sealed class Desert : Landscape
{
    private static readonly Colour Sand = Colour.Hex(0xE3A867);
    private static readonly Colour RedSand = Colour.Hex(0xC97F4C);
    private static readonly Colour Scrub = Colour.Hex(0x8F9158);
    private static readonly Colour[] Strata =
    [
        RedSand,
        Colour.Hex(0xC4703F),
        Colour.Hex(0xAE5234),
        Colour.Hex(0xE09A62),
        Colour.Hex(0xB85C38),
        Colour.Hex(0x8F432E),
        Colour.Hex(0xC96F44),
    ];

    private static readonly Mesh Mesas = new MeshBuilder()
        .Ridge(Colour.Hex(0xA8607A, 0.55f), 6f, 12f, relief => Maths.InverseLerp(0.25f, 0.9f, relief))
        .Ridge(
            Colour.Hex(0x8A4560, 0.7f),
            4f,
            15f,
            relief => 0.2f * relief + Maths.SmoothStep(0f, 0.8f, Maths.InverseLerp(0.52f, 0.57f, relief))
        )
        .ToMesh("Mesas");

    public override Colour Asphalt => Colour.Hex(0x5C5560);
    public override Colour CentreLine => Colour.Hex(0xFFC42E);
    public override Colour Verge => Colour.Hex(0xB98A62);
    public override float HillHeight => 13f;
    public override float LevelWidth => 21f;

    public override void Light(Node scene)
    {
        Atmosphere sky = scene.AddChild("Sky").Add(Atmosphere.Dusk());
        (sky.Skyline, sky.FogStart) = (Mesas, 80f);
        AddSun(scene, "Sun", Colour.Hex(0xFFB574), 1.35f, bearing: -24f, elevation: 10f);
        // A second sun, 126° round from the first and 30° higher, lights faces that the low one
        // leaves dark.
        AddSun(scene, "Afterglow", Colour.Hex(0xFFB09A), 0.45f, bearing: -150f, elevation: 40f);
    }

    /// <summary>
    /// Noise up to 0.25 gives red sand, from 0.65 pale sand, and 0.45 an even mix. The larger
    /// divisor for z stretches the patches along the road.
    /// </summary>
    public override Colour GroundAt(Vector3 point) =>
        Colour.Blend(RedSand, Sand, Maths.InverseLerp(0.25f, 0.65f, Noise.Perlin(point.X / 28f, point.Z / 55f)));

    public override void Furnish(Roadside roadside)
    {
        RandomSource random = roadside.Random;
        roadside.AddPowerLine(9.5f);
        roadside.Place(
            Farm.WaterTower(Colour.Hex(0x9FB3B5)),
            roadside.Side() * 19f,
            roadside.Length * 0.45f,
            clearing: 6f
        );
        // On a 200 m piece, buttes stand at 40 and 120 m.
        roadside.Every(80f, z => AddButte(roadside, z), from: 40f);

        int[] seeds = [1, 2, 3, 4];
        roadside.Scatter(
            [.. seeds.Select(seed => Plants.Cactus(Colour.Hex(0x5E8F4E), seed))],
            13,
            (8.5f, 60f),
            (0.7f, 1.35f),
            maxYaw: 45f
        );
        // The array is filled at once, so each of the four boulders gets one colour, and both
        // scatters below reuse the same shapes.
        Prop[] boulders = [.. seeds.Select(seed => Rocks.Boulder(random.Pick(Strata), seed))];
        roadside.Scatter(boulders, 12, (8f, 30f), (0.4f, 1.3f));
        // Boulders of up to five times the size start at 22 m, beyond the level strip.
        roadside.Scatter(boulders, 14, (22f, 110f), (1.8f, 5f), clumping: 0.75f);
        roadside.Scatter(
            [.. seeds.Select(seed => Plants.Bush(Scrub.Shaded(random.Range(0.85f, 1.1f)), seed))],
            28,
            (7.5f, 60f),
            (0.4f, 0.9f)
        );
        roadside.Scatter(
            [Plants.Tuft(RedSand.Shaded(0.8f), Colour.Hex(0xF3D99A))],
            60,
            (6.3f, 18f),
            (0.7f, 1.4f),
            maxYaw: 25f
        );
    }

    private static void AddButte(Roadside roadside, float z)
    {
        RandomSource random = roadside.Random;
        float radius = random.Range(9f, 30f);
        // The distance grows with the radius: at least 36.5 m for a radius of 9 and 89 m for 30.
        // The clearing of 1.5 radii therefore ends at least 23 m from the centre line and never
        // empties the verge.
        float x = roadside.Side() * (2.5f * radius + random.Range(14f, 90f));
        roadside.Place(
            Rocks.Butte(radius, random.Range(26f, 52f), Strata, random.Range(0, 1000)),
            x,
            z,
            clearing: 1.5f * radius
        );
    }
}
