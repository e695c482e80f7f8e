/*
 * Gathers the pairs of colliders that could touch within a step, and answers box queries.
 * FindPairs widens the bounds of the bodies' colliders to cover their motion, sorts them along z,
 * then tests each against the static tree and against those after it in the list. Consider filters
 * what is found and files it as solid or trigger. NoteMoved and Remove only mark the static tree
 * stale, and the next read of StaticTree rebuilds it.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>Finds the colliders near one another: those of bodies by a sweep along z, static ones through a tree.</summary>
internal sealed class BroadPhase
{
    private readonly List<Bounds> _staticBounds = [];
    private readonly BoundsTree _staticTree = new();
    private readonly List<Collider> _moved = [];
    private readonly List<int> _found = [];
    private bool _treeIsStale;

    public List<Collider> OnBodies { get; } = [];
    public List<Collider> Static { get; } = [];
    public List<ColliderPair> SolidPairs { get; } = [];
    public List<ColliderPair> TriggerPairs { get; } = [];

    /// <summary>Its items are indices into <see cref="Static"/>.</summary>
    public BoundsTree StaticTree
    {
        get
        {
            if (_treeIsStale)
                RebuildTree();
            return _staticTree;
        }
    }

    public void Add(Collider collider) => ListFor(collider).Add(collider);

    public void Remove(Collider collider)
    {
        ListFor(collider).Remove(collider);
        // The tree holds positions in Static, and a removal shifts the later ones, so the old
        // indices would name the wrong colliders.
        _treeIsStale |= collider.Owner is null;
    }

    /// <param name="collider">One whose pose or shape was written.</param>
    /// <param name="disturbs">Whether the sleeping bodies that it touches should wake.</param>
    public void NoteMoved(Collider collider, bool disturbs)
    {
        _treeIsStale |= collider.Owner is null;
        if (!disturbs || collider.WasMoved)
            return;
        // The flag also tells that the collider is already listed, so repeated writes add it once
        // until ForgetMoves.
        collider.WasMoved = true;
        _moved.Add(collider);
    }

    public void ForgetMoves()
    {
        foreach (Collider collider in _moved)
            collider.WasMoved = false;
        _moved.Clear();
    }

    /// <summary>Replaces the list's contents with the colliders whose bounds overlap these.</summary>
    public void FindOverlapping(in Bounds bounds, List<Collider> found)
    {
        found.Clear();
        StaticTree.FindOverlapping(bounds, _found);
        foreach (int index in _found)
            found.Add(Static[index]);
        foreach (Collider collider in OnBodies)
        {
            if (collider.WorldBounds.Overlaps(bounds))
                found.Add(collider);
        }
    }

    public void FindPairs(CollisionFilter filter, float seconds)
    {
        SolidPairs.Clear();
        TriggerPairs.Clear();
        // The span is the list's own storage, so the sort reorders OnBodies itself and the next
        // call starts from a nearly sorted list.
        Span<Collider> colliders = CollectionsMarshal.AsSpan(OnBodies);
        foreach (Collider collider in colliders)
            Sweep(collider, seconds);
        SortAlongZ(colliders);

        for (int i = 0; i < colliders.Length; i++)
        {
            Bounds swept = colliders[i].SweptBounds;
            StaticTree.FindOverlapping(swept, _found);
            foreach (int index in _found)
                Consider(colliders[i], Static[index], filter);
            // Later colliders start no lower in z, so the first one beyond the swept box ends the
            // search. For a box from z 2 to 5 and followers starting at 3, 4.5 and 6, it stops at
            // 6. Looking only forward meets each pair once.
            for (int j = i + 1; j < colliders.Length && colliders[j].SweptBounds.Min.Z <= swept.Max.Z; j++)
            {
                if (colliders[j].SweptBounds.Overlaps(swept))
                    Consider(colliders[i], colliders[j], filter);
            }
        }
    }

    private static void Sweep(Collider collider, float seconds)
    {
        if (collider is not { Owner.Motion: { } motion, Shape: not null })
            return;
        Bounds now = collider.WorldBounds;
        Vector3 travel = motion.FreeTravel(seconds);
        // No point of the bounds is farther than this from the centre that the body turns about.
        float reach = Vector3.Distance(now.Centre, motion.Centre) + now.HalfSize.Length();
        float spin = MathF.Min((motion.Spin + motion.SpinAcceleration * seconds).Length(), motion.MaxSpin);
        // A point at that reach moves at most reach times the angle turned: 2 at 3 radians a
        // second for 0.02 s gives 0.12. The angle counts as 1 radian at most. NarrowPhase adds the
        // same swing to its own reach.
        collider.Swing = reach * MathF.Min(spin * seconds, 1f);
        collider.SweptBounds = now.Including(new Bounds(now.Min + travel, now.Max + travel))
            .Grown(NarrowPhase.Margin + collider.Swing);
    }

    // An insertion sort, since the order hardly changes from step to step.
    private static void SortAlongZ(Span<Collider> colliders)
    {
        for (int i = 1; i < colliders.Length; i++)
        {
            for (int j = i; j > 0 && colliders[j].SweptBounds.Min.Z < colliders[j - 1].SweptBounds.Min.Z; j--)
                (colliders[j], colliders[j - 1]) = (colliders[j - 1], colliders[j]);
        }
    }

    private void Consider(Collider a, Collider b, CollisionFilter filter)
    {
        if (!filter.Allows(a, b))
            return;
        // Two bodies go in order of Id, whatever the sweep order, so that NarrowPhase finds their
        // manifold again under the same key. A static collider stays second. The solid branches
        // below may still swap the two, to put a body that is not kinematic first; two kinematic
        // ones make no solid pair.
        if (b.Owner is not null && b.Id < a.Id)
            (a, b) = (b, a);
        if (a.IsTrigger || b.IsTrigger)
            TriggerPairs.Add(new ColliderPair(a, b));
        else if (CollisionFilter.AreJoined(a.Owner, b.Owner))
            return;
        else if (a.Owner is { Kinematic: false })
            SolidPairs.Add(new ColliderPair(a, b));
        else if (b.Owner is { Kinematic: false })
            SolidPairs.Add(new ColliderPair(b, a));
    }

    private List<Collider> ListFor(Collider collider) => collider.Owner is null ? Static : OnBodies;

    private void RebuildTree()
    {
        _staticBounds.Clear();
        foreach (Collider collider in Static)
            _staticBounds.Add(collider.WorldBounds);
        _staticTree.Build(CollectionsMarshal.AsSpan(_staticBounds));
        _treeIsStale = false;
    }
}
