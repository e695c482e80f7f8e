/*
 * Follows one vehicle with a camera rig whose target is set through SetTarget. Physics steps
 * sample the car's velocity for the sway, each frame reads orbit and zoom and eases the field of
 * view towards targetFieldOfView, and the pass after the frame places the rig. That placing waits
 * for a running camera, an active vehicle and a moving clock. Handlers attached in OnEnabled bring
 * in camera keys and collisions until OnDisabled detaches them.
 */
namespace Kaltmere.Vehicles;

/// <summary>
/// The player's camera rig. Its node is placed by the current mode; below it a pivot carries jolts, and below that
/// sits the camera itself.
/// </summary>
[Priority(5)]
public sealed partial class ZEVN_Camera : ZEVN_GenericComponent
{
    private const float FieldOfViewRate = 5f;
    private const float FocusSeconds = 2f;
    /// <summary>
    /// Both factors multiply the measured extent: an extent of 2 gives a chase distance of 5.5 and
    /// a height of 1.3.
    /// </summary>
    private const float FocusDistancePerExtent = 2.75f;
    private const float FocusHeightPerExtent = 0.65f;

    public CameraTarget cameraTarget = new();
    public Camera? actualCamera;
    public Node? pivot;
    public CameraMode cameraMode;
    public CameraMode lastCameraMode;
    /// <summary>
    /// A goal, not the current value: OnFrame eases the camera towards it, and ZEVN_FixedCamera
    /// also writes it while tracking.
    /// </summary>
    public float targetFieldOfView = 60f;
    public bool lookBackNow;

    private readonly CameraJolt _jolt = new();
    private readonly CameraSway _sway = new();
    private readonly CameraOcclusion _occlusion = new();

    [Transient]
    private Routine? autoFocusRoutine;

    public enum CameraMode
    {
        TPS,
        FPS,
        WHEEL,
        FIXED,
        CINEMATIC,
        TOP,
        TRUCKTRAILER,
    }

    /// <summary>TPS1 smooths each angle by itself; TPS2 turns as a whole, and looks into a drift.</summary>
    public enum TPSMode
    {
        TPS1,
        TPS2,
    }

    public Vector3 GetPlayerPosition =>
        Vehicle is not { } car ? Vector3.Zero
        : calculateCenterPosition ? car.CenterPosition
        : car.Node.Position;
    public Quaternion GetPlayerRotation => Vehicle?.Node.Rotation ?? Quaternion.Identity;

    /// <summary>The vehicle being followed, while it exists.</summary>
    public ZEVN_CarController? Vehicle => cameraTarget.playerVehicle.IfAlive();

    private static ZEVN_FixedCamera FixedCamera => ZEVN_FixedCamera.Instance;
    private static ZEVN_CinematicCamera CinematicCamera => ZEVN_CinematicCamera.Instance;

    public void SetTarget(ZEVN_CarController player)
    {
        // A new object instead of a new playerVehicle, because the old one may still cache living
        // mounts of the previous vehicle.
        cameraTarget = new CameraTarget { playerVehicle = player };
        // Must follow the assignment above: AutoFocus measures Vehicle as soon as it is called,
        // not when the routine first runs.
        if (TPSAutoFocus)
            StartAutoFocus(AutoFocus(FocusSeconds));
        ResetCamera();
        TPSLastRotation = player.Node.Rotation;
    }

    public void RemoveTarget()
    {
        Node.SetParent(null);
        cameraTarget.playerVehicle = null;
    }

    public void ToggleCamera(bool state) => isRendering = state;

    public bool IsCameraActive() => actualCamera.IfAlive() is { IsRunning: true };

    public void TriggerCollisionShake(float intensity) => _jolt.Kick(intensity);

    /// <summary>A routine that fits the chase distance and height to the followed vehicle.</summary>
    public IEnumerator<Wait> AutoFocus(float duration) =>
        AutoFocusInternal(Vehicle is { } car ? ZEVN_GetBounds.MaxBoundsExtent(car.Node) : 0f, duration);

    public IEnumerator<Wait> AutoFocus(Node target, float duration) =>
        AutoFocusInternal(ZEVN_GetBounds.MaxBoundsExtent(target), duration);

    public IEnumerator<Wait> AutoFocus(Node t1, Node t2, float duration) =>
        AutoFocusInternal(ZEVN_GetBounds.MaxBoundsExtent(t1) + ZEVN_GetBounds.MaxBoundsExtent(t2), duration);

    /// <summary>
    /// Stops the running fit first, since two routines at once would both write TPSDistance and
    /// TPSHeight.
    /// </summary>
    public void StartAutoFocus(IEnumerator<Wait> routine)
    {
        autoFocusRoutine?.Stop();
        autoFocusRoutine = StartRoutine(routine);
    }

    protected override void OnCreate()
    {
        actualCamera = Node.GetInChildren<Camera>();
        // A pivot assigned beforehand is taken as a finished hierarchy, and the camera stays where
        // it is.
        if (pivot.IsAlive())
            return;
        pivot = Node.Child("Pivot") ?? Node.AddChild("Pivot");
        pivot.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        actualCamera?.Node.SetParent(pivot);
    }

