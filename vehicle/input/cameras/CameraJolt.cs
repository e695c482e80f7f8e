/*
 * Holds a displacement and a rotation that Hit or Kick sets and Clear zeroes. Each call of Carry
 * first fades both towards rest, then moves the pivot part of the way to them, so the pivot swings
 * out and back instead of jumping.
 */
namespace Kaltmere.Vehicles;

/// <summary>A knock to the camera's pivot that dies away.</summary>
internal sealed class CameraJolt
{
    private const float SlowestImpact = 5f;
    private const float FullImpact = 40f;
    private const float FullMetres = 0.5f;
    private const float FullDegrees = 5f;
    private const float KickYawDegrees = 2f;
    private const float PivotRate = 10f;
    private static readonly Vector3 KickDirection = new(0f, 0.2f, -1f);

    private Vector3 collisionPos;
    private Quaternion collisionRot = Quaternion.Identity;

    /// <param name="relativeVelocity">Of the impact, in m/s along the rig's own axes.</param>
    public void Hit(Vector3 relativeVelocity)
    {
        if (relativeVelocity.Length() < SlowestImpact)
            return;
        // An impact of 20 m/s straight along Z gives a knock of 0.5, hence 0.25 m and 2.5 degrees
        // of pitch. From 40 m/s upwards the knock stays at 1.
        Vector3 knock = (relativeVelocity / FullImpact).LimitedTo(1f);
        collisionPos = knock * FullMetres;
        collisionRot = Quaternion.Euler(knock.Z * FullDegrees, 0f, -knock.X * FullDegrees);
    }

    public void Kick(float intensity)
    {
        // A kick replaces the jolt in progress rather than adding to it, as does a hit.
        collisionPos = KickDirection * (intensity * FullMetres);
        collisionRot = Quaternion.Euler(
            FullDegrees * intensity,
            Rng.Range(-KickYawDegrees, KickYawDegrees) * intensity,
            0f
        );
    }

    public void Clear() => (collisionPos, collisionRot) = (Vector3.Zero, Quaternion.Identity);

    public void Carry(Node pivot, float decay)
    {
        float fading = Maths.ApproachShare(decay, Clock.Delta);
        collisionPos = Vector3.Blend(collisionPos, Vector3.Zero, fading);
        collisionRot = Quaternion.Blend(collisionRot, Quaternion.Identity, fading);
        float follow = Maths.ApproachShare(PivotRate, Clock.Delta);
        pivot.SetLocalPose(
            Vector3.Blend(pivot.LocalPosition, collisionPos, follow),
            Quaternion.Blend(pivot.LocalRotation, collisionRot, follow)
        );
    }
}
