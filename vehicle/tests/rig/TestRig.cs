namespace Kaltmere.Vehicles;

/// <summary>What the test rigs share: one demo vehicle that they spawn, put back on its mark and drive.</summary>
public abstract class TestRig : ZEVN_GenericComponent
{
    public const string SpawnPointName = "ZEVN_SpawnPoint";

    /// <summary>How far above the spawn point a vehicle appears, in metres.</summary>
    public const float SpawnLift = 0.5f;

    private const float SettlingSeconds = 0.5f;

    /// <summary>Into <see cref="ZEVN_DemoVehicles"/>.</summary>
    public int selectedVehicleIndex;
    public ZEVN_CarController? vehicle;
    public Node? spawnPoint;
    public bool testRunning;
    public string testStatus = "Idle";
    public bool freeDriveMode;
    public Vector2 resultsScroll;

    private readonly ZEVN_Inputs _inputs = new();
    private Routine? activeTestRoutine;

    internal static ZEVN_CarController?[] Templates => ZEVN_DemoVehicles.Instance?.vehicles ?? [];

    internal ZEVN_CarController? SelectedTemplate =>
        selectedVehicleIndex >= 0 && selectedVehicleIndex < Templates.Length ? Templates[selectedVehicleIndex] : null;

    /// <summary>The template that <see cref="vehicle"/> was spawned from, whatever has been chosen since.</summary>
    internal ZEVN_CarController? SpawnedTemplate { get; private set; }

    internal ZEVN_CarController? Car => vehicle.IfAlive();

    internal ZEVN_Stability? Stability => Car?.Stability;

    /// <summary>In km/h, never negative.</summary>
    internal float Speed => Car?.absoluteSpeed ?? 0f;

    protected virtual float ResetLift => SpawnLift;

    private Vector3 SpawnPosition => spawnPoint.IfAlive()?.Position ?? Vector3.Up;

    private Quaternion SpawnRotation => spawnPoint.IfAlive()?.Rotation ?? Quaternion.Identity;

    /// <summary>Replaces the player's vehicle with the selected one.</summary>
    public void SpawnVehicle()
    {
        if (Templates.Length == 0)
            return;

        selectedVehicleIndex = Math.Clamp(selectedVehicleIndex, 0, Templates.Length - 1);
        ZEVN.DestroyPlayerVehicle();
        SpawnedTemplate = SelectedTemplate;
        vehicle = ZEVN.SpawnVUX(
            SpawnedTemplate,
            SpawnPosition + Vector3.Up * SpawnLift,
            SpawnRotation,
            registerAsPlayerVehicle: true,
            isControllable: true,
            isEngineRunning: true
        );
        OnSpawned();
    }

    public virtual void ResetVehicle()
    {
        if (Car is not { } car)
            return;

        car.Node.Position = SpawnPosition + Vector3.Up * ResetLift;
        car.Node.Rotation = SpawnRotation;
        car.Rigid.Velocity = car.Rigid.AngularVelocity = Vector3.Zero;
        ReleaseInputs();
    }

    /// <summary>
    /// Puts the drivetrain, the wheels and the aids back as they were when the car was spawned: first gear and idle revs,
    /// wheels at rest, and no hold, latch or smoothed force left over from the last test to shape the next one.
    /// </summary>
    protected void RefreshCar()
    {
        if (Car is not { } car)
            return;

        car.Engine?.Reload();
        car.Clutch?.Reload();
        car.Gearbox?.Reload();
        foreach (ZEVN_Differential differential in car.Differentials)
            differential.Reload();
        foreach (ZEVN_Axle axle in car.AllAxles)
        {
            axle.Reload();
            foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            {
                wheel.Reload();
                wheel.WheelCollider.Rpm = 0f;
            }
        }
        car.Stability?.Reload();
    }

    public virtual void OverrideInputs(float throttle, float brake, float steer, float handbrake)
    {
        (_inputs.throttleInput, _inputs.brakeInput) = (throttle, brake);
        (_inputs.steerInput, _inputs.handbrakeInput) = (steer, handbrake);
        Car?.Inputs?.OverrideInputs(_inputs);
    }

    public virtual void ReleaseInputs() => Car?.Inputs?.DisableOverrideInputs();

    /// <summary>Shows the status, puts the vehicle back on its mark and lets it settle.</summary>
    internal Wait StartOver(string status)
    {
        testStatus = status;
        ResetVehicle();
        return Wait.Seconds(SettlingSeconds);
    }

    /// <summary>Shows the status and drives straight on at full throttle, up to the speed or the timeout.</summary>
    internal Wait AccelerateTo(float targetSpeedKmh, float timeoutSec, string status)
    {
        testStatus = status;
        Drive(throttle: 1f);
        return Timed.Until(() => Speed >= targetSpeedKmh, timeoutSec);
    }

    internal void Drive(float throttle = 0f, float brake = 0f, float steer = 0f, float handbrake = 0f) =>
        OverrideInputs(throttle, brake, steer, handbrake);

    protected override void OnCreate() => spawnPoint = Scenes.FindNode(SpawnPointName) ?? spawnPoint;

    protected override void OnFirstFrame() => SpawnVehicle();

    protected virtual void OnSpawned() { }

    /// <summary>Whether the rig is idle and has a vehicle, which is spawned if need be.</summary>
    protected bool MakeReady()
    {
        if (testRunning)
            return false;
        if (Car is null)
            SpawnVehicle();
        return Car is not null;
    }

    /// <summary>As <see cref="MakeReady"/>, for tests that need the driver aids.</summary>
    protected bool MakeReadyWithStability()
    {
        if (!MakeReady())
            return false;
        if (Stability is null)
            testStatus = "Vehicle has no Stability component";
        return Stability is not null;
    }

    /// <summary>Marks the rig as running until the routine ends.</summary>
    protected void Run(IEnumerator<Wait> routine) => activeTestRoutine = StartRoutine(Running(routine));

    protected void Stop()
    {
        activeTestRoutine?.Stop();
        activeTestRoutine = null;
        ReleaseInputs();
        testStatus = "Stopped";
        testRunning = false;
    }

    private IEnumerator<Wait> Running(IEnumerator<Wait> routine)
    {
        testRunning = true;
        yield return Wait.For(routine);
        testRunning = false;
    }
}
