/*
 * Torque arrives through ReceiveOutput; each physics step then settles the gear state, multiplies
 * the torque and invokes outputEvent with one differential's share. A gear change spans two loops:
 * ShiftToGear stores a pending shift and raises shiftingNow, the physics step holds neutral while
 * that flag stands, and OnFrame lands the gear once the time is up. The driver's requests and the
 * automatic logic both go through ShiftToGear, so only one timed shift runs at once. The nested
 * CurrentGearState holds the state from which the ratio, the gear input and the public queries are
 * worked out.
 */
using static Kaltmere.Vehicles.ZEVN_Gearbox.CurrentGearState;

namespace Kaltmere.Vehicles;

/// <summary>Multiplies the clutch's torque by the gear's ratio and shares it among the differentials.</summary>
[Priority(-5)]
public class ZEVN_Gearbox : ZEVN_Component
{
    /// <summary>
    /// Manual leaves gear changes to the Shift methods. The other two also run ShiftAutomatically,
    /// and Automatic_DNRP has automaticGearSelector rewrite the state in each step that is not
    /// overridden.
    /// </summary>
    public enum TransmissionType
    {
        Manual,
        Automatic,
        Automatic_DNRP,
    }

    public enum SemiAutomaticDNRPGear
    {
        D,
        N,
        R,
        P,
    }

    /// <summary>
    /// A request value only: FinishShift turns it into the InReverseGear state and stores 0 in
    /// currentGear.
    /// </summary>
    private const int Reverse = -1;
    private const float CoolDownSeconds = 1f;

    public bool overrideGear;
    public float[] gearRatios = PresetRatios(6);
    public bool useDedicatedReverseRatio;
    public float reverseGearRatio;
    /// <summary>
    /// GearRPMs refills this array on every read and returns the array itself, so a caller that
    /// keeps it sees later values.
    /// </summary>
    public float[] gearRPMs = [];

    /// <summary>0 is first gear, and also stands while reversing.</summary>
    public int currentGear;

    /// <summary>1 in gear, 0 in neutral or park.</summary>
    public float gearInput;
    public bool forceToNGear;
    public bool forceToRGear;
    public CurrentGearState currentGearState = new();
    public GearState defaultGearState = GearState.InForwardGear;
    public float[] targetSpeeds = [];

    /// <summary>The seconds that a shift spends in neutral.</summary>
    public float shiftingTime = 0.2f;
    public float maxSpeedToShiftReverse = 20f;
    public bool shiftingNow;

    /// <summary>Whether automatic shifts wait for <see cref="lastTimeShifted"/> to run out.</summary>
    public bool dontShiftTimer = true;

    /// <summary>The seconds of cool-down left after the last shift.</summary>
    public float lastTimeShifted;
    public TransmissionType transmissionType = TransmissionType.Automatic;
    public SemiAutomaticDNRPGear automaticGearSelector = SemiAutomaticDNRPGear.D;

    /// <summary>The share of a gear's target speed below which it is not shifted up from.</summary>
    public float shiftThreshold = 0.8f;
    /// <summary>
    /// The gap to shiftDownRPM keeps the box from hunting: going from first to second at 5500 RPM
    /// with ratios 4.35 and 2.5 leaves about 3160 RPM, still above 2750.
    /// </summary>
    public float shiftUpRPM = 5500f;
    public float shiftDownRPM = 2750f;
    public float receivedTorqueAsNM;
    public float producedTorqueAsNM;
    public ZEVN_Event_Output outputEvent = new();
    public ZEVN_Output output = new();

    private (int Gear, float EndTime)? _shift;

    /// <summary>Negative in reverse.</summary>
    public float CurrentGearRatio =>
        IsInReverseGear && gearRatios.Length > 0 ? -ReverseGearRatio : RatioOf(currentGear);

    public float ReverseGearRatio => useDedicatedReverseRatio && reverseGearRatio > 0f ? reverseGearRatio : RatioOf(0);

    public float LastForwardGearRatio => RatioOf(gearRatios.Length - 1);

    public bool IsInReverseGear => State == GearState.InReverseGear;

    public bool IsInNeutral => State == GearState.Neutral;

    /// <summary>Whether the selector holds the parking lock.</summary>
    public bool IsParked =>
        transmissionType == TransmissionType.Automatic_DNRP && automaticGearSelector == SemiAutomaticDNRPGear.P;

    /// <summary>Each gear's km/h at the redline.</summary>
    public float[] TargetSpeeds =>
        DividedByRatios(ref targetSpeeds, (CarController?.maximumSpeed ?? 0f) * LastForwardGearRatio);

