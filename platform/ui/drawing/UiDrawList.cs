/*
 * Gathers triangles in painting order into one vertex list, with batches marking the runs that
 * share a texture. A quad becomes two triangles; each is trimmed by every active cut in turn, and
 * what is left is added as a fan. Cuts are in screen pixels and form a stack: ClipTo replaces them
 * all, then PushCut and PopCut must pair up. Vertices and Batches look straight into the lists, so
 * read them only once painting is done.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>A frame of UI as triangles, back to front. They are cut to their clips here, so clips never split a batch.</summary>
public sealed class UiDrawList
{
    /// <summary>
    /// Each cut adds at most one corner to a convex polygon, so a triangle under eight cuts has at
    /// most eleven. The buffers in Triangle rely on no more cuts than this being active.
    /// </summary>
    private const int MostCuts = 8;

    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];
    private readonly List<(Vector2 Point, Vector2 Inward)> _cuts = [];

    public UiAtlas Atlas { get; } = new();
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _cuts.Clear();
    }

    /// <summary>Keeps only what lies on the inward side of a line, until the cut is popped.</summary>
    internal void PushCut(Vector2 point, Vector2 inward) => _cuts.Add((point, inward));

    internal void PopCut() => _cuts.RemoveAt(_cuts.Count - 1);

    internal void ClipTo(Rect? screenArea)
    {
        _cuts.Clear();
        if (screenArea is not { } area)
            return;
        PushCut(area.Min, Vector2.UnitX);
        PushCut(area.Min, Vector2.UnitY);
        PushCut(area.Max, -Vector2.UnitX);
        PushCut(area.Max, -Vector2.UnitY);
    }

    internal void Quad(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        Triangle(texture, a, b, c);
        Triangle(texture, a, c, d);
    }

    internal void Triangle(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (_cuts.Count == 0)
        {
            AddFan(texture, [a, b, c]);
            return;
        }

        Span<UiVertex> polygon = stackalloc UiVertex[3 + MostCuts];
        Span<UiVertex> kept = stackalloc UiVertex[3 + MostCuts];
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        int count = 3;
        foreach ((Vector2 point, Vector2 inward) in _cuts)
        {
            count = Cut(polygon[..count], point, inward, kept);
            // The next cut starts from this result. Once nothing is left, later cuts keep zero
            // corners and no vertices are added.
            kept[..count].CopyTo(polygon);
        }
        AddFan(texture, polygon[..count]);
    }

    private static int Cut(ReadOnlySpan<UiVertex> polygon, Vector2 point, Vector2 inward, Span<UiVertex> kept)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            (UiVertex from, UiVertex to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            float fromDepth = Vector2.Dot(from.Position - point, inward);
            float toDepth = Vector2.Dot(to.Position - point, inward);
            if (fromDepth >= 0)
                kept[count++] = from;
            // Depths of 3 and -1 put the new corner at 3 / 4 of the way. A corner right on the
            // line gives a product of 0, so it is kept once and not doubled.
            if (fromDepth * toDepth < 0)
                kept[count++] = UiVertex.Blend(from, to, fromDepth / (fromDepth - toDepth));
        }
        return count;
    }

    private void AddFan(Texture? texture, ReadOnlySpan<UiVertex> polygon)
    {
        if (_batches.Count == 0 || _batches[^1].Texture != texture)
            _batches.Add(new UiBatch(texture, _vertices.Count, 0));
        for (int i = 2; i < polygon.Length; i++)
            _vertices.AddRange(polygon[0], polygon[i - 1], polygon[i]);
        // Taken by reference, since UiBatch is a struct and a copy would leave the count in the
        // list unchanged.
        ref UiBatch batch = ref CollectionsMarshal.AsSpan(_batches)[^1];
        batch.Count = _vertices.Count - batch.First;
    }
}
