namespace Kaltmere.Vehicles;

/// <summary>Strengthens the traction helper, and the steering helper to match.</summary>
public class ZEVN_VehicleUpgrade_Handling : UpgradePart
{
    /// <summary>The stock value; 0 or less until it has been taken from the vehicle.</summary>
    public float defHandling = -1f;

    /// <summary>Multiplies the stock value at the top level, 1..2.</summary>
    public float efficiency = 1.2f;

    public int HandlingLevel
    {
        get => Level;
        set => Level = value;
    }

    public override void UpdateStats()
    {
        if (RequiredStability() is not { } stability)
            return;

        stability.tractionHelperStrength = Upgraded(ref defHandling, stability.tractionHelperStrength, efficiency);
        stability.steerHelperStrength = stability.tractionHelperStrength;
    }

    protected override void OnFrame() => RequiredStability();

    private ZEVN_Stability? RequiredStability() =>
        Required(
            CarController?.Stability,
            "Stability component couldn't found in the vehicle. ZEVN_VehicleUpgrade_Handling needs it to upgrade handling."
        );
}
