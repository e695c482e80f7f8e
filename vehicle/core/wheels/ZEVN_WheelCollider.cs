namespace Kaltmere.Vehicles;

/// <summary>
/// One wheel. During a physics step the axle, the engine and the assists add torques and cuts to it; it runs after
/// them all, hands the sums to the physics wheel and clears them.
/// </summary>
public partial class ZEVN_WheelCollider : ZEVN_Component
{
    private const float DefaultSpring = 50000f;
    private const float DefaultDamper = 3500f;
    private const float BodyMassPerWheelMass = 25f;

    // In N·m.
    private const float LeastBrakeTorque = 5f;
    private const float LeastMotorTorque = 1f;
    private const float FullFeedbackTorque = 500f;

    private const float GearSpeedTolerance = 1.02f;
    private const float ColdestTyre = 20f;
    private const float HottestTyre = 125f;

    public ZEVN_Axle? connectedAxle;
    public WheelHit wheelHit;
    public bool isGrounded;
    public bool isSkidding;

    /// <summary>The entry of the ground materials that the wheel is on.</summary>
    public int groundIndex;

    // The sums of this step, in N·m.
    public float motorTorque;
    public float brakeTorque;
    public float engineBrakeTorqueNm;

    /// <summary>This step's share of handbrake, which costs sideways grip.</summary>
    public float handbrakeInput;

    // The assists' cuts for this step, 0..1.
    public float cutTractionESP;
    public float cutTractionTCS;
    public float cutBrakeABS;

    /// <summary>The share of the brake that ABS holds off, 0..1. Unlike the cuts, it carries from step to step.</summary>
    public float absRelease;

    /// <summary>The share of the drive that TCS holds off, 0..1; it carries from step to step like <see cref="absRelease"/>.</summary>
    public float tcsHold;

    /// <summary>The tread's speed in km/h, negative backwards.</summary>
    public float wheelRPM2Speed;

    /// <summary>Multiplies the grip in both directions, 0..2.</summary>
    public float grip = 1f;

    /// <summary>In °C; it has no effect on grip.</summary>
    public float totalWheelTemp = ColdestTyre;

    /// <summary>The change of the wheel's load since the last step, in newtons.</summary>
    public float bumpForce;
    public float oldForce;

    public bool driftMode;
    public float driftForwardStiffnessMultiplier = 1f;
    public float driftSidewaysStiffnessMultiplier = 1f;

    // The vehicle's dimensions for Ackermann steering, in metres.
    public float wheelbase = 2.55f;
    public float trackWidth = 1.5f;

    private Wheel? _wheelCollider;
    private ZEVN_GroundMaterials? cachedGroundMaterials;
    private SlipFilter _filteredForwardSlip;
    private SlipFilter _filteredSidewaysSlip;
    private SlipFilter _filteredRpm;

    /// <summary>The physics wheel, which is added when missing.</summary>
    public Wheel WheelCollider => _wheelCollider ??= Node.GetOrAdd<Wheel>();

    /// <summary>False once the wheel has come off.</summary>
    public bool IsUsable => this.IsAlive() && WheelCollider.Enabled;

    /// <summary>Asks the physics wheel, whereas <see cref="isGrounded"/> is as of this wheel's last step.</summary>
    public bool TouchesGround => IsUsable && WheelCollider.IsGrounded;

    /// <summary>The spring at creation, which presets multiply.</summary>
    public float BaseSuspensionSpring { get; private set; } = DefaultSpring;

    /// <summary>The damper at creation, which presets multiply.</summary>
    public float BaseSuspensionDamper { get; private set; } = DefaultDamper;

    /// <summary>Smoothed; positive under forward wheelspin, −1 when locked. A wheel that has come off has none.</summary>
    public float ForwardSlip => IsUsable ? _filteredForwardSlip.Read(isGrounded ? wheelHit.ForwardSlip : 0f) : 0f;

    /// <summary>As the last physics step left it, unsmoothed: what ABS must act on, as a wheel locks within a step.</summary>
    public float ContactForwardSlip => IsUsable && isGrounded ? wheelHit.ForwardSlip : 0f;

    /// <summary>Smoothed, in radians; positive when the tyre slides to its right.</summary>
    public float SidewaysSlip => IsUsable ? _filteredSidewaysSlip.Read(isGrounded ? wheelHit.SidewaysSlip : 0f) : 0f;

    public float TotalSlip => MathF.Abs(ForwardSlip) + MathF.Abs(SidewaysSlip);

    public float totalSlip => TotalSlip;

    public float wheelSlipAmountForward => ForwardSlip;

    public float wheelSlipAmountSideways => SidewaysSlip;

    /// <summary>Smoothed once in each physics step, and held while the wheel is in the air.</summary>
    public float WheelRPM => WheelCollider.IsGrounded ? _filteredRpm.Read(WheelCollider.Rpm) : _filteredRpm.Value;

