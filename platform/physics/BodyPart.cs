namespace Kaltmere.Platform;

/// <summary>A collider or a wheel: it moves with the nearest enabled body at or above its node.</summary>
public abstract class BodyPart : PhysicsComponent
{
    private protected BodyPart() { }

    /// <summary>Null when it is static, or not running.</summary>
    public Body? Body
    {
        get
        {
            Sync();
            return Owner;
        }
    }

    [field: Transient]
    internal Body? Owner { get; private set; }

    /// <summary>Relative to the owner; without one, to the world.</summary>
    [field: Transient]
    internal Pose LocalPose { get; private set; }

    [field: Transient]
    private protected Vector3 Scale { get; private set; }

    /// <summary>Whether the simulation holds it at present.</summary>
    [field: Transient]
    private protected bool IsListed { get; private set; }

    internal sealed override void Refresh()
    {
        Body? owner = FindOwner();
        Pose pose = PoseWithin(owner);
        bool rescaled = Node.Scale != Scale;
        bool rehoused = !IsListed || owner != Owner;
        bool moved = pose != LocalPose;
        if (rehoused)
            Withdraw();
        (Owner, LocalPose, Scale, IsListed) = (owner, pose, Node.Scale, true);
        if (rehoused)
            Join();
        Update(reshape: rehoused || rescaled, moved);
    }

    protected override void OnEnabled() => RequestRefresh();

    protected override void OnDisabled() => Withdraw();

    private protected abstract void Join();

    private protected abstract void Leave();

    private protected abstract void Update(bool reshape, bool moved);

    private void Withdraw()
    {
        if (IsListed)
            Leave();
        (Owner, IsListed) = (null, false);
    }

    private Body? FindOwner()
    {
        for (Node? node = Node; node is not null; node = node.Parent)
        {
            if (node.Get<Body>() is { IsRunning: true } body)
                return body;
        }
        return null;
    }

    // Built from local poses, so that it keeps its bits wherever in the world the body is.
    private Pose PoseWithin(Body? owner)
    {
        if (owner is null)
            return Pose.Of(Node);
        Pose pose = Pose.Identity;
        for (Node node = Node; node != owner.Node && node.Parent is { } parent; node = parent)
            pose = new Pose(node.LocalPosition * parent.Scale, node.LocalRotation) * pose;
        return pose;
    }
}
