namespace Kaltmere.Vehicles;

/// <summary>
/// The stability program (ESP). It compares the yaw rate with the one that the steering asks for, and brakes the outer
/// front wheel against oversteer or the inner rear wheel against understeer.
/// </summary>
internal sealed class YawControl(ZEVN_Stability stability)
{
    /// <summary>In m/s.</summary>
    private const float LeastSpeed = 4f;
    private const int NoWheel = -1;
    private const int FrontLeft = 0;
    private const int RearLeft = 2;

    // In N·m.
    private float smoothedESPFrontLeftBrake;
    private float smoothedESPFrontRightBrake;
    private float smoothedESPRearLeftBrake;
    private float smoothedESPRearRightBrake;

    // In metres.
    private float espWheelbase;
    private float espFrontTrackWidth;
    private float espRearTrackWidth;
    private float espFrontWheelRadius;
    private float espRearWheelRadius;

    private bool espGeometryCached;
    private bool _espPersistentlyEngaged;
    private bool _prevIsOversteer;
    private float _espEngagementTimer;
    private float _modeCommitTimer;
    private float _espUIHoldTimer;

    // In radians, and radians a second.
    private float _sideslipAngle;
    private float _sideslipRate;
    private float _filteredYawRef;
    private float _prevYawError;

    private static float Step => MathF.Max(Clock.StepLength, 0.0001f);

    public void Reset()
    {
        espGeometryCached = false;
        smoothedESPFrontLeftBrake = smoothedESPFrontRightBrake = 0f;
        smoothedESPRearLeftBrake = smoothedESPRearRightBrake = 0f;
        Disengage();
        stability.debugYawActualDegS = stability.debugYawRefDegS = stability.debugYawErrorDegS = 0f;
        stability.debugSideslipAngleDeg = stability.debugSideslipRateDegS = 0f;
    }

    public void UpdateESP(ZEVN_CarController car)
    {
        if (
            car.FrontAxle is not { leftWheelCollider: { } frontLeft, rightWheelCollider: not null } frontAxle
            || car.RearAxle is not { leftWheelCollider: { } rearLeft, rightWheelCollider: not null } rearAxle
        )
        {
            Reset();
            return;
        }

        if (!espGeometryCached)
            CacheESPGeometry(frontLeft, rearLeft);

        var speed = car.absoluteSpeed / Maths.MpsToKph;
        var yawRate = car.Rigid.AngularVelocity.Y;
        MeasureSideslip(car.Rigid);
        if (speed < LeastSpeed)
        {
            Disengage();
            _espEngagementTimer = stability.debugYawRefDegS = stability.debugYawErrorDegS = 0f;
            _filteredYawRef = Maths.Ease(_filteredYawRef, 0f, 5f, Step);
            return;
        }

        var steer = frontAxle.steerAngle;
        var error = YawError(yawRate, speed, steer);
        var spinning =
            MathF.Abs(_sideslipAngle) * Maths.RadToDeg > stability.sideslipMaxAngle
                && !CorneringAtItsLimit(yawRate, steer, rearLeft)
            || MathF.Abs(_sideslipRate) * Maths.RadToDeg > stability.sideslipMaxRate;
        if (Engage(error, spinning) is not { } threshold)
            return;

        var counterSteering = MathF.Abs(steer) > 0.5f && MathF.Abs(yawRate) > 0.05f && steer * yawRate < 0f;
        var seen = spinning || counterSteering || MathF.Abs(_filteredYawRef) < 0.02f || _filteredYawRef * error > 0f;
        var oversteer = Commit(seen, spinning);
        if (stability.espMode == ZEVN_Stability.ESPMode.Normal)
            CutDrive(car, error, threshold, oversteer ? (frontAxle.isPower && !rearAxle.isPower ? 0.2f : 0.5f) : 1f);

        // A held verdict that the car no longer bears out keeps its wheel, but asks nothing of it: braking that wheel
        // would now push the car further the way it is already going.
        var demand = BrakeDemand(error, threshold, car.Rigid.Mass) * (oversteer == seen ? 1f : 0f);
        var turningRight =
            (
                spinning || counterSteering ? yawRate
                : MathF.Abs(steer) > 0.5f ? steer
                : MathF.Abs(car.steerAngle) > 0.5f ? car.steerAngle
                : yawRate
            ) > 0f;
        if (oversteer)
            BrakeFront(frontAxle, leftSide: turningRight, demand);
        else
            BrakeRear(rearAxle, leftSide: !turningRight, demand);

        ShowLamp();
        PreserveSpeed(car);
    }

    /// <summary>
    /// Whether a slide past the spin angle is only the car cornering at its limit: it turns the way it is steered and
    /// less than asked, and its body slips by less than the rear tyres' own peak angle, so the rear still holds. Taken for
    /// a spin, such a slide has ESP brake the outer front wheel of a car that is already turning too little, which takes
    /// the turn away; a rear-driven car held at full lock then swings from nearly straight to twice its yaw and back.
    /// </summary>
    private bool CorneringAtItsLimit(float yawRate, float steerDegrees, ZEVN_WheelCollider rear) =>
        steerDegrees * yawRate > 0f
        && MathF.Abs(yawRate) < MathF.Abs(_filteredYawRef)
        && MathF.Abs(_sideslipAngle) < rear.WheelCollider.SidewaysFriction.ExtremumSlip;

