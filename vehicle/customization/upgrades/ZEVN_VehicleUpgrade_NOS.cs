/*
 * Turns the upgrade level into the state of the vehicle's nitrous by ApplyLevel. UpdateStats looks
 * the nitrous up by RequiredNos, which logs an error and disables this part when it is missing,
 * while Restore passes over a missing one quietly.
 */
namespace Kaltmere.Vehicles;

/// <summary>Switches the nitrous on at level 1, and strengthens it from there.</summary>
public class ZEVN_VehicleUpgrade_NOS : UpgradePart
{
    public float nosMultiplierAtLevel1 = 1.2f;
    public float nosMultiplierAtLevel5 = 3f;

    public int NOSLevel
    {
        get => Level;
        set => Level = value;
    }

    public override void UpdateStats()
    {
        if (RequiredNos() is { } nos)
            ApplyLevel(nos);
    }

    public override void Restore()
    {
        Level = 0;
        if (CarController?.OtherAddonsManager?.Nos is { } nos)
            ApplyLevel(nos);
    }

    private void ApplyLevel(ZEVN_Nos nos)
    {
        nos.Enabled = Level > 0;
        // With the initial values, level 1 gives 1.2, level 3 lies halfway at 2.1 and level 5
        // gives 3. At level 0 the multiplier keeps its last value, as the nitrous is off.
        if (Level > 0)
            nos.torqueMultiplier = Maths.Lerp(
                nosMultiplierAtLevel1,
                nosMultiplierAtLevel5,
                Maths.InverseLerp(1f, MaximumLevel, Level)
            );
    }

    private ZEVN_Nos? RequiredNos()
    {
        ZEVN_OtherAddons? addons = Required(
            CarController?.OtherAddonsManager,
            "OtherAddonsManager couldn't be found in the vehicle. ZEVN_VehicleUpgrade_NOS needs it to upgrade the NOS level"
        );
        return addons is null
            ? null
            : Required(
                addons.Nos,
                "NOS couldn't be found in the vehicle. ZEVN_VehicleUpgrade_NOS needs it to upgrade the NOS level"
            );
    }
}
