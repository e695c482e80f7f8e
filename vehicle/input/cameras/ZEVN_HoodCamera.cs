namespace Kaltmere.Vehicles;

/// <summary>Where the rig sits for the view over the bonnet. It may be a body of its own, jointed to the vehicle.</summary>
public sealed class ZEVN_HoodCamera : ZEVN_Component
{
    /// <summary>Steadies a jointed mount for the rig that has just boarded it.</summary>
    public void FixShake() => StartRoutine(FixShakeDelayed());

    /// <summary>For a new template: ties the mount's joint to the vehicle above it, so that the vehicle does not feel its weight.</summary>
    public void SetUp()
    {
        if (Node.Get<Joint>() is not { } joint || Node.GetInParent<ZEVN_CarController>() is not { } car)
            return;
        joint.ConnectedBody = car.Rigid;
        joint.ConnectedMassScale = 0f;
    }

    protected override void OnFirstFrame() => CheckJoint();

    private void CheckJoint()
    {
        if (Node.Get<Joint>() is not { } joint || joint.ConnectedBody.IsAlive())
            return;
        if (CarController is { } car)
        {
            joint.ConnectedBody = car.Rigid;
            return;
        }
        Log.Error(
            $"The hood camera's joint of {Node.Root.Name} has no connected body. Removing the joint and the rigid body.",
            Node
        );
        joint.Destroy();
        Node.Get<Body>()?.Destroy();
    }

    private IEnumerator<Wait> FixShakeDelayed()
    {
        if (Node.Get<Body>() is not { } body)
            yield break;
        yield return Wait.PhysicsStep;
        body.Interpolated = false;
    }
}
