/*
 * Copies a preset into whichever parts the vehicle has, and passes over the missing ones. Apply
 * goes through them in turn and leaves the larger groups of values to the Set methods and
 * ScaleInertia. Some values are overwritten outright, while others are only confined to the
 * preset's range, so the vehicle's own tuning survives where it already fits. The result can
 * therefore depend on which presets were applied before.
 */
using Preset = Kaltmere.Vehicles.ZEVN_Settings.BehaviorType;

namespace Kaltmere.Vehicles;

/// <summary>Writes a driving preset into the parts of a vehicle.</summary>
internal static class PresetApplication
{
    public static void Apply(Preset preset, ZEVN_CarController car)
    {
        if (car.ZEVNSettings.useFixedWheelColliders)
            car.ConfigureWheelSubsteps();
        car.Rigid.AngularDamping = preset.angularDrag;

        // With applyInertiaScale off, the inertia override stays as it stands.
        if (preset.applyInertiaScale && car.AeroDynamics is { } aero)
            ScaleInertia(preset, aero);
        if (car.Stability is { } stability)
        {
            SetAssists(preset, stability);
            SetDrift(preset, stability);
        }
        if (car.Inputs is { } input)
            SetSteering(preset, input);

        foreach (ZEVN_Axle axle in car.AllAxles)
        {
            // A vehicle with a single axle keeps its own anti-roll, steering speed, drift mode and
            // friction curves; the suspension below is set for any number of axles.
            if (car.AllAxles.Length >= 2)
                SetAxle(preset, axle);
            // The multipliers act on the Base values and not on the forces last set: 1.2 with a
            // base spring of 40000 gives 48000.
            foreach (ZEVN_WheelCollider wheel in axle.Wheels)
                wheel.SetSuspensionForces(
                    preset.suspensionSpringMultiplier * wheel.BaseSuspensionSpring,
                    preset.suspensionDamperMultiplier * wheel.BaseSuspensionDamper
                );
        }

        if (car.Gearbox is { } gearbox)
        {
            gearbox.shiftThreshold = preset.gearShiftingThreshold;
            // A shifting time of 0.5 in a range of 0.1 to 0.3 becomes 0.3. A later preset with 0.2
            // to 0.6 then leaves it at 0.3, since the 0.5 is not remembered.
            Confine(ref gearbox.shiftingTime, preset.gearShiftingDelayMinimum, preset.gearShiftingDelayMaximum);
        }
        foreach (ZEVN_Differential differential in car.Differentials)
            differential.differentialType = preset.differentialType;
    }

    /// <summary>
    /// The fields alone change nothing on the body, so RecomputeInertia follows at once. If aero
    /// has no controller yet, that call returns early and the fields take effect on its first
    /// frame.
    /// </summary>
    private static void ScaleInertia(Preset preset, ZEVN_AeroDynamics aero)
    {
        aero.overrideInertiaTensor = true;
        aero.inertiaTensorMode = ZEVN_AeroDynamics.InertiaTensorMode.Multiplier;
        // A zero scale counts as unset and becomes 1 on each axis, which leaves the automatic
        // inertia as it is.
        aero.inertiaTensorScale = preset.inertiaScale == Vector3.Zero ? Vector3.One : preset.inertiaScale;
        aero.RecomputeInertia();
    }

    /// <summary>
    /// What is assigned directly replaces the vehicle's setting; the three strengths are confined,
    /// so a value already inside the preset's range stays.
    /// </summary>
    private static void SetAssists(Preset preset, ZEVN_Stability stability)
    {
        stability.ABS = preset.ABS;
        stability.ESP = preset.ESP;
        stability.TCS = preset.TCS;
        stability.steeringHelper = preset.steeringHelper;
        stability.tractionHelper = preset.tractionHelper;
        stability.angularDragHelper = preset.angularDragHelper;
        Confine(
            ref stability.steerHelperStrength,
            preset.steeringHelperStrengthMinimum,
            preset.steeringHelperStrengthMaximum
        );
        Confine(
            ref stability.tractionHelperStrength,
            preset.tractionHelperStrengthMinimum,
            preset.tractionHelperStrengthMaximum
        );
        Confine(
            ref stability.angularDragHelperStrength,
            preset.angularDragHelperMinimum,
            preset.angularDragHelperMaximum
        );
    }

