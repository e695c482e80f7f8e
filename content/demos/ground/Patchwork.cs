namespace Kaltmere.Content;

/// <summary>
/// Flat ground at y = 0, made of rectangles of different coverings. Later rectangles are cut out of earlier ones, so
/// that nothing overlaps and flickers. A rectangle's y is the world's z.
/// </summary>
internal sealed class Patchwork
{
    private readonly List<(Rect Area, Covering? Covering)> _patches = [];

    /// <summary>With no covering, the area is left open for something else to fill.</summary>
    public Patchwork Lay(Rect area, Covering? covering)
    {
        _patches.Add((area, covering));
        return this;
    }

    public void Build(Node parent)
    {
        foreach (IGrouping<Covering?, Rect> cells in Cells().GroupBy(CoveringAt))
        {
            if (cells.Key is not { } covering)
                continue;
            var builder = new MeshBuilder { TextureSize = covering.TextureSize };
            foreach (Rect cell in cells)
                builder.Quad(
                    new(cell.Min.X, 0, cell.Min.Y),
                    new(cell.Min.X, 0, cell.Max.Y),
                    new(cell.Max.X, 0, cell.Max.Y),
                    new(cell.Max.X, 0, cell.Min.Y)
                );
            Mesh mesh = builder.ToMesh(covering.Look.Name);
            Node node = parent.AddChild(mesh.Name);
            node.Show(mesh, covering.Look, castsShadows: false);
            node.Add(new MeshCollider { Mesh = mesh, Material = covering.Surface });
        }
    }

    private Covering? CoveringAt(Rect cell) => _patches.Last(patch => patch.Area.Contains(cell.Centre)).Covering;

    private IEnumerable<Rect> Cells() =>
        from x in Intervals(corner => corner.X)
        from z in Intervals(corner => corner.Y)
        select new Rect(x.From, z.From, x.To - x.From, z.To - z.From);

    private IEnumerable<(float From, float To)> Intervals(Func<Vector2, float> coordinate)
    {
        float[] edges =
        [
            .. _patches
                .SelectMany(patch => new[] { patch.Area.Min, patch.Area.Max })
                .Select(coordinate)
                .Distinct()
                .Order(),
        ];
        return edges.Zip(edges.Skip(1));
    }
}
