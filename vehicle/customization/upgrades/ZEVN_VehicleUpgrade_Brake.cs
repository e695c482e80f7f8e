namespace Kaltmere.Vehicles;

/// <summary>Raises the brake torque of every axle, from the front axle's stock value.</summary>
public class ZEVN_VehicleUpgrade_Brake : UpgradePart
{
    /// <summary>The stock value; 0 or less until it has been taken from the vehicle.</summary>
    public float defBrake = -1f;

    /// <summary>Multiplies the stock value at the top level, 1..2.</summary>
    public float efficiency = 1.2f;

    public int BrakeLevel
    {
        get => Level;
        set => Level = value;
    }

    public override void UpdateStats()
    {
        List<ZEVN_Axle> axles = CarController?.AxleManager?.Axles.FindAll(axle => axle.IsAlive()) ?? [];
        ZEVN_Axle? front = Required(
            CarController?.FrontAxle ?? axles.FirstOrDefault(),
            "Axles couldn't found in your vehicle. ZEVN_VehicleUpgrade_Brake needs it to upgrade the brake level."
        );
        if (front is null)
            return;

        var torque = Upgraded(ref defBrake, front.maxBrakeTorque, efficiency);
        foreach (ZEVN_Axle axle in axles)
            axle.maxBrakeTorque = torque;
    }
}