    protected override void OnEnabled()
    {
        ZEVN_InputManager.OnChangedCamera += ChangeCamera;
        ZEVN_InputManager.OnLookBackCamera += LookBack;
        ZEVN_InputManager.OnHoldOrbitCamera += HoldOrbit;
        ZEVN_Events.OnZEVNCollision += Collided;
        ZEVN_Events.Event_OnZEVNCameraSpawned(this);
    }

    protected override void OnPhysicsStep()
    {
        // The velocity is turned into the car's own axes, so the sway sees forward and sideways
        // motion whatever the heading.
        if (IsCameraActive() && Vehicle is { Node.ActiveInScene: true } car)
            _sway.Sample(LocalVelocity(car), car.absoluteSpeed);
    }

    protected override void OnFrame()
    {
        if (!actualCamera.IsAlive())
            return;
        // Set before the activity test below, so that switching isRendering back on still reaches
        // a camera that is inactive.
        actualCamera.Node.Active = isRendering;
        if (!IsCameraActive() || Vehicle is null)
            return;
        ReadOrbitAndZoom();
        actualCamera.FieldOfView = Maths.Approach(
            actualCamera.FieldOfView,
            targetFieldOfView,
            FieldOfViewRate,
            Clock.Delta
        );
        _sway.Smooth(TPSDynamic);
    }

    protected override void OnAfterFrame()
    {
        if (!IsCameraActive() || Vehicle is not { Node.ActiveInScene: true } car || Clock.Scale <= 0f)
            return;
        Place(car);
        if (lastCameraMode != cameraMode)
            ResetCamera();
        // Recorded before ChangeModeWhenDue, so a mode changed there still differs in the next
        // pass and triggers ResetCamera.
        lastCameraMode = cameraMode;
        ChangeModeWhenDue();
    }

    protected override void OnDisabled()
    {
        ZEVN_InputManager.OnChangedCamera -= ChangeCamera;
        ZEVN_InputManager.OnLookBackCamera -= LookBack;
        ZEVN_InputManager.OnHoldOrbitCamera -= HoldOrbit;
        ZEVN_Events.OnZEVNCollision -= Collided;
    }

    private static Vector3 LocalVelocity(ZEVN_CarController car) => car.Node.DirectionToLocal(car.Rigid.Velocity);

    private void LookBack(bool state) => lookBackNow = state;

    private void Collided(ZEVN_CarController vehicle, Contact collision)
    {
        // Hits on other vehicles are ignored, and so are hits outside the chase view. The impact
        // is passed in the rig's own axes.
        if (vehicle == Vehicle && IsChasing)
            _jolt.Hit(Node.DirectionToLocal(collision.RelativeVelocity));
    }

    private Vector3? OccludeRay(ZEVN_CarController car) =>
        useOcclusion
            ? _occlusion.FindClearSpot(GetPlayerPosition, Node.Position, car.Node, occlusionLayerMask, ZEVNSettings)
            : null;

    /// <summary>
    /// The starting values are read when the routine first runs. A duration of 0 skips the loop and
    /// sets the result at once; an extent of 0, as AutoFocus gives without a vehicle, brings
    /// distance and height to 0.
    /// </summary>
    private IEnumerator<Wait> AutoFocusInternal(float extent, float duration)
    {
        (float startDistance, float startHeight) = (TPSDistance, TPSHeight);
        (float distance, float height) = (extent * FocusDistancePerExtent, extent * FocusHeightPerExtent);
        for (float elapsed = 0f; elapsed < duration; )
        {
            // Advanced before use, so the first pass already moves the view and elapsed / duration
            // is never 0 / 0.
            elapsed += Clock.Delta;
            TPSDistance = Maths.SmoothStep(startDistance, distance, elapsed / duration);
            TPSHeight = Maths.SmoothStep(startHeight, height, elapsed / duration);
            yield return Wait.NextFrame;
        }
        (TPSDistance, TPSHeight) = (distance, height);
    }

    /// <summary>The followed vehicle and its camera mounts.</summary>
    public sealed class CameraTarget
    {
        public ZEVN_CarController? playerVehicle;

        private ZEVN_HoodCamera? _hoodCamera;
        private ZEVN_WheelCamera? _wheelCamera;

        public ZEVN_HoodCamera? HoodCamera => Mount(ref _hoodCamera);
        public ZEVN_WheelCamera? WheelCamera => Mount(ref _wheelCamera);

        /// <summary>
        /// Returns the cached mount while it lives, or else searches the vehicle's children and
        /// stores the result. A vehicle without such a mount is searched again on each access. With
        /// no living vehicle the answer is null, even if a mount is still cached.
        /// </summary>
        private T? Mount<T>(ref T? cached)
            where T : Component =>
            playerVehicle.IsAlive() ? cached = cached.IfAlive() ?? playerVehicle.Node.GetInChildren<T>() : null;
    }
}
