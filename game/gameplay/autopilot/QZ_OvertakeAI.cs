/*
 * Runs the autopilot once a physics step. It reads the car and the road, then the traffic, picks a
 * DriveState, eases the commanded lateral position toward that state's lane, and lets
 * AutopilotSteering and AutopilotPedals work out the controls that Apply hands to the car. The
 * helpers read their settings from this component's public fields and write their results back
 * there, so the order of calls in OnPhysicsStep matters. Without a controllable car the step ends
 * early and sends nothing.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>
/// Drives the player's car; <see cref="overtakeHeld"/> is all that the player says. Lateral positions are metres along
/// world x from the centre line, positive toward the right lane. Speeds are in km/h.
/// </summary>
[Priority(-20)]
public sealed class QZ_OvertakeAI : Component
{
    /// <summary>
    /// In degrees; NextState wants the car nearly parallel to the road as well as in its lane
    /// before a return counts as finished.
    /// </summary>
    private const float SettledHeadingError = 8f;
    private const float LeastSideOfPassedCar = 0.3f;

    public enum DriveState
    {
        Cruise,
        Following,
        Overtaking,
        Returning,
        Crash,
    }

    public bool overtakeHeld;

    // Lane changes.
    public float laneHalf = 1.4f;
    public float laneChangeTime = 0.15f;
    /// <summary>
    /// Limits the distance that the ramp reacts to, at this rate times laneChangeTime. The defaults
    /// give 15 m, well above the 2.8 m between lanes, so the limit does not act.
    /// </summary>
    public float maxLaneChangeRate = 100f;

    // Steering; see AutopilotSteering.
    public float lookAheadBase = 5f;
    public float lookAheadSpeedGain = 0.25f;
    public float lookAheadMin = 5f;
    public float lookAheadMax = 17f;
    public float crossTrackGain = 0.02f;
    /// <summary>
    /// The share of the new steering command taken each step; at 1 there is no smoothing.
    /// </summary>
    public float steerLowPass = 1f;
    public float steerRate = 12f;
    public float wheelBase = 7f;
    public float maxSteerAngle = 15f;

    // Speed; see AutopilotPedals.
    public float cruiseSpeed = 120f;
    public float overtakeSpeed = 150f;
    public float speedKp = 0.5f;
    public float speedKi = 0.1f;
    public float speedIntegralClamp = 5f;
    public float gapKp = 0.35f;
    public float closingKp = 0.9f;
    public float timeHeadway = 0.2f;
    public float standoff = 4f;
    public float followDetectRange = 70f;
    public float accelMax = 4f;
    public float decelMax = 7f;
    public float accelDeadband = 0.3f;
    public float throttleSlew = 3f;
    public float brakeSlew = 4f;
    public bool useNosWhileOvertaking = true;
    public bool keepNosTankFull = true;

    // Returning to the right lane.
    public float settleEps = 0.4f;
    public float besideWindow = 6f;
    /// <summary>
    /// Slightly left of the centre line, where the car waits while one that it has passed is still
    /// beside it.
    /// </summary>
    public float returnHoldOffset = -0.2f;

    // The warning of oncoming cars, which never changes the driving.
    public float oncomingScanRange = 250f;
    public float oncomingLateralGate = 5f;
    public float oncomingThreatTime = 4f;

    // What the last step saw and did.
    public bool oncomingThreat;
    public float oncomingThreatLevel;
    public float oncomingDistance;
    public DriveState state;
    public bool flagsOk;
    public bool controllable;
    public bool pathValid;
    public float mySpeedKmh;
    public float crossTrackWorldX;

    /// <summary>Metres to the right of the commanded line, and of the right lane's.</summary>
    public float laneLateralError,
        rightLaneLateralError;

    /// <summary>Positive when the road points to the right of the car.</summary>
    public float headingErrDeg;
    public float roadCurvatureDegPerMeter;

    /// <summary>The lateral position commanded now, and the one that it is easing toward.</summary>
    public float oCmd,
        oTarget;
    public float lookAhead;
    public bool hasLead;
    /// <summary>
    /// Infinity stands for no car ahead.
    /// </summary>
    public float leadGap = float.PositiveInfinity;
    public float leadSpeedKmh;
    public bool passedCarAlongside;

    /// <summary>The acceleration wanted, in m/s².</summary>
    public float aCmd;
    public float steerOut;
    public float throttleOut;
    public float brakeOut;
    public float nosOut;
    public float nosAmount;

    private readonly LateralRamp _ramp = new();
    private readonly AutopilotSteering _steering = new();
    private readonly AutopilotPedals _pedals = new();
    private ZEVN_CarController? carController;
    private ZEVN_Nos? nosComponent;
    private bool nosLookedUp;
    /// <summary>
    /// Set on the first step with control and not cleared, so a car that has yet to be handed over
    /// does not count as crashed.
    /// </summary>
    private bool wasControllable;
    private Vector3 laneTangent = Vector3.Forward;

    /// <summary>Unsigned, in m/s.</summary>
    internal float Speed => MathF.Abs(mySpeedKmh) / Maths.MpsToKph;

    /// <summary>
    /// Following and gap keeping both depend on this. hasLead must be tested too, because the
    /// traffic query writes leadGap even when it finds nothing.
    /// </summary>
    private bool HasRelevantLead => hasLead && leadGap < followDetectRange;

    /// <summary>Makes the car follow external inputs alone, with no dead zones and no steering aids.</summary>
    internal static void TakeAuthority(ZEVN_CarController car)
    {
        // OnPhysicsStep calls this on every step that it drives, so a setting changed elsewhere is
        // put back on the next one.
        car.externalControl = true;
        if (car.Inputs is not { } input)
            return;
        input.overridePlayerInputs = input.overrideExternalInputs = true;
        input.steeringDeadzone = input.throttleDeadzone = input.brakeDeadzone = 0f;
    }

    /// <summary>
    /// Starts on the right lane's line; from the default of 0 the car would first ease over from
    /// the centre line.
    /// </summary>
    protected override void OnCreate() => oCmd = oTarget = laneHalf;

    protected override void OnPhysicsStep()
    {
        // The search repeats each step until a controller is found, so it may be added after this
        // component.
        if ((carController ??= Node.Get<ZEVN_CarController>()) is not { } car)
            return;
        (oncomingThreat, oncomingThreatLevel, oncomingDistance) = (false, 0f, float.PositiveInfinity);
        (mySpeedKmh, controllable) = (car.speed, car.canControl);
        if (!controllable || car.Inputs is not { } input)
        {
            // Losing control, or the inputs, after having had them is taken as a crash. The
            // outputs keep their last values, but none are applied.
            if (wasControllable)
                state = DriveState.Crash;
            return;
        }
        TakeAuthority(car);
        wasControllable = flagsOk = true;

        QZ_PathManager path = QZ_PathManager.Instance;
        // ReadRoad comes first: its direction is needed to sort the traffic, and NextState needs
        // its lane and heading errors.
        Vector3 along = ReadRoad(path);
        ReadTraffic(along);
        state = NextState();

        // The test of the state comes first so that cars are asked to yield only during a return.
        passedCarAlongside = state == DriveState.Returning && AskCarsAlongsideToYield(along);
        oTarget =
            state == DriveState.Overtaking ? -laneHalf
            : passedCarAlongside ? returnHoldOffset
            : laneHalf;
        oCmd = _ramp.Follow(oCmd, oTarget, laneChangeTime, maxLaneChangeRate, Clock.Delta);
        // Measured after the ramp has moved, so that steering corrects toward this step's line.
        // With no valid path the old error stays, and the steering leaves it out.
        if (pathValid)
            laneLateralError = ErrorFromLine(path, oCmd);

        _steering.Steer(this, path.pathPoints, laneTangent);
        // A return keeps a gap only when a car is near enough ahead. Overtaking always goes by
        // speed, whatever is in front.
        _pedals.Press(
            this,
            keepGap: state == DriveState.Following || (state == DriveState.Returning && HasRelevantLead)
        );
        WorkNitrous();
        Apply(input);
    }

    /// <summary>Returns the road's level direction at the car.</summary>
    private Vector3 ReadRoad(QZ_PathManager path)
    {
        Vector3 centre = path.FindClosestPointOnPathNearPlayer(Node.Position, out Vector3 direction, out pathValid);
        // Without a usable level direction the car's own heading stands in, so the traffic queries
        // still get a direction.
        if (!Bearing.TryLevel(direction, out Vector3 along))
            along = Node.Forward.Flat().Normalised();
        // On an invalid path these fields keep their last good values, which NextState and the
        // steering go on using.
        if (pathValid)
        {
            crossTrackWorldX = Node.Position.X - centre.X;
            headingErrDeg = Vector3.SignedAngle(Node.Forward.Flat(), along, Vector3.Up);
            laneTangent = along;
            rightLaneLateralError = ErrorFromLine(path, laneHalf);
        }
        return along;
    }

    private void ReadTraffic(Vector3 along)
    {
        (hasLead, leadGap, leadSpeedKmh) = (false, float.PositiveInfinity, 0f);
        if (QZ_TrafficManager.Instance is not { } traffic)
            return;
        hasLead = traffic.GetNearestCarAhead(Node.Position, along, out _, out leadGap, out leadSpeedKmh);

        if (
            !traffic.GetNearestOncomingAhead(
                Node.Position,
                along,
                oncomingLateralGate,
                out _,
                out oncomingDistance,
                out float oncomingSpeed
            )
            || oncomingDistance > oncomingScanRange
        )
            return;
        // Both cars close the distance, so their speeds add. At 30 m/s against 72 km/h, 100 m
        // takes 100 / 50 = 2 s, and with a threat time of 4 s the level is 0.5. The floors avoid
        // dividing by zero.
        float secondsToContact = oncomingDistance / MathF.Max(Speed + oncomingSpeed / Maths.MpsToKph, 0.1f);
        oncomingThreatLevel = Maths.Clamp01(1f - secondsToContact / MathF.Max(oncomingThreatTime, 0.01f));
        oncomingThreat = oncomingThreatLevel > 0f;
    }

    private DriveState NextState()
    {
        bool settled = MathF.Abs(rightLaneLateralError) < settleEps && MathF.Abs(headingErrDeg) < SettledHeadingError;
        // The order of the arms matters. Crash comes first, so nothing here leads out of it; the
        // held button beats the rest. Letting go always passes through Returning for at least one
        // step, even if the car is already settled, and pressing again during a return resumes the
        // overtaking.
        return state switch
        {
            DriveState.Crash => DriveState.Crash,
            _ when overtakeHeld => DriveState.Overtaking,
            DriveState.Overtaking => DriveState.Returning,
            DriveState.Returning when !settled => DriveState.Returning,
            _ => HasRelevantLead ? DriveState.Following : DriveState.Cruise,
        };
    }

    /// <summary>Returns whether there were any.</summary>
    private bool AskCarsAlongsideToYield(Vector3 along)
    {
        if (QZ_TrafficManager.Instance is not { } traffic)
            return false;
        bool blocked = false;
        foreach (QZ_TrafficCar car in traffic.spawnedTrafficCars)
        {
            // Along is the distance ahead or behind and Side the distance to the right, both from
            // the player's car. By default a car counts when it is within 6 m either way and more
            // than 0.3 m to the right.
            var bearing = Bearing.Of(car.Node.Position, Node.Position, along);
            if (
                car.IsDriving
                && !car.oppositeDirection
                && MathF.Abs(bearing.Along) <= besideWindow
                && bearing.Side > LeastSideOfPassedCar
            )
            {
                // The loop goes on after the first match so that each car alongside is asked.
                car.RequestYield();
                blocked = true;
            }
        }
        return blocked;
    }

    /// <summary>How far the car is to the right of the centre line shifted along world x.</summary>
    private float ErrorFromLine(QZ_PathManager path, float offset)
    {
        // Moving the car left by the offset gives the same distance as moving the line right,
        // without copying the path. On a straight road along z with its centre at x = 0, a car at
        // x = 2 and an offset of 1.4 give 0.6.
        Vector3 position = Node.Position - Vector3.Right * offset;
        return NodeLine.Nearest(path.pathPoints, position, ignoreHeight: true) is { } place
            ? Bearing.Of(position, place.Point, place.Direction.Flat().Normalised()).Side
            : 0f;
    }

    private void WorkNitrous()
    {
        nosOut = state == DriveState.Overtaking && useNosWhileOvertaking ? 1f : 0f;
        // The children are searched once, and a miss is remembered too, so nitrous fitted after
        // the first driven step is not found.
        if (!nosLookedUp)
            (nosComponent, nosLookedUp) = (Node.GetInChildren<ZEVN_Nos>(includeInactive: true), true);
        nosAmount = 0f;
        if (nosComponent.IfAlive() is not { Enabled: true } nos)
            return;
        // Resetting the timer each step keeps the tank from running down, whether or not the car
        // is overtaking.
        if (keepNosTankFull)
            nos.timer = nos.durationTime;
        nosAmount = nos.amount;
    }

    private void Apply(ZEVN_Input input)
    {
        // Only the fields set below change; the rest of the record goes back as it was. The
        // handbrake is written as 0 so that an earlier value cannot stay on.
        ZEVN_Inputs record = input.inputs;
        record.steerInput = steerOut;
        record.throttleInput = throttleOut;
        record.brakeInput = brakeOut;
        record.handbrakeInput = 0f;
        record.nosInput = nosOut;
        input.ApplyExternalInputs(record);
    }
}
