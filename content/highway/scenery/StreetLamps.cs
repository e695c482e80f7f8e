/*
 * Makes street lamps in two halves that must agree. AddPosts writes posts and pools of light into
 * a Roadside's builders, while AddLights hangs the lights, flares, heads and shafts on a RoadPiece
 * as nodes. Both take their positions from Places, so they line up only when given the same
 * length.
 */
namespace Kaltmere.Content;

/// <summary>Lamps that lean over the road from alternate sides.</summary>
public static class StreetLamps
{
    private const float Spacing = 40f;
    private const float PostX = 6.5f;
    private const float HeadX = 3.4f;
    private const float Height = 8.6f;
    private const float PoolWidth = 20f;
    private const float PoolLength = 36f;

    /// <summary>Orange enough never to be taken for an oncoming car's lamps.</summary>
    private static readonly Colour Sodium = Colour.Hex(0xFFAE5C);
    private static readonly Mesh Head = new MeshBuilder()
        .BevelledBox(Vector3.Zero, new Vector3(1.1f, 0.42f, 0.16f), 0.05f)
        .ToMesh("Lamp head");

    /// <summary>
    /// The loft runs along z, which AddLights turns towards the ground. Alpha is set per vertex:
    /// 0.16 at the lamp, about 0.047 at the middle ring and 0 at the end.
    /// </summary>
    private static readonly Mesh Shaft = new MeshBuilder()
        .Loft([Circle(0.4f, 0f), Circle(1.4f, 0.3f * Height), Circle(3.4f, 0.9f * Height)], capped: false)
        .Recolour(
            (point, _) => Colour.White.WithAlpha(0.16f * MathF.Pow(Maths.InverseLerp(0.9f * Height, 0f, point.Z), 3f))
        )
        .ToMesh("Light shaft");

    /// <summary>
    /// Sodium must stay declared above this, since static fields are initialised in textual order.
    /// </summary>
    private static readonly Material HeadMaterial = new("Lamp head") { Emission = Sodium };
    private static readonly Material ShaftMaterial = new("Light shaft")
    {
        Lit = false,
        Blend = BlendMode.Additive,
        BaseColour = Sodium,
    };

    /// <summary>The posts, and the pools that their light makes on the road.</summary>
    public static void AddPosts(Roadside roadside)
    {
        var post = new Prop();
        var elbow = new Vector3(-0.5f, Height - 0.4f, 0f);
        post.Solid.Tint(Colour.Hex(0xA8B0C0))
            .Lathe([(0.15f, 0f), (0.08f, Height - 1.3f)], 6)
            .Cylinder(Vector3.Up * (Height - 1.3f), elbow, 0.07f, 4)
            .Cylinder(elbow, new Vector3(HeadX - PostX, Height + 0.12f, 0f), 0.06f, 4);
        foreach ((float side, float z) in Places(roadside.Length))
        {
            // The arm reaches towards −x, which is inwards on the right; on the left a half turn
            // points it back over the road.
            roadside.Place(post, side * PostX, z, side > 0f ? 0f : 180f);
            MeshBuilder pools = roadside.At(z).Pools.Tint(Sodium.Shaded(0.36f));
            // Strip takes the near edge, so half the length is subtracted to centre the pool on
            // the lamp.
            RoadSurface.Strip(pools, side * HeadX * 0.7f, PoolWidth, z - 0.5f * PoolLength, PoolLength, height: 0.04f);
        }
    }

    public static void AddLights(RoadPiece piece)
    {
        foreach ((float side, float z) in Places(piece.Length))
        {
            Node lamp = piece.AddProp("Street lamp", new Vector3(side * HeadX, Height, z)).AddChild("Light");
            // A quarter turn points local z down, for the spot as well as the head and shaft below
            // it.
            lamp.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            lamp.Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    Colour = Sodium,
                    Intensity = 1.5f,
                    Range = 20f,
                    SpotAngle = 125f,
                    Mode = LightMode.PerVertex,
                }
            );
            lamp.Add<LensFlare>();
            lamp.Add(new QZ_LensFlare { flareBrightness = 3.5f });
            lamp.Add<QZ_LightBox>();
            lamp.AddChild("Head").Show(Head, HeadMaterial, castsShadows: false);
            Node shaft = lamp.AddChild("Shaft");
            shaft.Show(Shaft, ShaftMaterial, castsShadows: false).DrawDistance = 200f;
            shaft.Add<QZ_Lightshaft>();
        }
    }

    /// <summary>
    /// A 200 m piece gets five lamps, at 20, 60, 100, 140 and 180 m, starting on the right. Below
    /// 40 m there are none.
    /// </summary>
    private static IEnumerable<(float Side, float Z)> Places(float length) =>
        Enumerable.Range(0, (int)(length / Spacing)).Select(i => (i % 2 == 0 ? 1f : -1f, (i + 0.5f) * Spacing));

    private static Vector3[] Circle(float radius, float z) =>
        [.. MeshShapes.Circle(radius, 0f, sides: 10).Select(point => new Vector3(point.Z, point.X, z))];
}