    /// <summary><see cref="engineBrakeTorqueNm"/> as a share of 500 N·m.</summary>
    public float negativeFeedbackIntensity
    {
        get => Maths.Clamp01(engineBrakeTorqueNm / FullFeedbackTorque);
        set => engineBrakeTorqueNm = MathF.Max(0f, value * FullFeedbackTorque);
    }

    /// <summary>The tyre's temperature, from 0 at its coldest to 1 at its hottest.</summary>
    internal float Heat => Maths.InverseLerp(ColdestTyre, HottestTyre, totalWheelTemp);

    /// <summary>1 for a wheel on the right, −1 for one on the left.</summary>
    private float Side => Maths.Sign(Node.LocalPosition.X);

    /// <summary>The km/h of a tread at this many turns a minute.</summary>
    public static float SurfaceSpeed(float rpm, float radius) => MathF.Tau * radius * rpm * 0.06f;

    /// <summary>For a new template: gives the physics wheel a car's suspension and tyre.</summary>
    public void SetUp()
    {
        Wheel wheel = WheelCollider;
        if (
            ZEVN_Settings.Instance is { useFixedWheelColliders: true }
            && Node.GetInParent<ZEVN_CarController>() is { } car
        )
            wheel.Mass = car.Rigid.Mass / BodyMassPerWheelMass;
        wheel.ForcePointHeight = 0.1f;
        wheel.TargetPosition = 0.4f;
        SetSuspension(DefaultSpring, DefaultDamper, 0.2f);
        wheel.ForwardFriction = wheel.ForwardFriction with { ExtremumSlip = 0.4f };
        wheel.SidewaysFriction = wheel.SidewaysFriction with { ExtremumSlip = 0.35f };
    }

    public void AddMotorTorque(float torque)
    {
        if (IsUsable)
            motorTorque += torque;
    }

    public void AddBrakeTorque(float torque)
    {
        if (IsUsable)
            brakeTorque += torque;
    }

    public void AddHandbrakeTorque(float torque)
    {
        AddBrakeTorque(torque);
        if (IsUsable)
            handbrakeInput += Maths.Clamp01(torque / 1000f);
    }

    public void AddEngineBrakeTorque(float nmAtWheel)
    {
        if (IsUsable && nmAtWheel > 0f)
            engineBrakeTorqueNm += nmAtWheel;
    }

    public void AddNegativeFeedback(float intensity) =>
        AddEngineBrakeTorque(Maths.Clamp01(intensity) * FullFeedbackTorque);

    public void CutTractionESP(float factor)
    {
        if (IsUsable)
            cutTractionESP = factor;
    }

    public void CutTractionTCS(float factor)
    {
        if (IsUsable)
            cutTractionTCS = factor;
    }

    public void CutBrakeABS(float factor)
    {
        if (IsUsable)
            cutBrakeABS = factor;
    }

    /// <summary>Turns the wheel to its Ackermann angle: the inner wheel turns further than the outer one.</summary>
    public void ApplySteering(float steeringAngle)
    {
        if (!IsUsable)
            return;

        if (steeringAngle == 0f)
        {
            WheelCollider.SteerAngle = 0f;
            return;
        }

        var turn = Maths.Sign(steeringAngle);
        var radius = wheelbase / MathF.Tan(MathF.Abs(steeringAngle) * Maths.DegToRad) - turn * Side * trackWidth * 0.5f;
        WheelCollider.SteerAngle = turn * MathF.Atan(wheelbase / radius) * Maths.RadToDeg;
    }

    public void SetFrictionCurvesForward(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue
    ) => WheelCollider.ForwardFriction = new FrictionCurve(extremumSlip, extremumValue, asymptoteSlip, asymptoteValue);

    public void SetFrictionCurvesSideways(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue
    ) => WheelCollider.SidewaysFriction = new FrictionCurve(extremumSlip, extremumValue, asymptoteSlip, asymptoteValue);

    public void SetSuspension(float spring, float damper, float distance)
    {
        SetSuspensionForces(spring, damper);
        WheelCollider.SuspensionDistance = distance;
    }

    public void SetSuspensionForces(float spring, float damper) =>
        (WheelCollider.Spring, WheelCollider.Damper) = (spring, damper);

    /// <summary>Whether forward drive is withheld: the engine is off, or the car or the gear is at its top speed.</summary>
    public bool CheckOvertorque()
    {
        if (CarController is not { engineRunning: true } car || car.absoluteSpeed > car.maximumSpeed)
            return true;
        if (car.Gearbox is not { currentGear: >= 0 and var gear } gearbox)
            return false;

        var speeds = gearbox.TargetSpeeds;
        return gear < speeds.Length && MathF.Abs(wheelRPM2Speed) > speeds[gear] * GearSpeedTolerance;
    }

    public override void Reload()
    {
        handbrakeInput = bumpForce = oldForce = wheelRotation = absRelease = tcsHold = 0f;
        motorTorque = brakeTorque = engineBrakeTorqueNm = cutTractionESP = cutTractionTCS = cutBrakeABS = 0f;
        if (!deflated)
            defRadius = NoRadius;
        EndSkid();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!wheelModel.IsAlive())
        {
            Log.Error($"Wheel model is not selected for {Node.Name}. Disabling this wheelcollider.");
            Enabled = false;
            return;
        }

