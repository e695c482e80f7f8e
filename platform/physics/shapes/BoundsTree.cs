using System.Runtime.CompilerServices;

namespace Kaltmere.Platform;

/// <summary>A four-way hierarchy of bounds over numbered items. Building it again reuses its storage.</summary>
internal sealed class BoundsTree
{
    private const int Ways = 4;

    /// <summary>Below this depth, items are halved by count, so that a walk always fits its stack.</summary>
    private const int DeepestSpatialSplit = 12;

    private const int StackSize = 80;

    private Branch[] _branches = new Branch[1];
    private int[] _items = [];
    private int _branchCount;

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public void Build(ReadOnlySpan<Bounds> items)
    {
        if (_items.Length < items.Length)
            _items = new int[items.Length];
        int count = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (!items[i].IsEmpty)
                _items[count++] = i;
        }
        _branchCount = 0;
        Bounds = AddBranch(items, _items.AsSpan(0, count), depth: 0);
    }

    /// <summary>Replaces the list's contents with the items that overlap the bounds.</summary>
    public void FindOverlapping(in Bounds bounds, List<int> found)
    {
        found.Clear();
        Pending stack = default;
        for (int pending = 1; pending > 0; )
        {
            ref readonly Branch branch = ref _branches[stack[--pending]];
            for (uint lanes = branch.Bounds.Overlapping(bounds) & branch.Used; lanes != 0; lanes &= lanes - 1)
            {
                int child = branch.Children[BitOperations.TrailingZeroCount(lanes)];
                if (child < 0)
                    found.Add(~child);
                else
                    stack[pending++] = child;
            }
        }
    }

    /// <returns>The distance that the visitor narrowed the cast down to.</returns>
    public float Cast<T>(in RaySlabs ray, float maxDistance, ref T visitor)
        where T : ICastVisitor, allows ref struct
    {
        Pending stack = default;
        for (int pending = 1; pending > 0; )
        {
            ref readonly Branch branch = ref _branches[stack[--pending]];
            for (uint lanes = branch.Bounds.ReachedBy(ray, maxDistance) & branch.Used; lanes != 0; lanes &= lanes - 1)
            {
                int child = branch.Children[BitOperations.TrailingZeroCount(lanes)];
                if (child < 0)
                    maxDistance = visitor.Visit(~child, maxDistance);
                else
                    stack[pending++] = child;
            }
        }
        return maxDistance;
    }

    /// <returns>The bounds of all its items.</returns>
    private Bounds AddBranch(ReadOnlySpan<Bounds> items, Span<int> own, int depth)
    {
        int index = _branchCount++;
        if (index == _branches.Length)
            Array.Resize(ref _branches, index * 2);

        int middle = Halve(items, own, depth);
        ReadOnlySpan<int> cuts =
        [
            0,
            Halve(items, own[..middle], depth),
            middle,
            middle + Halve(items, own[middle..], depth),
            own.Length,
        ];
        (Branch branch, Bounds all) = (default, Bounds.Empty);
        for (int lane = 0; lane < Ways; lane++)
        {
            Span<int> part = own[cuts[lane]..cuts[lane + 1]];
            if (part.IsEmpty)
                continue;
            branch.Children[lane] = part.Length == 1 ? ~part[0] : _branchCount;
            Bounds bounds = part.Length == 1 ? items[part[0]] : AddBranch(items, part, depth + 1);
            branch.Bounds.Set(lane, bounds);
            branch.Used |= 1u << lane;
            all = all.Including(bounds);
        }
        _branches[index] = branch;
        return all;
    }

    /// <summary>Parts the items across the axis along which they spread most, and returns the size of the first part.</summary>
    private static int Halve(ReadOnlySpan<Bounds> items, Span<int> own, int depth)
    {
        if (own.Length <= Ways || depth >= DeepestSpatialSplit)
            return own.Length / 2;
        Bounds centres = Bounds.Empty;
        foreach (int item in own)
            centres = centres.Including(items[item].Centre);
        Vector3 size = centres.Size;
        int axis = size.Z > MathF.Max(size.X, size.Y) ? 2 : Convert.ToInt32(size.Y > size.X);
        float middle = centres.Centre[axis];

        int lower = 0;
        for (int i = 0; i < own.Length; i++)
        {
            if (items[own[i]].Centre[axis] >= middle)
                continue;
            (own[i], own[lower]) = (own[lower], own[i]);
            lower++;
        }
        return lower == 0 || lower == own.Length ? own.Length / 2 : lower;
    }

    private struct Branch
    {
        public FourBounds Bounds;

        /// <summary>Each is a branch, or the complement of an item.</summary>
        public Children Children;

        /// <summary>A bit for each lane that holds a child.</summary>
        public uint Used;
    }

    [InlineArray(Ways)]
    private struct Children
    {
        private int _first;
    }

    /// <summary>The branches that a walk has yet to visit. A new one holds the root.</summary>
    [InlineArray(StackSize)]
    private struct Pending
    {
        private int _first;
    }
}
