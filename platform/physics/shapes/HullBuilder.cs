/*
 * Grows a hull from a tetrahedron by adding the farthest remaining point until it has 48 vertices
 * or no point is far enough out. Build runs the whole path: StartWithTetrahedron, then
 * TakeFarthest and GrowTo in turn, then ToConvex, which uses up the facets. Facets wind outward,
 * so two neighbours hold their shared edge in opposite directions; Outline and the edge lookup in
 * ToConvex rest on that.
 */
namespace Kaltmere.Platform;

/// <summary>Wraps points in a convex hull, farthest point first, so that stopping early leaves out only fine detail.</summary>
internal sealed class HullBuilder
{
    private const int MaxVertices = 48;
    private const float SameNormal = 0.99999f;

    private readonly List<Vector3> _outside;
    private readonly List<Vector3> _vertices = [];
    private readonly List<Facet> _facets = [];
    private readonly float _size;

    private HullBuilder(List<Vector3> points, float size) => (_outside, _size) = (points, size);

    /// <summary>A point this near a plane lies in it.</summary>
    private float Flat => _size * 1e-5f;

    /// <summary>A point this near the hull is not worth a vertex.</summary>
    private float Negligible => _size * 1e-3f;

    /// <summary>Null when the points enclose no volume.</summary>
    public static Convex? Build(ReadOnlySpan<Vector3> points, Vector3 scale)
    {
        // Scaling comes before Distinct, since a zero scale can make different points equal.
        List<Vector3> scaled = [.. points.ToArray().Select(point => point * scale).Distinct()];
        if (scaled.Count < 4 || !scaled.TrueForAll(point => point.IsFinite()))
            return null;
        var builder = new HullBuilder(scaled, (Bounds.Of(points).Size * scale).Length());
        if (!builder.StartWithTetrahedron())
            return null;
        while (builder._vertices.Count < MaxVertices && builder.TakeFarthest() is { } farthest)
            builder.GrowTo(farthest);
        return builder.ToConvex();
    }

    private bool StartWithTetrahedron()
    {
        // a and b lie far apart, c is farthest from their line and d from the plane of all three,
        // which gives the hull a broad start.
        Vector3 a = _outside.MaxBy(point => Vector3.DistanceSquared(point, _outside[0]));
        Vector3 b = _outside.MaxBy(point => Vector3.DistanceSquared(point, a));
        Vector3 c = _outside.MaxBy(point => Vector3.Cross(b - a, point - a).LengthSquared());
        Vector3 normal = new Triangle(a, b, c).Normal;
        Vector3 d = _outside.MaxBy(point => MathF.Abs(Vector3.Dot(normal, point - a)));
        float height = Vector3.Dot(normal, d - a);
        // Written as a negation so that a NaN height is refused too.
        if (!(MathF.Abs(height) > Flat * 10f))
            return false;
        // Swaps b and c when d lies in front, so that the first facet faces away from d.
        _vertices.AddRange(height < 0f ? [a, b, c, d] : (ReadOnlySpan<Vector3>)[a, c, b, d]);
        _facets.AddRange(FacetOf(0, 1, 2), FacetOf(1, 0, 3), FacetOf(2, 1, 3), FacetOf(0, 2, 3));
        return true;
    }

    /// <summary>Also forgets the points that the hull has swallowed.</summary>
    private Vector3? TakeFarthest()
    {
        (Vector3? farthest, float greatest, int kept) = (null, 0f, 0);
        for (int i = 0; i < _outside.Count; i++)
        {
            float height = 0f;
            foreach (Facet facet in _facets)
                height = float.MaxNative(height, HeightAbove(facet, _outside[i]));
            // With a size of 10, a point 0.00005 out is dropped, one 0.005 out is kept but not
            // chosen, and one 0.02 out can be chosen.
            if (height > greatest && height > Negligible)
                (farthest, greatest) = (_outside[i], height);
            if (height > Flat)
                _outside[kept++] = _outside[i];
        }
        _outside.RemoveRange(kept, _outside.Count - kept);
        return farthest;
    }

    private void GrowTo(Vector3 point)
    {
        bool Sees(Facet facet) => HeightAbove(facet, point) > Flat;

        List<(int, int)> horizon = Outline(_facets.Where(Sees));
        _facets.RemoveAll(Sees);
        _vertices.Add(point);
        // Horizon edges keep their direction, so the new facets wind outward like those they
        // replace.
        foreach ((int start, int end) in horizon)
            _facets.Add(FacetOf(start, end, _vertices.Count - 1));
    }

    private Convex ToConvex()
    {
        var hull = new Convex();
        hull.Reset([.. _vertices]);
        Dictionary<(int Start, int End), Vector3> normalLeftOf = [];
        while (_facets.Count > 0)
        {
            // Facets whose normals nearly match the first one's become one face. The negated test
            // counts a NaN as a match, so the loop still ends when a normal is NaN.
            Vector3 normal = _facets[0].Normal;
            bool InFace(Facet facet) => !(Vector3.Dot(facet.Normal, normal) < SameNormal);

            List<(int Start, int End)> outline = Outline(_facets.Where(InFace));
            _facets.RemoveAll(InFace);
            hull.AddFace(normal, InOrder(outline));
            outline.ForEach(edge => normalLeftOf[edge] = normal);
        }
        foreach (((int start, int end), Vector3 left) in normalLeftOf)
        {
            // The table holds a shared edge in both directions, and start < end adds it only once.
            if (start < end && normalLeftOf.TryGetValue((end, start), out Vector3 right))
                hull.AddEdge(start, end, left, right);
        }
        return hull;
    }

    /// <summary>The directed edges around a patch of facets.</summary>
    private static List<(int, int)> Outline(IEnumerable<Facet> patch)
    {
        List<(int, int)> edges = [.. patch.SelectMany(f => new[] { (f.A, f.B), (f.B, f.C), (f.C, f.A) })];
        // Facets (0, 1, 2) and (2, 1, 3) hold the edge 1-2 both ways, which cancels it and leaves
        // 0-1, 2-0, 1-3 and 3-2.
        return edges.FindAll(edge => !edges.Contains((edge.Item2, edge.Item1)));
    }

    private static int[] InOrder(List<(int Start, int End)> outline)
    {
        int[] corners = new int[outline.Count];
        int corner = outline[0].Start;
        // Follows the edges from end to start, which needs a single closed loop: 0-1, 2-0, 1-3 and
        // 3-2 give 1, 3, 2, 0.
        for (int i = 0; i < corners.Length; i++)
            corners[i] = corner = outline.Find(edge => edge.Start == corner).End;
        return corners;
    }

    private float HeightAbove(in Facet facet, Vector3 point) => Vector3.Dot(facet.Normal, point - _vertices[facet.A]);

    private Facet FacetOf(int a, int b, int c) =>
        new(a, b, c, new Triangle(_vertices[a], _vertices[b], _vertices[c]).Normal);

    private readonly record struct Facet(int A, int B, int C, Vector3 Normal);
}