        VehicleLayers.Set(Node, (ZEVN_Settings.Instance ?? ZEVNSettings).ZEVNWheelColliderLayer);
        BaseSuspensionSpring = WheelCollider.Spring > 0f ? WheelCollider.Spring : DefaultSpring;
        BaseSuspensionDamper = WheelCollider.Damper > 0f ? WheelCollider.Damper : DefaultDamper;
        cachedGroundMaterials = ZEVN_GroundMaterials.Instance;
    }

    protected override void OnFirstFrame()
    {
        if (ZEVNSettings.useFixedWheelColliders && CarController is { } car)
            WheelCollider.Mass = car.Rigid.Mass / BodyMassPerWheelMass;
        cachedSkidmarksManager = ZEVN_SkidmarksManager.Instance;
        CreatePivot();
        StartRoutine(CreateAudioSourceSoon());
    }

    protected override void OnFrame()
    {
        if (alignWheels)
            WheelAlign();
    }

    protected override void OnPhysicsStep()
    {
        if (!IsUsable)
            return;

        CalculateWheelSpeed();
        MotorTorque();
        BrakeTorque();
        if (GroundMaterial() is { } ground)
        {
            Frictions(ground);
            if (drawSkid)
                SkidMarks(ground);
            Audio(ground);
            (bumpForce, oldForce) = (wheelHit.Force - oldForce, wheelHit.Force);
        }
        WheelTemp();
        handbrakeInput = engineBrakeTorqueNm = 0f;
    }

    /// <summary>What is left of a torque after a cut of this share.</summary>
    private static float Cut(float torque, float share) => torque * (1f - Maths.Clamp01(share));

    private void CalculateWheelSpeed() =>
        wheelRPM2Speed = MathF.Abs(WheelRPM) > 0.01f ? SurfaceSpeed(WheelRPM, WheelCollider.Radius) : 0f;

    private void MotorTorque()
    {
        var torque = motorTorque;
        var forward = torque >= 0f;
        if (forward && cutTractionESP != 0f)
            torque = Cut(torque, MathF.Abs(SidewaysSlip) * cutTractionESP);
        if (cutTractionTCS != 0f && (WheelRPM >= 0f) == forward)
            torque = Cut(torque, cutTractionTCS);
        if (MathF.Abs(torque) < LeastMotorTorque || (forward && (wheelRPM2Speed < -50f || CheckOvertorque())))
            torque = 0f;

        if (MathF.Abs(wheelRPM2Speed) > 0.5f)
            torque -= Maths.Sign(wheelRPM2Speed) * engineBrakeTorqueNm;

        WheelCollider.MotorTorque = torque;
        motorTorque = cutTractionESP = cutTractionTCS = 0f;
    }

    private void BrakeTorque()
    {
        var torque = Cut(brakeTorque, cutBrakeABS);
        WheelCollider.BrakeTorque = torque < LeastBrakeTorque ? 0f : torque;
        brakeTorque = cutBrakeABS = 0f;
    }

    private ZEVN_GroundMaterials.GroundMaterialFrictions? GroundMaterial()
    {
        isGrounded = WheelCollider.TryGetGroundHit(out wheelHit);
        if (cachedGroundMaterials is not { } table)
        {
            groundIndex = 0;
            return null;
        }

        groundIndex =
            isGrounded && wheelHit.Collider is { } collider
                ? GroundLookup.IndexOf(table, collider.Material, Node.Position, groundIndex)
                : 0;
        return groundIndex >= 0 && groundIndex < table.frictions.Length ? table.frictions[groundIndex] : null;
    }

    private void Frictions(ZEVN_GroundMaterials.GroundMaterialFrictions ground)
    {
        isSkidding = TotalSlip >= ground.slip;

        var tyre = deflated ? grip * deflatedStiffnessMultiplier : grip;
        var forward = tyre * ground.forwardStiffness;
        var sideways =
            tyre
            * ground.sidewaysStiffness
            * (connectedAxle?.tractionHelpedSidewaysStiffness ?? 1f)
            * (1f - handbrakeInput / 5f);
        if (driftMode)
        {
            forward *= driftForwardStiffnessMultiplier;
            sideways *= driftSidewaysStiffnessMultiplier;
        }

        Wheel wheel = WheelCollider;
        wheel.ForwardFriction = wheel.ForwardFriction with { Stiffness = forward };
        wheel.SidewaysFriction = wheel.SidewaysFriction with { Stiffness = sideways };
        wheel.DampingRate = ground.damp * Maths.Lerp(1f, 0.5f, MathF.Abs(wheel.MotorTorque) / 100f);
    }

    private void WheelTemp()
    {
        var degreesPerSecond = (isSkidding ? 10f * TotalSlip : 0f) - 1.5f;
        totalWheelTemp = Maths.Clamp(totalWheelTemp + degreesPerSecond * Clock.StepLength, ColdestTyre, HottestTyre);
    }
}
