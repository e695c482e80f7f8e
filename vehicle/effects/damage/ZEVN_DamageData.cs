/*
 * Saving refreshes the damage component's own record and writes it as JSON to the preferences;
 * loading reads that text back, checks that it fits the vehicle, and then hands over meshes,
 * wheels and lamps. The raw forms run all their steps inside the call, while the others finish
 * after a background task. The raw load ends in CheckDamageRaw, the other in CheckDamage. A
 * missing damage component or an unusable record is logged, and the vehicle stays as it is.
 */
namespace Kaltmere.Vehicles;

/// <summary>Keeps a vehicle's dents, displaced wheels and broken lamps in the preference store.</summary>
public static class ZEVN_DamageData
{
    public static void SaveDamageRaw(ZEVN_CarController carController, string saveName)
    {
        if (DamageOf(carController) is { } damage)
            Store(damage, saveName);
    }

    public static void LoadDamageRaw(ZEVN_CarController carController, string saveName)
    {
        if (DamageOf(carController) is { } damage && Read(carController, damage, saveName) is { } record)
            Restore(carController, damage, record, damage.CheckDamageRaw);
    }

    /// <summary>Returns at once; the save lands in a later frame.</summary>
    public static void SaveDamage(ZEVN_CarController carController, string saveName)
    {
        // The record is filled inside Store, so a blow that lands between this call and the later
        // frame is saved too.
        if (DamageOf(carController) is { } damage)
            AfterBackgroundTask(damage, () => Store(damage, saveName));
    }

    /// <summary>Reads the store at once; the vehicle takes the damage in a later frame.</summary>
    public static void LoadDamage(ZEVN_CarController carController, string saveName)
    {
        if (DamageOf(carController) is { } damage && Read(carController, damage, saveName) is { } record)
            AfterBackgroundTask(damage, () => Restore(carController, damage, record, damage.CheckDamage));
    }

    /// <summary>
    /// Saving and loading must agree on this key: "Car1" is kept under "Car1_DamageData".
    /// </summary>
    internal static string KeyOf(string saveName) => saveName + "_DamageData";

    // The store and the vehicle belong to the main thread, so the task itself touches neither.
    private static async void AfterBackgroundTask(ZEVN_Damage damage, Action finish)
    {
        // ForceYielding makes the await give way even when the empty task has already ended, so
        // finish never runs inside the caller; the captured context brings a call from the main
        // thread back to it.
        await Task.Run(static () => { })
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
        if (damage.IsAlive())
            finish();
    }

    private static ZEVN_Damage? DamageOf(ZEVN_CarController car)
    {
        if (car.Damage is null)
            Log.Error($"Damage component couldn't found on the vehicle named: {car.Node.Name}!");
        return car.Damage;
    }

    private static void Store(ZEVN_Damage damage, string saveName)
    {
        damage.damageData.Initialize(damage);
        Prefs.SetString(KeyOf(saveName), Json.Write(damage.damageData));
        if (damage.ZEVNSettings.verboseLog)
            Log.Info($"Damage Saved For {damage.Node.Root.Name}");
    }

    private static ZEVN_Damage.DamageData? Read(ZEVN_CarController car, ZEVN_Damage damage, string saveName)
    {
        if (
            Json.TryRead<ZEVN_Damage.DamageData>(Prefs.GetString(KeyOf(saveName)), out ZEVN_Damage.DamageData? record)
            && record.Fits(damage)
        )
            return record;

        Log.Error($"Damage data couldn't found on the vehicle named: {car.Node.Name}!");
        return null;
    }

    private static void Restore(ZEVN_CarController car, ZEVN_Damage damage, ZEVN_Damage.DamageData record, Action show)
    {
        (damage.originalMeshData, damage.damagedMeshData) = (record.originalMeshData, record.damagedMeshData);
        (damage.originalWheelData, damage.damagedWheelData) = (record.originalWheelData, record.damagedWheelData);
        // Lamps and flags are paired by position, and Zip stops at the shorter list; a null lamp
        // still uses up its flag, so the lamps after it keep their own.
        foreach ((ZEVN_Light? lamp, bool broken) in damage.lights.Zip(record.lightData))
            lamp?.broken = broken;

        damage.MarkDamaged();
        show();
        if (damage.ZEVNSettings.verboseLog)
            Log.Info($"Damage data loaded on vehicle named: {car.Node.Name}");
    }
}