    /// <summary>
    /// Nothing is confined here: each drift value replaces the vehicle's own, so a new drift
    /// setting needs its line here to follow the preset.
    /// </summary>
    private static void SetDrift(Preset preset, ZEVN_Stability stability)
    {
        stability.driftAngleLimiter = preset.driftAngleLimiter;
        stability.maxDriftAngle = preset.driftAngleLimit;
        stability.driftAngleCorrectionFactor = preset.driftAngleCorrectionFactor;
        stability.driftYawTorqueMultiplier = preset.driftYawTorqueMultiplier;
        stability.driftForwardForceMultiplier = preset.driftForwardForceMultiplier;
        stability.driftSidewaysForceMultiplier = preset.driftSidewaysForceMultiplier;
        stability.driftMinSpeed = preset.driftMinSpeed;
        stability.driftFullForceSpeed = preset.driftFullForceSpeed;
        stability.driftThrottleYawFactor = preset.driftThrottleYawFactor;
        stability.driftRearSidewaysStiffnessMin = preset.driftRearSidewaysStiffnessMin;
        stability.driftRearForwardStiffnessMin = preset.driftRearForwardStiffnessMin;
        stability.driftFrontSidewaysStiffnessMin = preset.driftFrontSidewaysStiffnessMin;
        stability.driftFrictionResponseSpeed = preset.driftFrictionResponseSpeed;
        stability.driftFrictionRecoverySpeed = preset.driftFrictionRecoverySpeed;
        stability.driftMaxAngularVelocity = preset.driftMaxAngularVelocity;
        stability.driftCounterSteerRecoveryBoost = preset.driftCounterSteerRecoveryBoost;
        stability.driftMomentumMaintenanceForce = preset.driftMomentumMaintenanceForce;
        stability.driftForceSmoothing = preset.driftForceSmoothing;
    }

    private static void SetSteering(Preset preset, ZEVN_Input input)
    {
        input.steeringCurve = preset.steeringCurve;
        input.steeringLimiter = preset.limitSteering;
        input.counterSteering = preset.counterSteering;
        Confine(ref input.counterSteerFactor, preset.counterSteeringMinimum, preset.counterSteeringMaximum);
        // Comes last, so that the reset runs with the new steering settings in place.
        input.ResetInputs();
    }

    private static void SetAxle(Preset preset, ZEVN_Axle axle)
    {
        // The preset can raise the anti-roll force but not lower it: 5000 with a minimum of 3000
        // stays 5000, and a later, softer preset does not undo an earlier rise.
        axle.antirollForce = MathF.Max(axle.antirollForce, preset.antiRollMinimum);
        Confine(ref axle.steerSpeed, preset.steeringSpeedMinimum, preset.steeringSpeedMaximum);

        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
        {
            wheel.driftMode = preset.driftMode;
            // Each wheel's own position picks the curves, not its axle's role. With wheels at 1.4,
            // -1.2 and -2.4 the first takes the _F values and the other two the _R values; a wheel
            // at exactly 0 also takes _R.
            if (wheel.Node.LocalPosition.Z > 0f)
            {
                wheel.SetFrictionCurvesForward(
                    preset.forwardExtremumSlip_F,
                    preset.forwardExtremumValue_F,
                    preset.forwardAsymptoteSlip_F,
                    preset.forwardAsymptoteValue_F
                );
                wheel.SetFrictionCurvesSideways(
                    preset.sidewaysExtremumSlip_F,
                    preset.sidewaysExtremumValue_F,
                    preset.sidewaysAsymptoteSlip_F,
                    preset.sidewaysAsymptoteValue_F
                );
            }
            else
            {
                wheel.SetFrictionCurvesForward(
                    preset.forwardExtremumSlip_R,
                    preset.forwardExtremumValue_R,
                    preset.forwardAsymptoteSlip_R,
                    preset.forwardAsymptoteValue_R
                );
                wheel.SetFrictionCurvesSideways(
                    preset.sidewaysExtremumSlip_R,
                    preset.sidewaysExtremumValue_R,
                    preset.sidewaysAsymptoteSlip_R,
                    preset.sidewaysAsymptoteValue_R
                );
            }
        }
    }

    /// <summary>The minimum wins when the range is inverted.</summary>
    private static void Confine(ref float value, float min, float max) => value = MathF.Max(min, MathF.Min(value, max));
}
