/*
 * Runs the drift aid for one physics step at a time. ZEVN_Stability calls Drift while the
 * vehicle's behaviour has drift mode on, and Reset otherwise. Drift first measures the rear slide
 * and eases the shared driftIntensity toward it, because the torque, the forward push and the tyre
 * grip all read that value afterwards. The results leave through the rigid body and through the
 * stiffness multipliers on each wheel. The three smoothed vectors carry over from step to step.
 */
namespace Kaltmere.Vehicles;

/// <summary>Keeps a slide going and steerable: it loosens the tyres, and turns and pushes the body.</summary>
internal sealed class DriftAssist(ZEVN_Stability stability)
{
    /// <summary>In newtons.</summary>
    private const float LeastLoad = 10f;

    /// <summary>
    /// This one is in the body's local axes, as AddLocalTorque expects; the two forces below are
    /// built from the node's Forward and Right instead.
    /// </summary>
    private Vector3 smoothedDriftTorque;
    private Vector3 smoothedDriftForwardForce;
    private Vector3 smoothedDriftSidewaysForce;

    public void Reset(ZEVN_CarController car)
    {
        // The multipliers return to 1 at once here, whereas ApplyDriftFriction eases them.
        stability.driftIntensity = 0f;
        foreach (ZEVN_Axle axle in car.AllAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            wheel.driftForwardStiffnessMultiplier = wheel.driftSidewaysStiffnessMultiplier = 1f;
    }

    public void Drift(ZEVN_CarController car)
    {
        // On the ground the factor climbs by 0.5 a second, so after a landing this holds the aid
        // back for about 0.2 s. The intensity and the tyre multipliers keep their last values
        // meanwhile.
        if (stability.groundedFactor < 0.1f)
            return;

        Slide slide = MeasureSlide(car);
        // The square root makes small slips count early: a slip of 0.16 aims at 0.4 × 1.5 = 0.6,
        // and anything from about 0.44 aims at 1.
        stability.driftIntensity = Maths.Ease(
            stability.driftIntensity,
            Maths.Clamp01(MathF.Sqrt(MathF.Abs(slide.Sideways)) * 1.5f),
            stability.driftForceSmoothing,
            Clock.StepLength
        );

        // With the default speeds of 20 and 80 km/h, 50 km/h gives 0.5. The floor of 1 keeps the
        // divisor positive if the two settings meet or cross.
        var speedFactor = Maths.Clamp01(
            (car.absoluteSpeed - stability.driftMinSpeed)
                / MathF.Max(stability.driftFullForceSpeed - stability.driftMinSpeed, 1f)
        );
        // Carries the sign of the travel direction, so the torque and both pushes flip in reverse
        // and aim at zero when the direction is 0.
        var strength = speedFactor * stability.groundedFactor * car.direction;
        // A tyre's sideways slip is positive when it slides to its right, so steering the same way is counter-steering.
        var counterSteering = car.steerInput_P * slide.Sideways > 0f && MathF.Abs(slide.Sideways) > 0.1f;
        Turn(car, slide, strength, counterSteering);
        LimitYawRate(car.Rigid);
        PushBody(car, slide, strength, counterSteering);
        ApplyDriftFriction(car);
    }

    private static Slide MeasureSlide(ZEVN_CarController car)
    {
        Slide slide = default;
        foreach (ZEVN_WheelCollider wheel in car.RearAxle?.Wheels ?? default)
        {
            // Each loaded wheel adds half, and a wheel in the air or under LeastLoad adds nothing.
            // One loaded wheel slipping 0.4 sideways therefore yields 0.2 with Loaded at 0.5.
            if (wheel.WheelCollider.TryGetGroundHit(out WheelHit hit) && hit.Force > LeastLoad)
                slide = new Slide(
                    slide.Forward + wheel.ForwardSlip * 0.5f,
                    slide.Sideways + wheel.SidewaysSlip * 0.5f,
                    slide.Loaded + 0.5f
                );
        }
        return slide;
    }

    private void Turn(ZEVN_CarController car, Slide slide, float strength, bool counterSteering)
    {
        // The boost comes after the clamp, so counter-steering can exceed 1: with the default
        // boost of 2, an input of 0.8 becomes 1.6.
        var steer =
            Maths.Clamp(car.steerInput_P, -1f, 1f) * (counterSteering ? stability.driftCounterSteerRecoveryBoost : 1f);
        // Throttle swings the tail further out: it turns the nose away from the way the rear slides.
        var throttle =
            (slide.Sideways > 0f ? -1f : 1f)
            * stability.driftThrottleYawFactor
            * stability.driftIntensity
            * MathF.Abs(car.throttleInput_P);
        smoothedDriftTorque = Smooth(
            smoothedDriftTorque,
            Vector3.Up * ((steer + throttle) * stability.driftYawTorqueMultiplier * strength)
        );
        car.Rigid.AddLocalTorque(smoothedDriftTorque, Push.Acceleration);
    }

    private void LimitYawRate(Body body)
    {
        // The setting is in degrees and the spin in radians, so the default 65 becomes about 1.13.
        // Spin beyond it is eased back rather than cut, and pitch and roll stay as they are.
        var limit = stability.driftMaxAngularVelocity * Maths.DegToRad;
        Vector3 spin = body.AngularVelocity;
        if (limit > 0f && MathF.Abs(spin.Y) > limit)
            body.AngularVelocity = spin with
            {
                Y = Maths.Ease(spin.Y, Maths.Sign(spin.Y) * limit, 5f, Clock.StepLength),
            };
    }

    private void PushBody(ZEVN_CarController car, Slide slide, float strength, bool counterSteering)
    {
        // Reaches 1 at a forward slip of 0.25 and scales both slip-driven pushes; only the
        // momentum term below works without wheelspin.
        var wheelspin = Maths.Clamp01(4f * MathF.Abs(slide.Forward));
        var forward =
            wheelspin * MathF.Abs(slide.Sideways) * stability.driftForwardForceMultiplier
            + stability.driftMomentumMaintenanceForce * stability.driftIntensity * MathF.Abs(car.throttleInput_P);
        // The minus sign pushes against the slide. With full wheelspin and a slip of 0.3 the
        // default gives −525, or −210 while counter-steering, where the steering torque is boosted
        // instead.
        var sideways =
            -wheelspin * slide.Sideways * stability.driftSidewaysForceMultiplier * (counterSteering ? 0.4f : 1f);
        smoothedDriftForwardForce = Smooth(
            smoothedDriftForwardForce,
            stability.Node.Forward * (forward * strength * slide.Loaded)
        );
        smoothedDriftSidewaysForce = Smooth(
            smoothedDriftSidewaysForce,
            stability.Node.Right * (sideways * strength * slide.Loaded)
        );
        // The point matters because a force applied off the centre of mass also turns the body.
        car.Rigid.AddForceAt(
            smoothedDriftForwardForce + smoothedDriftSidewaysForce,
            (car.AeroDynamics?.COM ?? stability.Node).Position
        );
    }

    private void ApplyDriftFriction(ZEVN_CarController car)
    {
        var intensity = stability.driftIntensity;
        var rate = intensity > 0.1f ? stability.driftFrictionResponseSpeed : stability.driftFrictionRecoverySpeed;
        foreach (ZEVN_Axle axle in car.AllAxles)
        {
            // An axle behind the node's origin counts as rear, judged by its left wheel or,
            // failing that, its right. With neither, the comparison with null is false and the
            // axle is treated as front.
            var isRear = (axle.leftWheelCollider.IfAlive() ?? axle.rightWheelCollider)?.Node.LocalPosition.Z < 0f;
            // At an intensity of 0.5 the defaults aim at 0.95 forward and 0.75 sideways for the
            // rear, and 0.925 sideways for the front, which follows only half the intensity and so
            // keeps more grip.
            var forward = isRear ? Maths.Lerp(1f, stability.driftRearForwardStiffnessMin, intensity) : 1f;
            var sideways = isRear
                ? Maths.Lerp(1f, stability.driftRearSidewaysStiffnessMin, intensity)
                : Maths.Lerp(1f, stability.driftFrontSidewaysStiffnessMin, 0.5f * intensity);
            foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            {
                wheel.driftForwardStiffnessMultiplier = Maths.Ease(
                    wheel.driftForwardStiffnessMultiplier,
                    forward,
                    rate,
                    Clock.StepLength
                );
                wheel.driftSidewaysStiffnessMultiplier = Maths.Ease(
                    wheel.driftSidewaysStiffnessMultiplier,
                    sideways,
                    rate,
                    Clock.StepLength
                );
            }
        }
    }

    /// <summary>
    /// At the default smoothing of 8, a 0.02 s step closes 0.16 of the gap.
    /// </summary>
    private Vector3 Smooth(Vector3 current, Vector3 target) =>
        Vector3.Blend(current, target, stability.driftForceSmoothing * Clock.StepLength);

    /// <summary>
    /// The rear tyres' mean smoothed slips, the sideways one positive when they slide to the right, and the share of them
    /// that carries a load.
    /// </summary>
    private readonly record struct Slide(float Forward, float Sideways, float Loaded);
}
