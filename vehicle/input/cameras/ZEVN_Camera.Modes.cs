/*
 * Picks the camera mode and places the rig for it. ChangeCamera sets cameraMode without moving the
 * rig; ResetCamera clears leftovers and, through EnterMode, parents or frees the rig and sets its
 * field of view. Place then runs the current mode's step, after ORBIT where orbiting applies. FPS,
 * WHEEL, FIXED and CINEMATIC ride on a carrier node, while TOP and the chase views move a rig that
 * has no parent. Some steps change the mode themselves, when a trailer comes or goes or the view
 * is blocked.
 */
namespace Kaltmere.Vehicles;

// Choosing a mode, entering it, and the placement of every mode but the chase views.
public sealed partial class ZEVN_Camera
{
    /// <summary>
    /// Holds as long as TRUCKTRAILER has the highest value in the enum; a mode numbered after it
    /// would be left out of the cycle.
    /// </summary>
    private const int ModeCount = (int)CameraMode.TRUCKTRAILER + 1;
    private const float RoadsideFieldOfView = 60f;
    private const float CinematicFieldOfView = 30f;
    private const float TrainFocusSeconds = 3f;
    private const float TopFullSpeed = 100f;
    private const float TopFollowRate = 15f;
    private const float TopZoomRate = 3f;

    /// <summary>The place in the cycle; choosing a mode outright does not move it.</summary>
    public int cameraSwitchCount;

    private float autoChangeCameraTimer;

    private bool IsChasing => cameraMode is CameraMode.TPS or CameraMode.TRUCKTRAILER;

    /// <summary>Moves on to the next mode that is switched on and that the vehicle is fitted for.</summary>
    public void ChangeCamera()
    {
        // The loop ends because TPS and TRUCKTRAILER need neither a mount nor a switch, so
        // IsInCycle accepts them.
        do cameraSwitchCount = (cameraSwitchCount + 1) % ModeCount;
        while (!IsInCycle((CameraMode)cameraSwitchCount));
        cameraMode = (CameraMode)cameraSwitchCount;
    }

    /// <summary>
    /// Checks the mount but not the use... switches, so a mode left out of the cycle can still be
    /// chosen here. A refused mode leaves the current one in place.
    /// </summary>
    public void ChangeCamera(CameraMode mode)
    {
        if (HasMountFor(mode))
        {
            cameraMode = mode;
            return;
        }
        Log.Warning(
            mode == CameraMode.FPS
                ? "ZEVN: ChangeCamera(FPS) ignored - the active vehicle has no Hood Camera. Add one via Tools > Kaltmere > ZEVN > Vehicle Setup, or use TPS."
                : "ZEVN: ChangeCamera(WHEEL) ignored - the active vehicle has no Wheel Camera. Add one via Tools > Kaltmere > ZEVN > Vehicle Setup, or use TPS.",
            Node
        );
    }

    /// <summary>Clears jolts, orbit and zoom, and hangs the rig where the current mode wants it.</summary>
    public void ResetCamera()
    {
        // Tracking is turned off for whatever mode comes next; EnterMode turns it on again for
        // FIXED.
        ZEVN_FixedCamera.Existing?.canTrackNow = false;
        _jolt.Clear();
        pivot?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        ResetOrbit();
        // Must come before EnterMode, whose FPS and WHEEL cases need their mount; without it they
        // would fall to the default case while cameraMode still named them.
        if (!HasMountFor(cameraMode))
            cameraMode = CameraMode.TPS;
        EnterMode();
        if (!actualCamera.IsAlive())
            return;
        actualCamera.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        actualCamera.Orthographic = false;
        // Read after EnterMode, which has just set the target, so the new view starts at its own
        // field of view.
        actualCamera.FieldOfView = targetFieldOfView;
    }

    private bool HasMountFor(CameraMode mode) =>
        mode switch
        {
            CameraMode.FPS => cameraTarget.HoodCamera is not null,
            CameraMode.WHEEL => cameraTarget.WheelCamera is not null,
            _ => true,
        };

    private bool IsInCycle(CameraMode mode) =>
        HasMountFor(mode)
        && mode switch
        {
            CameraMode.FPS => useHoodCameraMode,
            CameraMode.WHEEL => useWheelCameraMode,
            CameraMode.FIXED => useFixedCameraMode,
            CameraMode.CINEMATIC => useCinematicCameraMode,
            CameraMode.TOP => useTopCameraMode,
            _ => true,
        };

    private void ChangeModeWhenDue()
    {
        // The timer is held at zero while automatic changes are off, so turning them on starts a
        // full interval.
        autoChangeCameraTimer = useAutoChangeCamera ? autoChangeCameraTimer + Clock.Delta : 0f;
        if (!useAutoChangeCamera || autoChangeCameraTimer < autoChangeCameraInterval)
            return;
        autoChangeCameraTimer = 0f;
        ChangeCamera();
    }

    private void EnterMode()
    {
        switch (cameraMode)
        {
            case CameraMode.FPS when cameraTarget.HoodCamera is { } hood:
                Ride(hood.Node, hoodCameraFOV);
                hood.FixShake();
                break;
            case CameraMode.WHEEL when cameraTarget.WheelCamera is { } wheel:
                Ride(wheel.Node, wheelCameraFOV);
                wheel.FixShake();
                break;
            case CameraMode.FIXED:
                Ride(FixedCamera.Node, RoadsideFieldOfView);
                FixedCamera.canTrackNow = true;
                break;
            case CameraMode.CINEMATIC:
                Ride(CinematicCamera.Seat, CinematicFieldOfView);
                break;
            case CameraMode.TOP:
                Node.SetParent(null);
                Node.Position = GetPlayerPosition;
                // The same size serves as field of view here and, in TOP, as the goal of the
                // orthographic size.
                targetFieldOfView = minimumOrtSize;
                break;
            default:
                Node.SetParent(null);
                if (cameraMode == CameraMode.TRUCKTRAILER && Vehicle is { } car)
                    FocusOnTrain(car);
                targetFieldOfView = TPSMinimumFOV;
                break;
        }
    }

