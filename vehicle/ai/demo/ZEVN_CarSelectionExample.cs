/*
 * Spawns a hidden copy of each registered demo vehicle on the first frame, then shows the one at
 * selectedIndex and hides the rest. NextVehicle and PreviousVehicle move that index through Show.
 * SelectVehicle hands the shown vehicle to the player and stores its index in Prefs, and
 * DeSelectVehicle brings it back to the stand. The camera's orbiting is on while browsing and off
 * after a selection.
 */
namespace Kaltmere.Vehicles;

/// <summary>A showroom that shows the demo vehicles one at a time, and hands the chosen one to the player.</summary>
public sealed class ZEVN_CarSelectionExample : ZEVN_GenericComponent
{
    private const string SelectedKey = "SelectedZEVNVehicle";

    public List<ZEVN_CarController> spawnedVehicles = [];

    /// <summary>Without one, the vehicles stand on this node.</summary>
    public Node? spawnPosition;
    /// <summary>
    /// Indexes spawnedVehicles, not the registry: a template that fails to spawn is skipped, so
    /// later vehicles move down by one.
    /// </summary>
    public int selectedIndex;
    public ZEVN_Camera? VUXCamera;

    /// <summary>The scene to open after a selection; empty to stay.</summary>
    public string nextScene = "";

    private Node Stand => spawnPosition ?? Node;
    /// <summary>
    /// Null when the index is out of range or the vehicle is no longer alive, so callers need no
    /// range check of their own.
    /// </summary>
    private ZEVN_CarController? Selected => spawnedVehicles.ElementAtOrDefault(selectedIndex).IfAlive();
    private ZEVN_Camera? PlayerCamera => ZEVNSceneManager.activePlayerCamera.IfAlive();

    public void NextVehicle() => Show(selectedIndex + 1 < spawnedVehicles.Count ? selectedIndex + 1 : 0);

    /// <summary>
    /// Wraps backwards: with 3 vehicles, 0 leads to 2. An empty list gives -1, for which Selected
    /// is null and nothing is shown.
    /// </summary>
    public void PreviousVehicle() => Show(selectedIndex > 0 ? selectedIndex - 1 : spawnedVehicles.Count - 1);

    public void SelectVehicle()
    {
        if (Selected is not { } vehicle)
            return;

        PlayerCamera?.ChangeCamera(ZEVN_Camera.CameraMode.TPS);
        ZEVN.RegisterPlayerVehicle(vehicle, isControllable: true, engineState: true);
        vehicle.StartEngine();
        vehicle.canControl = true;
        Prefs.SetInt(SelectedKey, selectedIndex);
        SetOrbiting(false);
        if (nextScene.Length > 0)
            OpenScene();
    }

    public void DeSelectVehicle()
    {
        if (Selected is not { } vehicle)
            return;

        PlayerCamera?.ChangeCamera(ZEVN_Camera.CameraMode.TPS);
        PlayerCamera?.ResetCamera();
        ZEVN.DeRegisterPlayerVehicle();
        // Let go before the move, so the trailer is no longer attached when the vehicle returns to
        // the stand.
        vehicle.ConnectedTrailer?.DetachTrailer();
        ZEVN.Transport(vehicle, Stand.Position, Stand.Rotation);
        vehicle.KillEngine();
        vehicle.canControl = false;
        SetOrbiting(true);
    }

    public void OpenScene() => Scenes.Load(nextScene);

    protected override void OnFirstFrame()
    {
        VUXCamera = VUXCamera.IfAlive() ?? PlayerCamera;
        selectedIndex = Prefs.GetInt(SelectedKey);
        if (ZEVN_DemoVehicles.Instance is not { } registry)
        {
            Log.Error(
                "ZEVN_DemoVehicles registry not found. Import the Demo Content package (Welcome Window > Demos) before using the car selection example."
            );
            return;
        }

        foreach (ZEVN_CarController template in registry.vehicles)
            SpawnHidden(template);
        // The stored index may not fit the present list: 5 with only 3 vehicles leaves Selected
        // null, and the show starts at 0.
        Show(Selected is null ? 0 : selectedIndex);
        SetOrbiting(true);
    }

    private void SpawnHidden(ZEVN_CarController template)
    {
        ZEVN_CarController? vehicle = ZEVN.SpawnVUX(
            template,
            Stand.Position,
            Stand.Rotation,
            registerAsPlayerVehicle: false,
            isControllable: false,
            isEngineRunning: false
        );
        if (vehicle is null)
            return;
        vehicle.Node.Active = false;
        spawnedVehicles.Add(vehicle);
    }

    private void Show(int index)
    {
        selectedIndex = index;
        // Hiding them all first means that Show need not know which vehicle was visible before.
        foreach (ZEVN_CarController vehicle in spawnedVehicles)
            vehicle.Node.Active = false;
        Selected?.Node.Active = true;
    }

    private void SetOrbiting(bool state) => VUXCamera.IfAlive()?.Node.Get<ZEVN_CameraCarSelection>()?.Enabled = state;
}
