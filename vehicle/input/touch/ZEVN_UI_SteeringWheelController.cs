/*
 * Pointer events only record the touch; the wheel itself moves in OnAfterFrame. There a held wheel
 * adds the change in the touch's angle since the last frame, and a free one runs back to 0. The
 * resulting angle then sets both the picture's rotation and the input.
 */
namespace Kaltmere.Vehicles;

/// <summary>An on-screen wheel that follows a pointer round its centre, and turns back when it is let go.</summary>
public sealed class ZEVN_UI_SteeringWheelController : ZEVN_UIComponent, IPressListener, IDragListener
{
    public UiImage? steeringWheelTexture;

    /// <summary>−1..1, in hundredths.</summary>
    public float input;

    /// <summary>In degrees, positive to the right.</summary>
    public float steeringWheelAngle;
    public float steeringWheelMaximumsteerAngle = 270f;

    /// <summary>In hundreds of degrees a second. Within this many degrees the wheel centres at once.</summary>
    public float steeringWheelResetPosSpeed = 20f;

    /// <summary>In pixels.</summary>
    public float steeringWheelCenterDeadZoneRadius = 5f;
    public UiRect? steeringWheelRect;
    public UiGroup? steeringWheelCanvasGroup;

    private float steeringWheelTempAngle;
    private bool steeringWheelPressed;
    private Vector2 steeringWheelCenter;
    private Vector2 steeringWheelTouchPos;

    private Vector2 Reach => steeringWheelTouchPos - steeringWheelCenter;

    /// <summary>From straight up to the touch, 0..180 on either side.</summary>
    private float TouchAngle => MathF.Abs(MathF.Atan2(Reach.X, Reach.Y)) * Maths.RadToDeg;

    public bool IsPressed() => steeringWheelPressed;

    public void OnPointerDown(PointerEvent pointer)
    {
        // The window may have changed size since the last touch.
        steeringWheelCenter = steeringWheelRect?.ScreenPosition ?? Vector2.Zero;
        steeringWheelPressed = true;
        steeringWheelTouchPos = pointer.Position;
        // Needs the centre and the touch set just above. Starting from the touch's own angle means
        // that a press alone does not turn the wheel.
        steeringWheelTempAngle = TouchAngle;
    }

    public void OnDrag(PointerEvent pointer) => steeringWheelTouchPos = pointer.Position;

    public void OnPointerUp(PointerEvent pointer) => steeringWheelPressed = false;

    protected override void OnCreate()
    {
        steeringWheelTexture = Node.Get<UiImage>();
        steeringWheelRect = steeringWheelTexture?.Rect;
        steeringWheelCanvasGroup = steeringWheelTexture?.Node.Get<UiGroup>();
    }

    protected override void OnEnabled() => LetGo();

    protected override void OnAfterFrame()
    {
        if (steeringWheelCanvasGroup is null || steeringWheelRect is null)
        {
            // The texture comes from this component's own node, so a wheel without its rect or
            // group hides itself.
            steeringWheelTexture?.Node.Active = false;
            return;
        }

        steeringWheelTexture?.Node.Active = true;
        if (steeringWheelPressed)
        {
            FollowTouch();
        }
        else if (!Maths.NearlyEqual(steeringWheelAngle, 0f))
        {
            // At the default 20, a wheel at 15 degrees jumps to 0. The rotation and the input
            // follow on the next frame, which skips this branch.
            if (steeringWheelResetPosSpeed > MathF.Abs(steeringWheelAngle))
            {
                steeringWheelAngle = 0f;
                return;
            }
            // The default of 20 means 2000 degrees a second, or 40 degrees in a frame of 0.02 s.
            steeringWheelAngle = Maths.MoveTowards(
                steeringWheelAngle,
                0f,
                steeringWheelResetPosSpeed * 100f * Clock.Delta
            );
        }

        steeringWheelRect.Node.LocalRotation = Quaternion.Euler(0f, 0f, -steeringWheelAngle);
        // With a maximum of 270, an angle of 90 gives 0.333, rounded to 0.33.
        input = MathF.Round(steeringWheelAngle / steeringWheelMaximumsteerAngle * 100f) / 100f;
    }

    protected override void OnDisabled() => LetGo();

    private void FollowTouch()
    {
        float steeringWheelNewAngle = TouchAngle;
        // TouchAngle grows clockwise on the right half and shrinks clockwise on the left, hence
        // the sign: 30 to 50 on the right and 50 to 30 on the left both add 20. Close to the
        // centre a tiny move swings the angle widely, so it is ignored.
        if (Reach.Length() > steeringWheelCenterDeadZoneRadius)
            steeringWheelAngle += (steeringWheelNewAngle - steeringWheelTempAngle) * (Reach.X > 0f ? 1f : -1f);

        steeringWheelAngle = Maths.Clamp(
            steeringWheelAngle,
            -steeringWheelMaximumsteerAngle,
            steeringWheelMaximumsteerAngle
        );
        // Stored inside the dead zone too, so that leaving it does not add the whole change at
        // once.
        steeringWheelTempAngle = steeringWheelNewAngle;
    }

    private void LetGo() => (steeringWheelPressed, input) = (false, 0f);
}
