namespace Kaltmere.Vehicles;

/// <summary>
/// The settings and the status of the driver aids. It runs after the axles have added their torques to the wheels and
/// before the wheels apply them. Its node must have the vehicle's orientation.
/// </summary>
[Priority(-1)]
public class ZEVN_Stability : ZEVN_Component
{
    public enum ESPMode
    {
        Normal,

        /// <summary>Brakes, but never cuts the drive.</summary>
        Sport,
    }

    public bool ABS = true;
    public bool ESP = true;
    public bool TCS = true;
    public bool ABSEngaged;
    public bool ESPEngaged;

    /// <summary>For the dashboard: ESP is braking hard enough to be felt.</summary>
    public bool ESPIndicatorEngaged;
    public bool TCSEngaged;

    // The forward slip at which each engages, and the share that it cuts.
    public float engageABSThreshold = 0.5f;
    public float ABSIntensity = 1f;

    /// <summary>
    /// Seconds in which ABS comes to hold off a wheel's whole brake while the wheel slips twice its target; it gives the
    /// brake back at the same pace while the wheel rolls without slip.
    /// </summary>
    public float ABSResponseTime = 0.5f;

    /// <summary>The share of the brake that ABS holds off at once for each target's worth of slip beyond the target.</summary>
    public float ABSProportion = 0.3f;

    /// <summary>
    /// The slip that ABS holds a wheel at, as a share of its tyre's peak slip or of the threshold if that is less. At 0.7
    /// of the peak the curve gives 97 % of its peak force, on the side where more slip means more force.
    /// </summary>
    public float ABSTargetShare = 0.7f;
    public float engageTCSThreshold = 0.35f;

    /// <summary>The most of the drive that TCS may hold off.</summary>
    public float TCSIntensity = 0.25f;

    /// <summary>
    /// Seconds in which TCS comes to hold off a wheel's whole drive while the wheel spins twice its target; it gives the
    /// drive back at the same pace while the wheel grips.
    /// </summary>
    public float TCSResponseTime = 0.5f;

    /// <summary>The share of the drive that TCS holds off at once for each target's worth of slip beyond the target.</summary>
    public float TCSProportion = 0.3f;

    /// <summary>The slip that TCS holds a spinning wheel at, as a share of its tyre's peak slip.</summary>
    public float TCSTargetShare = 0.7f;

    public ESPMode espMode = ESPMode.Sport;
    public float ESPIntensity = 0.5f;

    /// <summary>Half the yaw error at which ESP engages, in degrees a second.</summary>
    public float espDeadband = 6f;

    /// <summary>Half the yaw error at which it lets go again.</summary>
    public float espDeactivationDeadband = 2.5f;

    /// <summary>The share of ESP's braking that a forward push makes up for.</summary>
    public float preserveSpeedFactor = 1f;
    public float espMinInterventionTime = 0.055f;
    public float espMinNoticeableBrakeTorque = 75f;
    public float espUIMinHoldTime = 0.1f;
    public float understeerGradient = 0.01f;
    public float estimatedMu = 0.85f;
    public float espPGain = 4f;
    public float espDGain = 0.3f;
    public float yawRateTimeConstant = 0.25f;

    /// <summary>The seconds for which a verdict of oversteer or understeer stands.</summary>
    public float espModeCommitTime = 0.2f;

    // Beyond either the vehicle counts as spinning: degrees, and degrees a second.
    public float sideslipMaxAngle = 10f;
    public float sideslipMaxRate = 15f;
    public float espBrakeSmoothing = 2f;

    public float debugYawActualDegS;
    public float debugYawRefDegS;
    public float debugYawErrorDegS;
    public float debugSideslipAngleDeg;
    public float debugSideslipRateDegS;

    /// <summary>The wheel that ESP brakes: 0 front left, 1 front right, 2 rear left, 3 rear right, −1 none.</summary>
    public int debugActiveWheelIndex = -1;
    public bool debugIsOversteer;

    public bool steeringHelper = true;
    public bool tractionHelper = true;
    public bool angularDragHelper;
    public bool driftAngleLimiter;
    public float maxDriftAngle = 30f;
    public float driftAngleCorrectionFactor = 2f;
    public float steerHelperStrength = 0.025f;
    public float tractionHelperStrength = 0.05f;
    public float angularDragHelperStrength = 0.075f;
    public float minSpeedHelperStrength = 0.2f;
    public float maxSpeedHelperStrength = 1f;
    public float minSteerAngleForAssist = 1f;
    public float steerHelperForceSmoothing = 15f;

