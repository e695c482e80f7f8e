namespace Kaltmere.Content;

/// <summary>The surroundings of one road piece while they are being laid out, in the straight piece's space.</summary>
public sealed class Roadside
{
    private const float ShadeDarkness = 0.72f;

    private readonly Landscape _landscape;
    private readonly Ground _ground;
    private readonly Stretch[] _stretches;
    private readonly List<(Vector3 Centre, float Radius)> _clearings = [];

    public Roadside(Landscape landscape, int pieceIndex, float length)
    {
        _landscape = landscape;
        _ground = new Ground(landscape, pieceIndex, length);
        _stretches = [.. Enumerable.Range(0, Maths.CeilToInt(length / Stretch.Length)).Select(_ => new Stretch())];
        (Index, Length, Random) = (pieceIndex, length, new RandomSource(pieceIndex));
        Every(Highway.BoneSpacing, z => _ground.AddRow(At(z).Solid, z, Random));
    }

    /// <summary>The piece's place in the chain.</summary>
    public int Index { get; }
    public float Length { get; }
    public RandomSource Random { get; }

    public Stretch At(float z) => _stretches[Maths.Clamp((int)(z / Stretch.Length), 0, _stretches.Length - 1)];

    public void Every(float spacing, Action<float> add, float from = 0f)
    {
        for (float z = from; z < Length; z += spacing)
            add(z);
    }

    /// <summary>Stands a prop on the ground. Scattered props keep <paramref name="clearing"/> metres away from it.</summary>
    public void Place(Prop prop, float x, float z, float yaw = 0f, float scale = 1f, float clearing = 0f)
    {
        var foot = new Vector3(x, _ground.HeightAt(x, z), z);
        Stretch stretch = At(z);
        foreach (
            (MeshBuilder target, MeshBuilder source) in new[] { (stretch.Solid, prop.Solid), (stretch.Glow, prop.Glow) }
        )
        {
            using (target.At(foot, Quaternion.Euler(0f, yaw, 0f), new Vector3(scale)))
                target.Append(source);
        }
        if (clearing > 0f)
            _clearings.Add((foot.Flat(), clearing));
        AddShade(foot, prop.ShadeRadius * scale);
    }

    /// <summary>Strews props over both sides, turned and sized at random.</summary>
    /// <param name="props">The kinds to choose from.</param>
    /// <param name="per100m">How many to try.</param>
    /// <param name="band">Their distance from the centre line.</param>
    /// <param name="size">The range of their scale.</param>
    /// <param name="clumping">From 0, evenly, to 1, only in a few thickets.</param>
    /// <param name="maxYaw">Degrees to either side.</param>
    public void Scatter(
        IReadOnlyList<Prop> props,
        int per100m,
        (float Near, float Far) band,
        (float Least, float Most) size,
        float clumping = 0f,
        float maxYaw = 180f
    )
    {
        for (int left = (int)(per100m * Length / 100f); left > 0; left--)
        {
            var spot = new Vector3(Side() * Random.Range(band.Near, band.Far), 0f, Random.Range(0f, Length));
            bool inThicket = Noise.Perlin(spot.X / 45f + 7.3f * Index, spot.Z / 60f) >= clumping * 0.7f;
            if (inThicket && !_clearings.Exists(clearing => Vector3.Distance(clearing.Centre, spot) < clearing.Radius))
                Place(
                    Random.Pick(props),
                    spot.X,
                    spot.Z,
                    Random.Range(-maxYaw, maxYaw),
                    Random.Range(size.Least, size.Most)
                );
        }
    }

    /// <summary>−1 for the left of the road or +1 for the right, at random.</summary>
    public float Side() => Random.Chance(0.5f) ? -1f : 1f;

    public Mesh[] ToMeshes() => Array.ConvertAll(_stretches, stretch => stretch.ToMesh());

    /// <summary>A dark patch grounds a prop even with shadows off. It can only lie on level ground.</summary>
    private void AddShade(Vector3 foot, float radius)
    {
        const int Sides = 7;
        if (
            radius == 0f
            || MathF.Abs(foot.X) + radius > _landscape.LevelWidth
            || MathF.Abs(foot.X) - radius < Highway.Rail
        )
            return;
        Vector3[] outline = [.. MeshShapes.Circle(radius, 0.03f, Sides).Select(point => foot + point)];
        At(foot.Z).Solid.Tint(_ground.ColourAt(foot).Shaded(ShadeDarkness)).Face(outline);
    }
}
