/*
 * Holds its node at a set distance from the target, facing it. The automatic turn and drags add to
 * the same orbitX, so a drag shifts the circle without stopping it. OnDrag changes only the
 * angles; OnAfterFrame then limits the pitch and moves the node.
 */
namespace Kaltmere.Vehicles;

/// <summary>Circles a target slowly, and can be dragged round it.</summary>
public sealed class ZEVN_ShowroomCamera : ZEVN_GenericComponent
{
    private const float DragScale = 0.02f;
    private const float FollowRate = 10f;

    public Node? target;
    public float distance = 8f;
    public bool orbitingNow = true;

    /// <summary>Degrees per second.</summary>
    public float orbitSpeed = 5f;
    public bool smooth = true;
    public float minY = 5f;
    public float maxY = 35f;
    public bool draggingNow;
    public float dragSpeed = 10f;

    /// <summary>Yaw and pitch in degrees.</summary>
    public float orbitX;
    public float orbitY;

    /// <summary>
    /// Takes off one full turn at most, then clamps: with limits of 5 and 35, 370 becomes 10, while
    /// 100 becomes 35.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (MathF.Abs(angle) > 360f)
            angle -= 360f * Maths.Sign(angle);
        return Maths.Clamp(angle, min, max);
    }

    public void OnDrag(PointerEvent pointerData)
    {
        orbitX += pointerData.Delta.X * dragSpeed * DragScale;
        orbitY -= pointerData.Delta.Y * dragSpeed * DragScale;
    }

    public void SetDrag(bool state) => draggingNow = state;

    public void ToggleAutoRotation(bool state) => orbitingNow = state;

    // A showroom has no driven car to bring the input manager into being.
    protected override void OnFrame() => _ = ZEVN_InputManager.Instance;

    protected override void OnAfterFrame()
    {
        if (!target.IsAlive())
        {
            Log.Warning("Camera target not found!", Node);
            // Disabling keeps the warning from repeating each frame; the component must be enabled
            // again once a target is set.
            Enabled = false;
            return;
        }
        if (orbitingNow)
            orbitX += orbitSpeed * Clock.Delta;
        orbitY = ClampAngle(orbitY, minY, maxY);

        var rotation = Quaternion.Euler(orbitY, orbitX, 0f);
        Vector3 position = target.Position + rotation * Vector3.Back * distance;
        // A share of 1 puts the node at its goal at once. Easing uses RealDelta, while the turn
        // above uses Delta.
        float follow = smooth ? Maths.ApproachShare(FollowRate, Clock.RealDelta) : 1f;
        Node.SetPose(Vector3.Blend(Node.Position, position, follow), Quaternion.Blend(Node.Rotation, rotation, follow));
    }
}
