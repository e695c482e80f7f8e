/*
 * Keeps track of what is in the scene by listening to ZEVN_Events, from OnCreate until
 * OnDestroyed. A spawned vehicle joins the list and may become the player's, which points the
 * camera at it; the change is announced on the next frame, or at once when the player is
 * deregistered. OnCreate also applies the global settings for step length, frame rate and input
 * bindings. Three routines started on the first frame collect the terrains, probe for background
 * tasks and turn on post-processing, so their results are missing for the first moments of a
 * scene.
 */
namespace Kaltmere.Vehicles;

/// <summary>
/// The scene's registry of vehicles, of the player's among them, and of terrains. It misses vehicles that were enabled
/// before it existed, so a scene should hold one from its start.
/// </summary>
[Priority(-50)]
public class ZEVN_SceneManager : ZEVN_Singleton<ZEVN_SceneManager>
{
    private const float ProbeSeconds = 1f;

    public ZEVN_CarController? activePlayerVehicle;
    public ZEVN_Camera? activePlayerCamera;
    public ZEVN_UIManager? activePlayerCanvas;
    public Camera? activeMainCamera;

    /// <summary>Whether a vehicle that is enabled becomes the player's, unless it opts out.</summary>
    public bool registerLastVehicleAsPlayer = true;

    /// <summary>Whether the dashboard hides while there is no player's vehicle.</summary>
    public bool disableUIWhenNoPlayerVehicle;
    public List<ZEVN_CarController> allVehicles = [];
    public Terrain[] allTerrains = [];
    /// <summary>
    /// Holds only the terrains that have data, so its indexes need not match those of allTerrains.
    /// </summary>
    public Terrains[] terrains = [];
    public bool terrainsInitialized;

    /// <summary>
    /// The vehicle that was last announced, not the one before the current; AnnouncePlayer compares
    /// against it to raise its events once per change.
    /// </summary>
    private ZEVN_CarController? lastActivePlayerVehicle;

    /// <summary>Whether background tasks may be used; known a second after the first scene starts.</summary>
    public static bool multithreadingSupported
    {
        get => PerWorld<Threads>.Value.Supported;
        set => PerWorld<Threads>.Value.Supported = value;
    }

    /// <summary>
    /// Does not announce the change itself; OnFrame does. Two registrations between frames
    /// therefore give one announcement, for the later vehicle.
    /// </summary>
    public void RegisterPlayer(ZEVN_CarController playerVehicle)
    {
        activePlayerVehicle = playerVehicle;
        activePlayerCamera.IfAlive()?.SetTarget(playerVehicle);
    }

    public void RegisterPlayer(ZEVN_CarController playerVehicle, bool isControllable)
    {
        playerVehicle.SetCanControl(isControllable);
        RegisterPlayer(playerVehicle);
    }

    public void RegisterPlayer(ZEVN_CarController playerVehicle, bool isControllable, bool engineState)
    {
        playerVehicle.SetEngine(engineState);
        RegisterPlayer(playerVehicle, isControllable);
    }

    public void DeRegisterPlayer()
    {
        activePlayerVehicle?.SetCanControl(false);
        activePlayerVehicle = null;
        // Announced here because OnFrame does so only while there is a live vehicle. The field is
        // cleared first, so listeners find no player. If the vehicle was registered since the last
        // announcement of null, nothing is raised.
        AnnouncePlayer();
        activePlayerCamera.IfAlive()?.RemoveTarget();
    }

    public void SetBehavior(int behaviorIndex)
    {
        // Both settings are written before the event, so that listeners read the new preset. The
        // index is not checked here; one out of range makes SelectedBehaviorType null.
        ZEVNSettings.overrideBehavior = true;
        ZEVNSettings.behaviorSelectedIndex = behaviorIndex;
        ZEVN_Events.Event_OnBehaviorChanged();
    }

    /// <summary>Vehicles keep what the last preset gave them.</summary>
    public void ClearBehavior()
    {
        ZEVNSettings.overrideBehavior = false;
        ZEVN_Events.Event_OnBehaviorChanged();
    }

    public void SetMobileController(ZEVN_Settings.MobileController mobileController) =>
        ZEVNSettings.mobileController = mobileController;

    public void ChangeCamera() => activePlayerCamera.IfAlive()?.ChangeCamera();

    /// <summary>Moves the player's vehicle, if there is one.</summary>
    public void Transport(Vector3 position, Quaternion rotation) => Transport(activePlayerVehicle, position, rotation);

