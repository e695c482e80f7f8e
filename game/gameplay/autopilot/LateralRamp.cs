/*
 * Moves a value one time step toward a target like a damped spring. The velocity is kept in oVel
 * between calls, so each instance should follow a single value.
 */
namespace Kaltmere;

/// <summary>Eases the autopilot's line from lane to lane, critically damped and never past the target.</summary>
internal sealed class LateralRamp
{
    private float oVel;

    public float Follow(float current, float target, float smoothTime, float maxRate, float seconds)
    {
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        float omega = 2f / smoothTime;
        float x = omega * seconds;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = Maths.Clamp(current - target, -maxRate * smoothTime, maxRate * smoothTime);
        float drift = (oVel + omega * change) * seconds;
        oVel = (oVel - omega * drift) * decay;
        float next = current - change + (change + drift) * decay;
        // True while next has not passed the target. Going from 1.4 to −1.4, a next of −1.5 fails,
        // so the value lands on the target and the velocity is cleared.
        if (target > current != next > target)
            return next;
        oVel = 0f;
        return target;
    }
}
