namespace Kaltmere.Vehicles;

/// <summary>
/// The stability program (ESP). It compares the yaw rate with the one that the steering asks for, and brakes the outer
/// front wheel against oversteer or the inner rear wheel against understeer.
/// </summary>
internal sealed class YawControl(ZEVN_Stability stability)
{
    /// <summary>In m/s.</summary>
    private const float LeastSpeed = 4f;
    private const float Gravity = 9.81f;
    private const int NoWheel = -1;
    private const int FrontLeft = 0;
    private const int RearLeft = 2;

    /// <summary>The smoothed torques in N·m, in the order of <see cref="ZEVN_Stability.debugActiveWheelIndex"/>.</summary>
    private readonly float[] _brakes = new float[4];
    private (AxleGeometry Front, AxleGeometry Rear)? _geometry;
    private bool _latched;
    private bool _wasOversteer;
    private float _engagementTimer;
    private float _modeCommitTimer;
    private float _lampTimer;

    // In radians, and radians a second.
    private float _sideslip;
    private float _sideslipRate;
    private float _yawReference;
    private float _previousError;

    private static float Step => MathF.Max(Clock.StepLength, 0.0001f);

    public void Reset()
    {
        _geometry = null;
        Array.Clear(_brakes);
        Disengage();
        stability.debugYawActualDegS = stability.debugYawRefDegS = stability.debugYawErrorDegS = 0f;
        stability.debugSideslipAngleDeg = stability.debugSideslipRateDegS = 0f;
    }

    public void UpdateESP(ZEVN_CarController car)
    {
        if (
            car.FrontAxle is not { leftWheelCollider: { } frontLeft, rightWheelCollider: not null } front
            || car.RearAxle is not { leftWheelCollider: { } rearLeft, rightWheelCollider: not null } rear
        )
        {
            Reset();
            return;
        }

        var geometry = _geometry ??= (AxleGeometry.Of(frontLeft), AxleGeometry.Of(rearLeft));
        var speed = car.absoluteSpeed / Maths.MpsToKph;
        var yawRate = car.Rigid.AngularVelocity.Y;
        MeasureSideslip(car.Rigid);
        if (speed < LeastSpeed)
        {
            Disengage();
            _engagementTimer = _lampTimer = stability.debugYawRefDegS = stability.debugYawErrorDegS = 0f;
            _yawReference = Maths.Ease(_yawReference, 0f, 5f, Step);
            return;
        }

        var steer = front.steerAngle;
        var error = YawError(yawRate, speed, steer, geometry.Front.Wheelbase);
        var spinning =
            MathF.Abs(_sideslip) * Maths.RadToDeg > stability.sideslipMaxAngle
            || MathF.Abs(_sideslipRate) * Maths.RadToDeg > stability.sideslipMaxRate;
        if (Engage(error, spinning) is not { } threshold)
            return;

        var counterSteering = MathF.Abs(steer) > 0.5f && MathF.Abs(yawRate) > 0.05f && steer * yawRate < 0f;
        var oversteer = Commit(
            spinning || counterSteering || MathF.Abs(_yawReference) < 0.02f || _yawReference * error > 0f,
            spinning
        );
        if (stability.espMode == ZEVN_Stability.ESPMode.Normal)
            CutDrive(car, error, threshold, oversteer ? (front.isPower && !rear.isPower ? 0.2f : 0.5f) : 1f);

        var demand = BrakeDemand(error, threshold, car.Rigid.Mass);
        var turningRight =
            (
                spinning || counterSteering ? yawRate
                : MathF.Abs(steer) > 0.5f ? steer
                : MathF.Abs(car.steerAngle) > 0.5f ? car.steerAngle
                : yawRate
            ) > 0f;
        if (oversteer)
            Brake(front, geometry.Front, FrontLeft, leftSide: turningRight, demand);
        else
            Brake(rear, geometry.Rear, RearLeft, leftSide: !turningRight, demand);

        ShowLamp();
        PreserveSpeed(car, geometry.Front, geometry.Rear);
    }

    private void MeasureSideslip(Body body)
    {
        var velocity = stability.Node.DirectionToLocal(body.Velocity);
        var raw = MathF.Abs(velocity.Z) > 0.5f ? MathF.Atan2(velocity.X, MathF.Abs(velocity.Z)) : 0f;
        var previous = _sideslip;
        _sideslip = Maths.Ease(previous, raw, 12f, Step);
        _sideslipRate = (_sideslip - previous) / Step;

        stability.debugYawActualDegS = body.AngularVelocity.Y * Maths.RadToDeg;
        stability.debugSideslipAngleDeg = _sideslip * Maths.RadToDeg;
        stability.debugSideslipRateDegS = _sideslipRate * Maths.RadToDeg;
    }

    private float YawError(float yawRate, float speed, float steerDegrees, float wheelbase)
    {
        // The bicycle model, r = v δ / (L + K v²), held to what the grip can give.
        var wanted = speed * steerDegrees * Maths.DegToRad / (wheelbase + stability.understeerGradient * speed * speed);
        var limit = stability.estimatedMu * Gravity / speed;
        _yawReference = Maths.Lerp(
            _yawReference,
            Maths.Clamp(wanted, -limit, limit),
            Step / (stability.yawRateTimeConstant + Step)
        );

        var error = yawRate - _yawReference;
        stability.debugYawRefDegS = _yawReference * Maths.RadToDeg;
        stability.debugYawErrorDegS = error * Maths.RadToDeg;
        return error;
    }

