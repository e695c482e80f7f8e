namespace Kaltmere.Vehicles;

/// <summary>Pushes at each loaded tyre against sliding and toward the steering, and damps the yaw a little.</summary>
internal sealed class SteerHelper(ZEVN_Stability stability)
{
    /// <summary>
    /// In seconds: the step length for which the helper's rates and shares are given. A step of another length takes what
    /// steps of this length would in the same time, so that a second of the helper does as much at any step length.
    /// </summary>
    private const float GivenStep = 0.02f;

    /// <summary>In shares a second: how fast the grounded scaling may change at most.</summary>
    private const float MostScalingChange = 0.15f / GivenStep;

    private readonly Dictionary<ZEVN_WheelCollider, Vector3> smoothedLateralForces = [];
    private readonly Dictionary<ZEVN_WheelCollider, Vector3> smoothedSteerForces = [];

    /// <summary>The share of the vehicle's weight that its wheels carry, smoothed.</summary>
    private float wheelForceFactor;
    private float previousGroundedScaling = 1f;
    private int previousGroundedWheelCount = 4;

    public void Reset()
    {
        smoothedLateralForces.Clear();
        smoothedSteerForces.Clear();
        (previousGroundedScaling, previousGroundedWheelCount) = (1f, 4);
    }

    public void Step(ZEVN_CarController car)
    {
        (float load, int grounded) = MeasureLoad(car);
        wheelForceFactor = Maths.Lerp(wheelForceFactor, GetWheelForceFactor(car, load), Share(5.5f));
        if (!car.IsGrounded)
            wheelForceFactor = MathF.Max(0f, wheelForceFactor - 12f * Clock.StepLength);
        if (wheelForceFactor < 0.1f || load < 0.1f)
            return;

        FollowGroundContact(car, grounded);
        foreach (ZEVN_Axle axle in car.AllAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            ApplyWheelSteerHelper(car, wheel, load);
        DampYaw(car.Rigid);
    }

    /// <summary>A load in newtons as a share of the vehicle's weight, 0..1.</summary>
    private static float GetWheelForceFactor(ZEVN_CarController car, float load) =>
        Maths.InverseLerp(0f, car.Rigid.Mass * Physics.Gravity.Length(), load);

    private static Vector3 Smooth(
        Dictionary<ZEVN_WheelCollider, Vector3> forces,
        ZEVN_WheelCollider wheel,
        Vector3 target,
        float rate
    ) => forces[wheel] = Vector3.Blend(forces.GetValueOrDefault(wheel), target, Share(rate));

    /// <summary>The share of the gap to a target that easing at <paramref name="rate"/> closes in this step.</summary>
    private static float Share(float rate) =>
        1f - MathF.Pow(1f - Maths.Clamp01(rate * GivenStep), Clock.StepLength / GivenStep);

    private static (float Load, int Grounded) MeasureLoad(ZEVN_CarController car)
    {
        (float load, int grounded) = (0f, 0);
        foreach (ZEVN_Axle axle in car.AllAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
        {
            if (wheel.WheelCollider.TryGetGroundHit(out WheelHit hit))
                (load, grounded) = (load + hit.Force, grounded + 1);
        }
        return (load, grounded);
    }

    private void FollowGroundContact(ZEVN_CarController car, int grounded)
    {
        var slots = 2 * car.AllAxles.Length;
        var strength = Maths.Lerp(
            stability.minSpeedHelperStrength,
            stability.maxSpeedHelperStrength,
            stability.HelperSpeedShare(car)
        );
        if (grounded < slots && car.absoluteSpeed > stability.highSpeedThreshold)
            strength *=
                1f
                - 0.6f
                    * Maths.Clamp01(
                        (car.absoluteSpeed - stability.highSpeedThreshold) / stability.highSpeedSafetyRange
                    );

        var target = MathF.Pow((float)grounded / slots, 1.5f) * strength;
        var eased = Maths.Lerp(
            previousGroundedScaling,
            target,
            Share(grounded == previousGroundedWheelCount ? 12f : 4f)
        );
        previousGroundedScaling = Maths.MoveTowards(
            previousGroundedScaling,
            eased,
            MostScalingChange * Clock.StepLength
        );
        previousGroundedWheelCount = grounded;
    }

    private void ApplyWheelSteerHelper(ZEVN_CarController car, ZEVN_WheelCollider wheel, float totalLoad)
    {
        var leastLoad = 5f + 10f * Maths.Clamp01(car.absoluteSpeed / 100f);
        if (!wheel.WheelCollider.TryGetGroundHit(out WheelHit hit) || hit.Force < leastLoad)
            return;

        var share = hit.Force / totalLoad * GetWheelForceFactor(car, 4f * hit.Force);
        var gain = share * stability.steerHelperStrength * previousGroundedScaling * stability.currentStabilityFactor;
        (Body? body, Vector3 right, float rate) = (
            car.Rigid,
            stability.Node.Right,
            stability.steerHelperForceSmoothing
        );

        var slide = Vector3.Dot(body.Velocity, right) * (2.5f - 0.7f * stability.HelperSpeedShare(car));
        Vector3 force = Smooth(smoothedLateralForces, wheel, -right * (slide * gain), rate);
        if (MathF.Abs(car.steerAngle) > stability.minSteerAngleForAssist)
            force += Smooth(smoothedSteerForces, wheel, right * (SteerShare(car) * 1.5f * body.Mass * gain), rate);
        else
            Smooth(smoothedSteerForces, wheel, Vector3.Zero, 2f * rate);
        body.AddForceAt(force, hit.Point);
    }

    /// <summary>−1..1: the share of full lock, faded in with speed.</summary>
    private float SteerShare(ZEVN_CarController car) =>
        Maths.Clamp(car.steerAngle / ZEVN_Stability.FullLock(car), -1f, 1f)
        * Maths.InverseLerp(stability.steerAssistMinSpeed, stability.steerAssistMaxSpeed, car.absoluteSpeed);

    /// <summary>
    /// Takes a share of the yaw that is given for a step of <see cref="GivenStep"/>, so that a second of it damps as much
    /// at any step length.
    /// </summary>
    private void DampYaw(Body body)
    {
        var hold = stability.currentStabilityFactor * previousGroundedScaling * wheelForceFactor;
        var loss = Maths.Clamp01(hold * 0.5f) * 0.1f * hold * stability.steerHelperStrength;
        var kept = MathF.Pow(1f - Maths.Clamp01(loss), Clock.StepLength / GivenStep);
        body.AngularVelocity *= new Vector3(1f, kept, 1f);
    }
}
