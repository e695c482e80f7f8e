/*
 * Spawns one vehicle and passes button states for it on to ZEVN. SpawnVUX has to come first, since
 * the other methods do nothing until spawnedVehicle is alive. It starts unregistered, uncontrolled
 * and with its engine off, so each can be tried separately.
 */
namespace Kaltmere.Vehicles;

/// <summary>Buttons that try out the package's front door on one vehicle.</summary>
public sealed class ZEVN_UI_APITest : ZEVN_UIComponent
{
    public ZEVN_CarController? spawnableVehicle;
    public ZEVN_CarController? spawnedVehicle;

    /// <summary>Spawns the vehicle where the main camera is.</summary>
    public void SpawnVUX()
    {
        Node place = Camera.Main?.Node ?? Node;
        spawnedVehicle = ZEVN.SpawnVUX(
            spawnableVehicle,
            place.Position,
            place.Rotation,
            registerAsPlayerVehicle: false,
            isControllable: false,
            isEngineRunning: false
        );
    }

    public void Register(bool state)
    {
        if (!spawnedVehicle.IsAlive())
            return;
        // Deregistering takes no vehicle, so only the check above ties it to spawnedVehicle.
        if (state)
            ZEVN.RegisterPlayerVehicle(spawnedVehicle);
        else
            ZEVN.DeRegisterPlayerVehicle();
    }

    public void SetCanControl(bool state)
    {
        if (spawnedVehicle.IsAlive())
            ZEVN.SetControl(spawnedVehicle, state);
    }

    public void SetEngine(bool state)
    {
        if (spawnedVehicle.IsAlive())
            ZEVN.SetEngine(spawnedVehicle, state);
    }
}
