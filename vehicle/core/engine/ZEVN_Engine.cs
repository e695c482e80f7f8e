/*
 * Each physics step takes one Driveline snapshot and passes it on: EngineSpeed meters fuel and
 * moves the speed, then boost and temperature follow, and ProduceTorque combines them into the
 * torque sent through outputEvent. Engine braking goes straight to the wheels instead. Apart from
 * that loop, the engine ties maximumSpeed to the final drive of the differentials, on creation and
 * whenever the value changes. The step order matters, since each stage reads fields that an
 * earlier one has just written.
 */
namespace Kaltmere.Vehicles;

/// <summary>
/// Turns the throttle into engine speed and torque. The speed is integrated here and only pulled toward the wheels',
/// so the engine never stalls.
/// </summary>
[Priority(-7)]
public class ZEVN_Engine : ZEVN_Component
{
    private const float StartSeconds = 1f;

    /// <summary>The most torque there can be, as a multiple of <see cref="maximumTorqueAsNM"/>.</summary>
    private const float TorqueCeiling = 1.8f;

    /// <summary>
    /// While set, neither fuel nor speed is updated; boost, heat and torque go on with the last
    /// fuelInput.
    /// </summary>
    public bool overrideEngineRPM;
    public bool engineRunning = true;
    public bool engineStarting;
    public float engineRPM;
    public float minEngineRPM = 750f;
    public float maxEngineRPM = 7000f;

    /// <summary>
    /// In thousands of RPM a second gained at full fuel, before friction. With
    /// enableDynamicAcceleration on, it is overwritten in each step that is not overridden.
    /// </summary>
    public float engineAccelerationRate = 0.75f;

    /// <summary>Whether <see cref="engineAccelerationRate"/> follows the load.</summary>
    public bool enableDynamicAcceleration;
    public float baseEngineAccelerationRate = 0.75f;
    public float engineCouplingToWheelsRate = 1.5f;
    public float engineDecelerationRate = 0.35f;

    /// <summary>The engine speed before smoothing.</summary>
    public float wantedEngineRPMRaw;
    /// <summary>
    /// The smoothing's own state, carried from step to step; Reload clears it along with the speed.
    /// </summary>
    public float engineVelocity;

    /// <summary>From RPM to the share of peak torque.</summary>
    public Curve NMCurve = TorqueCurve(800f, 4000f, 8000f);
    public bool autoCreateNMCurve = true;
    public float maximumTorqueAsNM = 200f;
    public float peakRPM = 4000f;

    public bool engineRevLimiter = true;
    public bool cutFuel;

    /// <summary>Cuts a second.</summary>
    public float revLimiterCutFrequency = 15f;
    public float revLimiterTimer;

    public bool turboCharged;
    public float turboChargePsi;
    public float maxTurboChargePsi = 12f;

    /// <summary>The torque multiplier at full boost.</summary>
    public float turboChargerCoEfficient = 1.25f;

    /// <summary>Set for the one step in which the throttle lifts under boost.</summary>
    public bool turboBlowOut;
    public float turboBlowOffMinPsi = 5f;
    public float throttleLiftThreshold = 0.1f;
    /// <summary>
    /// Compared with the new fuelInput to catch the step in which the throttle lifts.
    /// </summary>
    public float lastFuelInput;

    /// <summary>Multiplies the next step's torque only.</summary>
    public float multiplier = 1f;
    public float engineFriction = 0.2f;
    public float engineInertia = 0.2f;

    /// <summary>The inertia in use, which falls with speed and load.</summary>
    public float sensitiveEngineInertia = 1f;
    public float engineLoad;
    public float producedTorqueAsNM;

    /// <summary>Throttle plus <see cref="idleInput"/>, 0..1.</summary>
    public float fuelInput;
    public float idleInput;

    // In °C.
    public bool simulateEngineTemperature;
    public float engineTemperature = 85f;
    public float optimalTemperature = 85f;
    public float ambientTemperature = 20f;

    public bool enableVVT;

    /// <summary>The lowest and highest RPM at which variable valve timing adds torque.</summary>
    public Vector2 vvtOptimalRange = new(3000f, 6000f);
    public float vvtTorqueMultiplier = 1.1f;
    public bool enableKnockDetection;
    public float knockFactor;

