namespace Kaltmere.Vehicles;

/// <summary>Where the rig sits for the view beside a wheel. It may be a body of its own, jointed to the vehicle.</summary>
public sealed class ZEVN_WheelCamera : ZEVN_Component
{
    /// <summary>Steadies a jointed mount for the rig that has just boarded it.</summary>
    public void FixShake() => StartRoutine(FixShakeDelayed());

    private IEnumerator<Wait> FixShakeDelayed()
    {
        if (Node.Get<Body>() is not { } body)
            yield break;
        yield return Wait.PhysicsStep;
        body.Interpolated = false;
        yield return Wait.PhysicsStep;
        body.Interpolated = true;
    }
}
