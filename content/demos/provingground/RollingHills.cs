namespace Kaltmere.Content;

/// <summary>A patch of terrain that meets flat ground at its edges: grass, crossed by a sandy ring of track.</summary>
internal static class RollingHills
{
    private const int Samples = 91;
    private const float Height = 14f;
    private const float TrackRadius = 0.29f;
    private const float TrackHalfWidth = 0.025f;
    private const int GrassLayer = 0;
    private const int SandLayer = 1;

    public static void Build(Node parent, Rect area)
    {
        var heights = new float[Samples, Samples];
        var layers = new float[Samples, Samples, 3];
        for (int z = 0; z < Samples; z++)
        for (int x = 0; x < Samples; x++)
        {
            Vector2 at = new Vector2(x, z) / (Samples - 1);
            heights[z, x] = HeightAt(at);
            layers[z, x, SandLayer] = SandAt(at);
            layers[z, x, GrassLayer] = 1f - SandAt(at);
        }

        var data = new TerrainData(new Vector3(area.Width, Height, area.Height), heights, layers);
        Node node = parent.AddChild("Hills", new Vector3(area.Min.X, 0f, area.Min.Y));
        node.Add(new Terrain { Data = data });
        node.Add(new TerrainCollider { Material = Surfaces.Terrain });
        node.Show(Dress(data), Covering.Mixed);
    }

    private static float HeightAt(Vector2 at)
    {
        Vector2 fromEdge = Vector2.Min(at, Vector2.One - at);
        float rise = Maths.SmoothStep(0f, 1f, fromEdge.X / 0.3f) * Maths.SmoothStep(0f, 1f, fromEdge.Y / 0.3f);
        return rise * Maths.Clamp01(Noise.Perlin(at.X * 3.7f + 5.2f, at.Y * 3.7f + 1.3f));
    }

    private static float SandAt(Vector2 at)
    {
        float offTrack = MathF.Abs(Vector2.Distance(at, new Vector2(0.5f)) - TrackRadius);
        return Maths.SmoothStep(1f, 0f, offTrack / TrackHalfWidth - 0.5f);
    }

    private static Mesh Dress(TerrainData data)
    {
        Mesh mesh = data.BuildMesh();
        Vector2[] plan = [.. mesh.Vertices.ToArray().Select(vertex => new Vector2(vertex.X, vertex.Z))];
        mesh.Uvs = plan.Select(point => point / Covering.Grass.TextureSize).ToArray();
        mesh.Colours = plan.Select(point =>
                Colour.Blend(Covering.Grass.Look.BaseColour, Covering.Sand.Look.BaseColour, SandAt(point / data.Size.X))
            )
            .ToArray();
        return mesh;
    }
}
