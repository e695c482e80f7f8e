/*
 * Advances the moving bodies by one step under contacts and joints. Prepare sorts the manifolds
 * into resting contacts and impacts, the sub-steps solve both kinds together with the joints, and
 * Finish adds bounce and writes the results to the manifolds. Constraints influence one another
 * through the velocities in the shared Motion objects, so the order of calls shapes the result.
 */
namespace Kaltmere.Platform;

/// <summary>Sequential impulses over a few sub-steps: accelerate, warm start, solve, move, relax.</summary>
internal sealed class Solver
{
    private const int SubSteps = 4;

    /// <summary>An impact has no earlier solution to start from, and must be settled at once.</summary>
    private const int ImpactIterations = 8;

    /// <summary>
    /// Stands in for a shape without a body. Contacts share it and write velocities back to it, so
    /// it must have no inverse mass to pick up speed with.
    /// </summary>
    private readonly Motion _ground = new();
    private readonly List<Motion> _motions = [];
    private readonly List<ContactConstraint> _pool = [];
    private readonly List<ContactConstraint> _resting = [];
    private readonly List<ContactConstraint> _impacts = [];
    private readonly List<JointConstraint> _joints = [];

    public void Solve(List<Body> bodies, List<Manifold> manifolds, List<Joint> joints, float seconds)
    {
        var step = new SubStep(seconds, SubSteps);
        Prepare(bodies, manifolds, joints, step);
        for (int i = 0; i < SubSteps; i++)
        {
            foreach (Motion motion in _motions)
                motion.Accelerate(step.Seconds);
            foreach (ContactConstraint contact in _resting)
                contact.WarmStart();
            foreach (JointConstraint joint in _joints)
                joint.Linearise();
            Iterate(step, pushesApart: true);
            foreach (Motion motion in _motions)
                motion.Move(step.Seconds);

            // Relaxing takes back the speed that pushing apart added, so that errors never turn into energy.
            Iterate(step, pushesApart: false);
            foreach (ContactConstraint contact in _resting)
                contact.EndSubStep();
            foreach (ContactConstraint contact in _impacts)
                contact.EndSubStep();
        }
        Finish();
    }

    /// <summary>
    /// Must not be called during Solve, which finds free constraints by their position in the pool.
    /// </summary>
    public void DropSpares() => _pool.Clear();

    private void Prepare(List<Body> bodies, List<Manifold> manifolds, List<Joint> joints, in SubStep step)
    {
        _motions.Clear();
        _resting.Clear();
        _impacts.Clear();
        _joints.Clear();
        foreach (Body body in bodies)
        {
            if (body.IsMoving)
                _motions.Add(body.Motion);
        }
        foreach (Manifold manifold in manifolds)
            PrepareContact(manifold, step);
        foreach (Joint joint in joints)
        {
            if (joint.Constraint.Prepare(_ground))
                _joints.Add(joint.Constraint);
        }
    }

    private void PrepareContact(Manifold manifold, in SubStep step)
    {
        // Only A is looked at, so a pair with one moving body needs it as A. A skipped manifold
        // keeps its stored impulses.
        manifold.WasSolved = manifold.A.Owner is { IsMoving: true };
        if (!manifold.WasSolved)
            return;
        // Each constraint in use is in just one of the two lists, so their counts add up to the
        // first free place in the pool.
        int used = _resting.Count + _impacts.Count;
        if (used == _pool.Count)
            _pool.Add(new ContactConstraint(manifold, _ground));
        ContactConstraint contact = _pool[used];
        contact.Prepare(manifold, _ground, step);
        (contact.IsImpact ? _impacts : _resting).Add(contact);
    }

    private void Iterate(in SubStep step, bool pushesApart)
    {
        foreach (ContactConstraint contact in _resting)
            contact.Solve(step, pushesApart);
        // Joints share the loop with impacts, so a blow that passes through a joint settles with
        // it. Without impacts they still get one pass.
        for (int i = _impacts.Count > 0 ? ImpactIterations : 1; i > 0; i--)
        {
            foreach (ContactConstraint contact in _impacts)
                contact.Solve(step, pushesApart);
            foreach (JointConstraint joint in _joints)
                joint.Solve(step.Seconds, pushesApart);
        }
    }

    private void Finish()
    {
        // Bounce needs the totals of the finished sub-steps, and repeats because a push at one
        // contact changes the speed at others. The bodies are not moved again here, so it changes
        // their velocities only.
        for (int i = 0; i < ImpactIterations; i++)
        {
            foreach (ContactConstraint contact in _impacts)
                contact.Bounce();
        }
        foreach (ContactConstraint contact in _resting)
            contact.Store();
        foreach (ContactConstraint contact in _impacts)
            contact.Store();
    }
}
