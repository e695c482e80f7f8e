namespace Kaltmere.Vehicles;

/// <summary>Raises the engine's torque.</summary>
public class ZEVN_VehicleUpgrade_Engine : UpgradePart
{
    /// <summary>The stock value; 0 or less until it has been taken from the vehicle.</summary>
    public float defEngine = -1f;

    /// <summary>Multiplies the stock value at the top level, 1..2.</summary>
    public float efficiency = 1.15f;

    public int EngineLevel
    {
        get => Level;
        set => Level = value;
    }

    public override void UpdateStats()
    {
        if (RequiredEngine() is { } engine)
            engine.maximumTorqueAsNM = Upgraded(ref defEngine, engine.maximumTorqueAsNM, efficiency);
    }

    protected override void OnFrame() => RequiredEngine();

    private ZEVN_Engine? RequiredEngine() =>
        Required(
            CarController?.Engine,
            "Engine couldn't found in the vehicle. ZEVN_VehicleUpgrade_Engine needs it to upgrade the engine level"
        );
}
