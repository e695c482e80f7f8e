/*
 * Holds the upgrade parts and sets their levels. Initialize, Raise and Preview all end in Apply,
 * which sets a part's level and has the part write it into the vehicle; Restore leaves both steps
 * to each part. Only Raise records the result.
 */
namespace Kaltmere.Vehicles;

/// <summary>Keeps the five performance upgrades. A part that is missing is made when it is first asked for.</summary>
public class ZEVN_VehicleUpgrade_UpgradeManager : ZEVN_UpgradeComponent
{
    public ZEVN_VehicleUpgrade_Engine? engine;
    public ZEVN_VehicleUpgrade_Brake? brake;
    public ZEVN_VehicleUpgrade_Handling? handling;
    public ZEVN_VehicleUpgrade_Speed? speed;
    public ZEVN_VehicleUpgrade_NOS? nos;

    public ZEVN_VehicleUpgrade_Engine Engine => Part(ref engine, "Engine");
    public ZEVN_VehicleUpgrade_Brake Brake => Part(ref brake, "Brake");
    public ZEVN_VehicleUpgrade_Handling Handling => Part(ref handling, "Handling");
    public ZEVN_VehicleUpgrade_Speed Speed => Part(ref speed, "Speed");
    public ZEVN_VehicleUpgrade_NOS Nos => Part(ref nos, "NOS");

    /// <summary>
    /// Reading a level goes through the property above too, so even this can add a missing part to
    /// the vehicle.
    /// </summary>
    public int EngineLevel => Engine.EngineLevel;
    public int BrakeLevel => Brake.BrakeLevel;
    public int HandlingLevel => Handling.HandlingLevel;
    public int SpeedLevel => Speed.SpeedLevel;
    public int NOSLevel => Nos.NOSLevel;

    public void Initialize()
    {
        if (Loadout is not { } loadout)
            return;

        Apply(Engine, loadout.engineLevel);
        Apply(Brake, loadout.brakeLevel);
        Apply(Handling, loadout.handlingLevel);
        Apply(Speed, loadout.speedLevel);
        Apply(Nos, loadout.nosLevel);
    }

    public void UpgradeEngine() => Raise(Engine);

    public void UpgradeBrake() => Raise(Brake);

    public void UpgradeHandling() => Raise(Handling);

    public void UpgradeSpeed() => Raise(Speed);

    public void UpgradeNOS() => Raise(Nos);

    public void UpgradeEngineWithoutSave(int level) => Preview(Engine, level);

    public void UpgradeBrakeWithoutSave(int level) => Preview(Brake, level);

    public void UpgradeHandlingWithoutSave(int level) => Preview(Handling, level);

    public void UpgradeSpeedWithoutSave(int level) => Preview(Speed, level);

    public void UpgradeNOSWithoutSave(int level) => Preview(Nos, level);

    public void Restore()
    {
        Engine.Restore();
        Brake.Restore();
        Handling.Restore();
        Speed.Restore();
        Nos.Restore();
    }

    private static void Apply(UpgradePart part, int level)
    {
        // The level has to be set first, because UpdateStats works out its values from it.
        part.Level = level;
        part.UpdateStats();
    }

    private static void Preview(UpgradePart part, int level)
    {
        // Level would ignore a value above 5 by itself, but Apply would still write the old level
        // into the vehicle again.
        if (level <= UpgradePart.MaximumLevel)
            Apply(part, level);
    }

    private void Raise(UpgradePart part)
    {
        if (part.Level >= UpgradePart.MaximumLevel)
            return;

        // From level 4 this gives 5; a further call returns above and records nothing.
        Apply(part, part.Level + 1);
        Record();
    }

    /// <summary>
    /// Makes a child node with a new T only when Cached yields null, and keeps the part in the slot
    /// for later calls.
    /// </summary>
    private T Part<T>(ref T? slot, string name)
        where T : UpgradePart, new() => Descendants.Cached(Node, ref slot) ?? (slot = Node.AddChild(name).Add<T>());
}
