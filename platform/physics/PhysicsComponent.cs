namespace Kaltmere.Platform;

/// <summary>A component that the simulation keeps in step with its node. It starts before all ordinary components.</summary>
[Priority(-10_000)]
public abstract class PhysicsComponent : Component, IPoseWatcher
{
    private string? _refusedEarly;

    private protected PhysicsComponent() { }

    [field: Transient]
    internal bool IsQueued { get; set; }

    private protected static PhysicsWorld Simulation => PerWorld<PhysicsWorld>.Value;

    void IPoseWatcher.OnPoseWritten() => RequestRefresh();

    /// <summary>Takes in whatever has changed about the node or the settings since the last refresh.</summary>
    internal virtual void Refresh() { }

    protected override void OnCreate()
    {
        Node.WatchPose();
        if (_refusedEarly is { } what)
            Refuse(what);
    }

    private protected void RequestRefresh()
    {
        if (!IsQueued && IsRunning)
            Simulation.Enqueue(this);
    }

    /// <summary>Brings the simulation up to date, for a getter that depends on it.</summary>
    private protected void Sync()
    {
        if (IsRunning)
            Simulation.Sync();
    }

    private protected bool Accepts(bool sound, string what)
    {
        if (!sound)
            Refuse(what);
        return sound;
    }

    /// <summary>The new value if it is finite and at least the minimum; otherwise the old one, with an error.</summary>
    private protected float Checked(float value, float old, string what, float minimum = float.MinValue) =>
        Accepts(float.IsFinite(value) && value >= minimum, what) ? value : old;

    private protected Vector3 Checked(Vector3 value, Vector3 old, string what) =>
        Accepts(value.IsFinite(), what) ? value : old;

    // An object initialiser runs before there is a node to name, so its error waits for the creation step.
    private void Refuse(string what)
    {
        _refusedEarly = IsAttached ? null : what;
        if (IsAttached)
            Log.Error($"The {this} refused an invalid {what}.", Node);
    }
}
