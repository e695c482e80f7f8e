using static System.Runtime.InteropServices.CollectionsMarshal;
using static Kaltmere.Vehicles.ZEVN_Skidmarks;

namespace Kaltmere.Vehicles;

/// <summary>Turns a copy of a ring of sections into quads.</summary>
// A work item of its own, since a task for every rebuild would allocate in every frame of a skid.
internal sealed class SkidmarkQuads : IThreadPoolWorkItem
{
    /// <summary>Sections this many metres apart are not joined: the vehicle was put somewhere else.</summary>
    private const float LongestGap = 10f;

    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Colour> _colours = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];
    private MarkSection[] _ring = [];
    private int _marks;
    private Colour _colour;
    private volatile bool _isBuilding;

    /// <summary>While it is true, nothing else may be called.</summary>
    public bool IsBuilding => _isBuilding;

    public void Take(ReadOnlySpan<MarkSection> ring, int marks, Colour colour)
    {
        Array.Resize(ref _ring, ring.Length);
        ring.CopyTo(_ring);
        (_marks, _colour) = (marks, colour);
    }

    public void BuildInBackground()
    {
        _isBuilding = true;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        Build();
        _isBuilding = false;
    }

    public void Build()
    {
        _vertices.Clear();
        _normals.Clear();
        _colours.Clear();
        _uvs.Clear();
        _triangles.Clear();
        foreach (ref readonly MarkSection section in _ring.AsSpan(0, Math.Min(_marks, _ring.Length)))
        {
            if (section.lastIndex == NoMark || section.lastIndex <= _marks - _ring.Length)
                continue;

            ref readonly MarkSection previous = ref _ring[section.lastIndex % _ring.Length];
            if (Vector3.Distance(section.pos, previous.pos) >= LongestGap)
                continue;

            var first = _vertices.Count;
            _triangles.AddRange(first, first + 2, first + 1, first + 2, first + 3, first + 1);
            AddEdge(previous, 0f);
            AddEdge(section, 1f);
        }
    }

    public void WriteTo(Mesh mesh)
    {
        mesh.Vertices = AsSpan(_vertices);
        mesh.Normals = AsSpan(_normals);
        mesh.Triangles = AsSpan(_triangles);
        mesh.Colours = AsSpan(_colours);
        mesh.Uvs = AsSpan(_uvs);
    }

    private void AddEdge(in MarkSection section, float v)
    {
        Colour colour = _colour.WithAlpha(section.intensity);
        _vertices.AddRange(section.posl, section.posr);
        _normals.AddRange(section.normal, section.normal);
        _colours.AddRange(colour, colour);
        _uvs.AddRange(new Vector2(0f, v), new Vector2(1f, v));
    }
}
