namespace Kaltmere.Vehicles;

/// <summary>A trigger that acts on vehicles: once per vehicle per physics step, however many colliders it has.</summary>
public abstract class VehicleStation : ZEVN_GenericComponent
{
    [Transient]
    private List<ZEVN_CarController>? _served;
    private float _servedAt;

    protected static ZEVN_CarController? VehicleOf(Collider collider) =>
        collider.Node.GetInParent<ZEVN_CarController>().IfAlive();

    /// <summary>The collider's vehicle, unless it has none or that has been served in this step already.</summary>
    protected ZEVN_CarController? Serve(Collider collider)
    {
        _served ??= [];
        if (_servedAt != Clock.Now)
            _served.Clear();
        _servedAt = Clock.Now;

        if (VehicleOf(collider) is not { } vehicle || _served.Contains(vehicle))
            return null;
        _served.Add(vehicle);
        return vehicle;
    }
}
