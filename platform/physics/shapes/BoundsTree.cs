namespace Kaltmere.Platform;

/// <summary>A hierarchy of bounds over numbered items. Building it again reuses its storage.</summary>
internal sealed class BoundsTree
{
    private const int LeafSize = 2;
    private const int StackSize = 64;

    /// <summary>Below this, branches are halved by count, so that the depth stays within the stack.</summary>
    private const int DeepestSpatialSplit = 32;

    private Branch[] _branches = [];
    private int[] _items = [];
    private int _branchCount;

    public Bounds Bounds => _branchCount > 0 ? _branches[0].Bounds : Bounds.Empty;

    public void Build(ReadOnlySpan<Bounds> items)
    {
        if (_items.Length < items.Length)
            (_items, _branches) = (new int[items.Length], new Branch[items.Length * 2]);
        int count = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (!items[i].IsEmpty)
                _items[count++] = i;
        }
        _branchCount = Math.Min(count, 1);
        if (count > 0)
            Split(items, branch: 0, first: 0, count, depth: 0);
    }

    /// <summary>Replaces the list's contents with the items of every leaf that overlaps the bounds.</summary>
    public void FindOverlapping(in Bounds bounds, List<int> found)
    {
        found.Clear();
        Span<int> stack = stackalloc int[StackSize];
        for (int pending = Math.Min(_branchCount, 1); pending > 0; )
        {
            ref readonly Branch branch = ref _branches[stack[--pending]];
            if (!branch.Bounds.Overlaps(bounds))
                continue;
            for (int i = 0; i < branch.Count; i++)
                found.Add(_items[branch.First + i]);
            if (branch.Count > 0)
                continue;
            stack[pending++] = branch.First + 1;
            stack[pending++] = branch.First;
        }
    }

    /// <returns>The distance that the visitor narrowed the cast down to.</returns>
    public float Cast<T>(in RaySlabs ray, float maxDistance, ref T visitor)
        where T : ICastVisitor, allows ref struct
    {
        Span<int> stack = stackalloc int[StackSize];
        for (int pending = Math.Min(_branchCount, 1); pending > 0; )
        {
            ref readonly Branch branch = ref _branches[stack[--pending]];
            if (!ray.Reaches(branch.Bounds, maxDistance))
                continue;
            for (int i = 0; i < branch.Count; i++)
                maxDistance = visitor.Visit(_items[branch.First + i], maxDistance);
            if (branch.Count > 0)
                continue;
            int nearer = ray.Heading[branch.Axis] < 0f ? 1 : 0;
            stack[pending++] = branch.First + 1 - nearer;
            stack[pending++] = branch.First + nearer;
        }
        return maxDistance;
    }

    private void Split(ReadOnlySpan<Bounds> items, int branch, int first, int count, int depth)
    {
        Span<int> own = _items.AsSpan(first, count);
        (Bounds all, Bounds centres) = (Bounds.Empty, Bounds.Empty);
        foreach (int item in own)
            (all, centres) = (all.Including(items[item]), centres.Including(items[item].Centre));
        if (count <= LeafSize)
        {
            _branches[branch] = new Branch(all, first, count, Axis: 0);
            return;
        }

        Vector3 size = centres.Size;
        int axis = size.Z > MathF.Max(size.X, size.Y) ? 2 : Convert.ToInt32(size.Y > size.X);
        int lower = depth < DeepestSpatialSplit ? Partition(items, own, axis, centres.Centre[axis]) : 0;
        if (lower == 0 || lower == count)
            lower = count / 2;

        int children = _branchCount;
        _branchCount += 2;
        _branches[branch] = new Branch(all, children, Count: 0, axis);
        Split(items, children, first, lower, depth + 1);
        Split(items, children + 1, first + lower, count - lower, depth + 1);
    }

    private static int Partition(ReadOnlySpan<Bounds> items, Span<int> own, int axis, float middle)
    {
        int lower = 0;
        for (int i = 0; i < own.Length; i++)
        {
            if (items[own[i]].Centre[axis] >= middle)
                continue;
            (own[i], own[lower]) = (own[lower], own[i]);
            lower++;
        }
        return lower;
    }

    /// <summary>A leaf holds a run of items; with a count of 0, the first of two neighbouring branches.</summary>
    private readonly record struct Branch(Bounds Bounds, int First, int Count, int Axis);
}
