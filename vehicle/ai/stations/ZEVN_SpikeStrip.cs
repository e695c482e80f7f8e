/*
 * Checks the wheel hubs of a vehicle on each physics step that it stays in the trigger, deflates
 * the tyres whose hubs are inside the box and flags the damage component to deform.
 */
namespace Kaltmere.Vehicles;

/// <summary>Bursts the tyres whose hubs pass through its box.</summary>
public sealed class ZEVN_SpikeStrip : VehicleStation
{
    public BoxCollider? col;

    protected override void OnCreate()
    {
        col = Node.Get<BoxCollider>();
        col?.IsTrigger = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (col is null || Serve(other) is not { } vehicle)
            return;

        foreach (ZEVN_WheelCollider wheel in vehicle.AllWheelColliders)
        {
            // The vehicle's collider can be in the trigger while this hub is still outside.
            if (!col.Bounds.Contains(wheel.Node.Position))
                continue;
            wheel.Deflate();
            if (vehicle.Damage is not { } damage)
                continue;
            damage.deformingNow = true;
            damage.deformed = damage.repairNow = damage.repaired = false;
        }
    }
}
