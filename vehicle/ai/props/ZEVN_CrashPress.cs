namespace Kaltmere.Vehicles;

/// <summary>A press that is pushed up and down.</summary>
public sealed class ZEVN_CrashPress : CrashMachine
{
    /// <summary>The strongest push, in m/s².</summary>
    public float length = 1f;

    /// <summary>Radians of its cycle per second.</summary>
    public float speed = 1f;

    protected override void Drive(Body body) =>
        body.AddLocalForce(Vector3.Up * (length * MathF.Sin(Clock.Now * speed)), Push.Acceleration);
}
