namespace Kaltmere.Vehicles;

/// <summary>Raises the top speed, by a longer final drive.</summary>
public class ZEVN_VehicleUpgrade_Speed : UpgradePart
{
    /// <summary>The stock value; 0 or less until it has been taken from the vehicle.</summary>
    public float defMaxSpeed = -1f;

    /// <summary>Multiplies the stock value at the top level, 1..2.</summary>
    public float efficiency = 1.1f;

    public int SpeedLevel
    {
        get => Level;
        set => Level = value;
    }

    public override void UpdateStats()
    {
        ZEVN_Engine? engine = Required(
            CarController?.Engine,
            "Engine couldn't found in the vehicle. ZEVN_VehicleUpgrade_Speed needs it to upgrade the speed level"
        );
        if (engine is null)
            return;

        engine.maximumSpeed = Upgraded(ref defMaxSpeed, engine.maximumSpeed, efficiency);
        engine.UpdateMaximumSpeed();
    }
}
