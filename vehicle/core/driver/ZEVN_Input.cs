namespace Kaltmere.Vehicles;

/// <summary>Chooses the input record that a vehicle follows and processes it into six inputs.</summary>
public partial class ZEVN_Input : ZEVN_Component
{
    /// <summary>The km/h within which the automatic gearbox changes direction.</summary>
    private const float ReversingSpeed = 3f;
    private const float BrakeThatReverses = 0.75f;
    private const float SteeringLimiterSpeed = 15f;

    /// <summary>Keeps <see cref="inputs"/> in place of the player's record.</summary>
    public bool overridePlayerInputs;

    /// <summary>Applies the dead zones alone, without any driving aid.</summary>
    public bool overrideExternalInputs;
    public ZEVN_Inputs inputs = new();

    /// <summary>
    /// Takes the record's values as they stand, for a record that holds inputs already processed once: a replay hands
    /// back the inputs as the car used them, past their dead zones.
    /// </summary>
    internal bool inputsAlreadyProcessed;

    public float throttleInput;
    public float steerInput;
    public float brakeInput;
    public float handbrakeInput;
    public float clutchInput;
    public float nosInput;

    /// <summary>From km/h to the share of full lock that is available.</summary>
    public Curve? steeringCurve = Curve.Eased((0f, 1f), (100f, 0.2f), (200f, 0.15f));
    public bool steeringLimiter = true;
    public bool counterSteering = true;
    public float counterSteerFactor = 0.5f;
    public bool autoReverse = true;
    public bool inverseThrottleBrakeOnReverse = true;
    public bool cutThrottleWhenShifting = true;

    // What holds the vehicle while it cannot be controlled.
    public bool applyBrakeOnDisable;
    public bool applyHandBrakeOnDisable = true;

    public float steeringDeadzone = 0.05f;
    public float throttleDeadzone = 0.05f;
    public float brakeDeadzone = 0.05f;
    public float handbrakeDeadzone = 0.05f;
    public float nosDeadzone = 0.05f;
    public float clutchDeadzone = 0.05f;

    private bool oldCanControl;
    private bool oldExternalControl;

    /// <summary>
    /// Whether the reverse now engaged, or being engaged, came from holding the brake at a standstill. Only such a
    /// reverse is left again on letting go of the brake and drives backward on the brake; one chosen by the driver
    /// stays until a forward gear is chosen, and drives on the throttle.
    /// </summary>
    private bool reversedByBrake;

    public bool overrideInternalInputs
    {
        get => overridePlayerInputs;
        set => overridePlayerInputs = value;
    }

    /// <summary>Zero within the dead zone, and rescaled beyond it so that full input stays full.</summary>
    public static float ApplyDeadzone(float input, float deadzone) =>
        MathF.Abs(input) < deadzone ? 0f : Maths.Sign(input) * (MathF.Abs(input) - deadzone) / (1f - deadzone);

    /// <summary>For a new template: takes the settings' steering curve, or a usual one.</summary>
    public void SetUp() =>
        steeringCurve = ZEVN_Settings.Instance?.defaultSteeringCurve is { Keys.Length: > 2 } stored
            ? stored
            : new Curve(
                new CurveKey(0f, 1f, OutSlope: -0.0135f),
                new CurveKey(100f, 0.2f, -0.0015f, -0.001f),
                new CurveKey(200f, 0.15f)
            );

    /// <summary>Follows this record until the vehicle's control flags change or a preset is applied.</summary>
    public void OverrideInputs(ZEVN_Inputs overridedInputs)
    {
        inputs = overridedInputs;
        overridePlayerInputs = true;
    }

    /// <summary>Follows this record without driving aids, from this very physics step.</summary>
    public void ApplyExternalInputs(ZEVN_Inputs? externalInputs)
    {
        OverrideInputs(externalInputs ?? new ZEVN_Inputs());
        overrideExternalInputs = true;
        RememberControlFlags();
        ApplyDeadzones();
    }

    public void DisableOverrideInputs() => overridePlayerInputs = false;

    public void ResetInputs()
    {
        inputs = new ZEVN_Inputs();
        throttleInput = steerInput = brakeInput = handbrakeInput = clutchInput = nosInput = 0f;
    }

    public override void Reload() => ResetInputs();

