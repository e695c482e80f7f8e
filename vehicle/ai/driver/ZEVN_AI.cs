namespace Kaltmere.Vehicles;

/// <summary>Drives a vehicle round a waypoint loop or after a target, by overriding its inputs in each physics step.</summary>
[Priority(-11)]
public partial class ZEVN_AI : ZEVN_Addon
{
    private const float AxleSteerSpeed = 10f;

    /// <summary>In km/h.</summary>
    private const float StuckSpeed = 2f;
    private const float StuckThrottle = 0.3f;
    private const float StuckSeconds = 2f;
    private const float ReversingSeconds = 1.5f;

    /// <summary>In km/h: backing off is slow enough to stop for what it finds behind.</summary>
    private const float ReversingSpeed = 6f;

    /// <summary>In metres beyond the tail: what stands this near keeps the car from backing off, or ends it.</summary>
    private const float RoomBehind = 1f;

    /// <summary>In metres beyond the nose: how far to look for what a stuck car stands against.</summary>
    private const float StuckAgainst = 1.5f;

    /// <summary>In radians off the nose: a way on wider than this is turned toward while backing off.</summary>
    private const float WideAim = 0.25f;
    private const float LeastAvoidanceSteer = 0.1f;

    /// <summary>In metres beside the car: what stands this near is not turned toward.</summary>
    private const float SideGap = 0.5f;

    /// <summary>In metres: what the car backed off from is steered clear of until it lies behind, or this far off.</summary>
    private const float AfterBackingOff = 10f;
    private const float AvoidanceSteerGain = 2f;

    public ZEVN_AIDynamicObstacleAvoidance? obstacleAvoidance;
    public BehaviourType behaviour = BehaviourType.RaceWaypoints;

    /// <summary>The first in the scene unless given.</summary>
    public ZEVN_AIWaypointsContainer? waypointsContainer;
    public Node? target;

    /// <summary>A waypoint nearer than this many metres has been reached.</summary>
    public float waypointReachThreshold = 25f;

    /// <summary>The metres that a racer or a chaser plans and looks for corners ahead.</summary>
    public float raceLookAhead = 36f;

    /// <summary>The friction coefficient from which a corner's safe speed follows.</summary>
    public float roadGrip = 1.1f;
    public float maxThrottle = 1f;
    public float maxBrake = 1f;

    /// <summary>0..3: higher presses the pedals harder and brakes less for a change of heading.</summary>
    public float agressiveness = 2f;

    /// <summary>0..5: steering for each radian of heading error.</summary>
    public float steerSensitivity = 3f;

    /// <summary>In metres, like <see cref="lookAheadPerKph"/>.</summary>
    public float minLookAhead = 5f;
    public float lookAheadPerKph = 0.25f;

    // The speed controller's gains. Its error is in km/h, and its integral is unbounded.
    public float kp = 0.2f;
    public float ki = 0.01f;
    public float kd = 0.02f;

    /// <summary>A follower makes for the point this many metres behind its target, and brakes as far from that.</summary>
    public float followTargetDistance = 5f;

    /// <summary>The most seconds by which a chaser leads its target.</summary>
    public float chasePredictionTime = 1f;
    public bool stopNow;
    public bool reverseNow;
    public bool checkStuck = true;
    public bool stopAtEnd;
    public int currentWaypointIndex;
    public ZEVN_Inputs inputs = new();
    public ZEVN_AIBrakeZone? currentBrakeZone;

    private PathAgent? _agent;
    private BehaviourType previousBehaviour;
    private float stuckTimer;

    /// <summary>The steering while backing off.</summary>
    private float reverseSteer;

    /// <summary>While driving, the radians off the nose of the way on, right positive.</summary>
    private float aimAngle;

    /// <summary>What the car last backed off from.</summary>
    private Collider? backedOffFrom;
    private float[] defaultSteerSpeedOfAxle = [];
    private bool[] defaultInputStates = [];

    public enum BehaviourType
    {
        /// <summary>Plans as far as the current waypoint.</summary>
        FollowWaypoints,

        /// <summary>Plans to a point further along the loop.</summary>
        RaceWaypoints,
        FollowTarget,
        ChaseTarget,
    }

    /// <summary>The path planner, on a child that is made when missing.</summary>
    public PathAgent Agent
    {
        get
        {
            _agent = _agent.IfAlive() ?? Node.GetInChildren<PathAgent>(includeInactive: true);
            if (_agent is null)
                ConfigureAgent(_agent = Node.AddChild("Agent").Add<PathAgent>());
            _agent.Node.Active = true;
            return _agent;
        }
    }

