namespace Kaltmere.Vehicles;

/// <summary>Puts a vehicle that drives in down at rest somewhere else.</summary>
public sealed class ZEVN_Teleporter : VehicleStation
{
    public Node? spawnPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && spawnPoint.IsAlive() && Serve(other) is { } vehicle)
            ZEVN.Transport(vehicle, spawnPoint.Position, spawnPoint.Rotation);
    }
}