    /// <summary>Puts a vehicle down at rest, with its trailer behind it as it was.</summary>
    public void Transport(ZEVN_CarController? vehicle, Vector3 position, Quaternion rotation)
    {
        // The trailer goes first, because its new pose is worked out from the tractor's old one. A
        // null or dead vehicle, or one without a trailer, skips this block.
        if (vehicle.IfAlive() is { ConnectedTrailer.Rigid: { } trailer, Rigid: var tractor })
        {
            // The turn from the old heading to the new one, applied to the trailer's offset and to
            // its rotation. With the tractor at the origin and the trailer at (0, 0, -5), a move
            // to (100, 0, 0) with a half turn about y puts the trailer at (100, 0, 5).
            Quaternion turn = rotation * tractor.Rotation.Inverted();
            trailer.Node.SetPose(position + turn * (trailer.Position - tractor.Position), turn * trailer.Rotation);
            trailer.Velocity = trailer.AngularVelocity = Vector3.Zero;
        }
        Transport(vehicle, position, rotation, resetVelocity: true);
    }

    /// <summary>Leaves any trailer where it is.</summary>
    public void Transport(ZEVN_CarController? vehicle, Vector3 position, Quaternion rotation, bool resetVelocity)
    {
        if (!vehicle.IsAlive())
            return;

        vehicle.Node.SetPose(position, rotation);
        if (resetVelocity)
        {
            // The wheels hold torque and spin of their own, so stopping the body alone would leave
            // them turning and driving the vehicle off again.
            vehicle.Rigid.Velocity = vehicle.Rigid.AngularVelocity = Vector3.Zero;
            foreach (ZEVN_WheelCollider wheel in vehicle.AllWheelColliders)
                wheel.WheelCollider.MotorTorque = wheel.WheelCollider.Rpm = 0f;
        }
        Physics.SyncPoses();
    }

    protected override void OnCreate()
    {
        ZEVN_Events.OnZEVNCameraSpawned += OnCameraSpawned;
        ZEVN_Events.OnZEVNSpawned += OnVehicleSpawned;
        // AI vehicles go straight to AddVehicle and so skip the player registration in
        // OnVehicleSpawned.
        ZEVN_Events.OnZEVNAISpawned += AddVehicle;
        ZEVN_Events.OnZEVNUISpawned += OnCanvasSpawned;
        ZEVN_Events.OnZEVNUIDestroyed += OnCanvasDestroyed;
        ZEVN_Events.OnZEVNDestroyed += RemoveVehicle;
        ZEVN_Events.OnZEVNAIDestroyed += RemoveVehicle;

        if (ZEVNSettings.useTelemetry)
            ZEVNSettings.ZEVNTelemetry?.Instantiate(Vector3.Zero, Quaternion.Identity);
        if (ZEVNSettings.overrideFixedTimeStep)
            Clock.StepLength = ZEVNSettings.fixedTimeStep;
        if (ZEVNSettings.overrideFPS)
            Screen.TargetFrameRate = ZEVNSettings.maxFPS;
        if (ZEVNSettings.autoSaveLoadInputRebind)
            ZEVN_RebindSaveLoad.Load();
    }

    protected override void OnFirstFrame()
    {
        StartRoutine(CollectTerrains());
        StartRoutine(ProbeBackgroundTasks());
        StartRoutine(AllowPostProcessing());
    }

    protected override void OnFrame()
    {
        if (activePlayerVehicle.IsAlive())
            AnnouncePlayer();
        // Keeps the last main camera while there is none.
        activeMainCamera = Camera.Main ?? activeMainCamera;
    }

    protected override void OnDisabled()
    {
        if (ZEVNSettings.autoSaveLoadInputRebind)
            ZEVN_RebindSaveLoad.Save();
    }

    protected override void OnDestroyed()
    {
        // Must mirror OnCreate: a handler left behind would keep this object referenced and called
        // after its end.
        ZEVN_Events.OnZEVNCameraSpawned -= OnCameraSpawned;
        ZEVN_Events.OnZEVNSpawned -= OnVehicleSpawned;
        ZEVN_Events.OnZEVNAISpawned -= AddVehicle;
        ZEVN_Events.OnZEVNUISpawned -= OnCanvasSpawned;
        ZEVN_Events.OnZEVNUIDestroyed -= OnCanvasDestroyed;
        ZEVN_Events.OnZEVNDestroyed -= RemoveVehicle;
        ZEVN_Events.OnZEVNAIDestroyed -= RemoveVehicle;
    }

    private static IEnumerator<Wait> AllowPostProcessing()
    {
        yield return Wait.Seconds(0.5f);
        // Reaches only the camera that is the main one at this moment.
        Camera.Main?.PostProcessing = true;
    }

