namespace Kaltmere.Platform;

/// <summary>A shape that bodies touch, or as a trigger pass through. Without a body above it, it is static.</summary>
public abstract class Collider : BodyPart
{
    [Transient]
    private bool _needsShape;

    private protected Collider() { }

    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Owner?.NoteShapeChanged();
        }
    }

    /// <summary>Null for an ordinary surface.</summary>
    public SurfaceMaterial? Material { get; set; }

    /// <summary>Layers whose colliders and wheels pass through this one.</summary>
    public LayerMask ExcludedLayers { get; set; }

    /// <summary>In world space, where the node shows it.</summary>
    public Bounds Bounds
    {
        get
        {
            Sync();
            Shape? shape = IsListed ? Shape : BuildShape(Node.Scale);
            return shape?.BoundsAt(Pose.Of(Node)) ?? new Bounds(Node.Position, Node.Position);
        }
    }

    /// <summary>Scaled, in the node's frame. Null when the settings give none.</summary>
    [field: Transient]
    internal Shape? Shape { get; private set; }

    [field: Transient]
    internal Pose WorldPose { get; private set; }

    [field: Transient]
    internal Bounds WorldBounds { get; private set; }

    /// <summary>All that it may reach during this step.</summary>
    [field: Transient]
    internal Bounds SweptBounds { get; set; }

    /// <summary>How far its body's spin may move a point of it during this step.</summary>
    [field: Transient]
    internal float Swing { get; set; }

    /// <summary>Whether it has been moved or reshaped from outside since the last step.</summary>
    [field: Transient]
    internal bool WasMoved { get; set; }

    /// <summary>The body's node; for a static collider, its own.</summary>
    internal Node OwnerNode => Owner?.Node ?? Node;

    internal void Place()
    {
        WorldPose = Owner is null ? LocalPose : Owner.SimulatedPose * LocalPose;
        SweptBounds = WorldBounds = Shape?.BoundsAt(WorldPose) ?? Bounds.Empty;
    }

    private protected abstract Shape? BuildShape(Vector3 scale);

    /// <summary>Stores a setting that the shape depends on.</summary>
    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        RequestShape();
    }

    private protected void RequestShape()
    {
        _needsShape = true;
        RequestRefresh();
    }

    private protected override void Join()
    {
        Owner?.Colliders.Add(this);
        Simulation.BroadPhase.Add(this);
    }

    private protected override void Leave()
    {
        Owner?.Colliders.Remove(this);
        Owner?.NoteShapeChanged();
        Simulation.BroadPhase.Remove(this);
    }

    private protected override void Update(bool reshape, bool moved)
    {
        bool isNew = Shape is null;
        Pose before = WorldPose;
        reshape |= _needsShape;
        _needsShape = false;
        if (reshape)
            Shape = BuildShape(Scale);
        if (reshape || moved)
            Owner?.NoteShapeChanged();
        Place();
        if (reshape || before != WorldPose)
            Simulation.BroadPhase.NoteMoved(this, disturbs: !isNew);
    }
}
