namespace Kaltmere.Platform;

/// <summary>One world's simulation: its bodies, and the stages of a step.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<PhysicsComponent> _queued = [];
    private readonly List<Body> _bodies = [];
    private readonly NarrowPhase _narrowPhase = new();
    private readonly Islands _islands = new();
    private readonly Solver _solver = new();
    private readonly ContactReporter _contacts = new();
    private readonly TriggerReporter _triggers = new();
    private bool _bodiesNeedSorting;
    private bool _sceneIsNew;

    public PhysicsWorld()
    {
        Queries = new Queries(BroadPhase);
        Scenes.Loaded += () => _sceneIsNew = true;
    }

    public Vector3 Gravity { get; set; } = new(0f, -Maths.Gravity, 0f);
    public bool AllowsSleep { get; set; } = true;
    public CollisionFilter Filter { get; } = new();
    public BroadPhase BroadPhase { get; } = new();
    public Queries Queries { get; }
    public List<Joint> Joints { get; } = [];

    public void Add(Body body) => _bodies.Add(body);

    public void Remove(Body body) => _bodies.Remove(body);

    public void NoteNestingChanged() => _bodiesNeedSorting = true;

    public void Enqueue(PhysicsComponent component)
    {
        component.IsQueued = true;
        _queued.Add(component);
    }

    /// <summary>Takes in the poses and settings written since the last call.</summary>
    public PhysicsWorld Sync()
    {
        if (_queued.Count > 0)
            RefreshQueued();
        return this;
    }

    /// <summary>Puts nodes back from their interpolated poses, so that the step's code sees the simulated ones.</summary>
    public void BeginStep()
    {
        foreach (Body body in BodiesFromRootDown())
            body.BeginStep();
    }

    public void Simulate(float seconds)
    {
        List<Body> bodies = BodiesFromRootDown();
        foreach (Body body in bodies)
            body.ApplyLoads(Gravity, seconds);
        foreach (Body body in bodies)
            body.Chassis?.Step(this, seconds);

        BroadPhase.FindPairs(Filter, seconds);
        _narrowPhase.Update(BroadPhase.SolidPairs, Filter, seconds);
        _islands.GroupAndWake(bodies, _narrowPhase.Manifolds, Joints);
        _solver.Solve(bodies, _narrowPhase.Manifolds, Joints, seconds);

        foreach (Body body in bodies)
            body.Advance(seconds);
        foreach (Joint joint in Joints)
            joint.Constraint.HoldCarriedPart();
        foreach (Body body in bodies)
            body.EndStep();
        if (AllowsSleep)
            _islands.SleepThoseAtRest(bodies);
        BroadPhase.ForgetMoves();

        _contacts.Gather(_narrowPhase.Manifolds);
        _triggers.Report(BroadPhase.TriggerPairs);
        _contacts.Report();
        if (_sceneIsNew)
            DropSpares();
    }

    /// <summary>Moves the nodes of interpolated bodies to where they are a fraction of the way through the last step.</summary>
    public void Interpolate(float fraction)
    {
        foreach (Body body in BodiesFromRootDown())
            body.Interpolate(fraction);
    }

    public void ShowSimulatedPoses(Node tree)
    {
        foreach (Body body in BodiesFromRootDown())
        {
            if (body.Node.IsWithin(tree))
                body.BeginStep();
        }
    }

    // The old scene's contacts have just ended. Pooled, they would keep that scene in memory.
    private void DropSpares()
    {
        _sceneIsNew = false;
        _narrowPhase.DropSpares();
        _solver.DropSpares();
        _contacts.DropSpares();
    }

    // Moving a node moves its children, so a body must be shown before those nested in it.
    private List<Body> BodiesFromRootDown()
    {
        Sync();
        if (_bodiesNeedSorting)
            _bodies.Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
        _bodiesNeedSorting = false;
        return _bodies;
    }

    // Parts are placed relative to their bodies, so the bodies go first.
    private void RefreshQueued()
    {
        foreach (PhysicsComponent component in _queued)
        {
            if (component is Body { IsRunning: true })
                component.Refresh();
        }
        foreach (PhysicsComponent component in _queued)
        {
            if (component is not Body && component.IsRunning)
                component.Refresh();
            component.IsQueued = false;
        }
        _queued.Clear();
    }
}
