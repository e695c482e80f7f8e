/*
 * Supplies the colours, lighting, ground and roadside props of a night landscape by overriding
 * members of Landscape. Light sets up the sky and two lamps, while Furnish fills one stretch of
 * roadside from its index and random source. Distances agree between methods: GroundAt leaves lawn
 * where Furnish scatters its plants, and paves the band where the row of low buildings stands.
 * Street lamps take two steps, posts in Furnish and lights in Fit.
 */
namespace Kaltmere.Content;

/// <summary>The edge of a city at night.</summary>
public sealed class Outskirts : Landscape
{
    private static readonly Colour Lawn = Colour.Hex(0x3F6654);
    private static readonly Colour Paving = Colour.Hex(0x666B7C);
    private static readonly Colour Leaves = Colour.Hex(0x3F7A5C);

    private static readonly Mesh City = new MeshBuilder()
        .Towers(Colour.Hex(0x1A2142, 0.7f), Colour.Hex(0xC9A880, 0.6f), 9f, seed: 1)
        .Towers(Colour.Hex(0x10152E, 0.9f), Colour.Hex(0xFFD9A0), 6.5f, seed: 2)
        .ToMesh("City");

    public override Colour Asphalt => Colour.Hex(0x626674);
    public override Colour CentreLine => Colour.Hex(0xFFFFF4);
    public override Colour Verge => Colour.Hex(0x8A8C96);
    public override float HillHeight => 6f;
    public override float LevelWidth => 93f;

    public override void Light(Node scene)
    {
        Atmosphere sky = scene.AddChild("Sky").Add(Atmosphere.Night());
        (sky.Skyline, sky.FogStart, sky.Horizon) = (City, 70f, Colour.Hex(0x3A3262));
        AddSun(scene, "Moon", Colour.Hex(0x9FB4F0), 0.32f, bearing: 12f, elevation: 18f);
        AddSun(scene, "City glow", Colour.Hex(0xFFC596), 0.16f, bearing: 170f, elevation: 50f);
    }

    /// <summary>
    /// MathF.Abs makes both sides alike: lawn lies from 9 to 14 and from 41 outwards, so an X of
    /// -12 is lawn and one of 20 is paved.
    /// </summary>
    public override Colour GroundAt(Vector3 point) => MathF.Abs(point.X) is < 9f or (> 14f and < 41f) ? Paving : Lawn;

    public override void Furnish(Roadside roadside)
    {
        RandomSource random = roadside.Random;
        StreetLamps.AddPosts(roadside);
        // Index 2 gives seeds 16 to 19 here and 20 to 23 for the tall blocks, so the two sets of
        // blocks share no seed. The factor 8 keeps neighbouring stretches apart too.
        int[] seeds = [.. Enumerable.Range(8 * roadside.Index, 4)];
        Prop[] low =
        [
            .. seeds.Select(NightBuildings.Shop),
            .. seeds.Select(seed => NightBuildings.Block(random.Range(3, 6), seed)),
        ];
        Prop[] sheds = [.. seeds.Select(NightBuildings.Warehouse)];
        Prop[] tall = [.. seeds.Select(seed => NightBuildings.Block(random.Range(8, 19), seed + 4))];
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Sheds need an odd index and one particular side: index 1 puts them at negative x,
            // index 3 at positive x, and even indices have none.
            bool industrial = roadside.Index % 2 == 1 && side * (roadside.Index - 2) > 0f;
            AddRow(roadside, industrial ? sheds : low, side * (industrial ? 38f : 35f), spacing: 40f);
            AddRow(roadside, industrial ? [NightBuildings.Chimney(), .. tall] : tall, side * 72f, spacing: 66f);
            AddRow(roadside, tall, side * 135f, spacing: 100f);
        }
        roadside.Scatter([Plants.Broadleaf(Leaves, 1), Plants.Poplar(Leaves, 2)], 7, (10.5f, 13f), (0.7f, 1f));
        roadside.Scatter([Plants.Bush(Leaves, 3)], 10, (10f, 13f), (0.7f, 1.2f));
    }

    public override void Fit(RoadPiece piece) => StreetLamps.AddLights(piece);

    /// <summary>
    /// Starts half a spacing in and shifts each building by up to 15% of the spacing, so at 40 two
    /// neighbours stay at least 28 apart. An x of 35 lands between 31.5 and 40.25, and turns are
    /// multiples of 90 degrees.
    /// </summary>
    private static void AddRow(Roadside roadside, Prop[] buildings, float x, float spacing)
    {
        RandomSource random = roadside.Random;
        roadside.Every(
            spacing,
            z =>
                roadside.Place(
                    random.Pick(buildings),
                    x * random.Range(0.9f, 1.15f),
                    z + random.Range(-0.15f, 0.15f) * spacing,
                    90f * random.Range(0, 4)
                ),
            from: spacing * 0.5f
        );
    }
}
