/*
 * Holds the tunable values of one driving preset and applies none of them itself. Presets sit in
 * behaviorTypes of ZEVN_Settings, where BehaviorAt finds one by index and SelectedBehaviorType
 * gives the one that is imposed on all vehicles. The initial values below are what a preset has
 * until its asset sets others. As a record it compares by its values, and a copy made using "with"
 * shares the same steering curve object.
 */
namespace Kaltmere.Vehicles;

public partial class ZEVN_Settings
{
    /// <summary>A driving preset. A minimum and maximum pair clamps the vehicle's own value rather than replacing it.</summary>
    public record BehaviorType
    {
        public string behaviorName = "New Behavior";

        public bool ABS = true;
        public bool ESP = true;
        public bool TCS = true;
        public bool steeringHelper = true;
        public bool tractionHelper = true;
        public bool angularDragHelper;

        /// <summary>
        /// The drift values come with defaults even though the mode is off. Mind the units:
        /// driftMaxAngularVelocity is in degrees, so its 120 is about 2.1 rad/s, well below the
        /// default body limit of 6 rad/s in ZEVN_Settings.maxAngularVelocity.
        /// </summary>
        public bool driftMode;
        public bool driftAngleLimiter;
        public float driftAngleLimit = 30f;
        public float driftAngleCorrectionFactor = 3f;
        public float driftYawTorqueMultiplier = 0.7f;
        public float driftForwardForceMultiplier = 2000f;
        public float driftSidewaysForceMultiplier = 1500f;
        public float driftMinSpeed = 20f;
        public float driftFullForceSpeed = 80f;
        public float driftThrottleYawFactor = 0.3f;
        public float driftRearSidewaysStiffnessMin = 0.45f;
        public float driftRearForwardStiffnessMin = 0.8f;
        public float driftFrontSidewaysStiffnessMin = 0.9f;
        public float driftFrictionResponseSpeed = 8f;
        public float driftFrictionRecoverySpeed = 4f;

        /// <summary>In degrees a second; 0 is no limit.</summary>
        public float driftMaxAngularVelocity = 120f;
        public float driftCounterSteerRecoveryBoost = 2f;
        public float driftMomentumMaintenanceForce = 800f;
        public float driftForceSmoothing = 8f;

        /// <summary>From km/h to the share of full lock that is available.</summary>
        public Curve? steeringCurve = Curve.Eased((0f, 1f), (50f, 0.5f), (100f, 0.275f), (150f, 0.15f), (200f, 0.125f));
        public float steeringSensitivity = 1f;
        public bool counterSteering = true;
        public bool limitSteering = true;
        public ZEVN_Differential.DifferentialType differentialType = ZEVN_Differential.DifferentialType.Open;

        /// <summary>
        /// With the defaults, a vehicle's own strength of 0.3 is raised to 0.5, while 0.8 stays as
        /// it is. Each minimum must not exceed its maximum.
        /// </summary>
        public float counterSteeringMinimum = 0.5f;
        public float counterSteeringMaximum = 1f;
        public float steeringSpeedMinimum = 0.5f;
        public float steeringSpeedMaximum = 1f;
        public float steeringHelperStrengthMinimum = 0.1f;
        public float steeringHelperStrengthMaximum = 1f;
        public float tractionHelperStrengthMinimum = 0.1f;
        public float tractionHelperStrengthMaximum = 1f;
        public float angularDrag = 0.1f;
        public float angularDragHelperMinimum = 0.1f;
        public float angularDragHelperMaximum = 1f;

        public bool applyInertiaScale;

        /// <summary>x pitch, y yaw, z roll.</summary>
        public Vector3 inertiaScale = Vector3.One;
        public float suspensionSpringMultiplier = 1f;
        public float suspensionDamperMultiplier = 1f;
        public ZEVN_WheelSubstepProfile wheelSubstepProfile = ZEVN_WheelSubstepProfile.Realistic;
        /// <summary>
        /// Has no maximum beside it, so the preset gives only a lower bound.
        /// </summary>
        public float antiRollMinimum = 500f;

        public float gearShiftingThreshold = 0.8f;
        public float gearShiftingDelayMinimum = 0.15f;
        public float gearShiftingDelayMaximum = 0.5f;

        /// <summary>
        /// Each group of four describes a friction curve: grip peaks at the extremum slip and falls
        /// to the asymptote value as slip grows. Here it is 1 at a slip of 0.4 and 0.5 from 0.8 on.
        /// Keep the extremum slip below the asymptote slip, as in all four groups.
        /// </summary>
        public float forwardExtremumSlip_F = 0.4f;
        public float forwardExtremumValue_F = 1f;
        public float forwardAsymptoteSlip_F = 0.8f;
        public float forwardAsymptoteValue_F = 0.5f;

        public float forwardExtremumSlip_R = 0.4f;
        public float forwardExtremumValue_R = 0.95f;
        public float forwardAsymptoteSlip_R = 0.75f;
        public float forwardAsymptoteValue_R = 0.5f;

        public float sidewaysExtremumSlip_F = 0.4f;
        public float sidewaysExtremumValue_F = 1f;
        public float sidewaysAsymptoteSlip_F = 0.5f;
        public float sidewaysAsymptoteValue_F = 0.75f;

        /// <summary>
        /// The defaults peak slightly higher than in the _F group, 1.05 against 1, at the same
        /// slip.
        /// </summary>
        public float sidewaysExtremumSlip_R = 0.4f;
        public float sidewaysExtremumValue_R = 1.05f;
        public float sidewaysAsymptoteSlip_R = 0.5f;
        public float sidewaysAsymptoteValue_R = 0.8f;
    }
}