    private bool UsesWaypoints => behaviour is BehaviourType.FollowWaypoints or BehaviourType.RaceWaypoints;

    public static void ConfigureAgent(PathAgent agent) => (agent.Radius, agent.Height, agent.Speed) = (1.2f, 3f, 60f);

    /// <summary>For a new template: gives it its agent.</summary>
    public void SetUp() => ConfigureAgent(Agent);

    public void Stop() => stopNow = true;

    public void Resume() => stopNow = false;

    public void OnBehaviorChanged()
    {
        stopNow = reverseNow = false;
        if (UsesWaypoints)
            currentWaypointIndex = GetClosestWaypoint();
    }

    public void EnteredBrakeZone(ZEVN_AIBrakeZone zone) => currentBrakeZone = zone;

    public void ExitedBrakeZone() => currentBrakeZone = null;

    public override void Reload()
    {
        currentBrakeZone = null;
        stuckTimer = pidIntegral = lastSpeedError = 0f;
        stopNow = reverseNow = false;
    }

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.AI = this;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        previousBehaviour = behaviour;
        OnBehaviorChanged();
        waypointsContainer =
            waypointsContainer.IfAlive() ?? Scenes.Find<ZEVN_AIWaypointsContainer>(includeInactive: true);
        if (CarController is not { } car)
            return;

