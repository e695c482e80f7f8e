namespace Kaltmere.Vehicles;

/// <summary>A hammer that is pushed to and fro.</summary>
public sealed class ZEVN_CrashHammer : CrashMachine
{
    /// <summary>The push, as an acceleration in the hammer's own frame; <see cref="length"/> scales it.</summary>
    public Vector3 torque;
    public float length = 1f;

    /// <summary>Radians of its cycle per second.</summary>
    public float speed = 1f;

    protected override void Drive(Body body) =>
        body.AddLocalForce(torque * (length * MathF.Sin(Clock.Now * speed)), Push.Acceleration);

    protected override void OnJointMissing() => Enabled = false;
}
