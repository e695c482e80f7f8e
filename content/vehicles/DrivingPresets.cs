using Kaltmere.Vehicles;
using Preset = Kaltmere.Vehicles.ZEVN_Settings.BehaviorType;

namespace Kaltmere.Content;

/// <summary>The ways in which a car can be made to handle.</summary>
public static class DrivingPresets
{
    /// <summary>The place of <see cref="Autopilot"/> in <see cref="All"/>, for a car's <c>customBehaviorIndex</c>.</summary>
    public const int AutopilotIndex = 2;

    public static Preset[] All => [Race, Drift, Autopilot];

    /// <summary>Grippy and forgiving, with every aid on.</summary>
    public static Preset Race =>
        new()
        {
            behaviorName = "Race",
            steeringCurve = Curve.Smooth(
                (0f, 1f),
                (30f, 0.85f),
                (60f, 0.55f),
                (100f, 0.33f),
                (150f, 0.21f),
                (220f, 0.12f),
                (320f, 0.07f)
            ),
            differentialType = ZEVN_Differential.DifferentialType.Limited,
            angularDrag = 0.3f,

            // Set outright, to undo what another preset has left.
            applyInertiaScale = true,
            counterSteeringMaximum = 0.5f,
            steeringSpeedMinimum = 1f,

            gearShiftingDelayMaximum = 0.15f,

            forwardExtremumSlip_F = 0.2f,
            forwardExtremumValue_F = 1.25f,
            forwardAsymptoteSlip_F = 1f,
            forwardAsymptoteValue_F = 0.7f,
            forwardExtremumSlip_R = 0.2f,
            forwardExtremumValue_R = 1.35f,
            forwardAsymptoteSlip_R = 1f,
            forwardAsymptoteValue_R = 0.75f,
            sidewaysExtremumSlip_F = 0.16f,
            sidewaysExtremumValue_F = 1.1f,
            sidewaysAsymptoteSlip_F = 0.6f,
            sidewaysAsymptoteValue_F = 0.95f,
            sidewaysExtremumSlip_R = 0.13f,
            sidewaysExtremumValue_R = 1.3f,
            sidewaysAsymptoteSlip_R = 0.6f,
            sidewaysAsymptoteValue_R = 1.1f,
        };

    /// <summary>
    /// Loose at the rear. The angle limiter and the drag on yaw settle a slide near 25°, whichever axle drives. Rear grip
    /// grows with the angle, and the rear tyres loosen with a slide within a quarter of a second, so a flick peaks early
    /// and can be caught even when slow frames delay the inputs.
    /// </summary>
    public static Preset Drift =>
        Race with
        {
            behaviorName = "Drift",
            ESP = false,
            steeringCurve = Curve.Smooth((0f, 1f), (40f, 1f), (70f, 1f), (150f, 0.5f), (300f, 0.25f)),
            steeringSpeedMinimum = 1.85f,
            steeringSpeedMaximum = 1.85f,
            counterSteeringMinimum = 1f,
            counterSteeringMaximum = 1f,
            steeringHelperStrengthMinimum = 0.23f,
            steeringHelperStrengthMaximum = 0.23f,
            tractionHelperStrengthMinimum = 0.1f,
            tractionHelperStrengthMaximum = 0.1f,
            angularDrag = 2.8f,
            applyInertiaScale = true,
            inertiaScale = new Vector3(1f, 0.55f, 1f),

            driftMode = true,
            driftAngleLimiter = true,
            driftAngleLimit = 26.5f,
            driftAngleCorrectionFactor = 10f,
            driftMaxAngularVelocity = 90f,
            driftFullForceSpeed = 42f,
            driftYawTorqueMultiplier = 3f,
            driftForceSmoothing = 20f,
            driftThrottleYawFactor = 0.15f,
            driftCounterSteerRecoveryBoost = 5f,
            driftForwardForceMultiplier = 5000f,
            driftSidewaysForceMultiplier = 1800f,
            driftMomentumMaintenanceForce = 2300f,
            driftRearSidewaysStiffnessMin = 0.5f,
            driftRearForwardStiffnessMin = 0.98f,
            driftFrontSidewaysStiffnessMin = 0.53f,
            driftFrictionResponseSpeed = 4f,

            forwardExtremumValue_R = 1.26f,
            forwardAsymptoteValue_R = 0.4f,
            sidewaysExtremumSlip_F = 0.42f,
            sidewaysExtremumValue_F = 0.7f,
            sidewaysAsymptoteSlip_F = 1f,
            sidewaysAsymptoteValue_F = 0.6f,
            sidewaysExtremumSlip_R = 1.2f,
            sidewaysExtremumValue_R = 1.34f,
            sidewaysAsymptoteSlip_R = 1.5f,
            sidewaysAsymptoteValue_R = 1.34f,
        };

    /// <summary>Quick to answer the wheel and slow to slide, for lane changes at any speed.</summary>
    public static Preset Autopilot =>
        Race with
        {
            behaviorName = "Autopilot",
            ESP = false,
            tractionHelper = false,
            steeringSpeedMinimum = 2f,
            steeringSpeedMaximum = 2f,
            angularDrag = 1f,
            sidewaysExtremumSlip_F = 0.1f,
            sidewaysExtremumValue_F = 1.3f,
            sidewaysAsymptoteValue_F = 1.2f,
            sidewaysExtremumSlip_R = 0.08f,
            sidewaysExtremumValue_R = 1.7f,
            sidewaysAsymptoteValue_R = 1.6f,
        };
}
