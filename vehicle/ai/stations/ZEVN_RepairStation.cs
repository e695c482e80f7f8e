namespace Kaltmere.Vehicles;

/// <summary>Starts the repair of a vehicle that drives in.</summary>
public sealed class ZEVN_RepairStation : VehicleStation
{
    protected override void OnTriggerEnter(Collider other) => Serve(other)?.Damage?.repairNow = true;
}