    private void CacheESPGeometry(ZEVN_WheelCollider front, ZEVN_WheelCollider rear)
    {
        static float TrackOf(ZEVN_WheelCollider wheel) => wheel.trackWidth < 0.1f ? 1.5f : wheel.trackWidth;
        static float RadiusOf(Wheel wheel) => wheel.Radius < 0.01f ? 0.3f : wheel.Radius;

        espWheelbase = front.wheelbase < 0.1f ? 2.5f : front.wheelbase;
        (espFrontTrackWidth, espFrontWheelRadius) = (TrackOf(front), RadiusOf(front.WheelCollider));
        (espRearTrackWidth, espRearWheelRadius) = (TrackOf(rear), RadiusOf(rear.WheelCollider));
        espGeometryCached = true;
    }

    private void MeasureSideslip(Body body)
    {
        Vector3 velocity = stability.Node.DirectionToLocal(body.Velocity);
        var raw = MathF.Abs(velocity.Z) > 0.5f ? MathF.Atan2(velocity.X, MathF.Abs(velocity.Z)) : 0f;
        var previous = _sideslipAngle;
        _sideslipAngle = Maths.Ease(previous, raw, 12f, Step);
        _sideslipRate = (_sideslipAngle - previous) / Step;

        stability.debugYawActualDegS = body.AngularVelocity.Y * Maths.RadToDeg;
        stability.debugSideslipAngleDeg = _sideslipAngle * Maths.RadToDeg;
        stability.debugSideslipRateDegS = _sideslipRate * Maths.RadToDeg;
    }

    private float YawError(float yawRate, float speed, float steerDegrees)
    {
        // The bicycle model, r = v δ / (L + K v²), held to what the grip can give.
        var wanted =
            speed * steerDegrees * Maths.DegToRad / (espWheelbase + stability.understeerGradient * speed * speed);
        var limit = stability.estimatedMu * Maths.Gravity / speed;
        _filteredYawRef = Maths.Lerp(
            _filteredYawRef,
            Maths.Clamp(wanted, -limit, limit),
            Step / (stability.yawRateTimeConstant + Step)
        );

        var error = yawRate - _filteredYawRef;
        stability.debugYawRefDegS = _filteredYawRef * Maths.RadToDeg;
        stability.debugYawErrorDegS = error * Maths.RadToDeg;
        return error;
    }

    /// <summary>Works the latch. Gives the threshold in force in degrees a second, or null when disengaged.</summary>
    private float? Engage(float error, bool spinning)
    {
        var threshold =
            2f
            * (
                _espPersistentlyEngaged
                    ? MathF.Min(stability.espDeactivationDeadband, stability.espDeadband)
                    : stability.espDeadband
            );
        if (spinning || MathF.Abs(error) * Maths.RadToDeg >= threshold)
        {
            if (!_espPersistentlyEngaged)
                _espEngagementTimer = stability.espMinInterventionTime;
        }
        else if (_espPersistentlyEngaged && _espEngagementTimer > 0f)
        {
            _espEngagementTimer -= Step;
        }
        else
        {
            Disengage();
            return null;
        }

        stability.ESPEngaged = _espPersistentlyEngaged = true;
        return threshold;
    }

    private void Disengage()
    {
        Fade(ref smoothedESPFrontLeftBrake, ref smoothedESPFrontRightBrake);
        Fade(ref smoothedESPRearLeftBrake, ref smoothedESPRearRightBrake);
        _prevYawError = _modeCommitTimer = _espUIHoldTimer = 0f;
        stability.ESPEngaged =
            stability.ESPIndicatorEngaged =
            stability.debugIsOversteer =
            _espPersistentlyEngaged =
                false;
        stability.debugActiveWheelIndex = NoWheel;
    }

    /// <summary>
    /// Keeps a recent verdict for a while, so that the braked wheel does not flicker; only a spin overrules it. The
    /// while runs out whatever the car does, so a verdict that has stopped being true is given up once it is over.
    /// </summary>
    private bool Commit(bool oversteer, bool spinning)
    {
        _modeCommitTimer = MathF.Max(0f, _modeCommitTimer - Step);
        if (oversteer != _prevIsOversteer && (spinning || _modeCommitTimer <= 0f))
            (_prevIsOversteer, _modeCommitTimer) = (oversteer, stability.espModeCommitTime);
        return stability.debugIsOversteer = _prevIsOversteer;
    }