    public bool engineBraking = true;

    /// <summary>The braking torque as a share of peak torque.</summary>
    public float engineBrakingCoefficient = 0.15f;
    public float engineBrakingMinRPMFactor = 0.15f;
    public float engineBrakingThrottleCutoff = 0.05f;
    public float overRevEngineBrakingMultiplier = 2.5f;

    /// <summary>Whether the final drive is derived from <see cref="maximumSpeed"/>.</summary>
    public bool autoCalculateDifferentialRatio = true;

    /// <summary>In km/h.</summary>
    public float maximumSpeed = 240f;
    /// <summary>
    /// The value last acted on; OnFrame compares against it to notice an edit.
    /// </summary>
    public float maximumSpeed_Old = 240f;

    public ZEVN_Event_Output outputEvent = new();
    public ZEVN_Output output = new();

    private bool _maxSpeedLoggedOnce;

    /// <summary>0 at idle, 1 at the redline.</summary>
    public float RpmFraction => Maths.InverseLerp(minEngineRPM, maxEngineRPM, engineRPM);

    /// <summary>Cranks for a second, then runs.</summary>
    public void StartEngine()
    {
        // The second flag keeps a repeated call from starting another routine while one is
        // cranking.
        if (!engineRunning && !engineStarting)
            StartRoutine(Crank());
    }

    /// <summary>
    /// Torque is zero from the next step, while the speed runs down gradually in
    /// EngineSpeed.Advance.
    /// </summary>
    public void StopEngine() => engineRunning = false;

    public void OverrideRPM(float targetRPM)
    {
        // Both speeds are set, so after DisableOverride the smoothing goes on from here instead of
        // returning to an old raw value.
        engineRPM = wantedEngineRPMRaw = targetRPM;
        overrideEngineRPM = true;
    }

    public void DisableOverride() => overrideEngineRPM = false;

    public void SetTorqueMultiplier(float targetMultiplier) => multiplier = targetMultiplier;

    /// <summary>
    /// Stacks with other factors set before the same step, whereas SetTorqueMultiplier replaces
    /// them.
    /// </summary>
    public void Multiply(float targetMultiplier) => multiplier *= targetMultiplier;

    /// <summary>
    /// The curve does not follow later changes to the three speeds; call this again after editing
    /// them.
    /// </summary>
    public void CheckAndCreateNMCurve() => NMCurve = TorqueCurve(minEngineRPM, peakRPM, maxEngineRPM);

    /// <summary>Sets the final drive so that the redline in top gear gives <see cref="maximumSpeed"/>.</summary>
    public void UpdateMaximumSpeed()
    {
        // There is nothing to set without a car, a gearbox with ratios, or an active differential
        // with an axle.
        if (TopGearing.Of(this) is not { } gearing)
            return;

        if (gearing.SpeedAtDirectDrive > 0f && maximumSpeed > 0f)
        {
            // If direct drive would give 900 km/h and maximumSpeed is 240, each of these
            // differentials gets 3.75.
            foreach (ZEVN_Differential differential in gearing.Differentials)
                SetFinalDrive(differential, gearing.SpeedAtDirectDrive / maximumSpeed);
        }

        ZEVN_VehicleUpgrade_Speed? upgrade = Node.GetInParent<ZEVN_CarController>()
            ?.Node.GetInChildren<ZEVN_VehicleUpgrade_Speed>(includeInactive: true);
        // Filled in only while unset, so a later change of maximumSpeed does not replace the
        // recorded default.
        if (upgrade is { defMaxSpeed: <= 0f })
            upgrade.defMaxSpeed = maximumSpeed;
    }

    /// <summary>Sets <see cref="maximumSpeed"/> to what the present final drive gives.</summary>
    public void RetrieveMaximumSpeed()
    {
        // maximumSpeed_Old is set too, or OnFrame would take this for an edit and write the final
        // drives anew. Differing final drives are averaged.
        if (TopGearing.Of(this) is { SpeedAtDirectDrive: > 0f } gearing)
            maximumSpeed = maximumSpeed_Old =
                gearing.SpeedAtDirectDrive
                / gearing.Differentials.Average(differential => differential.finalDriveRatio);
    }