    protected override void Attach(ZEVN_CarController car) => car.Inputs = this;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RememberControlFlags();
        Subscribe();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unsubscribe();
    }

    protected override void OnFrame() => Process();

    /// <summary>
    /// Turns the record into the six inputs. It runs each frame and again at the start of each of the vehicle's physics
    /// steps, so that a record written in a step acts in the next one and the aids in it work at the step's pace.
    /// </summary>
    internal void Process()
    {
        if (CarController is not { } car)
            return;

        if (car.canControl != oldCanControl || car.externalControl != oldExternalControl)
            inputs = new ZEVN_Inputs();
        RememberControlFlags();

        if (!overridePlayerInputs && car.IsControllableByPlayer())
            inputs = ZEVN_InputManager.Instance.GetInputs();

        if (inputsAlreadyProcessed && overridePlayerInputs)
        {
            TakeProcessedInputs();
            return;
        }
        ApplyDeadzones();
        if (!overrideExternalInputs)
            VehicleControlledInputs(car);
    }

    private void RememberControlFlags()
    {
        if (CarController is { } car)
            (oldCanControl, oldExternalControl) = (car.canControl, car.externalControl);
    }

    private void ApplyDeadzones()
    {
        throttleInput = ApplyDeadzone(inputs.throttleInput, throttleDeadzone);
        brakeInput = ApplyDeadzone(inputs.brakeInput, brakeDeadzone);
        steerInput = Maths.Clamp(ApplyDeadzone(inputs.steerInput, steeringDeadzone), -1f, 1f);
        clutchInput = ApplyDeadzone(inputs.clutchInput, clutchDeadzone);
        handbrakeInput = ApplyDeadzone(inputs.handbrakeInput, handbrakeDeadzone);
        nosInput = ApplyDeadzone(inputs.nosInput, nosDeadzone);
    }

    private void TakeProcessedInputs()
    {
        (throttleInput, brakeInput, steerInput) = (inputs.throttleInput, inputs.brakeInput, inputs.steerInput);
        (clutchInput, handbrakeInput, nosInput) = (inputs.clutchInput, inputs.handbrakeInput, inputs.nosInput);
    }

    private void VehicleControlledInputs(ZEVN_CarController car)
    {
        if (car.Gearbox is null or { IsInReverseGear: false, shiftingNow: false })
            reversedByBrake = false;
        var automatic = car.Gearbox is null or { transmissionType: ZEVN_Gearbox.TransmissionType.Automatic };
        if (autoReverse && automatic && !car.shiftingNow)
            ChooseDirection(car);
        if (cutThrottleWhenShifting && car.shiftingNow)
            throttleInput = 0f;
        if (inverseThrottleBrakeOnReverse && automatic && car.reversingNow && (reversedByBrake || car.Gearbox is null))
            (throttleInput, brakeInput) = (inputs.brakeInput, inputs.throttleInput);

        if (counterSteering)
            CounterSteer(car);
        if (steeringLimiter && car.absoluteSpeed >= SteeringLimiterSpeed)
            LimitSteering(car);
        steerInput = Maths.Clamp(steerInput * (steeringCurve?.Evaluate(car.absoluteSpeed) ?? 1f), -1f, 1f);
    }

    private void ChooseDirection(ZEVN_CarController car)
    {
        if (car.speed <= ReversingSpeed && inputs.brakeInput >= BrakeThatReverses)
        {
            if (!car.reversingNow)
            {
                car.Gearbox?.ShiftReverse();
                reversedByBrake = true;
            }
        }
        else if (car.speed >= -ReversingSpeed && car.reversingNow && reversedByBrake)
        {
            car.Gearbox?.ShiftToGear(0);
        }
    }

    private void CounterSteer(ZEVN_CarController car)
    {
        Mean slip = default;
        foreach (ZEVN_WheelCollider wheel in car.FrontAxle?.Wheels ?? default)
            slip.Add(wheel.SidewaysSlip);

        steerInput += (1f - MathF.Abs(steerInput)) * Maths.Clamp(slip.Value * counterSteerFactor, -1f, 1f);
        if (MathF.Abs(steerInput) < 0.02f)
            steerInput = 0f;
    }

    /// <summary>Holds back steering that would make the steered wheels slide further; the other way stays free.</summary>
    private void LimitSteering(ZEVN_CarController car)
    {
        Mean slip = default;
        foreach (ZEVN_WheelCollider wheel in car.AllWheelColliders)
        {
            if (MathF.Abs(wheel.WheelCollider.SteerAngle) >= 0.05f)
                slip.Add(wheel.SidewaysSlip);
        }

        var limit = 1f - MathF.Min(MathF.Abs(slip.Value), 1f);
        steerInput = slip.Value > 0f ? MathF.Max(steerInput, -limit) : MathF.Min(steerInput, limit);
    }
}
