namespace Kaltmere.Content;

/// <summary>The land on both sides of one road piece. Every piece ends in the same section, so any two join.</summary>
public sealed class Ground(Landscape landscape, int pieceIndex, float length)
{
    /// <summary>Distances from the centre line at which the facets meet.</summary>
    private static readonly float[] Columns =
    [
        Highway.AsphaltHalfWidth,
        6.3f,
        9f,
        14f,
        21f,
        30f,
        41f,
        55f,
        72f,
        93f,
        118f,
        148f,
        183f,
        225f,
    ];

    private const float Row = Highway.BoneSpacing;
    private const float JoinLength = 90f;

    public static float HalfWidth => Columns[^1];

    /// <summary>The height of the facets at a place.</summary>
    public float HeightAt(float x, float z)
    {
        float side = Maths.Sign(x);
        int outer = Maths.Clamp(Array.FindIndex(Columns, column => column > MathF.Abs(x)), 1, Columns.Length - 1);
        (float inner, float row) = (Columns[outer - 1], MathF.Floor(z / Row) * Row);
        float across = Maths.InverseLerp(inner, Columns[outer], MathF.Abs(x));
        return Maths.Lerp(Section(row), Section(row + Row), (z - row) / Row);

        float Section(float at) => Maths.Lerp(Corner(side * inner, at).Y, Corner(side * Columns[outer], at).Y, across);
    }

    /// <summary>Adds one row of facets, starting at <paramref name="z"/>, on both sides.</summary>
    public void AddRow(MeshBuilder builder, float z, RandomSource random)
    {
        for (int column = 1; column < Columns.Length; column++)
        {
            AddCell(-Columns[column], -Columns[column - 1]);
            AddCell(Columns[column - 1], Columns[column]);

            void AddCell(float left, float right)
            {
                (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (
                    Corner(left, z),
                    Corner(left, z + Row),
                    Corner(right, z + Row),
                    Corner(right, z)
                );
                Colour colour = column == 1 ? landscape.Verge : landscape.GroundAt(Unique((a + c) * 0.5f));
                builder.Tint(colour.Shaded(random.Range(0.975f, 1.025f))).Triangle(a, b, c);
                builder.Tint(colour.Shaded(random.Range(0.975f, 1.025f))).Triangle(a, c, d);
            }
        }
    }

    public Colour ColourAt(Vector3 point) => landscape.GroundAt(Unique(point));

    /// <summary>Sets the pieces apart, so that noise differs from one to the next.</summary>
    private Vector3 Unique(Vector3 point) => point + Vector3.Forward * 1000f * (pieceIndex + 1);

    private Vector3 Corner(float x, float z)
    {
        var point = new Vector3(x, 0f, z);
        float own = Maths.SmoothStep(0f, 1f, MathF.Min(z, length - z) / JoinLength);
        float relief = Maths.Lerp(Relief(point with { Z = 0f }), Relief(Unique(point)), own);
        float outward = Maths.InverseLerp(landscape.LevelWidth, HalfWidth, MathF.Abs(x));
        return point with { Y = landscape.HillHeight * outward * (outward * 0.45f + relief * relief * 1.5f) };
    }

    private static float Relief(Vector3 point) =>
        Noise.Perlin(point.X / 110f + 40.3f, point.Z / 130f + 0.4f)
        + 0.25f * (Noise.Perlin(point.X / 37f, point.Z / 41f) - 0.5f);
}
