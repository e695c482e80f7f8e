namespace Kaltmere.Vehicles;

/// <summary>A zone that holds a vehicle back, the harder the faster it goes.</summary>
public sealed class ZEVN_SpeedLimiter : VehicleStation
{
    private const float NotCaptured = -1f;
    private const float DampingPerKmh = 0.02f;

    /// <summary>The damping of the first vehicle that came in, which every vehicle leaves with.</summary>
    public float defaultDrag = NotCaptured;

    protected override void OnTriggerStay(Collider other)
    {
        if (Serve(other) is not { } vehicle)
            return;
        if (defaultDrag == NotCaptured)
            defaultDrag = vehicle.Rigid.LinearDamping;
        vehicle.Rigid.LinearDamping = vehicle.absoluteSpeed * DampingPerKmh;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (defaultDrag != NotCaptured)
            VehicleOf(other)?.Rigid.LinearDamping = defaultDrag;
    }
}