    /// <summary>Works the latch. Gives the threshold in force in degrees a second, or null when disengaged.</summary>
    private float? Engage(float error, bool spinning)
    {
        var threshold =
            2f
            * (_latched ? MathF.Min(stability.espDeactivationDeadband, stability.espDeadband) : stability.espDeadband);
        if (spinning || MathF.Abs(error) * Maths.RadToDeg >= threshold)
        {
            if (!_latched)
                _engagementTimer = stability.espMinInterventionTime;
        }
        else if (_latched && _engagementTimer > 0f)
        {
            _engagementTimer -= Step;
        }
        else
        {
            Disengage();
            return null;
        }

        stability.ESPEngaged = _latched = true;
        return threshold;
    }

    private void Disengage()
    {
        Fade(_brakes);
        _previousError = _modeCommitTimer = 0f;
        stability.ESPEngaged = stability.ESPIndicatorEngaged = stability.debugIsOversteer = _latched = false;
        stability.debugActiveWheelIndex = NoWheel;
    }

    /// <summary>Keeps a recent verdict, so that the braked wheel does not flicker; only a spin overrules it.</summary>
    private bool Commit(bool oversteer, bool spinning)
    {
        if (oversteer == _wasOversteer)
            _modeCommitTimer = MathF.Max(0f, _modeCommitTimer - Step);
        else if (spinning || _modeCommitTimer <= 0f)
            (_wasOversteer, _modeCommitTimer) = (oversteer, stability.espModeCommitTime);
        return stability.debugIsOversteer = _wasOversteer;
    }

    private void CutDrive(ZEVN_CarController car, float error, float threshold, float share)
    {
        var excess = Maths.Clamp01((MathF.Abs(error) * Maths.RadToDeg - threshold) / MathF.Max(threshold, 1f));
        var cut = excess * stability.ESPIntensity * stability.currentStabilityFactor * 4f * share;
        if (cut <= 0.001f)
            return;

        foreach (var axle in car.PoweredAxles)
        foreach (var wheel in axle.Wheels)
            wheel.CutTractionESP(cut);
    }

    /// <summary>The correcting yaw moment, in N·m.</summary>
    private float BrakeDemand(float error, float threshold, float mass)
    {
        var proportional = MathF.Max(MathF.Abs(error) - threshold * Maths.DegToRad, 0f) * stability.espPGain;
        var derivative = MathF.Abs(error - _previousError) / Step * stability.espDGain;
        _previousError = error;
        return stability.ESPIntensity * stability.currentStabilityFactor * mass * (proportional + derivative);
    }

    private void Brake(ZEVN_Axle axle, AxleGeometry geometry, int leftIndex, bool leftSide, float demand)
    {
        stability.debugActiveWheelIndex = NoWheel;
        if (!axle.isBrake)
        {
            Fade(_brakes);
            return;
        }

        var torque = MathF.Min(2f * demand * geometry.WheelRadius / geometry.TrackWidth, axle.maxBrakeTorque);
        foreach (var wheel in axle.Wheels)
        {
            var isLeft = wheel == axle.leftWheelCollider;
            var index = isLeft ? leftIndex : leftIndex + 1;
            var chosen = isLeft == leftSide && wheel.isGrounded;
            if (chosen)
                stability.debugActiveWheelIndex = index;

            _brakes[index] = Maths.Ease(_brakes[index], chosen ? torque : 0f, stability.espBrakeSmoothing, Step);
            wheel.AddBrakeTorque(_brakes[index]);
            if (axle.isPower && _brakes[index] > 1f)
                wheel.motorTorque = 0f;
        }
        Fade(_brakes.AsSpan(leftIndex == FrontLeft ? RearLeft : FrontLeft, 2));
    }

    private void Fade(Span<float> brakes)
    {
        foreach (ref var brake in brakes)
            brake = Maths.Ease(brake, 0f, 2f * stability.espBrakeSmoothing, Step);
    }

    private void ShowLamp()
    {
        var hardest = MathF.Max(MathF.Max(_brakes[0], _brakes[1]), MathF.Max(_brakes[2], _brakes[3]));
        var noticeable = hardest >= stability.espMinNoticeableBrakeTorque;
        _lampTimer = noticeable ? stability.espUIMinHoldTime : MathF.Max(0f, _lampTimer - Step);
        stability.ESPIndicatorEngaged = noticeable || _lampTimer > 0f;
    }

    private void PreserveSpeed(ZEVN_CarController car, AxleGeometry front, AxleGeometry rear)
    {
        var drag = (_brakes[0] + _brakes[1]) / front.WheelRadius + (_brakes[2] + _brakes[3]) / rear.WheelRadius;
        if (stability.preserveSpeedFactor > 0.001f && drag > 0f)
            car.Rigid.AddForce(stability.Node.Forward * (drag * car.direction * stability.preserveSpeedFactor));
    }

    private readonly record struct AxleGeometry(float Wheelbase, float TrackWidth, float WheelRadius)
    {
        public static AxleGeometry Of(ZEVN_WheelCollider wheel) =>
            new(
                wheel.wheelbase < 0.1f ? 2.5f : wheel.wheelbase,
                wheel.trackWidth < 0.1f ? 1.5f : wheel.trackWidth,
                wheel.WheelCollider.Radius < 0.01f ? 0.3f : wheel.WheelCollider.Radius
            );
    }
}
