using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>
/// Triangles whose fronts wind clockwise, in parts that each take one material. Setters copy what they are given and
/// reuse their memory, so a mesh may be rewritten in every frame. All but vertices and triangles are optional.
/// </summary>
public sealed class Mesh(string name = "Mesh") : Asset(name)
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private List<Colour> _colours = [];
    private List<Vector2> _uvs = [];
    private List<BoneWeight> _boneWeights = [];
    private List<int> _indices = [];
    private List<int> _partEnds = [];

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }
    public int VertexCount => _vertices.Count;
    public int PartCount => _partEnds.Count;

    public ReadOnlySpan<Vector3> Vertices
    {
        get => CollectionsMarshal.AsSpan(_vertices);
        set
        {
            Store(_vertices, value);
            Bounds = value.IsEmpty ? default : Bounds.Of(value);
        }
    }

    public ReadOnlySpan<Vector3> Normals
    {
        get => CollectionsMarshal.AsSpan(_normals);
        set => Store(_normals, value);
    }

    public ReadOnlySpan<Colour> Colours
    {
        get => CollectionsMarshal.AsSpan(_colours);
        set => Store(_colours, value);
    }

    public ReadOnlySpan<Vector2> Uvs
    {
        get => CollectionsMarshal.AsSpan(_uvs);
        set => Store(_uvs, value);
    }

    public ReadOnlySpan<BoneWeight> BoneWeights
    {
        get => CollectionsMarshal.AsSpan(_boneWeights);
        set => Store(_boneWeights, value);
    }

    /// <summary>Three vertex indices for each triangle of every part. Setting it leaves a single part.</summary>
    public ReadOnlySpan<int> Triangles
    {
        get => CollectionsMarshal.AsSpan(_indices);
        set
        {
            Store(_indices, value);
            Store(_partEnds, [value.Length]);
        }
    }

    /// <summary>Where a part lies within <see cref="Triangles"/>.</summary>
    public (int Start, int Length) PartRange(int part)
    {
        int start = part == 0 ? 0 : _partEnds[part - 1];
        return (start, _partEnds[part] - start);
    }

    public ReadOnlySpan<int> GetTriangles(int part)
    {
        (int start, int length) = PartRange(part);
        return Triangles.Slice(start, length);
    }

    /// <summary>Replaces one part, adding empty parts up to it where needed.</summary>
    public void SetTriangles(int part, ReadOnlySpan<int> indices)
    {
        if (indices.Overlaps(Triangles))
            indices = indices.ToArray();
        while (PartCount <= part)
            _partEnds.Add(_indices.Count);
        (int start, int length) = PartRange(part);
        _indices.RemoveRange(start, length);
        _indices.InsertRange(start, indices);
        for (int later = part; later < PartCount; later++)
            _partEnds[later] += indices.Length - length;
        Version++;
    }

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        CollectionsMarshal.SetCount(_normals, VertexCount);
        Span<Vector3> normals = CollectionsMarshal.AsSpan(_normals);
        normals.Clear();
        for (int i = 0; i + 2 < _indices.Count; i += 3)
        {
            (int a, int b, int c) = (_indices[i], _indices[i + 1], _indices[i + 2]);
            Vector3 normal = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }
        // The sum is an area, and that of a small triangle lies far below the usual limit for normalising.
        foreach (ref Vector3 normal in normals)
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.Up;
        Version++;
    }

    public void Clear()
    {
        Vertices = [];
        Normals = [];
        Colours = [];
        Uvs = [];
        BoneWeights = [];
        _indices.Clear();
        _partEnds.Clear();
    }

    public void CopyFrom(Mesh source)
    {
        Vertices = source.Vertices;
        Normals = source.Normals;
        Colours = source.Colours;
        Uvs = source.Uvs;
        BoneWeights = source.BoneWeights;
        Store(_indices, source.Triangles);
        Store(_partEnds, CollectionsMarshal.AsSpan(source._partEnds));
    }

    public Mesh Copy()
    {
        var copy = new Mesh(Name);
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Takes all but vertices and normals from the source without copying, so neither may be written here.</summary>
    internal void ShareWith(Mesh source) =>
        (_colours, _uvs, _boneWeights, _indices, _partEnds) = (
            source._colours,
            source._uvs,
            source._boneWeights,
            source._indices,
            source._partEnds
        );

    private void Store<T>(List<T> list, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(list, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
        Version++;
    }
}