    /// <summary>Each gear's output speed at the redline.</summary>
    public float[] GearRPMs => DividedByRatios(ref gearRPMs, CarController?.Engine?.maxEngineRPM ?? 0f);

    /// <summary>
    /// Stored in currentGearState, so replacing that object also replaces the gear state.
    /// </summary>
    private GearState State
    {
        get => currentGearState.gearState;
        set => currentGearState.gearState = value;
    }

    private bool TakesSequentialShifts => !forceToNGear && SelectorAllows(SemiAutomaticDNRPGear.D);

    /// <summary>Fits the usual ratios for one to eight gears; any other count gives zeros.</summary>
    public void InitGears(int totalGears) => gearRatios = PresetRatios(totalGears);

    /// <summary>−1 is reverse. Like every request, it is ignored while a shift is under way.</summary>
    public void ShiftToGear(int gear)
    {
        if (shiftingNow)
            return;

        shiftingNow = true;
        // The gear is not changed yet. With 0.2 s, a request at 10.0 s lands in the first frame at
        // or after 10.2 s.
        _shift = (gear, Clock.Now + shiftingTime);
    }

    public void ShiftUp()
    {
        if (!TakesSequentialShifts)
            return;

        if (IsInReverseGear)
            ShiftToGear(0);
        else if (currentGear + 1 < gearRatios.Length)
            ShiftToGear(currentGear + 1);
    }

    public void ShiftDown()
    {
        if (!TakesSequentialShifts)
            return;

        // From first gear this asks for reverse. Under the DNRP selector that does nothing, since
        // this method needs D and ShiftReverse needs R.
        if (currentGear > 0)
            ShiftToGear(currentGear - 1);
        else
            ShiftReverse();
    }

    public void ShiftReverse()
    {
        // Without a car the speed counts as 0, so the limit does not hold the shift back.
        if (SelectorAllows(SemiAutomaticDNRPGear.R) && (CarController?.speed ?? 0f) <= maxSpeedToShiftReverse)
            ShiftToGear(Reverse);
    }

    /// <summary>Into neutral, or out of it.</summary>
    public void ShiftToN()
    {
        // Takes effect at once, with no shift time and no cool-down. Leaving neutral leads to a
        // forward gear, even if reverse was engaged before it.
        if (!shiftingNow)
            State = IsInNeutral ? GearState.InForwardGear : GearState.Neutral;
    }

    public void OverrideGear(int targetGear, float targetGearInput, GearState gearState)
    {
        // SelectGear is skipped while this is set, so it does not replace the gear input and state
        // given here.
        overrideGear = true;
        currentGear = targetGear;
        gearInput = targetGearInput;
        State = gearState;
    }

    public void DisableOverride() => overrideGear = false;

    public void ReceiveOutput(ZEVN_Output output) => receivedTorqueAsNM = output.NM;

    public override void Reload()
    {
        // The pending shift must go together with shiftingNow, or OnFrame would finish it later
        // and overwrite the default state.
        _shift = null;
        shiftingNow = false;
        State = defaultGearState;
        currentGear = 0;
        lastTimeShifted = gearInput = receivedTorqueAsNM = producedTorqueAsNM = 0f;
    }

    protected override void Attach(ZEVN_CarController car) => car.Gearbox = this;

    protected override void OnFrame()
    {
        lastTimeShifted = Maths.Clamp(lastTimeShifted - Clock.Delta, 0f, 10f);
        if (_shift is { } shift && Clock.Now >= shift.EndTime)
            FinishShift(shift.Gear);
    }

    protected override void OnPhysicsStep()
    {
        if (CarController is not { } car)
            return;

        // The gear comes first because the torque below uses the ratio and gearInput that it
        // settles.
        if (!overrideGear)
            SelectGear(car);

        producedTorqueAsNM = receivedTorqueAsNM * CurrentGearRatio * gearInput;
        // With 200 Nm in first at 4.35 the total is 870 Nm, and two active differentials are sent
        // 435 Nm each. With none, the output is 0.
        output.NM = car.ActiveDifferentials is > 0 and var count ? producedTorqueAsNM / count : 0f;
        outputEvent.Invoke(output);
    }

    /// <summary>
    /// Ratios run from first gear to top and fall along the way; LastForwardGearRatio and
    /// FindEligibleGear count on that order.
    /// </summary>
    private static float[] PresetRatios(int totalGears) =>
        totalGears switch
        {
            1 => [1f],
            2 => [2f, 1f],
            3 => [2f, 1.5f, 1f],
            4 => [2.86f, 1.62f, 1f, 0.72f],
            5 => [4.23f, 2.52f, 1.66f, 1.22f, 1f],
            6 => [4.35f, 2.5f, 1.66f, 1.23f, 1f, 0.85f],
            7 => [4.5f, 2.5f, 1.66f, 1.23f, 1f, 0.9f, 0.8f],
            8 => [4.6f, 2.5f, 1.86f, 1.43f, 1.23f, 1.05f, 0.9f, 0.72f],
            _ => new float[Math.Max(totalGears, 0)],
        };

