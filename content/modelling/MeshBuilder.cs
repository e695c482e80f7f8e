namespace Kaltmere.Content;

/// <summary>
/// Collects faces into a mesh. A face's front is the side that sees its corners run clockwise.
/// The solids are in <see cref="MeshShapes"/>.
/// </summary>
public sealed class MeshBuilder
{
    private const float SmallestAreaSquared = 1e-14f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly Dictionary<Vertex, int> _known = [];
    private Placement _placement = new(Matrix4x4.Identity);

    /// <summary>The vertex colour of what is added next.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Within a solid, faces that meet at a smaller angle are shaded as one surface; 0 shades each flat.</summary>
    public float CreaseDegrees { get; set; }

    /// <summary>Metres per repeat of a texture, projected along each face's main axis; 0 leaves the coordinates at zero.</summary>
    public float TextureSize { get; set; }

    /// <summary>One mesh with a part for each builder.</summary>
    public static Mesh Combine(string name, params IReadOnlyList<MeshBuilder> builders)
    {
        Vertex[] vertices = [.. builders.SelectMany(builder => builder._vertices)];
        var mesh = new Mesh(name)
        {
            Vertices = Array.ConvertAll(vertices, vertex => vertex.Position),
            Normals = Array.ConvertAll(vertices, vertex => vertex.Normal),
            Colours = Array.ConvertAll(vertices, vertex => vertex.Colour),
            Uvs = Array.ConvertAll(vertices, vertex => vertex.Uv),
        };
        for (int part = 0, first = 0; part < builders.Count; first += builders[part++]._vertices.Count)
            mesh.SetTriangles(part, builders[part]._indices.Select(index => first + index).ToArray());
        return mesh;
    }

    public Mesh ToMesh(string name) => Combine(name, this);

    public MeshBuilder Tint(Colour colour)
    {
        Colour = colour;
        return this;
    }

    public MeshBuilder Smooth(float creaseDegrees = 50f)
    {
        CreaseDegrees = creaseDegrees;
        return this;
    }

    public MeshBuilder Flat() => Smooth(0f);

    /// <summary>Places what is added until the result is disposed, within the placement already in force.</summary>
    public IDisposable At(Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        var scope = new Scope(this, _placement);
        Matrix4x4 local =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position);
        _placement = new Placement(local * _placement.Points);
        return scope;
    }

    /// <summary>Adds something as it is and again reflected in x = 0.</summary>
    public MeshBuilder Mirrored(Action add)
    {
        add();
        using (At(Vector3.Zero, scale: new Vector3(-1f, 1f, 1f)))
            add();
        return this;
    }

    /// <summary>Adds something <paramref name="count"/> times, evenly turned about the y axis.</summary>
    public MeshBuilder Radial(int count, Action add)
    {
        for (int i = 0; i < count; i++)
            using (At(Vector3.Zero, Quaternion.Around(Vector3.Up, 360f * i / count)))
                add();
        return this;
    }

    /// <summary>Copies another builder's faces, with their colours, to the current placement.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        int first = _vertices.Count;
        foreach (Vertex vertex in other._vertices)
            _vertices.Add(_placement.Apply(vertex));
        for (int i = 0; i < other._indices.Count; i += 3)
            AddTriangle(first + other._indices[i], first + other._indices[i + 1], first + other._indices[i + 2]);
        return this;
    }

    /// <summary>Gives every vertex so far a new colour from its position and colour: gradients and baked shade.</summary>
    public MeshBuilder Recolour(Func<Vector3, Colour, Colour> colourAt)
    {
        for (int i = 0; i < _vertices.Count; i++)
            _vertices[i] = _vertices[i] with { Colour = colourAt(_vertices[i].Position, _vertices[i].Colour) };
        _known.Clear();
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Face(a, b, c);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Face(a, b, c, d);

    /// <summary>A flat convex face.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> points)
    {
        Vector3 normal = Patch.Direction(Patch.AreaVector(points));
        Span<Corner> corners = stackalloc Corner[points.Length];
        for (int i = 0; i < points.Length; i++)
            corners[i] = new Corner(points[i], normal);
        return Face(corners);
    }

    /// <summary>A convex face with its own normals.</summary>
    public MeshBuilder Face(ReadOnlySpan<Corner> corners)
    {
        Span<Vertex> vertices = stackalloc Vertex[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            vertices[i] = new Vertex(
                corners[i].Position,
                corners[i].Normal,
                Project(corners[i].Position, corners[0].Normal),
                Colour
            );
        return AddFan(vertices);
    }

    /// <summary>A quad that shows a texture, or the <paramref name="area"/> of it, upright.</summary>
    public MeshBuilder Picture(
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Rect? area = null
    )
    {
        Rect shown = area ?? new Rect(0f, 0f, 1f, 1f);
        return Picture([
            (bottomLeft, shown.Min),
            (topLeft, new(shown.X, shown.Max.Y)),
            (topRight, shown.Max),
            (bottomRight, new(shown.Max.X, shown.Y)),
        ]);
    }

    /// <summary>A flat convex face with its own texture coordinates.</summary>
    public MeshBuilder Picture((Vector3 Position, Vector2 Uv)[] corners)
    {
        Vector3 normal = Patch.Direction(Patch.AreaVector([.. corners.Select(corner => corner.Position)]));
        return AddFan([.. corners.Select(corner => new Vertex(corner.Position, normal, corner.Uv, Colour))]);
    }

    private Vector2 Project(Vector3 point, Vector3 normal)
    {
        if (TextureSize <= 0f)
            return Vector2.Zero;
        Vector3 weight = Vector3.Abs(normal);
        if (weight.Y >= weight.X && weight.Y >= weight.Z)
            return new Vector2(point.X, point.Z) / TextureSize;
        return new Vector2(weight.X > weight.Z ? point.Z : point.X, point.Y) / TextureSize;
    }

    private MeshBuilder AddFan(ReadOnlySpan<Vertex> vertices)
    {
        for (int i = 2; i < vertices.Length; i++)
        {
            Vector3 area = Patch.AreaVector([vertices[0].Position, vertices[i - 1].Position, vertices[i].Position]);
            if (area.LengthSquared() > SmallestAreaSquared)
                AddTriangle(IndexOf(vertices[0]), IndexOf(vertices[i - 1]), IndexOf(vertices[i]));
        }
        return this;
    }

    private int IndexOf(Vertex vertex)
    {
        vertex = _placement.Apply(vertex);
        if (_known.TryGetValue(vertex, out int index))
            return index;
        _vertices.Add(vertex);
        return _known[vertex] = _vertices.Count - 1;
    }

    private void AddTriangle(int a, int b, int c) =>
        _indices.AddRange(_placement.Reflects ? [a, c, b] : (ReadOnlySpan<int>)[a, b, c]);

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour)
    {
        public override int GetHashCode() => Position.GetHashCode();
    }

    private sealed class Placement(Matrix4x4 points)
    {
        private readonly Matrix4x4 _normals = Matrix4x4.Invert(points, out Matrix4x4 inverse)
            ? Matrix4x4.Transpose(inverse)
            : points;

        public Matrix4x4 Points { get; } = points;
        public bool Reflects { get; } = points.GetDeterminant() < 0f;

        public Vertex Apply(Vertex vertex) =>
            vertex with
            {
                Position = Vector3.Transform(vertex.Position, Points),
                Normal = Vector3.TransformNormal(vertex.Normal, _normals).Normalised(),
            };
    }

    private sealed class Scope(MeshBuilder builder, Placement outer) : IDisposable
    {
        public void Dispose() => builder._placement = outer;
    }
}
