/*
 * Holds the camera at a set distance from the target and facing it. Drags and the idle orbit
 * change only the wanted yaw and pitch. After each frame the pitch is limited, the node's rotation
 * eases towards those angles, and the position is worked out from the eased rotation.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Circles the car on show, by itself and as the player drags. Angles are in degrees.</summary>
public sealed class QZ_Camera_Showroom : Component
{
    private const float DegreesPerPixel = 0.04f;
    private const float MostYawPerDrag = 10f;

    public Node? target;
    public float distance = 8f;
    public bool orbitingNow = true;

    /// <summary>Degrees per second.</summary>
    public float orbitSpeed = 5f;
    public float smoothSpeed = 5f;
    public float minY = 5f;
    public float maxY = 35f;
    public float dragSpeed = 10f;

    /// <summary>The yaw.</summary>
    public float orbitX;

    /// <summary>The pitch.</summary>
    public float orbitY;

    private Quaternion Orbit => Quaternion.Euler(orbitY, orbitX, 0f);

    public static float ClampAngle(float angle, float min, float max) =>
        ZEVN_ShowroomCamera.ClampAngle(angle, min, max);

    public void OnDrag(PointerEvent pointerData)
    {
        Vector2 turn = pointerData.Delta * dragSpeed * DegreesPerPixel;
        // One event turns the yaw by at most 10 degrees. With a dragSpeed of 10 a pixel is worth
        // 0.4 degrees, so 25 pixels reach the limit.
        orbitX += Maths.Clamp(turn.X, -MostYawPerDrag, MostYawPerDrag);
        orbitY -= turn.Y;
    }

    public void ToggleAutoRotation(bool state) => orbitingNow = state;

    protected override void OnEnabled() => Node.Rotation = Orbit;

    protected override void OnAfterFrame()
    {
        if (!target.IsAlive())
            return;
        if (orbitingNow)
            orbitX += Clock.Delta * orbitSpeed;
        // Drags leave the pitch unlimited, so it must be clamped before Orbit is read.
        orbitY = ClampAngle(orbitY, minY, maxY);
        Quaternion rotation = Quaternion.Blend(Node.Rotation, Orbit, Maths.ApproachShare(smoothSpeed, Clock.Delta));
        Node.SetPose(target.Position - rotation * Vector3.Forward * distance, rotation);
    }
}
