/*
 * Mirrors the state of the vehicle's parts in public fields, so that other code can read it in one
 * place. ReadPlayerInputs fills the _P fields, ReadRealizedInputs the _V fields, lamps and
 * steering angle, and ReadDrivetrain the engine, gearbox, torque and speed values. They depend on
 * each other in that order: the handbrake reading uses handbrakeInput_P, and ReadSpeeds uses
 * clutchInput_V and gearInput_V. Called in another order, they would work with values from an
 * earlier call.
 */
namespace Kaltmere.Vehicles;

// The controller runs before the engine and the gearbox, so their values here are one step old.
public partial class ZEVN_CarController
{
    private const int MostPoweredAxles = 20;

    public float engineRPM;
    /// <summary>
    /// This and the maximum serve only until an engine is read, which then supplies its own limits.
    /// </summary>
    public float minEngineRPM = 800f;
    public float maxEngineRPM = 8000f;

    /// <summary>0 is first gear, and also stands while reversing.</summary>
    public int currentGear;
    public float currentGearRatio = 1f;
    /// <summary>
    /// The ratio of the top forward gear, not of the gear engaged before; maximumSpeed is worked
    /// out from it.
    /// </summary>
    public float lastGearRatio = 1f;
    /// <summary>
    /// The mean final drive of the connected differentials, 0 if there are none: 3.5 and 4.1 give
    /// 3.8.
    /// </summary>
    public float differentialRatio = 1f;

    /// <summary>In km/h, negative backwards.</summary>
    public float speed;

    /// <summary>The driven wheels' speed in km/h.</summary>
    public float wheelRPM2Speed;

    /// <summary>In km/h, at the redline in top gear.</summary>
    public float maximumSpeed;
    /// <summary>
    /// The engine speed that the driven wheels ask for through the current gear, reduced by the
    /// clutch input.
    /// </summary>
    public float tractionWheelRPM2EngineRPM;

    /// <summary>The km/h that the current gear gives at the current engine speed.</summary>
    public float targetWheelSpeedForCurrentGear;
    public float producedEngineTorque;
    public float producedGearboxTorque;
    public float producedDifferentialTorque;

    /// <summary>−1 in reverse gear, else 1.</summary>
    public int direction = 1;
    public bool engineStarting;
    public bool engineRunning;
    public bool shiftingNow;
    public bool NGearNow;
    public bool reversingNow;

    /// <summary>The front axle's, in degrees.</summary>
    public float steerAngle;

    // _V: what the vehicle's parts made of the inputs.
    public float fuelInput_V;
    public float throttleInput_V;
    public float brakeInput_V;
    public float steerInput_V;
    public float handbrakeInput_V;
    public float clutchInput_V;
    public float gearInput_V = 1f;
    public float nosInput_V;

    // _P: what the driver asks for, after the input component's processing.
    public float throttleInput_P;
    public float brakeInput_P;
    public float steerInput_P;
    public float handbrakeInput_P;
    public float clutchInput_P;
    public float nosInput_P;

    public bool lowBeamLights;
    public bool highBeamLights;
    public bool indicatorsLeftLights;
    public bool indicatorsRightLights;
    public bool indicatorsAllLights;

    public float absoluteSpeed => MathF.Abs(speed);

    public float physicalSpeed => speed;

    /// <summary>Resets the telemetry; the vehicle itself stays as it is.</summary>
    public void ResetVehicle()
    {
        // minEngineRPM and maxEngineRPM are left out, as they are limits and not readings. The
        // other values last only until the parts are read again.
        currentGear = 0;
        direction = 1;
        engineRPM = speed = wheelRPM2Speed = maximumSpeed = steerAngle = 0f;
        tractionWheelRPM2EngineRPM = targetWheelSpeedForCurrentGear = 0f;
        producedEngineTorque = producedGearboxTorque = producedDifferentialTorque = 0f;
        currentGearRatio = lastGearRatio = differentialRatio = 1f;
        engineStarting = engineRunning = shiftingNow = NGearNow = reversingNow = false;
        fuelInput_V = throttleInput_V = brakeInput_V = steerInput_V = 0f;
        handbrakeInput_V = clutchInput_V = gearInput_V = nosInput_V = 0f;
        throttleInput_P = brakeInput_P = steerInput_P = handbrakeInput_P = clutchInput_P = nosInput_P = 0f;
        lowBeamLights = highBeamLights = indicatorsLeftLights = indicatorsRightLights = indicatorsAllLights = false;
    }

    private void ReadPlayerInputs()
    {
        // Without an input component the _P fields keep their last values.
        if (Inputs is not { } input)
            return;

        if (canControl)
        {
            throttleInput_P = input.throttleInput;
            brakeInput_P = input.brakeInput;
            steerInput_P = input.steerInput;
            handbrakeInput_P = input.handbrakeInput;
            clutchInput_P = input.clutchInput;
            nosInput_P = input.nosInput;
        }
        else
        {
            // Without control the pedals and steering are released, and the input component's own
            // flags decide whether the vehicle is held by its brakes.
            throttleInput_P = steerInput_P = clutchInput_P = nosInput_P = 0f;
            brakeInput_P = input.applyBrakeOnDisable ? 1f : 0f;
            handbrakeInput_P = input.applyHandBrakeOnDisable ? 1f : 0f;
        }
    }

    private void ReadRealizedInputs()
    {
        // A missing engine, clutch or gearbox reads as 0 here, whereas a missing front axle or
        // lights component leaves the last values standing.
        fuelInput_V = Engine?.fuelInput ?? 0f;
        clutchInput_V = Clutch?.clutchInput ?? 0f;
        gearInput_V = Gearbox?.gearInput ?? 0f;
        nosInput_V = OtherAddonsManager?.Nos is { nosInUse: true } ? 1f : 0f;
        ReadAxleInputs();
        ReadLamps();

        if (FrontAxle is { } front)
            steerAngle = front.steerAngle;
    }

