using System.Runtime.InteropServices;

namespace Kaltmere.Vehicles;

/// <summary>Pushes at each loaded tyre against sliding and toward the steering, and damps the yaw a little.</summary>
internal sealed class SteerHelper(ZEVN_Stability stability)
{
    private readonly Dictionary<ZEVN_WheelCollider, (Vector3 Lateral, Vector3 Steer)> _smoothedForces = [];

    /// <summary>The share of the vehicle's weight that its wheels carry, smoothed.</summary>
    private float _wheelForceFactor;
    private float _groundedScaling = 1f;
    private int _groundedWheels = 4;

    public void Reset()
    {
        _smoothedForces.Clear();
        (_groundedScaling, _groundedWheels) = (1f, 4);
    }

    public void Step(ZEVN_CarController car)
    {
        var (load, grounded) = MeasureLoad(car);
        var weight = car.Rigid.Mass * Physics.Gravity.Length();
        _wheelForceFactor = Maths.Ease(_wheelForceFactor, Maths.InverseLerp(0f, weight, load), 5.5f, Clock.StepLength);
        if (!car.IsGrounded)
            _wheelForceFactor = MathF.Max(0f, _wheelForceFactor - 12f * Clock.StepLength);
        if (_wheelForceFactor < 0.1f || load < 0.1f)
            return;

        FollowGroundContact(car, grounded);
        PushAtWheels(car, load, weight);
        DampYaw(car.Rigid);
    }

    private static (float Load, int Grounded) MeasureLoad(ZEVN_CarController car)
    {
        var (load, grounded) = (0f, 0);
        foreach (var axle in car.AllAxles)
        foreach (var wheel in axle.Wheels)
        {
            if (wheel.WheelCollider.TryGetGroundHit(out var hit))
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
        var eased = Maths.Ease(_groundedScaling, target, grounded == _groundedWheels ? 12f : 4f, Clock.StepLength);
        _groundedScaling = Maths.MoveTowards(_groundedScaling, eased, 0.15f);
        _groundedWheels = grounded;
    }

    private void PushAtWheels(ZEVN_CarController car, float load, float weight)
    {
        var body = car.Rigid;
        var right = stability.Node.Right;
        var lateral = -right * (Vector3.Dot(body.Velocity, right) * (2.5f - 0.7f * stability.HelperSpeedShare(car)));
        var steering = MathF.Abs(car.steerAngle) > stability.minSteerAngleForAssist;
        var steer = steering ? right * (SteerShare(car) * 1.5f * body.Mass) : Vector3.Zero;
        var leastLoad = 5f + 10f * Maths.Clamp01(car.absoluteSpeed / 100f);
        var blend = stability.steerHelperForceSmoothing * Clock.StepLength;

        foreach (var axle in car.AllAxles)
        foreach (var wheel in axle.Wheels)
        {
            if (!wheel.WheelCollider.TryGetGroundHit(out var hit) || hit.Force < leastLoad)
                continue;

            var gain =
                hit.Force
                / load
                * Maths.Clamp01(hit.Force / (0.25f * weight))
                * stability.steerHelperStrength
                * _groundedScaling
                * stability.currentStabilityFactor;
            ref var forces = ref CollectionsMarshal.GetValueRefOrAddDefault(_smoothedForces, wheel, out _);
            forces.Lateral = Vector3.Blend(forces.Lateral, lateral * gain, blend);
            forces.Steer = Vector3.Blend(forces.Steer, steer * gain, steering ? blend : 2f * blend);
            body.AddForceAt(steering ? forces.Lateral + forces.Steer : forces.Lateral, hit.Point);
        }
    }

    /// <summary>−1..1: the share of full lock, faded in with speed.</summary>
    private float SteerShare(ZEVN_CarController car) =>
        Maths.Clamp(car.steerAngle / ZEVN_Stability.FullLock(car), -1f, 1f)
        * Maths.InverseLerp(stability.steerAssistMinSpeed, stability.steerAssistMaxSpeed, car.absoluteSpeed);

    private void DampYaw(Body body)
    {
        var hold = stability.currentStabilityFactor * _groundedScaling * _wheelForceFactor;
        var loss = Maths.Clamp01(hold * 0.5f) * 0.1f * hold * stability.steerHelperStrength;
        body.AngularVelocity *= new Vector3(1f, 1f - loss, 1f);
    }
}
