/*
 * Eases one stiffness value for the front axle and writes it to that axle's
 * tractionHelpedSidewaysStiffness. ZEVN_Stability calls Step while the helper is on, and Release
 * when it is off or reloading.
 */
namespace Kaltmere.Vehicles;

/// <summary>Takes sideways grip from the front tyres while the driver steers into a slide.</summary>
internal sealed class TractionHelper(ZEVN_Stability stability)
{
    private float smoothedTractionStiffness = 1f;

    public void Step(ZEVN_CarController car)
    {
        // Off the ground the last stiffness stands, and easing resumes from it on landing.
        if (!car.IsGrounded || car.FrontAxle is not { } front)
            return;

        Vector3 velocity = car.Rigid.Velocity.OnPlane(stability.Node.Up);
        // True when the car drifts toward the side its front wheels point to; below 0.01 m/s the
        // direction of travel is ignored.
        var steeringIntoSlide =
            velocity.LengthSquared() >= 0.0001f && Vector3.Dot(velocity, stability.Node.Right) * front.steerAngle > 0f;
        var target = steeringIntoSlide ? HelpedStiffness(car, front) : 1f;
        // Grip is taken faster than it is returned during a slide.
        var rate =
            !steeringIntoSlide ? 8f
            : target < smoothedTractionStiffness ? 10f
            : 6f;
        front.tractionHelpedSidewaysStiffness = smoothedTractionStiffness = Maths.Ease(
            smoothedTractionStiffness,
            target,
            rate,
            Clock.StepLength
        );
    }

    /// <summary>Gives back any grip that was still held when the helper stopped.</summary>
    public void Release(ZEVN_CarController car)
    {
        if (smoothedTractionStiffness < 1f && car.FrontAxle is { } front)
            front.tractionHelpedSidewaysStiffness = smoothedTractionStiffness = 1f;
    }

    private float HelpedStiffness(ZEVN_CarController car, ZEVN_Axle front)
    {
        var speed = stability.HelperSpeedShare(car);
        var steer = MathF.Min(MathF.Abs(front.steerAngle) / ZEVN_Stability.FullLock(car), 1f);
        var need =
            stability.currentStabilityFactor
            * (0.4f + 0.6f * steer)
            * MathF.Abs(car.Rigid.AngularVelocity.Y)
            * stability.tractionHelperStrength
            * (0.7f + 0.5f * speed);
        // Even a full need leaves 0.3 of the grip at standstill and 0.15 at full helper speed.
        return 1f - (0.7f + 0.15f * speed) * Maths.Clamp01(need);
    }
}