    private void ReadLamps()
    {
        // The flags are copied even while the lights component is disabled, as ZEVN_Lod does with
        // distance.
        if (Lights is not { } lights)
            return;

        lowBeamLights = lights.lowBeamHeadlights;
        highBeamLights = lights.highBeamHeadlights;
        indicatorsLeftLights = lights.indicatorsLeft;
        indicatorsRightLights = lights.indicatorsRight;
        indicatorsAllLights = lights.indicatorsAll;
    }

    private void ReadAxleInputs()
    {
        // Below the bite point the lever counts as released, and a parked gearbox counts as a
        // fully pulled one, whatever the driver asks.
        var lever = handbrakeInput_P < ZEVN_Axle.HandbrakeBitePoint ? 0f : Maths.Clamp01(handbrakeInput_P);
        if (Gearbox is { IsParked: true })
            lever = 1f;

        (float throttle, int powered) = (0f, 0);
        Mean brake = default,
            steer = default,
            handbrake = default;
        foreach (ZEVN_Axle axle in AllAxles)
        {
            if (axle.isPower)
                (throttle, powered) = (throttle + axle.throttleInput, powered + 1);
            // An axle that cannot steer is left out instead of counted as 0, which avoids a
            // division by zero and does not dilute the mean. The brake readings below follow the
            // same rule.
            if (axle.isSteer && axle.maxSteerAngle > float.Epsilon)
                steer.Add(axle.steerAngle / axle.maxSteerAngle);
            // The share of the axle's braking torque that is really produced, not the pedal: 900
            // of 3000 reads as 0.3.
            if (axle.isBrake && axle.maxBrakeTorque > float.Epsilon)
                brake.Add(axle.producedBrakeTorqueNM / axle.maxBrakeTorque);
            // A lever at 0.8 with a multiplier of 0.5 gives 0.4; the clamp holds multipliers above
            // 1 to a full reading.
            if (axle.isHandbrake && axle.maxBrakeTorque > float.Epsilon)
                handbrake.Add(Maths.Clamp01(lever * axle.handbrakeMultiplier));
        }

        // Two powered axles at 1 and 0.5 give 0.75. The lower bound of 1 makes the result 0 when
        // no axle is powered.
        throttleInput_V = throttle / Maths.Clamp(powered, 1, MostPoweredAxles);
        brakeInput_V = brake.Value;
        steerInput_V = steer.Value;
        handbrakeInput_V = handbrake.Value;
    }

    private void ReadDrivetrain()
    {
        if (Engine is { } engine)
        {
            engineStarting = engine.engineStarting;
            engineRunning = engine.engineRunning;
            engineRPM = engine.engineRPM;
            minEngineRPM = engine.minEngineRPM;
            maxEngineRPM = engine.maxEngineRPM;
            producedEngineTorque = engine.producedTorqueAsNM;
        }

        if (Gearbox is { } gearbox)
        {
            currentGear = gearbox.currentGear;
            currentGearRatio = gearbox.CurrentGearRatio;
            lastGearRatio = gearbox.LastForwardGearRatio;
            reversingNow = gearbox.IsInReverseGear;
            // Follows the gear and not the motion: a vehicle rolling backwards in first gear has
            // direction 1 and a negative speed.
            direction = reversingNow ? -1 : 1;
            shiftingNow = gearbox.shiftingNow;
            NGearNow = gearbox.IsInNeutral;
            producedGearboxTorque = gearbox.producedTorqueAsNM;
        }

        // Both calls come after the engine and gearbox, because ReadSpeeds needs the engine speeds
        // and gear ratios copied above.
        ReadDifferentials();
        ReadSpeeds();
    }

    private void ReadDifferentials()
    {
        differentialRatio = GetFinalDriveRatio();

        var torque = 0f;
        foreach (ZEVN_Differential differential in Differentials)
        {
            if (differential.IsAlive() && differential.Node.Active)
                torque += differential.producedTorqueAsNM;
        }
        // A mean, not a total: 300 and 500 from two active differentials read as 400. The pattern
        // also guards the division when none is active.
        producedDifferentialTorque = ActiveDifferentials is > 0 and var count ? torque / count : 0f;
    }

    private void ReadSpeeds()
    {
        // The averaging methods return 0 for a ratio that is not positive, so a negative one would
        // lose its readings without this.
        var ratio = MathF.Abs(currentGearRatio);
        // Only motion along the vehicle's nose counts, so a purely sideways slide reads as 0.
        speed = Vector3.Dot(Rigid.Velocity, Node.Forward) * Maths.MpsToKph;
        // Wheels at 500 rpm with a final drive of 4 and a gear of 3 give 6000; a clutch input of
        // 0.25 leaves 4500, and a full one 0.
        tractionWheelRPM2EngineRPM = gearInput_V * GetAverageDrivenWheelEngineRPM(ratio) * (1f - clutchInput_V);
        targetWheelSpeedForCurrentGear = GetAverageDrivenWheelTargetSpeed(engineRPM, ratio);
        // Reckoned from gearing and wheel size alone, so drag and engine power do not enter into
        // it.
        maximumSpeed = GetAverageDrivenWheelTargetSpeed(maxEngineRPM, lastGearRatio);

        // The slight slip of a gripping tyre should not read as speed.
        var slip = MathF.Abs(GetAverageWheelSlip(PoweredAxles));
        wheelRPM2Speed = GetAverageDrivenWheelSpeed();
        if (slip < 0.15f)
            wheelRPM2Speed = Maths.Lerp(wheelRPM2Speed, speed, slip * 10f);
    }
}
