namespace Kaltmere.Vehicles;

// The player's own turning and zooming of the view.
public sealed partial class ZEVN_Camera
{
    private const float OrbitHoldSeconds = 2f;
    private const float OrbitResetSpeed = 10f;
    private const float DragScale = 0.001f;

    /// <summary>
    /// Metres for each notch of the wheel and each unit of <see cref="ZEVN_Camera.zoomScrollMultiplier"/>. A notch is
    /// a step, not a rate, so it is not taken over the frame's time.
    /// </summary>
    private const float ZoomPerNotch = 0.02f;

    /// <summary>Yaw and pitch in degrees; 0 leaves that angle to the mode.</summary>
    public float orbitX;
    public float orbitY;
    public bool orbitHolding;

    /// <summary>Metres added to the chase distance.</summary>
    public float zoomScroll;

    private float orbitX_Smoothed;
    private float orbitY_Smoothed;
    private float oldOrbitX;
    private float oldOrbitY;
    private float orbitResetTimer;
    private bool TPSStartRotationApplied;

    /// <summary>Whether the orbit control itself is held, as against a drag of the orbit area.</summary>
    private bool _orbitControlHeld;

    public void OnDrag(PointerEvent pointerData)
    {
        if (!useOrbitOnlyHolding)
            return;
        Orbit(pointerData.Delta * new Vector2(orbitXSpeed, orbitYSpeed) * DragScale);
        orbitResetTimer = OrbitHoldSeconds;
    }

    private void HoldOrbit(bool state) => orbitHolding = _orbitControlHeld = state;

    private void ReadOrbitAndZoom()
    {
        ZEVN_Inputs inputs = ZEVN_InputManager.Instance.inputs;
        // Orbiting only while holding means a drag of the orbit area, or the mouse moved with the orbit control held.
        Orbit(!useOrbitOnlyHolding || _orbitControlHeld ? inputs.mouseInput : Vector2.Zero);
        zoomScroll = Maths.Clamp(
            zoomScroll + Mouse.Scroll * ZoomPerNotch * zoomScrollMultiplier,
            -maximumScroll,
            -minimumScroll
        );
    }

    private void Orbit(Vector2 degrees)
    {
        orbitX += degrees.X;
        orbitY = Maths.Clamp(orbitY - degrees.Y, minOrbitY, maxOrbitY);
        orbitX_Smoothed = Maths.Approach(orbitX_Smoothed, orbitX, orbitSmooth, Clock.Delta);
        orbitY_Smoothed = Maths.Approach(orbitY_Smoothed, orbitY, orbitSmooth, Clock.Delta);
    }

    private void ORBIT(ZEVN_CarController car)
    {
        if (IsChasing && oldOrbitX == 0f && orbitX != 0f)
            BeginOrbitFromCurrentView(car);
        if (orbitX != oldOrbitX || orbitY != oldOrbitY)
            orbitResetTimer = OrbitHoldSeconds;
        (oldOrbitX, oldOrbitY) = (orbitX, orbitY);
        orbitResetTimer = MathF.Max(0f, orbitResetTimer - Clock.Delta);

        if (orbitReset && orbitResetTimer == 0f && car.absoluteSpeed >= OrbitResetSpeed)
            orbitX = orbitY = 0f;
    }

    private void BeginOrbitFromCurrentView(ZEVN_CarController car)
    {
        float yaw = Node.EulerAngles.Y;
        bool measuredFromHeading = cameraMode == CameraMode.TPS && tPSMode == TPSMode.TPS1 && TPSLockY;
        orbitX_Smoothed = measuredFromHeading ? Maths.DeltaAngle(car.Node.EulerAngles.Y, yaw) : yaw;
        // The first movement is kept: from a yaw of exactly 0 the orbit could otherwise never leave rest.
        orbitX += orbitX_Smoothed;
    }

    private void ResetOrbit()
    {
        Vector3 start = TPSStartRotationApplied ? Vector3.Zero : TPSStartRotation;
        TPSStartRotationApplied |= start != Vector3.Zero;
        orbitX = oldOrbitX = orbitX_Smoothed = start.Y;
        orbitY = oldOrbitY = orbitY_Smoothed = start.X;
        orbitHolding = false;
        zoomScroll = 0f;
    }
}
