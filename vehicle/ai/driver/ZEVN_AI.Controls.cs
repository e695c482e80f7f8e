namespace Kaltmere.Vehicles;

// The wheel and the pedals. Speeds are in km/h.
public partial class ZEVN_AI
{
    private const float PredictionSeconds = 0.5f;
    private const float MostAggressive = 3f;

    /// <summary>A lighter wish to brake is ignored, as is any below <see cref="LeastBrakingSpeed"/>.</summary>
    private const float LeastBrake = 0.3f;
    private const float LeastBrakingSpeed = 25f;

    /// <summary>The brake for being twice as fast as wanted.</summary>
    public float brakeFeedForwardFactor = 0.25f;

    private float pidIntegral;
    private float lastSpeedError;

    /// <summary>The controller's output that presses a pedal fully.</summary>
    private float FullPedal => Maths.Lerp(30f, 10f, agressiveness / MostAggressive);

    /// <summary>The degrees of heading error that press the brake fully.</summary>
    private float FullBrakeAngle => Maths.Lerp(20f, 75f, agressiveness / MostAggressive);

    private static (Vector3 Position, Quaternion Rotation) PredictFutureState(ZEVN_CarController car, float dt) =>
        (
            car.Node.Position + car.Rigid.Velocity * dt,
            car.Node.Rotation * Quaternion.Euler(car.Rigid.AngularVelocity * (dt * Maths.RadToDeg))
        );

    /// <summary>0..1: by what share of a limit a speed exceeds it.</summary>
    private static float Overspeed(float speed, float limit) =>
        speed > limit ? Maths.Clamp01((speed - limit) / limit) : 0f;

    private void ComputeControls(ZEVN_CarController car)
    {
        if (!Agent.HasPath || stopNow)
            SetInputs(steer: 0f, throttle: 0f, maxBrake);
        else if (reverseNow)
            SetInputs(reverseSteer, throttle: 0f, brake: car.speed > -ReversingSpeed ? 1f : 0f);
        // Still rolling back once it has stopped backing off, short of what is behind, it brakes before it drives on.
        else if (car.speed < -StuckSpeed)
            SetInputs(steer: 0f, throttle: 0f, maxBrake);
        else
            Drive(car, MathF.Max(0f, car.speed));
    }

    private void Drive(ZEVN_CarController car, float speed)
    {
        var lookAhead = MathF.Max(minLookAhead, lookAheadPerKph * speed);
        (Vector3 Position, Quaternion Rotation) predicted = PredictFutureState(car, PredictionSeconds);
        Vector3 aim = predicted.Rotation.Inverted() * (GetSteeringLookAheadPoint(lookAhead) - predicted.Position);
        aimAngle = MathF.Atan2(aim.X, aim.Z);
        var steer = Maths.Clamp(aimAngle * steerSensitivity, -1f, 1f);

        var zoneSpeed = currentBrakeZone.IfAlive()?.targetSpeed ?? float.PositiveInfinity;
        var targetSpeed = MathF.Min(CornerSpeed(MathF.Max(lookAhead, StoppingDistance(speed))), zoneSpeed);
        var demand = ControlSpeed(targetSpeed - speed) / FullPedal;
        var headingBrake = Vector3.Angle(Vector3.Forward, aim) / FullBrakeAngle;
        var wish = MathF.Max(
            maxBrake * Maths.Clamp01(MathF.Max(-demand, headingBrake)),
            Overspeed(speed, targetSpeed) * brakeFeedForwardFactor
        );

        var braking = wish >= LeastBrake && speed >= LeastBrakingSpeed;
        var brake = MathF.Max(braking ? wish : 0f, Overspeed(speed, zoneSpeed) * maxBrake);
        var throttle = braking || speed > zoneSpeed ? 0f : maxThrottle * Maths.Clamp01(demand);
        SetInputs(steer, Maths.Clamp01(throttle), Maths.Clamp01(brake));
    }

    /// <summary>
    /// In metres: how far a car braking as hard as the road's grip allows runs before it stops. A corner nearer than
    /// this has to be seen, whatever the car, or a fast one meets it too late to slow down.
    /// </summary>
    private float StoppingDistance(float speed)
    {
        var metresPerSecond = speed / Maths.MpsToKph;
        return metresPerSecond * metresPerSecond / (2f * roadGrip * Maths.Gravity);
    }

    /// <summary>The safe speed for the tightest corner within a distance, or within the race's look-ahead when further.</summary>
    private float CornerSpeed(float distance)
    {
        var scan = behaviour is BehaviourType.RaceWaypoints or BehaviourType.ChaseTarget
            ? MathF.Max(raceLookAhead, distance)
            : distance;
        return MathF.Sqrt(roadGrip * Maths.Gravity * MathF.Max(GetTightestRadiusAhead(scan), 1f)) * Maths.MpsToKph;
    }

    private float ControlSpeed(float error)
    {
        pidIntegral += error * Clock.Delta;
        var derivative = (error - lastSpeedError) / Clock.Delta;
        lastSpeedError = error;
        return kp * error + ki * pidIntegral + kd * derivative;
    }

    private void SetInputs(float steer, float throttle, float brake) =>
        (inputs.steerInput, inputs.throttleInput, inputs.brakeInput, inputs.handbrakeInput) = (
            steer,
            throttle,
            brake,
            0f
        );
}
