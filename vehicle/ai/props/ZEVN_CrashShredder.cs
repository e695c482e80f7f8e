namespace Kaltmere.Vehicles;

/// <summary>A roller that is spun up to a top speed.</summary>
public sealed class ZEVN_CrashShredder : CrashMachine
{
    /// <summary>In rad/s.</summary>
    private const float TopSpeed = 5f;

    /// <summary>The axis, in the roller's own frame.</summary>
    public Vector3 direction;

    /// <summary>In rad/s².</summary>
    public float force = 1f;

    protected override void Drive(Body body)
    {
        body.AddLocalTorque(direction * force, Push.Acceleration);
        body.AngularVelocity = body.AngularVelocity.LimitedTo(TopSpeed);
    }
}