    // In km/h.
    public float fullHelperSpeed = 80f;
    public float steerAssistMinSpeed = 10f;
    public float steerAssistMaxSpeed = 60f;
    public float highSpeedThreshold = 60f;
    public float highSpeedSafetyRange = 80f;

    /// <summary>Grows from 0 to 1 over two seconds on the ground.</summary>
    public float groundedFactor;

    /// <summary>Scales every aid; the handbrake takes it to 0.</summary>
    public float currentStabilityFactor = 1f;

    /// <summary>How far the rear is sliding, 0..1; 0 unless the preset drifts.</summary>
    public float driftIntensity;
    public float driftForceSmoothing = 8f;
    public float driftYawTorqueMultiplier = 0.7f;
    public float driftForwardForceMultiplier = 1500f;
    public float driftSidewaysForceMultiplier = 1750f;
    public float driftMinSpeed = 20f;
    public float driftFullForceSpeed = 80f;
    public float driftThrottleYawFactor = 0.55f;
    public float driftRearSidewaysStiffnessMin = 0.5f;
    public float driftRearForwardStiffnessMin = 0.9f;
    public float driftFrontSidewaysStiffnessMin = 0.7f;
    public float driftFrictionResponseSpeed = 12f;
    public float driftFrictionRecoverySpeed = 10f;

    /// <summary>In degrees a second; 0 is no limit.</summary>
    public float driftMaxAngularVelocity = 65f;
    public float driftCounterSteerRecoveryBoost = 2f;
    public float driftMomentumMaintenanceForce = 800f;

    private readonly YawControl _yawControl;
    private readonly SteerHelper _steerHelper;
    private readonly TractionHelper _tractionHelper;
    private readonly DriftAssist _drift;

    public ZEVN_Stability()
    {
        _yawControl = new YawControl(this);
        _steerHelper = new SteerHelper(this);
        _tractionHelper = new TractionHelper(this);
        _drift = new DriftAssist(this);
    }

    public override void Reload()
    {
        ABSEngaged = TCSEngaged = false;
        driftIntensity = groundedFactor = 0f;
        currentStabilityFactor = 1f;
        _yawControl.Reset();
        _steerHelper.Reset();

        // The tyres keep whatever grip they were last given.
        if (CarController is { } car)
        {
            ReleaseABS(car);
            ReleaseTCS(car);
            _tractionHelper.Release(car);
            _drift.Reset(car);
        }
    }

    /// <summary>The size of the steering angle that full input gives at present, in degrees.</summary>
    internal static float FullLock(ZEVN_CarController car) =>
        MathF.Abs(car.steerInput_P) > 0.01f
            ? MathF.Abs(car.steerAngle / car.steerInput_P)
            : car.FrontAxle?.maxSteerAngle ?? 40f;

    /// <summary>The speed as a share of <see cref="fullHelperSpeed"/>, 0..1.</summary>
    internal float HelperSpeedShare(ZEVN_CarController car) =>
        Maths.InverseLerp(0f, fullHelperSpeed, car.absoluteSpeed);

    protected override void Attach(ZEVN_CarController car) => car.Stability = this;

    protected override void OnPhysicsStep()
    {
        if (CarController is not { } car)
            return;

        groundedFactor =
            car.handbrakeInput_V > 0.5f ? 0.35f
            : car.IsGrounded ? Maths.Clamp01(groundedFactor + Clock.StepLength * 0.5f)
            : 0f;
        currentStabilityFactor = Maths.Clamp01(1f - car.handbrakeInput_V);

        if (ESP)
            _yawControl.UpdateESP(car);
        else
            _yawControl.Reset();
        if (TCS)
        {
            TCSEngaged = UpdateTCS(car);
        }
        else
        {
            TCSEngaged = false;
            ReleaseTCS(car);
        }
        if (ABS)
        {
            ABSEngaged = UpdateABS(car);
        }
        else
        {
            ABSEngaged = false;
            ReleaseABS(car);
        }

        if (!car.Rigid.Kinematic)
            RunHelpers(car);
        if (driftAngleLimiter && car.IsGrounded)
            LimitDriftAngle(car.Rigid);

        if (car.GetVehicleBehaviorType() is { driftMode: true })
            _drift.Drift(car);
        else
            _drift.Reset(car);
    }

