namespace Kaltmere.Platform;

/// <summary>A height field with the weights of its texture layers.</summary>
/// <param name="size">In metres.</param>
/// <param name="heights">Indexed [z, x], at least two each way; fractions of the size's height.</param>
/// <param name="layerWeights">Indexed [z, x, layer].</param>
public sealed class TerrainData(Vector3 size, float[,] heights, float[,,] layerWeights) : Asset
{
    public Vector3 Size => size;
    public float[,,] LayerWeights => layerWeights;
    public int WeightsWidth => layerWeights.GetLength(1);
    public int WeightsHeight => layerWeights.GetLength(0);
    public int LayerCount => layerWeights.GetLength(2);

    internal TriangleMesh? Surface => field ??= TriangleMesh.Build(BuildMesh(), Vector3.One);

    private int CellsX => heights.GetLength(1) - 1;
    private int CellsZ => heights.GetLength(0) - 1;

    /// <summary>Metres above the terrain's node, for a point in metres from it; level beyond the edges.</summary>
    public float HeightAt(float x, float z)
    {
        float column = Maths.Clamp01(x / size.X) * CellsX;
        float row = Maths.Clamp01(z / size.Z) * CellsZ;
        int left = Math.Min((int)column, CellsX - 1);
        int near = Math.Min((int)row, CellsZ - 1);
        (float across, float along) = (column - left, row - near);
        (float first, float last) = (heights[near, left], heights[near + 1, left + 1]);
        float corner = across > along ? heights[near, left + 1] : heights[near + 1, left];
        return size.Y
            * (first + (corner - first) * MathF.Max(across, along) + (last - corner) * MathF.Min(across, along));
    }

    /// <summary>The very triangles that are collided with. Vertices run along x, then z; texture coordinates span 0..1.</summary>
    public Mesh BuildMesh()
    {
        int stride = CellsX + 1;
        var vertices = new Vector3[heights.Length];
        var uvs = new Vector2[heights.Length];
        List<int> triangles = [];
        for (int i = 0; i < vertices.Length; i++)
        {
            (int z, int x) = Math.DivRem(i, stride);
            uvs[i] = new Vector2((float)x / CellsX, (float)z / CellsZ);
            vertices[i] = new Vector3(uvs[i].X, heights[z, x], uvs[i].Y) * size;
            if (x < CellsX && z < CellsZ)
                triangles.AddRange(i, i + stride, i + stride + 1, i, i + stride + 1, i + 1);
        }
        var mesh = new Mesh(Name)
        {
            Vertices = vertices,
            Uvs = uvs,
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateNormals();
        return mesh;
    }
}