    private void OnCameraSpawned(ZEVN_Camera cam)
    {
        activePlayerCamera = cam;
        // RegisterPlayer covers the opposite order, where the camera is there before the vehicle.
        if (activePlayerVehicle.IsAlive())
            cam.SetTarget(activePlayerVehicle);
    }

    private void OnCanvasSpawned(ZEVN_UIManager canvas) => activePlayerCanvas = canvas;

    private void OnCanvasDestroyed(ZEVN_UIManager canvas)
    {
        // A replacement may have registered already; the old canvas going away must not clear it.
        if (activePlayerCanvas == canvas)
            activePlayerCanvas = null;
    }

    private void OnVehicleSpawned(ZEVN_CarController vehicle)
    {
        AddVehicle(vehicle);
        if (registerLastVehicleAsPlayer && !vehicle.neverAutoRegister)
            RegisterPlayer(vehicle);
    }

    private void AddVehicle(ZEVN_CarController vehicle)
    {
        // Keeps a vehicle that is announced more than once from being listed twice.
        if (!allVehicles.Contains(vehicle))
            allVehicles.Add(vehicle);
    }

    /// <summary>
    /// Touches only the list; activePlayerVehicle keeps its value even if it is this vehicle.
    /// </summary>
    private void RemoveVehicle(ZEVN_CarController vehicle) => allVehicles.Remove(vehicle);

    private void AnnouncePlayer()
    {
        if (activePlayerVehicle == lastActivePlayerVehicle)
            return;

        // Set before the events are raised, so that a listener that changes the player and
        // announces again is compared with the current state and does not repeat this
        // announcement.
        lastActivePlayerVehicle = activePlayerVehicle;
        ZEVN_Events.Event_OnVehicleChanged();
        ZEVN_Events.Event_OnVehicleChangedToVehicle(activePlayerVehicle);
    }

    private IEnumerator<Wait> ProbeBackgroundTasks()
    {
        if (!ZEVNSettings.multithreading)
        {
            multithreadingSupported = false;
            yield break;
        }

        // A world without a window outruns real time, so the probe is also given its second of that.
        var probe = Task.Run(static () => { });
        yield return Wait.Seconds(ProbeSeconds);
        // WaitAny gives 0, the index of the only task, once it has run, and -1 on a timeout. It
        // blocks the calling thread for up to a second, but returns at once if the task is done.
        multithreadingSupported = Task.WaitAny([probe], TimeSpan.FromSeconds(ProbeSeconds)) == 0;
        if (!multithreadingSupported)
            Log.Warning(
                "Multithreading is disabled on this platform, async can't be used with it. Regular methods will be used."
            );
    }

    private IEnumerator<Wait> CollectTerrains()
    {
        yield return Wait.PhysicsStep;
        // A snapshot taken once; terrains that become active later are not in it.
        allTerrains = [.. Terrain.Active];
        yield return Wait.PhysicsStep;

        List<Terrains> found = [];
        foreach (Terrain terrain in allTerrains)
        {
            if (terrain.Data is { } data)
                found.Add(new Terrains(terrain, data));
            else
                Log.Error($"Terrain data of the {terrain.Node.Name} is missing! Check the terrain data...");
        }
        terrains = [.. found];
        // Set after the array, and from the active terrains rather than the usable ones: two
        // terrains without data give true with an empty array, and GroundLookup then answers an
        // unknown material with the previous entry instead of 0.
        terrainsInitialized = allTerrains.Length > 0;
    }

    /// <summary>What a wheel needs of a terrain to find the surface that it is on.</summary>
    public sealed record Terrains(Terrain terrain, TerrainData mTerrainData)
    {
        /// <summary>
        /// Read once when the record is made, unlike the properties below, which ask the terrain
        /// data each time. Null without a collider or material.
        /// </summary>
        public readonly SurfaceMaterial? terrainCollider = terrain.Node.Get<TerrainCollider>()?.Material;

        public int alphamapWidth => mTerrainData.WeightsWidth;

        public int alphamapHeight => mTerrainData.WeightsHeight;

        /// <summary>The texture layers' weights, by z, x and layer.</summary>
        public float[,,] mSplatmapData => mTerrainData.LayerWeights;

        public int mNumTextures => mTerrainData.LayerCount;
    }

    /// <summary>
    /// A class, so that the setter changes the one object that PerWorld holds. It starts as false,
    /// so callers use regular methods until the probe ends.
    /// </summary>
    private sealed class Threads
    {
        public bool Supported;
    }
}
