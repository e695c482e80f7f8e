/*
 * Makes a terrain patch whose shape, ground layers, colours, posts and plants come from the same
 * few functions of position. Those functions take plan coordinates from 0 to 1, and Foot turns
 * them into metres from the patch's corner, where the node stands. Build samples them into
 * TerrainData first, then draws the mesh, marks the track and plants the rest. The area must be
 * square, as its width serves for both directions once the data is made.
 */
namespace Kaltmere.Content;

/// <summary>A patch of terrain that meets flat ground at its edges: grass, crossed by a sandy ring of track.</summary>
internal static class RollingHills
{
    /// <summary>
    /// On the 180 m patch, 91 samples stand 2 m apart.
    /// </summary>
    private const int Samples = 91;
    private const float Height = 14f;
    /// <summary>
    /// Track sizes are shares of the patch's width: on 180 m, a radius of 52.2 m and a half width
    /// of 4.5 m.
    /// </summary>
    private const float TrackRadius = 0.29f;
    private const float TrackHalfWidth = 0.025f;
    private const int GrassLayer = 0;
    private const int SandLayer = 1;

    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Colour DryGrass = Colour.Hex(0xB5BE58);

    public static void Build(Node parent, Rect area)
    {
        var heights = new float[Samples, Samples];
        var layers = new float[Samples, Samples, 3];
        for (int z = 0; z < Samples; z++)
        for (int x = 0; x < Samples; x++)
        {
            // Dividing by one less than the count puts the last sample exactly at 1, on the far
            // edge.
            Vector2 at = new Vector2(x, z) / (Samples - 1);
            heights[z, x] = HeightAt(at);
            layers[z, x, SandLayer] = SandAt(at);
            // Grass takes what sand leaves, so the two sum to 1; the third layer stays at 0.
            layers[z, x, GrassLayer] = 1f - SandAt(at);
        }

        var data = new TerrainData(new Vector3(area.Width, Height, area.Height), heights, layers);
        Node node = parent.AddChild("Hills", new Vector3(area.Min.X, 0f, area.Min.Y));
        node.Add(new Terrain { Data = data });
        node.Add(new TerrainCollider { Material = Surfaces.Terrain });
        node.Show(Dress(data), Covering.Mixed);
        MarkTrack(node, area.Width);
        Plant(node, area.Width);
    }

    private static void MarkTrack(Node hills, float width)
    {
        const int Pairs = 36;
        var posts = new MeshBuilder();
        for (int pair = 0; pair < Pairs; pair++)
            foreach (float side in (float[])[-1.4f, 1.4f])
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * pair / Pairs);
                // Pairs stand 10 degrees apart. At 1.4 half widths, 6.3 m from the track's middle
                // line, the sand has all but faded.
                Vector3 foot = Foot(Middle + new Vector2(sin, cos) * (TrackRadius + side * TrackHalfWidth), width);
                // The box spans −0.2 to 1 m, so its foot is sunk into the slope, and the accent
                // cap carries on from 1 to 1.4 m.
                posts.Tint(SitePalette.White).Box(foot + Vector3.Up * 0.4f, new(0.14f, 1.2f, 0.14f));
                posts.Tint(SitePalette.Accent).Box(foot + Vector3.Up * 1.2f, new(0.16f, 0.4f, 0.16f));
            }
        hills.AddPiece("Marker Posts", posts);
    }

    private static void Plant(Node hills, float width)
    {
        // The fixed seed gives the same planting on each build. The calls share one source, so
        // changing the tries of one moves whatever is scattered after it.
        var random = new RandomSource(5);
        Scatter(SiteSurroundings.Trees, tries: 70, solid: true);
        Scatter(SiteSurroundings.Shrubs, tries: 90, solid: false);
        Scatter([Rocks.Boulder(SitePalette.Concrete, 1)], tries: 25, solid: true);

        void Scatter(IReadOnlyList<Prop> props, int tries, bool solid)
        {
            Mesh[] kinds = [.. props.Select(prop => prop.Solid.ToMesh("Plant"))];
            for (int i = 0; i < tries; i++)
            {
                Vector2 at = Middle + random.InUnitCircle() / 2f;
                // Spots within 11.25 m of the track's middle line are dropped, not tried again, so
                // tries is an upper limit.
                if (OffTrack(at) > 2.5f * TrackHalfWidth)
                    SiteSurroundings.Plant(
                        hills,
                        random.Pick(kinds),
                        Foot(at, width) + Vector3.Down * 0.2f,
                        random,
                        solid
                    );
            }
        }
    }

    private static Vector3 Foot(Vector2 at, float width) => new(at.X * width, HeightAt(at) * Height, at.Y * width);

    private static float HeightAt(Vector2 at)
    {
        Vector2 fromEdge = Vector2.Min(at, Vector2.One - at);
        // The height is 0 along the edges, which lets the patch meet flat ground without a step,
        // and is free of this limit from 0.3 inward. At (0.15, 0.5) the factor is 0.5 × 1.
        float rise = Maths.SmoothStep(0f, 1f, fromEdge.X / 0.3f) * Maths.SmoothStep(0f, 1f, fromEdge.Y / 0.3f);
        return rise * Maths.Clamp01(Noise.Perlin(at.X * 3.7f + 5.2f, at.Y * 3.7f + 1.3f));
    }

    private static float OffTrack(Vector2 at) => MathF.Abs(Vector2.Distance(at, Middle) - TrackRadius);

    /// <summary>
    /// Full sand up to half of TrackHalfWidth from the middle line, half sand at one, and none from
    /// one and a half.
    /// </summary>
    private static float SandAt(Vector2 at) => Maths.SmoothStep(1f, 0f, OffTrack(at) / TrackHalfWidth - 0.5f);

    /// <summary>The grass dries toward the tops.</summary>
    private static Colour ColourAt(Vector2 at) =>
        Colour.Blend(
            Colour.Blend(Covering.Grass.Look.BaseColour, DryGrass, Maths.InverseLerp(0.25f, 0.8f, HeightAt(at))),
            Covering.Sand.Look.BaseColour,
            SandAt(at)
        );

    private static Mesh Dress(TerrainData data)
    {
        Mesh mesh = data.BuildMesh();
        // Plan points are in metres: texture coordinates divide them by metres per repeat, and
        // colours divide by the patch's width to get back to 0 to 1.
        Vector2[] plan = [.. mesh.Vertices.ToArray().Select(vertex => new Vector2(vertex.X, vertex.Z))];
        mesh.Uvs = plan.Select(point => point / Covering.Grass.TextureSize).ToArray();
        mesh.Colours = plan.Select(point => ColourAt(point / data.Size.X)).ToArray();
        return mesh;
    }
}
