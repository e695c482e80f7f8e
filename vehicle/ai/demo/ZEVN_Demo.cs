/*
 * Replaces the player's vehicle with the template at selectedVehicleIndex, keeping its place,
 * heading and motion. SelectVehicle only stores the index, which takes effect at the next Spawn.
 * Spawn has to read the old vehicle's state before destroying it, and then passes that state to
 * the new one.
 */
namespace Kaltmere.Vehicles;

/// <summary>Swaps the player's vehicle for another of the demo vehicles, even on the move.</summary>
public sealed class ZEVN_Demo : ZEVN_GenericComponent
{
    private const float DropHeight = 0.5f;

    public int selectedVehicleIndex;
    public ZEVN_Camera.CameraMode cameraMode;

    public void SelectVehicle(int index) => selectedVehicleIndex = index;

    public void Spawn()
    {
        ZEVN_Camera? camera = ZEVNSceneManager.activePlayerCamera.IfAlive();
        camera?.cameraMode = cameraMode;

        ZEVN_CarController? old = ZEVNSceneManager.activePlayerVehicle.IfAlive();
        // Without a vehicle the camera gives the place, and without either the new one appears
        // above the world's origin.
        Node? place = old?.Node ?? camera?.Node;
        Vector3 position = place?.Position ?? Vector3.Zero;
        // Only the heading is kept, so an overturned vehicle is replaced by an upright one: angles
        // of (10, 90, 180) become (0, 90, 0).
        var rotation = Quaternion.Euler(0f, place?.EulerAngles.Y ?? 0f, 0f);
        Vector3 velocity = old?.Rigid.Velocity ?? Vector3.Zero;
        Vector3 angularVelocity = old?.Rigid.AngularVelocity ?? Vector3.Zero;

        if (ZEVN_DemoVehicles.Instance is not { vehicles: { Length: > 0 } vehicles })
        {
            Log.Error(
                "ZEVN_DemoVehicles registry not found or empty. Import the Demo Content package (Welcome Window > Demos) before spawning demo vehicles."
            );
            return;
        }

        // With 4 vehicles, 7 becomes 3 and -1 becomes 0.
        selectedVehicleIndex = Maths.Clamp(selectedVehicleIndex, 0, vehicles.Length - 1);
        ZEVN.DestroyPlayerVehicle();

        ZEVN_CarController? spawned = ZEVN.SpawnVUX(
            vehicles[selectedVehicleIndex],
            position + Vector3.Up * DropHeight,
            rotation,
            registerAsPlayerVehicle: true,
            isControllable: true,
            isEngineRunning: true
        );
        if (spawned is not null && velocity != Vector3.Zero)
            (spawned.Rigid.Velocity, spawned.Rigid.AngularVelocity) = (velocity, angularVelocity);
    }

    public void RestartScene() => Scenes.Load(Scenes.CurrentIndex);

    public void Quit() => App.Quit();
}
