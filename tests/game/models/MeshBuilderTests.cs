/*
 * Checks generated geometry by measuring it. A table pairs each recipe for a solid with its
 * expected volume, and one theory builds the solid and adds up its triangles. The other tests
 * cover nested placements with combined meshes, and painted pixels, for which the table's L-shaped
 * outline is used again.
 */
using Kaltmere.Content;

namespace Kaltmere.Tests;

public class MeshBuilderTests
{
    private static readonly (float, float)[] Ell = [(0f, 0f), (2f, 0f), (2f, 1f), (1f, 1f), (1f, 2f), (0f, 2f)];

    /// <summary>
    /// Volumes follow from the arguments: the L covers 3 square units, so a depth of 2 gives 6. A
    /// plain 2-unit cube would hold 8, more than 1% above 7.89, so a missing bevel fails. A
    /// 64-sided circle loses only about 0.2% of its area.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(new(5f, 1f, 2f), new(1f, 2f, 3f)), 6f),
        ["bevelled box"] = (b => b.BevelledBox(Vector3.One, new(2f), 0.1f), 7.89f),
        ["upright beam"] = (b => b.Beam(Vector3.One, new(1f, 4f, 1f), 1f, 2f), 6f),
        ["downward cylinder"] = (b => b.Smooth().Cylinder(Vector3.Up, Vector3.Down, 1f, 64), MathF.Tau),
        ["cone"] = (b => b.Cone(Vector3.Zero, new(3f, 0f, 0f), 1f, sides: 64), MathF.PI),
        ["lathe"] = (b => b.Lathe([(0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f)], 64), MathF.PI),
        ["sphere"] = (b => b.Smooth().Sphere(Vector3.One, new(1f, 2f, 1.5f), 64), 4f * MathF.PI),
        ["concave prism"] = (b => b.Extrude(Ell, 1f, 3f), 6f),
        ["concave prism, backwards"] = (b => b.Extrude(Ell, 3f, 1f), 6f),
        ["mirrored"] = (b => b.Mirrored(() => b.Box(new(3f, 0f, 0f), Vector3.One)), 2f),
        ["mirrored copy"] = (b => b.Mirrored(() => b.Append(new MeshBuilder().Extrude(Ell, 0f, 1f))), 6f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        var builder = new MeshBuilder();
        Solids[name].Add(builder);
        Mesh mesh = builder.ToMesh(name);

        // Adds signed tetrahedra from the origin to each triangle. On a closed solid the parts
        // outside it cancel; inside-out winding turns the sum negative, and a hole usually shifts
        // it.
        float volume = 0f;
        foreach (int[] triangle in mesh.Triangles.ToArray().Chunk(3))
        {
            Vector3 a = mesh.Vertices[triangle[0]],
                b = mesh.Vertices[triangle[1]],
                c = mesh.Vertices[triangle[2]];
            Vector3 area = Vector3.Cross(b - a, c - a);
            volume += Vector3.Dot(a, area) / 6f;
            Assert.True(Vector3.Dot(Vector3.Normalize(area), mesh.Normals[triangle[0]]) > 0.9f);
        }
        Assert.InRange(volume / Solids[name].Volume, 0.99f, 1.01f);
    }

    [Fact]
    public void PlacementsNestAndEnd()
    {
        MeshBuilder inner = new(),
            after = new();
        // The outer turn of 90° swings the inner offset of 2 from Z to X, hence the centre at 10 +
        // 2 = 12.
        using (inner.At(new(10f, 0f, 0f), Quaternion.Around(Vector3.Up, 90f)))
        using (inner.At(new(0f, 0f, 2f)))
            inner.Box(Vector3.Zero, Vector3.One);
        after.At(Vector3.One).Dispose();
        after.Box(Vector3.Zero, Vector3.One);

        Assert.True(Vector3.Distance(new(12f, 0f, 0f), inner.ToMesh("Inner").Bounds.Centre) < 1e-4f);
        Mesh both = MeshBuilder.Combine("Both", inner, after);
        // Part 1 comes from the second builder. Its indices must point past the first builder's
        // vertices, or they would pick corners near x = 12; ±0.5 also shows that a disposed
        // placement no longer applies.
        Assert.All(
            both.GetTriangles(1).ToArray(),
            index => Assert.Equal(new Vector3(0.5f), Vector3.Abs(both.Vertices[index]))
        );
    }

    [Fact]
    public void ThePainterFillsConcaveShapesAndBlendsByAlpha()
    {
        TexturePainter painter = new TexturePainter(20, 20)
            .Polygon([.. Ell.Select(point => new Vector2(point.Item1, point.Item2) / 2f)], Colour.Red)
            .Disc(Vector2.Zero, 0.3f, Colour.Blue.WithAlpha(0.5f));

        // Pixel (15, 5) is at about (0.75, 0.25) in the halved L, inside its foot, while (15, 15)
        // falls in the notch and stays clear.
        Assert.Equal(Colour.Red, painter[15, 5]);
        Assert.Equal(0f, painter[15, 15].A);
        Assert.Equal(new Colour(0.5f, 0f, 0.5f), painter[1, 1]);
    }
}
