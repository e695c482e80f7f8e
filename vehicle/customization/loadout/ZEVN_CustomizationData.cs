/*
 * Carries a vehicle's tuning as plain values between the tuning manager, the loadout and the JSON
 * in the preference store. ZEVN_CustomizationLoadout.UpdateLoadout takes the tuning manager's
 * object by reference instead of copying its fields, so a later edit to that object also shows in
 * the loadout. Nothing is checked on assignment. The check comes on reading, when
 * ZEVN_CustomizationLoadout.Read asks IsUsable and, on a single bad number, replaces the whole
 * record with a new one holding the defaults below. IsSound also serves there to check the paint.
 */
namespace Kaltmere.Vehicles;

/// <summary>How a vehicle is tuned. The fields are stored by name, in this order.</summary>
public class ZEVN_CustomizationData
{
    /// <summary>Whether it has been filled from a vehicle's own values.</summary>
    public bool initialized;

    /// <summary>Travel, in metres.</summary>
    public float suspensionDistanceFront = 0.2f;
    public float suspensionDistanceRear = 0.2f;
    /// <summary>
    /// Must be above 0, unlike travel and damping, or IsUsable rejects the record.
    /// </summary>
    public float suspensionSpringForceFront = 55000f;
    public float suspensionSpringForceRear = 55000f;
    public float suspensionDamperFront = 3500f;
    public float suspensionDamperRear = 3500f;

    /// <summary>The rest position: 0 fully extended, 1 fully compressed.</summary>
    public float suspensionTargetFront = 0.5f;
    /// <summary>
    /// Only has to be finite to pass IsUsable; a value outside 0 to 1 is not caught there.
    /// </summary>
    public float suspensionTargetRear = 0.5f;

    /// <summary>In degrees; negative tilts the top inward.</summary>
    public float cambersFront;
    public float cambersRear;

    // From here to automaticTransmission: stored, but not applied to the vehicle.
    public float gearShiftingThreshold = 0.8f;
    public float clutchThreshold = 0.1f;
    public bool counterSteering = true;
    public bool steeringLimiter = true;
    public bool ABS;
    public bool ESP;
    public bool TCS;
    public bool SH;
    public bool NOS;
    public bool revLimiter;
    public bool automaticTransmission;

    /// <summary>
    /// Both colours must pass IsSound, whose length takes in all four channels: (50, 50, 50, 1) is
    /// about 87 long and passes, (60, 60, 60, 1) is about 104 and fails.
    /// </summary>
    public Colour headlightColor = Colour.White;
    public Colour wheelSmokeColor = Colour.White;

    public ZEVN_CustomizationData() { }

    /// <summary>
    /// Takes long runs of the same type, so two swapped arguments still compile; keep calls in
    /// field order.
    /// </summary>
    public ZEVN_CustomizationData(
        bool initialized,
        float suspensionDistanceFront,
        float suspensionDistanceRear,
        float suspensionSpringForceFront,
        float suspensionSpringForceRear,
        float suspensionDamperFront,
        float suspensionDamperRear,
        float suspensionTargetFront,
        float suspensionTargetRear,
        float cambersFront,
        float cambersRear,
        float gearShiftingThreshold,
        float clutchThreshold,
        bool counterSteering,
        bool steeringLimiter,
        bool ABS,
        bool ESP,
        bool TCS,
        bool SH,
        bool NOS,
        bool revLimiter,
        bool automaticTransmission,
        Colour headlightColor,
        Colour wheelSmokeColor
    )
    {
        // The parameters hide the fields of the same name, so without "this." each line would
        // assign a parameter to itself.
        this.initialized = initialized;
        this.suspensionDistanceFront = suspensionDistanceFront;
        this.suspensionDistanceRear = suspensionDistanceRear;
        this.suspensionSpringForceFront = suspensionSpringForceFront;
        this.suspensionSpringForceRear = suspensionSpringForceRear;
        this.suspensionDamperFront = suspensionDamperFront;
        this.suspensionDamperRear = suspensionDamperRear;
        this.suspensionTargetFront = suspensionTargetFront;
        this.suspensionTargetRear = suspensionTargetRear;
        this.cambersFront = cambersFront;
        this.cambersRear = cambersRear;
        this.gearShiftingThreshold = gearShiftingThreshold;
        this.clutchThreshold = clutchThreshold;
        this.counterSteering = counterSteering;
        this.steeringLimiter = steeringLimiter;
        this.ABS = ABS;
        this.ESP = ESP;
        this.TCS = TCS;
        this.SH = SH;
        this.NOS = NOS;
        this.revLimiter = revLimiter;
        this.automaticTransmission = automaticTransmission;
        this.headlightColor = headlightColor;
        this.wheelSmokeColor = wheelSmokeColor;
    }

    /// <summary>False when it holds a number that no vehicle could run on, as a damaged record may.</summary>
    internal bool IsUsable =>
        SuitsAnAxle(suspensionDistanceFront, suspensionSpringForceFront, suspensionDamperFront, cambersFront)
        && SuitsAnAxle(suspensionDistanceRear, suspensionSpringForceRear, suspensionDamperRear, cambersRear)
        && float.IsFinite(suspensionTargetFront + suspensionTargetRear)
        && IsSound(headlightColor)
        && IsSound(wheelSmokeColor);

    /// <summary>A glowing colour may exceed 1, but not by far.</summary>
    internal static bool IsSound(Colour colour) =>
        Vector4.GreaterThanOrEqualAll(colour.ToVector(), Vector4.Zero) && colour.ToVector().Length() < 100f;

    /// <summary>
    /// NaN fails every one of these comparisons, so a damaged number is refused without a test of
    /// its own. The stock front axle (0.2, 55000, 3500, 0) passes; a spring of 0 does not.
    /// </summary>
    private static bool SuitsAnAxle(float travel, float spring, float damper, float camber) =>
        travel is >= 0f and <= 2f
        && spring is > 0f and <= 2e6f
        && damper is >= 0f and <= 2e5f
        && MathF.Abs(camber) <= 90f;
}
