namespace Kaltmere.Vehicles;

/// <summary>Moves a vehicle that drives in somewhere else, and can let it keep its speed and heading.</summary>
public sealed class ZEVN_TransportOnTrigger : VehicleStation
{
    public Node? transportToHere;
    public bool resetVelocity = true;
    public bool resetRotation = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || !transportToHere.IsAlive() || Serve(other) is not { } vehicle)
            return;
        Quaternion rotation = resetRotation ? transportToHere.Rotation : vehicle.Node.Rotation;
        ZEVN.Transport(vehicle, transportToHere.Position, rotation, resetVelocity);
    }
}