    public override void Reload()
    {
        engineStarting = cutFuel = false;
        // A running engine restarts at idle, a stopped one at rest, with raw and smoothed speed
        // equal so that neither chases the other.
        engineRPM = wantedEngineRPMRaw = engineRunning ? minEngineRPM : 0f;
        multiplier = 1f;
        engineVelocity = fuelInput = idleInput = producedTorqueAsNM = revLimiterTimer = engineLoad = knockFactor = 0f;
        sensitiveEngineInertia = engineInertia;
        if (turboCharged)
            (turboChargePsi, turboBlowOut) = (0f, false);
        if (simulateEngineTemperature)
            engineTemperature = ambientTemperature + 20f;
    }

    protected override void Attach(ZEVN_CarController car) => car.Engine = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Set before the first OnFrame, which would otherwise compare with the field's own
        // default.
        maximumSpeed_Old = maximumSpeed;
        if (autoCalculateDifferentialRatio)
            UpdateMaximumSpeed();
    }

    protected override void OnFirstFrame()
    {
        // Saves the configured rate as the base, because EngineSpeed then derives
        // engineAccelerationRate from that base.
        if (enableDynamicAcceleration)
            baseEngineAccelerationRate = engineAccelerationRate;
        if (autoCreateNMCurve)
            CheckAndCreateNMCurve();
    }

    protected override void OnFrame()
    {
        // An exact comparison is enough, because the old value is a plain copy. It is copied even
        // with the flag off, so turning the flag on later changes nothing until maximumSpeed is
        // next edited.
        if (autoCalculateDifferentialRatio && maximumSpeed != maximumSpeed_Old)
            UpdateMaximumSpeed();
        maximumSpeed_Old = maximumSpeed;
    }

    protected override void OnPhysicsStep()
    {
        if (CarController is not { } car)
            return;

        // Taken once so that the stages share one clutch position, gear ratio and wheel speed. The
        // gearbox runs later in the step, so its state here is from the step before.
        var driveline = Driveline.Of(car);
        if (!overrideEngineRPM)
        {
            EngineSpeed.MeterFuel(this, driveline);
            EngineSpeed.Advance(this, driveline);
        }
        // Needs the fuel metered above, and must come before ProduceTorque, which reads the boost.
        SpoolTurbo();
        if (simulateEngineTemperature)
            EngineHeat.Advance(this);
        ProduceTorque(driveline);
        if (engineBraking && engineRunning)
            EngineBrake.Apply(this, driveline);

        output.NM = producedTorqueAsNM;
        outputEvent.Invoke(output);
    }

    /// <summary>
    /// For 750, 4000 and 7000 RPM the points between lie at 2537.5 and 5350, both at 0.82 of the
    /// peak. The speeds are expected in rising order.
    /// </summary>
    private static Curve TorqueCurve(float idle, float peak, float redline) =>
        Curve.Smooth(
            (idle, 0.38f),
            (Maths.Lerp(idle, peak, 0.55f), 0.82f),
            (peak, 1f),
            (Maths.Lerp(peak, redline, 0.45f), 0.82f),
            (redline, 0.5f)
        );

    private IEnumerator<Wait> Crank()
    {
        engineStarting = true;
        yield return Wait.Seconds(StartSeconds);
        (engineRunning, engineStarting) = (true, false);
    }

    private void SpoolTurbo()
    {
        if (engineRunning && turboCharged)
        {
            var spool = Maths.InverseLerp(1.5f * minEngineRPM, 0.8f * maxEngineRPM, engineRPM);
            // With a 750 idle and a 7000 redline, spool runs from 1125 to 5600 RPM. Halfway, at
            // full fuel, the target is about 4.2 of 12 psi.
            var target = MathF.Pow(spool, 1.5f) * maxTurboChargePsi * fuelInput;
            // Boost moves at 10 psi a second with no fuel and 20 at full fuel, so it lags behind
            // the target.
            turboChargePsi = Maths.MoveTowards(
                turboChargePsi,
                target,
                (10f + 10f * Maths.Clamp01(fuelInput)) * Clock.StepLength
            );
            // Boost falls gradually, so pressure is still left in the step where the fuel drops
            // below the threshold.
            turboBlowOut =
                lastFuelInput >= throttleLiftThreshold
                && fuelInput < throttleLiftThreshold
                && turboChargePsi > turboBlowOffMinPsi;
        }
        else
        {
            turboChargePsi = Maths.MoveTowards(turboChargePsi, 0f, 10f * Clock.StepLength);
            turboBlowOut = false;
        }
        // Must stay last, or the comparison above would set the new value against itself.
        lastFuelInput = fuelInput;
    }

    private void ProduceTorque(in Driveline driveline)
    {
        if (!engineRunning)
        {
            producedTorqueAsNM = 0f;
            return;
        }

        var valves =
            enableVVT && engineRPM >= vvtOptimalRange.X && engineRPM <= vvtOptimalRange.Y ? vvtTorqueMultiplier : 1f;
        var knock = 1f - 0.3f * knockFactor;
        // At 6 of 12 psi with a coefficient of 1.25 this gives 1.125. The check on the maximum
        // avoids dividing by zero.
        var boost =
            turboCharged && turboChargePsi > 0f && maxTurboChargePsi > 0f
                ? 1f + turboChargePsi / maxTurboChargePsi * (turboChargerCoEfficient - 1f)
                : 1f;
        var share =
            NMCurve.Evaluate(engineRPM)
            * fuelInput
            * EngineHeat.TorqueFactor(this)
            * valves
            * knock
            * boost
            * FeedbackScale(driveline)
            * multiplier;
        // Used up here, so a caller that wants a lasting effect has to set it again for each step.
        multiplier = 1f;
        // However the factors stack, a 200 Nm engine stays within 360 Nm. The lower bound matters
        // when a negative multiplier turns the torque round.
        producedTorqueAsNM = Maths.Clamp(share, -TorqueCeiling, TorqueCeiling) * maximumTorqueAsNM;
    }

    /// <summary>Holds torque back while the wheels turn against the gear, or far more slowly than the engine.</summary>
    private float FeedbackScale(in Driveline driveline)
    {
        if (!driveline.InGear)
            return 1f;

        // Multiplied by the direction of travel, so a negative value means the wheels turn against
        // the gear.
        var wheelRpm = driveline.Car.GetAverageDrivenWheelRPMSigned() * driveline.Car.direction;
        // Wheels at rest get full torque, so the car can pull away.
        if (wheelRpm == 0f)
            return 1f;

        // At −250 RPM half the torque is left, and from −500 none.
        var scale = wheelRpm < -50f ? 1f - Maths.Clamp01(-wheelRpm / 500f) : 1f;
        // With the engine at 3000 RPM and the wheels matching 2000, a quarter is held back; this
        // part takes half at most. Matching speeds of 100 RPM or less are exempt, so a start is
        // not weakened.
        if (driveline.WheelsRpm > 100f && engineRPM > 1.2f * driveline.WheelsRpm)
            scale *= 1f - 0.5f * Maths.Clamp01((engineRPM - driveline.WheelsRpm) / 2000f);
        return scale;
    }

    private void SetFinalDrive(ZEVN_Differential differential, float ratio)
    {
        // Decides only about the log entry; the ratio is written either way.
        var changes = MathF.Abs(differential.finalDriveRatio - ratio) > 0.01f;
        if (changes && !_maxSpeedLoggedOnce && Node.ActiveInScene && ZEVN_Settings.Instance is { verboseLog: true })
        {
            // Logs once for each engine, since repeated edits of maximumSpeed would otherwise fill
            // the log.
            _maxSpeedLoggedOnce = true;
            Log.Info(
                $"[ZEVN] autoCalculateDifferentialRatio on '{(CarController?.Node ?? Node).Name}': finalDriveRatio {differential.finalDriveRatio.Text("F2")}→{ratio.Text("F2")} (maximumSpeed={maximumSpeed.Text("G")}). Disable the flag on ZEVN_Engine to author finalDriveRatio manually."
            );
        }
        differential.finalDriveRatio = ratio;
    }
}