        car.externalControl = true;
        if (car.AxleManager is not null)
            ApplyDrivingSettings(car);
    }

    protected override void OnFirstFrame()
    {
        ConfigureAgent(Agent);
        StartRoutine(WarnWhenOffTheMesh());
    }

    protected override void OnPhysicsStep()
    {
        if (CarController is not { } car)
            return;

        if (behaviour != previousBehaviour)
            OnBehaviorChanged();
        previousBehaviour = behaviour;

        UpdateDestination();
        ComputeControls(car);
        if (checkStuck)
            HandleStuckVehicle(car);
        ApplyObstacleAvoidance();
        car.Inputs?.OverrideInputs(inputs);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (CarController is not { } car)
            return;

        car.externalControl = false;
        RestoreDrivingSettings(car);
    }

    private void ApplyDrivingSettings(ZEVN_CarController car)
    {
        defaultSteerSpeedOfAxle = [.. car.AllAxles.ToArray().Select(axle => axle.steerSpeed)];
        foreach (ZEVN_Axle axle in car.AllAxles)
            axle.steerSpeed = AxleSteerSpeed;
        if (car.Inputs is not { } input)
            return;

        defaultInputStates =
        [
            input.autoReverse,
            input.inverseThrottleBrakeOnReverse,
            input.counterSteering,
            input.steeringLimiter,
        ];
        input.autoReverse = input.counterSteering = input.steeringLimiter = false;
        input.inverseThrottleBrakeOnReverse = true;
    }

    private void RestoreDrivingSettings(ZEVN_CarController car)
    {
        for (var i = 0; i < Math.Min(car.AllAxles.Length, defaultSteerSpeedOfAxle.Length); i++)
            car.AllAxles[i].steerSpeed = defaultSteerSpeedOfAxle[i];
        if (car.Inputs is not { } input)
            return;

        // Left in force, the last record would go on driving a car that nobody steers.
        if (input.inputs == inputs)
        {
            input.DisableOverrideInputs();
            input.ResetInputs();
        }
        if (defaultInputStates is [var autoReverse, var swapPedals, var counterSteering, var limiter])
        {
            (input.autoReverse, input.inverseThrottleBrakeOnReverse) = (autoReverse, swapPedals);
            (input.counterSteering, input.steeringLimiter) = (counterSteering, limiter);
        }
    }

    private IEnumerator<Wait> WarnWhenOffTheMesh()
    {
        yield return Wait.PhysicsStep;
        if (!Agent.IsOnMesh)
            Log.Warning(
                $"ZEVN: '{Node.Name}' has an AI agent that is not on a navigation mesh. Build one, or move the vehicle onto one. The AI will stay stationary until then.",
                Node
            );
    }

    private void HandleStuckVehicle(ZEVN_CarController car)
    {
        var stuck =
            car is { canControl: true, direction: 1, absoluteSpeed: < StuckSpeed }
            && !reverseNow
            && inputs.throttleInput >= StuckThrottle;
        stuckTimer = stuck ? stuckTimer + Clock.Delta : 0f;
        if (stuckTimer <= StuckSeconds)
            return;

        stuckTimer = 0f;
        StartRoutine(RecoverFromStuck(car));
    }

    /// <summary>
    /// Backs off slowly and turns the nose away, so that the next try takes another line: toward the way on when that
    /// lies well off the nose, else away from what the car stands against. It stops backing off short of whatever is
    /// behind, and a car shut in before and behind waits instead.
    /// </summary>
    private IEnumerator<Wait> RecoverFromStuck(ZEVN_CarController car)
    {
        if (IsShutInBehind())
            yield break;

        reverseSteer = BackingSteer();
        car.Inputs?.autoReverse = true;
        reverseNow = true;
        for (var backed = 0f; backed < ReversingSeconds && !IsShutInBehind(); backed += Clock.StepLength)
            yield return Wait.PhysicsStep;

        // A driver that was switched off meanwhile has already given the controls back.
        if (!Enabled)
            yield break;
        reverseNow = false;
        car.Inputs?.autoReverse = false;
        car.Gearbox?.ShiftToGear(0);
    }

    private bool IsShutInBehind() => obstacleAvoidance.IfAlive()?.Blocking(RoomBehind, behind: true) is not null;

    /// <summary>
    /// Backing off, the nose swings against the steering: toward a way on that lies well off the nose, or else away from
    /// the middle of what the car stands against. Against the same thing as the last time, it turns the same way again:
    /// turning the other way would undo what the last try gained, and leave the car going to and fro.
    /// </summary>
    private float BackingSteer()
    {
        Collider? against = obstacleAvoidance.IfAlive()?.Blocking(StuckAgainst, behind: false);
        if (against is not null && against == backedOffFrom)
            return reverseSteer;

        backedOffFrom = against;
        if (MathF.Abs(aimAngle) > WideAim)
            return -MathF.Sign(aimAngle);
        if (against is null)
            return 0f;
        return Vector3.Dot(against.Bounds.Centre - Car.Position, Car.Right) >= 0f ? 1f : -1f;
    }

    /// <summary>
    /// Takes the avoidance's brake whether or not it steers: an obstacle that cannot be steered round calls for the
    /// brake most of all.
    /// </summary>
    private void ApplyObstacleAvoidance()
    {
        obstacleAvoidance = obstacleAvoidance.IfAlive() ?? Node.Get<ZEVN_AIDynamicObstacleAvoidance>();
        // It looks ahead, and backing off the brake pedal drives.
        if (obstacleAvoidance is not { } avoidance || stuckTimer >= StuckSeconds || reverseNow)
            return;

        inputs.brakeInput = MathF.Max(inputs.brakeInput, avoidance.brakeInput);
        // Braking hard for an obstacle, the driver lifts off the throttle, as it does when it brakes for a corner: with
        // both pedals down the engine eats into the brakes, and the car runs on into what it is stopping for.
        if (avoidance.brakeInput >= LeastBrake)
            inputs.throttleInput = 0f;
        if (MathF.Abs(avoidance.steerInput) >= LeastAvoidanceSteer)
            inputs.steerInput = Maths.Clamp(inputs.steerInput + AvoidanceSteerGain * avoidance.steerInput, -1f, 1f);
        // Turning toward what is alongside swings the nose into it: the car keeps straight until its side is clear. Nor
        // does it turn back toward what it has backed off from, since its path runs on through that.
        if (
            inputs.steerInput != 0f
            && (avoidance.IsBeside(SideGap, right: inputs.steerInput > 0f) || TurnsBackToward())
        )
            inputs.steerInput = 0f;
    }

    /// <summary>Whether the steering turns toward what the car last backed off from, while that is still ahead and near.</summary>
    private bool TurnsBackToward()
    {
        if (backedOffFrom.IfAlive() is not { } obstacle)
            return false;

        Vector3 offset = obstacle.Bounds.ClosestPoint(Car.Position) - Car.Position;
        if (Vector3.Dot(offset, Car.Forward) <= 0f || offset.Length() > AfterBackingOff)
        {
            backedOffFrom = null;
            return false;
        }
        return MathF.Sign(Vector3.Dot(obstacle.Bounds.Centre - Car.Position, Car.Right))
            == MathF.Sign(inputs.steerInput);
    }
}
