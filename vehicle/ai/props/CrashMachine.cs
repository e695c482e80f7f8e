namespace Kaltmere.Vehicles;

/// <summary>A body that is driven about a fixed hinge. Its joint says which way it is free to move.</summary>
public abstract class CrashMachine : ZEVN_GenericComponent
{
    public Node? hingePoint;
    public Body? rigid;

    /// <summary>Gives the hinge point, which is made as a child when there is none.</summary>
    public Node SetUp() => hingePoint ??= Node.AddChild("Hinge Point");

    protected abstract void Drive(Body body);

    protected virtual void OnJointMissing() { }

    protected override void OnFirstFrame()
    {
        rigid = Node.Get<Body>();
        Node point = hingePoint ?? Node;
        var hinge = new Node($"Hinge_{Node.Name}");
        hinge.SetPose(point.Position, point.Rotation);
        Body hingeBody = hinge.Add(new Body { Kinematic = true, UsesGravity = false });
        hinge.AddToScene();

        if (Node.Get<Joint>() is not { } joint)
        {
            Log.Warning($"The joint of {Node.Name} was not found. It needs a correctly configured joint.", Node);
            OnJointMissing();
            return;
        }

        joint.AutoConnectedAnchor = false;
        joint.ConnectedBody = hingeBody;
        joint.ConnectedAnchor = Vector3.Zero;
    }

    protected override void OnPhysicsStep()
    {
        if (rigid.IsAlive())
            Drive(rigid);
    }
}