    private void FocusOnTrain(ZEVN_CarController car)
    {
        // A trailer with its own distance and height wins. Any other trailer gets a focus on car
        // and trailer together, and a car alone gets one just when TPSAutoFocus is on. Otherwise
        // distance and height stay as they are.
        switch (car.ConnectedTrailer)
        {
            case { manualSetCameraDistanceAndHeight: true } trailer:
                autoFocusRoutine?.Stop();
                (TPSDistance, TPSHeight) = (trailer.TPSDistance, trailer.TPSHeight);
                break;
            case { } trailer:
                StartAutoFocus(AutoFocus(car.Node, trailer.Node, TrainFocusSeconds));
                break;
            case null when TPSAutoFocus:
                StartAutoFocus(AutoFocus(FocusSeconds));
                break;
        }
    }

    private void Ride(Node carrier, float fieldOfView)
    {
        // Under the carrier with a zero local pose, the rig follows it without being moved each
        // frame.
        Node.SetParent(carrier);
        Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        targetFieldOfView = fieldOfView;
    }

    private void Place(ZEVN_CarController car)
    {
        // Orbit is updated before the mode's step, because the steps below read the smoothed
        // angles.
        if (IsChasing ? useOrbitInTPSCameraMode : cameraMode == CameraMode.FPS && useOrbitInHoodCameraMode)
            ORBIT(car);
        switch (cameraMode)
        {
            // Comes before both TPS styles, so an active trailer takes over whichever is chosen.
            // The switch uses up this call, and TRUCKTRAILER places the rig from the next one.
            case CameraMode.TPS when car.ConnectedTrailer is { Node.ActiveInScene: true }:
                ChangeCamera(CameraMode.TRUCKTRAILER);
                break;
            case CameraMode.TPS when tPSMode == TPSMode.TPS1:
                TPS(car);
                break;
            case CameraMode.TPS:
                TPS2(car);
                break;
            case CameraMode.FPS:
                FPS();
                break;
            case CameraMode.WHEEL:
                // The rig already rides on the wheel camera, so the one thing left to check is
                // whether the view is blocked.
                ChaseIfHidden(car);
                break;
            case CameraMode.FIXED:
                FIXED(car);
                break;
            case CameraMode.CINEMATIC:
                CINEMATIC(car);
                break;
            case CameraMode.TOP:
                TOP(car);
                break;
            case CameraMode.TRUCKTRAILER:
                TRUCKTRAILER(car);
                break;
        }
    }

    /// <summary>
    /// Sets rotation alone; the position comes from the hood camera that carries the rig.
    /// </summary>
    private void FPS() =>
        Node.Rotation = useOrbitInHoodCameraMode
            ? GetPlayerRotation * Quaternion.Euler(orbitY_Smoothed, orbitX_Smoothed, 0f)
            : GetPlayerRotation;

    private void FIXED(ZEVN_CarController car)
    {
        // The roadside camera is freed, not the rig, which stays its child and so moves along when
        // a clear spot shifts it.
        Detach(FixedCamera.Node);
        if (OccludeRay(car) is { } clearSpot)
            FixedCamera.Node.Position = clearSpot;
    }

    private void CINEMATIC(ZEVN_CarController car)
    {
        Detach(CinematicCamera.Node);
        // Overrides the value EnterMode set, so the cinematic camera can zoom from frame to frame.
        targetFieldOfView = CinematicCamera.targetFOV;
        ChaseIfHidden(car);
    }

    private void TOP(ZEVN_CarController car)
    {
        // At 50 km/h the pace is 0.5: the size is halfway between its limits and the aim lies half
        // of maximumZDistanceOffset ahead of the car.
        float pace = Maths.Clamp01(car.absoluteSpeed / TopFullSpeed);
        targetFieldOfView = Maths.Lerp(minimumOrtSize, maximumOrtSize, pace);
        actualCamera?.Orthographic = useOrthoForTopCamera;
        actualCamera?.OrthographicSize = Maths.Approach(
            actualCamera.OrthographicSize,
            targetFieldOfView,
            TopZoomRate,
            Clock.Delta
        );

        Vector3 aim = GetPlayerPosition + car.Node.Forward * (maximumZDistanceOffset * pace);
        float follow = Maths.ApproachShare(TopFollowRate, Clock.Delta);
        Node.SetPose(
            Vector3.Blend(Node.Position, aim, follow),
            Quaternion.Blend(Node.Rotation, Quaternion.Euler(topCameraAngle), follow)
        );
        // The rig itself stays near the aim point; pulling the pivot back along the tilted axis
        // gives the camera its distance.
        pivot?.LocalPosition = Vector3.Back * topCameraDistance;
    }

    private void ChaseIfHidden(ZEVN_CarController car)
    {
        // In a mode's first frame the rig still stands where the last mode left it, which says nothing about this one.
        if (lastCameraMode == cameraMode && OccludeRay(car) is not null)
            ChangeCamera(CameraMode.TPS);
    }

    private static void Detach(Node node)
    {
        if (node.Parent is not null)
            node.SetParent(null);
    }
}