    /// <summary>
    /// Modulates the drive of each driven wheel that spins past the threshold, as ABS does the brake: the share held off is a
    /// proportional and an integral term of the slip's distance from a target, so the wheel works just short of its tyre's
    /// peak at any step length. Slip against the direction of travel is left alone.
    /// </summary>
    private bool UpdateTCS(ZEVN_CarController car)
    {
        var engaged = false;
        var most = Maths.Clamp01(TCSIntensity * currentStabilityFactor);
        foreach (ZEVN_Axle axle in car.PoweredAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
        {
            var slip = wheel.ContactForwardSlip;
            var spinning = car.direction != 0 && wheel.isGrounded && Maths.Sign(slip) == car.direction;
            if (!spinning)
                slip = 0f;
            if (wheel.tcsHold <= 0f && (!spinning || MathF.Abs(slip) < engageTCSThreshold))
                continue;

            var target = MathF.Max(TCSTargetShare * wheel.WheelCollider.ForwardFriction.ExtremumSlip, 0.02f);
            var error = (MathF.Abs(slip) - target) / target;
            wheel.tcsHold = Maths.Clamp(wheel.tcsHold + Clock.StepLength / TCSResponseTime * error, 0f, most);
            var cut = Maths.Clamp(wheel.tcsHold + TCSProportion * error, 0f, most);
            if (wheel.tcsHold > 0f || cut > 0f)
            {
                wheel.CutTractionTCS(cut);
                engaged = true;
            }
        }
        return engaged;
    }

    private static void ReleaseTCS(ZEVN_CarController car)
    {
        foreach (ZEVN_Axle axle in car.PoweredAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            wheel.tcsHold = 0f;
    }

    /// <summary>
    /// Modulates the brake of each wheel whose slip has passed the threshold. The share held off is a proportional and an
    /// integral term of the slip's distance from a target, counted in targets: so the wheel works just short of its tyre's
    /// peak, and as the integral advances in time the stop is the same at any step length. The slip is the contact's own,
    /// since a wheel locks within a step and a smoothed one would be read too late.
    /// </summary>
    private bool UpdateABS(ZEVN_CarController car)
    {
        var engaged = false;
        var most = Maths.Clamp01(ABSIntensity * currentStabilityFactor);
        foreach (ZEVN_Axle axle in car.BrakedAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
        {
            var slip = MathF.Abs(wheel.ContactForwardSlip);
            if (wheel.absRelease <= 0f && slip * axle.brakeInput < engageABSThreshold)
                continue;

            var target =
                ABSTargetShare * MathF.Min(wheel.WheelCollider.ForwardFriction.ExtremumSlip, engageABSThreshold);
            target = MathF.Max(target, 0.02f);
            var error = (slip - target) / target;
            wheel.absRelease = Maths.Clamp(wheel.absRelease + Clock.StepLength / ABSResponseTime * error, 0f, most);
            var cut = Maths.Clamp(wheel.absRelease + ABSProportion * error, 0f, most);
            if (wheel.absRelease > 0f || cut > 0f)
            {
                wheel.CutBrakeABS(cut);
                engaged = true;
            }
        }
        return engaged;
    }

    private static void ReleaseABS(ZEVN_CarController car)
    {
        foreach (ZEVN_Axle axle in car.BrakedAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            wheel.absRelease = 0f;
    }

    private void RunHelpers(ZEVN_CarController car)
    {
        if (steeringHelper)
            _steerHelper.Step(car);
        if (tractionHelper)
            _tractionHelper.Step(car);
        else
            _tractionHelper.Release(car);
        if (angularDragHelper)
            AngularDragHelper(car);
    }

    private void AngularDragHelper(ZEVN_CarController car)
    {
        var damping =
            10f * Maths.Clamp01(car.absoluteSpeed * angularDragHelperStrength / 1000f * (car.IsGrounded ? 1f : 4f));

        // Let the vehicle straighten up while the wheels are turned further than the driver asks.
        var unwinding = (MathF.Abs(car.steerInput_V) - MathF.Abs(car.steerInput_P)) * 100f;
        damping *= 1f - 0.6f * Maths.InverseLerp(0.1f, 1f, unwinding);
        car.Rigid.AngularDamping = Maths.Ease(
            car.Rigid.AngularDamping,
            damping * currentStabilityFactor,
            2f,
            Clock.StepLength
        );
    }

    private void LimitDriftAngle(Body body)
    {
        if (Vector3.Angle(Node.Forward, body.Velocity) > maxDriftAngle)
            body.AngularVelocity *=
                1f
                - Maths.Clamp01(
                    Clock.StepLength * driftAngleCorrectionFactor * groundedFactor * currentStabilityFactor
                );
    }
}
