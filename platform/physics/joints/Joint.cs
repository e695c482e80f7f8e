namespace Kaltmere.Platform;

/// <summary>
/// Ties the body on its node to another body, or to the world. Its six motions are along and about its own axes, and
/// angles count from how the bodies stood when it was created or last connected. Joined bodies do not collide.
/// </summary>
public sealed class Joint : PhysicsComponent
{
    public Joint() => Constraint = new JointConstraint(this);

    /// <summary>Null holds to the world.</summary>
    public Body? ConnectedBody
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            TakeRestPose();
        }
    }

    /// <summary>In the node's local space.</summary>
    public Vector3 Anchor
    {
        get;
        set
        {
            field = Checked(value, field, "anchor");
            PlaceConnectedAnchor();
        }
    }

    /// <summary>In the connected body's local space; without one, in the world.</summary>
    public Vector3 ConnectedAnchor
    {
        get;
        set => field = Checked(value, field, "anchor");
    }

    /// <summary>Whether <see cref="ConnectedAnchor"/> is put where <see cref="Anchor"/> is when either end is set.</summary>
    public bool AutoConnectedAnchor { get; set; } = true;

    /// <summary>The joint's x axis.</summary>
    public Vector3 Axis
    {
        get;
        set => field = Checked(value, field, "axis");
    } = Vector3.Right;

    /// <summary>The way that the joint's y axis leans; zero means up.</summary>
    public Vector3 SecondaryAxis
    {
        get;
        set => field = Checked(value, field, "axis");
    } = Vector3.Up;

    /// <summary>Whether the axes are world directions at the moment of creation, not local ones. Changing it later turns nothing.</summary>
    public bool AxesInWorldSpace { get; set; }

    public JointMotion MotionX { get; set; } = JointMotion.Free;
    public JointMotion MotionY { get; set; } = JointMotion.Free;
    public JointMotion MotionZ { get; set; } = JointMotion.Free;
    public JointMotion AngularMotionX { get; set; } = JointMotion.Free;
    public JointMotion AngularMotionY { get; set; } = JointMotion.Free;
    public JointMotion AngularMotionZ { get; set; } = JointMotion.Free;

    /// <summary>Metres either way along each limited axis.</summary>
    public float LinearLimit { get; set; }

    /// <summary>Degrees that this body may turn about +x; usually negative.</summary>
    public float LowAngularXLimit { get; set; }

    /// <summary>Degrees that this body may turn about +x.</summary>
    public float HighAngularXLimit { get; set; }

    /// <summary>Degrees either way.</summary>
    public float AngularYLimit { get; set; }

    /// <summary>Degrees either way.</summary>
    public float AngularZLimit { get; set; }

    /// <summary>How strongly this body answers to the joint.</summary>
    public float MassScale
    {
        get;
        set => field = Checked(value, field, "mass scale", 0f);
    } = 1f;

    /// <summary>How strongly the connected body answers. At 0 it does not feel this one, and locked motions hold exactly.</summary>
    public float ConnectedMassScale
    {
        get;
        set => field = Checked(value, field, "mass scale", 0f);
    } = 1f;

    internal JointConstraint Constraint { get; }

    [field: Transient]
    internal Body? Body { get; private set; }

    /// <summary>This body's rotation at rest, in the connected body's frame.</summary>
    internal Quaternion RestRotation { get; private set; }

    /// <summary>Turns <see cref="Axis"/> and <see cref="SecondaryAxis"/> into the node's frame.</summary>
    internal Quaternion AxesToLocal { get; private set; } = Quaternion.Identity;

    internal bool IsHolding =>
        Body is { IsRunning: true }
        && ConnectedBody is null or { IsRunning: true }
        && (MotionX, MotionY, MotionZ, AngularMotionX, AngularMotionY, AngularMotionZ)
            is not
            (
                JointMotion.Free,
                JointMotion.Free,
                JointMotion.Free,
                JointMotion.Free,
                JointMotion.Free,
                JointMotion.Free
            );

    public void SetAllMotions(JointMotion motion) =>
        MotionX = MotionY = MotionZ = AngularMotionX = AngularMotionY = AngularMotionZ = motion;

    internal override void Refresh()
    {
        if (Body.IsAlive() || Node.Get<Body>() is not { } body)
            return;
        Body = body;
        body.Joints.Add(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AxesToLocal = AxesInWorldSpace ? Node.Rotation.Inverted() : Quaternion.Identity;
        TakeRestPose();
    }

    protected override void OnEnabled()
    {
        Simulation.Joints.Add(this);
        RequestRefresh();
    }

    protected override void OnDisabled()
    {
        Simulation.Joints.Remove(this);
        Body?.Joints.Remove(this);
        Body?.Wake();
        Body = null;
    }

    private void TakeRestPose()
    {
        if (!IsAttached)
            return;
        RestRotation = ConnectedBody is null ? Node.Rotation : ConnectedBody.Node.Rotation.Inverted() * Node.Rotation;
        PlaceConnectedAnchor();
        Body?.Wake();
    }

    private void PlaceConnectedAnchor()
    {
        if (AutoConnectedAnchor && IsAttached)
            ConnectedAnchor = ConnectedBody?.Node.ToLocal(Node.ToWorld(Anchor)) ?? Node.ToWorld(Anchor);
    }
}
