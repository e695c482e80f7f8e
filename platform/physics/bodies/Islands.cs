/*
 * Finds groups of connected bodies with a union-find forest and applies sleep to whole groups.
 * GroupAndWake numbers the bodies, unites those linked by manifolds or holding joints, and wakes
 * sleepers grouped with a moving body. SleepThoseAtRest reuses that forest, so it must come later
 * and with the same bodies.
 */
namespace Kaltmere.Platform;

/// <summary>Groups the bodies that touch or are joined, since those sleep and wake together.</summary>
internal sealed class Islands
{
    private const float SecondsToSleep = 0.5f;

    private readonly List<int> _parents = [];
    private readonly List<bool> _marked = [];

    public void GroupAndWake(List<Body> bodies, List<Manifold> manifolds, List<Joint> joints)
    {
        _parents.Clear();
        foreach (Body body in bodies)
            _parents.Add(body.Island = _parents.Count);
        foreach (Manifold manifold in manifolds)
            Unite(manifold.A.Owner, manifold.B.Owner);
        foreach (Joint joint in joints)
        {
            joint.Constraint.WakeIfDisturbed();
            if (joint.IsHolding)
                Unite(joint.Body, joint.ConnectedBody);
        }

        Mark(bodies, static body => body.IsMoving);
        foreach (Body body in bodies)
            body.Asleep &= !_marked[RootOf(body.Island)];
    }

    public void SleepThoseAtRest(List<Body> bodies)
    {
        // A single body that has rested for less than the limit keeps its whole island awake.
        Mark(bodies, static body => body.IsMoving && body.SecondsAtRest < SecondsToSleep);
        foreach (Body body in bodies)
        {
            if (body.IsMoving && !_marked[RootOf(body.Island)])
                body.Sleep();
        }
    }

    /// <summary>Marks each island that holds such a body.</summary>
    private void Mark(List<Body> bodies, Func<Body, bool> counts)
    {
        _marked.Clear();
        for (int i = 0; i < bodies.Count; i++)
            _marked.Add(false);
        foreach (Body body in bodies)
        {
            if (counts(body))
                _marked[RootOf(body.Island)] = true;
        }
    }

    private void Unite(Body? a, Body? b)
    {
        // Kinematic bodies link nothing, so two stacks on one moving platform can sleep
        // separately.
        if (a is { Kinematic: false } && b is { Kinematic: false })
            _parents[RootOf(a.Island)] = RootOf(b.Island);
    }

    private int RootOf(int island)
    {
        // Each pass shortens the path: in the chain 0→1→2→3, a search from 0 links 0 to 2 and then
        // reaches 3.
        while (_parents[island] != island)
            island = _parents[island] = _parents[_parents[island]];
        return island;
    }
}
