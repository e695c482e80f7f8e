/*
 * Gives game code static calls for spawning, registering and steering vehicles and for changing
 * scene-wide settings. A call that targets a vehicle first passes through Require, which rejects
 * null and destroyed ones with a warning that names the public method. The work is then handed to
 * the scene manager, to the vehicle, or to one of its parts, which a second Require checks in the
 * same way. Scene-wide calls go to their manager directly. This class keeps no state of its own.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kaltmere.Vehicles;

/// <summary>The package's front door. An operation that lacks its vehicle or a part logs a warning and does nothing.</summary>
public static class ZEVN
{
    /// <summary>
    /// Reading this creates the scene manager if the scene has none.
    /// </summary>
    private static ZEVN_SceneManager Registry => ZEVN_SceneManager.Instance;

    /// <summary>
    /// Returns the new vehicle, or null after an error when the prefab is null or destroyed.
    /// Control and engine state are set whether or not the vehicle becomes the player's.
    /// </summary>
    public static ZEVN_CarController? SpawnVUX(
        ZEVN_CarController? vehiclePrefab,
        Vector3 position,
        Quaternion rotation,
        bool registerAsPlayerVehicle,
        bool isControllable,
        bool isEngineRunning
    )
    {
        if (!vehiclePrefab.IsAlive())
        {
            Log.Error("ZEVN: vehiclePrefab is null! Cannot spawn.");
            return null;
        }

        // The registry has to exist before the vehicle announces itself.
        ZEVN_SceneManager registry = Registry;
        // The flag is static and has to be set before Instantiate, because the vehicle does not
        // exist yet and may announce itself while it is being created. It is written for both
        // cases, so a value left by an earlier spawn cannot carry over.
        ZEVN_CarController.SetPendingNeverAutoRegister(!registerAsPlayerVehicle);
        ZEVN_CarController vehicle = vehiclePrefab.Instantiate(position, rotation);
        // The copy is switched on explicitly, so an inactive prefab also yields an active vehicle.
        vehicle.Node.Active = true;
        vehicle.SetCanControl(isControllable);
        if (registerAsPlayerVehicle)
            registry.RegisterPlayer(vehicle);
        // Comes after the registration, so that the requested engine state is the last one
        // applied.
        vehicle.SetEngine(isEngineRunning);
        return vehicle;
    }

    /// <summary>
    /// Leaves control and engine state out of the call; the longer overloads pass them on to the
    /// scene manager.
    /// </summary>
    public static void RegisterPlayerVehicle(ZEVN_CarController? vehicle)
    {
        if (Require(vehicle))
            Registry.RegisterPlayer(vehicle);
    }

    public static void RegisterPlayerVehicle(ZEVN_CarController? vehicle, bool isControllable)
    {
        if (Require(vehicle))
            Registry.RegisterPlayer(vehicle, isControllable);
    }

    public static void RegisterPlayerVehicle(ZEVN_CarController? vehicle, bool isControllable, bool engineState)
    {
        if (Require(vehicle))
            Registry.RegisterPlayer(vehicle, isControllable, engineState);
    }

    public static void DeRegisterPlayerVehicle() => Registry.DeRegisterPlayer();

    /// <summary>Makes way for another vehicle, which may take this one's save key in the same frame.</summary>
    internal static void DestroyPlayerVehicle()
    {
        // Having no live player vehicle is an ordinary case here and gives no warning.
        if (Registry.activePlayerVehicle.IfAlive() is not { } vehicle)
            return;

        // Deregistering comes first, while the vehicle is still alive. The local variable keeps
        // hold of it for the steps that follow.
        DeRegisterPlayerVehicle();
        // Searches at any depth and among inactive nodes, unlike the vehicle's Customizer
        // property, which looks at direct children only.
        vehicle.Node.GetInChildren<ZEVN_Customizer>(includeInactive: true)?.ReleaseSaveKey();
        vehicle.Node.Destroy();
    }

    public static void SetControl(ZEVN_CarController? vehicle, bool isControllable)
    {
        if (Require(vehicle))
            vehicle.SetCanControl(isControllable);
    }

    public static void SetExternalControl(ZEVN_CarController? vehicle, bool isExternal)
    {
        if (Require(vehicle))
            vehicle.externalControl = isExternal;
    }

    public static void SetEngine(ZEVN_CarController? vehicle, bool engineState)
    {
        if (Require(vehicle))
            vehicle.SetEngine(engineState);
    }

    public static void SetMobileController(ZEVN_Settings.MobileController mobileController)
    {
        Registry.SetMobileController(mobileController);
        Report($"Mobile Controller has been changed to {mobileController}");
    }

    /// <summary>
    /// True selects Automatic and false selects Manual; the overload that takes the transmission
    /// type does the checks.
    /// </summary>
    public static void SetAutomaticGear(ZEVN_CarController? vehicle, bool state) =>
        SetAutomaticGear(
            vehicle,
            state ? ZEVN_Gearbox.TransmissionType.Automatic : ZEVN_Gearbox.TransmissionType.Manual
        );

    public static void SetAutomaticGear(ZEVN_CarController? vehicle, ZEVN_Gearbox.TransmissionType transmissionType)
    {
        // When the vehicle has no gearbox, Require logs that and returns null, and the assignment
        // is skipped.
        if (Require(vehicle))
            Require(vehicle.Gearbox, "Gearbox", vehicle)?.transmissionType = transmissionType;
    }

    public static void SetBehavior(int behaviorIndex)
    {
        Registry.SetBehavior(behaviorIndex);
        Report($"Behavior has been changed to {behaviorIndex.Text()}");
    }

    /// <summary>
    /// Turns the name into an index and continues with the overload above. With presets named Drift
    /// and Race, "race" gives 1 and so SetBehavior(1). A null, empty or unknown name gives −1,
    /// which ends in the warning and leaves the behavior unchanged.
    /// </summary>
    public static void SetBehavior(string? behaviorName)
    {
        if (GetBehaviorIndexByName(behaviorName) is >= 0 and var index)
            SetBehavior(index);
        else
            Log.Warning($"Behavior preset '{behaviorName}' not found.");
    }

    public static void ClearBehavior() => Registry.ClearBehavior();

    /// <summary>Ignores case; −1 when the stored settings have no such preset.</summary>
    public static int GetBehaviorIndexByName(string? behaviorName) =>
        string.IsNullOrEmpty(behaviorName) || ZEVN_Settings.Instance is not { } settings
            ? -1
            : Array.FindIndex(
                settings.behaviorTypes,
                preset => behaviorName.Equals(preset.behaviorName, StringComparison.OrdinalIgnoreCase)
            );

    /// <summary>The stored preset, not its run-time copy.</summary>
    public static ZEVN_Settings.BehaviorType? GetBehaviorByName(string? behaviorName) =>
        ZEVN_Settings.Instance?.BehaviorAt(GetBehaviorIndexByName(behaviorName));

    public static void StartStopRecord(ZEVN_CarController? vehicle) => RequireRecorder(vehicle)?.Record();

    public static void StartStopReplay(ZEVN_CarController? vehicle) => RequireRecorder(vehicle)?.Play();

    /// <summary>
    /// The clip is handed to the recorder as it is; only the vehicle, its add-on registry and the
    /// recorder are checked here.
    /// </summary>
    public static void StartStopReplay(ZEVN_CarController? vehicle, ZEVN_Recorder.RecordedClip? recordedClip) =>
        RequireRecorder(vehicle)?.Play(recordedClip);

    public static void StopRecordReplay(ZEVN_CarController? vehicle) => RequireRecorder(vehicle)?.Stop();

    public static void ChangeCamera() => Registry.ChangeCamera();

    /// <summary>Moves the player's vehicle, if there is one.</summary>
    public static void Transport(Vector3 position, Quaternion rotation) => Registry.Transport(position, rotation);

    /// <summary>
    /// Warns about a missing vehicle itself, whereas the overload without a vehicle leaves finding
    /// the player's one to the scene manager.
    /// </summary>
    public static void Transport(ZEVN_CarController? vehicle, Vector3 position, Quaternion rotation)
    {
        if (Require(vehicle))
            Registry.Transport(vehicle, position, rotation);
    }

    public static void Transport(ZEVN_CarController? vehicle, Vector3 position, Quaternion rotation, bool resetVelocity)
    {
        if (Require(vehicle))
            Registry.Transport(vehicle, position, rotation, resetVelocity);
    }

    public static void CleanSkidmarks() => ZEVN_SkidmarksManager.Instance.CleanSkidmarks();

    /// <summary>Cleans one entry of the ground materials.</summary>
    public static void CleanSkidmarks(int index) => ZEVN_SkidmarksManager.Instance.CleanSkidmarks(index);

    /// <summary>Repairs the player's vehicle in the next frame.</summary>
    public static void Repair() => Repair(Registry.activePlayerVehicle);

    /// <summary>
    /// Only raises a flag on the damage part, so the vehicle is not yet repaired when this returns.
    /// The overload without a parameter passes on the player's vehicle, which may be null and then
    /// ends in the warning.
    /// </summary>
    public static void Repair(ZEVN_CarController? carController)
    {
        if (Require(carController))
            Require(carController.Damage, "Damage", carController)?.repairNow = true;
    }

    /// <summary>
    /// The compiler fills in the caller's name, so SetEngine(null, true) logs "ZEVN.SetEngine
    /// skipped". The attribute on the vehicle lets callers use it without a null check once this
    /// returned true.
    /// </summary>
    private static bool Require([NotNullWhen(true)] ZEVN_CarController? vehicle, [CallerMemberName] string caller = "")
    {
        if (vehicle.IsAlive())
            return true;

        Log.Warning($"ZEVN.{caller} skipped: target vehicle is null.");
        return false;
    }

    /// <summary>Gives the part back, after a warning when there is none.</summary>
    private static T? Require<T>(
        T? component,
        string componentName,
        ZEVN_CarController vehicle,
        [CallerMemberName] string caller = ""
    )
        where T : Component
    {
        if (component is null)
            Log.Warning($"ZEVN.{caller} skipped: no {componentName} on '{vehicle.Node.Name}'.");
        return component;
    }

    /// <summary>
    /// Checks vehicle, add-on registry and recorder in that order and stops at the first one
    /// missing, so a failed call logs one warning. The caller's name is passed along explicitly;
    /// otherwise the warnings would name this helper instead of the public method.
    /// </summary>
    private static ZEVN_Recorder? RequireRecorder(ZEVN_CarController? vehicle, [CallerMemberName] string caller = "") =>
        Require(vehicle, caller)
        && Require(vehicle.OtherAddonsManager, "OtherAddonsManager", vehicle, caller) is { } addons
            ? Require(addons.Recorder, "Recorder", vehicle, caller)
            : null;

    /// <summary>
    /// Silent unless stored settings exist and ask for verbose logging. Warnings and errors do not
    /// pass through here and are logged regardless.
    /// </summary>
    private static void Report(string message)
    {
        if (ZEVN_Settings.Instance is { verboseLog: true })
            Log.Info(message);
    }
}