    /// <summary>
    /// Later assignments win: the selector gives way to forced neutral, that to forced reverse, and
    /// a shift under way overrules them all.
    /// </summary>
    private void SelectGear(ZEVN_CarController car)
    {
        if (transmissionType == TransmissionType.Automatic_DNRP)
        {
            State = automaticGearSelector switch
            {
                SemiAutomaticDNRPGear.N => GearState.Neutral,
                SemiAutomaticDNRPGear.R => GearState.InReverseGear,
                SemiAutomaticDNRPGear.P => GearState.Park,
                _ => GearState.InForwardGear,
            };
        }
        // Runs before the shiftingNow check, so a shift that starts here cuts the torque in this
        // same step.
        if (transmissionType != TransmissionType.Manual)
            ShiftAutomatically(car);

        if (forceToNGear)
            State = GearState.Neutral;
        if (forceToRGear)
            State = GearState.InReverseGear;
        if (shiftingNow)
            State = GearState.Neutral;
        gearInput = State is GearState.Park or GearState.Neutral ? 0f : 1f;
    }

    private void ShiftAutomatically(ZEVN_CarController car)
    {
        if (!dontShiftTimer)
            lastTimeShifted = 0f;

        var speeds = TargetSpeeds;
        // The length check also protects the indexing of speeds below.
        if (shiftingNow || lastTimeShifted > 0.02f || IsInReverseGear || speeds.Length == 0)
            return;

        // With a car's maximumSpeed of 240 and the six preset ratios, the target speeds are about
        // 47, 82, 123, 166, 204 and 240 km/h. At 70 km/h second gear is eligible, so a
        // slow-turning engine in fifth drops straight to second.
        var eligible = FindEligibleGear(speeds, car.speed);
        if (currentGear > 0 && car.engineRPM <= shiftDownRPM && eligible != currentGear)
            ShiftToGear(eligible);

        // For second gear in that example this is 0.8 × 82, about 65 km/h. Both wheelRPM2Speed and
        // speed must reach it, so spinning wheels alone do not bring an upshift.
        var upshiftSpeed = speeds[ValidGear(currentGear)] * shiftThreshold;
        if (car.engineRPM >= shiftUpRPM && car.wheelRPM2Speed >= upshiftSpeed && car.speed >= upshiftSpeed)
            ShiftUp();
    }

    /// <summary>The lowest gear that reaches this speed; first gear when none does.</summary>
    private static int FindEligibleGear(float[] speeds, float speed)
    {
        for (var gear = 0; gear < speeds.Length; gear++)
        {
            if (speeds[gear] > speed)
                return gear;
        }
        return 0;
    }

    private void FinishShift(int gear)
    {
        _shift = null;
        shiftingNow = false;
        // The cool-down starts when the gear lands, not when it was requested, so the shift time
        // comes on top of it.
        lastTimeShifted = CoolDownSeconds;
        State = gear == Reverse ? GearState.InReverseGear : GearState.InForwardGear;
        // Reverse, −1, becomes 0, and a request for gear 9 in a six-speed box becomes 5.
        currentGear = ValidGear(gear);
    }

    private bool SelectorAllows(SemiAutomaticDNRPGear position) =>
        transmissionType != TransmissionType.Automatic_DNRP || automaticGearSelector == position;

    /// <summary>
    /// With no ratios this still gives 0, which is no valid index then, so code that indexes with
    /// it checks for an empty array first.
    /// </summary>
    private int ValidGear(int gear) => Math.Max(Math.Min(gear, gearRatios.Length - 1), 0);

    private float RatioOf(int gear) => gearRatios.Length == 0 ? 0f : gearRatios[ValidGear(gear)];

    private float[] DividedByRatios(ref float[] table, float value)
    {
        if (table.Length != gearRatios.Length)
            table = new float[gearRatios.Length];
        // Refilled on each call, so edited ratios count at once. A ratio of 0 gives 0 instead of
        // dividing by it.
        for (var gear = 0; gear < table.Length; gear++)
            table[gear] = gearRatios[gear] > 0f ? value / gearRatios[gear] : 0f;
        return table;
    }

    public class CurrentGearState
    {
        public enum GearState
        {
            Park,
            InReverseGear,
            Neutral,
            InForwardGear,
        }

        public GearState gearState = GearState.InForwardGear;
    }
}