    private void CutDrive(ZEVN_CarController car, float error, float threshold, float share)
    {
        var excess = Maths.Clamp01((MathF.Abs(error) * Maths.RadToDeg - threshold) / MathF.Max(threshold, 1f));
        var cut = excess * stability.ESPIntensity * stability.currentStabilityFactor * 4f * share;
        if (cut <= 0.001f)
            return;

        foreach (ZEVN_Axle axle in car.PoweredAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            wheel.CutTractionESP(cut);
    }

    /// <summary>The correcting yaw moment, in N·m.</summary>
    private float BrakeDemand(float error, float threshold, float mass)
    {
        var proportional = MathF.Max(MathF.Abs(error) - threshold * Maths.DegToRad, 0f) * stability.espPGain;
        var derivative = MathF.Abs(error - _prevYawError) / Step * stability.espDGain;
        _prevYawError = error;
        return stability.ESPIntensity * stability.currentStabilityFactor * mass * (proportional + derivative);
    }

    private void BrakeFront(ZEVN_Axle axle, bool leftSide, float demand)
    {
        var torque = 2f * demand * espFrontWheelRadius / espFrontTrackWidth;
        Brake(axle, FrontLeft, leftSide, torque, ref smoothedESPFrontLeftBrake, ref smoothedESPFrontRightBrake);
        Fade(ref smoothedESPRearLeftBrake, ref smoothedESPRearRightBrake);
    }

    private void BrakeRear(ZEVN_Axle axle, bool leftSide, float demand)
    {
        var torque = 2f * demand * espRearWheelRadius / espRearTrackWidth;
        Brake(axle, RearLeft, leftSide, torque, ref smoothedESPRearLeftBrake, ref smoothedESPRearRightBrake);
        Fade(ref smoothedESPFrontLeftBrake, ref smoothedESPFrontRightBrake);
    }

    private void Brake(ZEVN_Axle axle, int leftIndex, bool leftSide, float torque, ref float left, ref float right)
    {
        stability.debugActiveWheelIndex = NoWheel;
        if (!axle.isBrake)
        {
            Fade(ref left, ref right);
            return;
        }

        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
        {
            var isLeft = wheel == axle.leftWheelCollider;
            var chosen = isLeft == leftSide && wheel.isGrounded;
            if (chosen)
                stability.debugActiveWheelIndex = isLeft ? leftIndex : leftIndex + 1;

            ref var brake = ref isLeft ? ref left : ref right;
            var locking = wheel.ForwardSlip < -wheel.WheelCollider.ForwardFriction.ExtremumSlip;
            var target = chosen && !locking ? MathF.Min(MathF.Min(torque, axle.maxBrakeTorque), GripTorque(wheel)) : 0f;
            brake = Maths.Ease(brake, target, stability.espBrakeSmoothing, Step);
            wheel.AddBrakeTorque(brake);
            if (axle.isPower && brake > 1f)
                wheel.motorTorque = 0f;
        }
    }

    /// <summary>
    /// The most brake torque, in N·m, that a wheel's tyre can turn into force at the road: its forward peak under its
    /// present load, at its radius. ESP asks no more of a wheel, and lets its brake go while the wheel slips past that
    /// peak, as ABS would: a locked wheel brakes no harder and steers not at all. A locked outer front wheel has lost the
    /// side grip that holds the car's nose once a spin is caught, and the car is thrown the other way far harder than it
    /// swings back by itself.
    /// </summary>
    private static float GripTorque(ZEVN_WheelCollider wheel)
    {
        Wheel tyre = wheel.WheelCollider;
        if (!tyre.TryGetGroundHit(out var hit))
            return 0f;
        FrictionCurve curve = tyre.ForwardFriction;
        return curve.ExtremumValue * curve.Stiffness * hit.Force * tyre.LoadFactor(hit.Force) * tyre.Radius;
    }

    private void Fade(ref float left, ref float right)
    {
        left = Maths.Ease(left, 0f, 2f * stability.espBrakeSmoothing, Step);
        right = Maths.Ease(right, 0f, 2f * stability.espBrakeSmoothing, Step);
    }

    private void ShowLamp()
    {
        var front = MathF.Max(smoothedESPFrontLeftBrake, smoothedESPFrontRightBrake);
        var rear = MathF.Max(smoothedESPRearLeftBrake, smoothedESPRearRightBrake);
        var noticeable = MathF.Max(front, rear) >= stability.espMinNoticeableBrakeTorque;
        _espUIHoldTimer = noticeable ? stability.espUIMinHoldTime : MathF.Max(0f, _espUIHoldTimer - Step);
        stability.ESPIndicatorEngaged = noticeable || _espUIHoldTimer > 0f;
    }

    private void PreserveSpeed(ZEVN_CarController car)
    {
        var drag =
            (smoothedESPFrontLeftBrake + smoothedESPFrontRightBrake) / espFrontWheelRadius
            + (smoothedESPRearLeftBrake + smoothedESPRearRightBrake) / espRearWheelRadius;
        if (stability.preserveSpeedFactor > 0.001f && drag > 0f)
            car.Rigid.AddForce(stability.Node.Forward * (drag * car.direction * stability.preserveSpeedFactor));
    }
}
