namespace Kaltmere.Vehicles;

/// <summary>Refuels a vehicle that stands in it, if that has both a tank and a damage component.</summary>
public sealed class ZEVN_GasStation : VehicleStation
{
    /// <summary>Litres per second.</summary>
    public float refillSpeed = 1f;

    protected override void OnTriggerStay(Collider other)
    {
        if (Serve(other) is { Damage: not null, OtherAddonsManager.FuelTank: { } tank })
            tank.Refill(refillSpeed);
    }
}
