namespace Kaltmere.Vehicles;

/// <summary>Turns the driver's inputs and the differential's torque into commands for a pair of wheels.</summary>
[Priority(-2)]
public class ZEVN_Axle : ZEVN_Component
{
    /// <summary>The handbrake input below which the handbrake does nothing.</summary>
    public const float HandbrakeBitePoint = 0.2f;

    private const float SteerDegreesPerSecond = 150f;

    public Node? leftWheelModel;
    public Node? rightWheelModel;
    public ZEVN_WheelCollider? leftWheelCollider;
    public ZEVN_WheelCollider? rightWheelCollider;

    /// <summary>In newtons, when one wheel is fully compressed and the other fully extended.</summary>
    public float antirollForce = 500f;

    /// <summary>A differential sets this whenever it hands over torque.</summary>
    public bool isPower;
    public bool isSteer;
    public bool isBrake;
    public bool isHandbrake;
    public float powerMultiplier = 1f;
    public float steerMultiplier = 1f;
    public float brakeMultiplier = 1f;
    public float handbrakeMultiplier = 1f;

    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float handbrakeInput;

    /// <summary>In degrees, positive to the right.</summary>
    public float steerAngle;

    /// <summary>At 1 the wheels turn by 150° a second.</summary>
    public float steerSpeed = 1f;
    public bool isGrounded;

    /// <summary>In N·m, for both wheels together.</summary>
    public float maxBrakeTorque = 5000f;

    /// <summary>In degrees; keep it under 50.</summary>
    public float maxSteerAngle = 40f;

    /// <summary>The traction helper's factor on the wheels' sideways grip.</summary>
    public float tractionHelpedSidewaysStiffness = 1f;
    public float producedMotorTorqueNM_Left;
    public float producedMotorTorqueNM_Right;
    public float producedBrakeTorqueNM;
    public float producedHandbrakeTorqueNM;

    public WheelPair Wheels => new(leftWheelCollider, rightWheelCollider);

    /// <summary>For a new template: replaces any wheels below this axle with two new ones.</summary>
    public void SetUp()
    {
        foreach (ZEVN_WheelCollider wheel in Node.GetAllInChildren<ZEVN_WheelCollider>(includeInactive: true))
            wheel.Node.DestroyNow();
        leftWheelCollider = AddWheel("WheelCollider_L");
        rightWheelCollider = AddWheel("WheelCollider_R");
    }

    public void ReceiveOutput(float leftTorque, float rightTorque) =>
        (producedMotorTorqueNM_Left, producedMotorTorqueNM_Right) = (leftTorque, rightTorque);

    public override void Reload()
    {
        throttleInput = brakeInput = steerInput = handbrakeInput = steerAngle = 0f;
        producedMotorTorqueNM_Left =
            producedMotorTorqueNM_Right =
            producedBrakeTorqueNM =
            producedHandbrakeTorqueNM =
                0f;
        tractionHelpedSidewaysStiffness = 1f;
    }

    protected override void Attach(ZEVN_CarController car)
    {
        if (car.AxleManager is not { } list)
            Enabled = false;
        else if (!list.Axles.Contains(this))
            list.Axles.Add(this);
    }

    protected override void OnFrame()
    {
        Inputs();
        CheckGrounded();
    }

    protected override void OnPhysicsStep()
    {
        // The controller has read this step's inputs, whoever drives; a frame's read would come late at a low rate.
        Inputs();

        foreach (ZEVN_WheelCollider wheel in Wheels)
            wheel.connectedAxle = this;

        steerAngle = Maths.MoveTowards(
            steerAngle,
            steerInput * maxSteerAngle,
            Clock.StepLength * steerSpeed * SteerDegreesPerSecond
        );
        AntiRollBars();
        Output();
    }

    /// <summary>0 fully compressed, 1 fully extended or in the air.</summary>
    private static float Travel(ZEVN_WheelCollider wheel) =>
        wheel.isGrounded
            ? (-wheel.Node.ToLocal(wheel.wheelHit.Point).Y - wheel.WheelCollider.Radius)
                / wheel.WheelCollider.SuspensionDistance
            : 1f;

    private ZEVN_WheelCollider AddWheel(string name)
    {
        ZEVN_WheelCollider wheel = Node.AddChild(name).Add<ZEVN_WheelCollider>();
        wheel.SetUp();
        return wheel;
    }

    private void Inputs()
    {
        if (CarController is not { } car)
            return;

        throttleInput = car.throttleInput_P;
        steerInput = car.steerInput_P;
        brakeInput = car.brakeInput_P;
        handbrakeInput = car.handbrakeInput_P;
    }

    private void CheckGrounded()
    {
        if (leftWheelCollider.IsAlive() && rightWheelCollider.IsAlive())
            isGrounded = leftWheelCollider.TouchesGround || rightWheelCollider.TouchesGround;
    }

    /// <summary>
    /// The bar pushes the more compressed side's spring harder and the other's less, by the same force. Working through
    /// the springs, it moves load from one tyre to the other as well as holding the body up.
    /// </summary>
    private void AntiRollBars()
    {
        foreach (ZEVN_WheelCollider wheel in Wheels)
            wheel.WheelCollider.ExtraSpringForce = 0f;
        if (
            CarController is null
            || leftWheelCollider is not { IsUsable: true } left
            || rightWheelCollider is not { IsUsable: true } right
        )
            return;
        if (left.WheelCollider.SuspensionDistance <= 0f || right.WheelCollider.SuspensionDistance <= 0f)
            return;

        var force = (Travel(left) - Travel(right)) * antirollForce;
        if (!float.IsFinite(force))
            return;

        if (left.isGrounded)
            left.WheelCollider.ExtraSpringForce = -force;
        if (right.isGrounded)
            right.WheelCollider.ExtraSpringForce = force;
    }

    private void Output()
    {
        var parked = CarController?.Gearbox is { IsParked: true };
        var handbraking = isHandbrake && handbrakeInput >= HandbrakeBitePoint;
        producedBrakeTorqueNM = maxBrakeTorque * (parked && isBrake ? 1f : brakeInput * brakeMultiplier);
        producedHandbrakeTorqueNM =
            maxBrakeTorque * (parked && handbraking ? 1f : handbrakeInput * handbrakeMultiplier);
        producedMotorTorqueNM_Left *= powerMultiplier;
        producedMotorTorqueNM_Right *= powerMultiplier;

        foreach (ZEVN_WheelCollider wheel in Wheels)
        {
            if (isPower)
                wheel.AddMotorTorque(
                    wheel == leftWheelCollider ? producedMotorTorqueNM_Left : producedMotorTorqueNM_Right
                );
            if (isSteer)
                wheel.ApplySteering(steerMultiplier * steerAngle);
            if (isBrake)
                wheel.AddBrakeTorque(producedBrakeTorqueNM * 0.5f);
            if (handbraking)
                wheel.AddHandbrakeTorque(producedHandbrakeTorqueNM * 0.5f);
        }
    }
}
