/*
 * Drives one traffic car by setting its body's velocity and rotation directly. Each physics step
 * counts down the yield timer, looks now and then for the gap ahead and for an overtaking player,
 * and then lets Navigate steer toward a point further along the lane and blend the velocity toward
 * a speed that suits the gap. Frames handle the signals, the wheels and the spawn protection.
 * OnEnabled resets the state for each placement and reads the heading from the node, so the car
 * must be posed before it is enabled.
 */
namespace Kaltmere;

/// <summary>A car of the traffic: no simulated vehicle, but a body whose velocity is steered along its lane.</summary>
public sealed class QZ_TrafficCar : Component
{
    /// <summary>
    /// Stands for a clear road, and is the largest gap ever stored in distance.
    /// </summary>
    private const float FreeRoadGap = 100f;
    private const float ProtectedSeconds = 0.5f;
    /// <summary>
    /// The share of the speed difference made up per second: a step of 0.02 s closes 12% of it.
    /// </summary>
    private const float VelocityResponse = 6f;
    private const float SpinDecay = 5f;
    private const float WheelDegreesPerKph = 20f;
    /// <summary>
    /// Keeps the car from tipping over, but leaves it free to turn.
    /// </summary>
    private const Freeze Upright = Freeze.RotationX | Freeze.RotationZ;

    public float spawnHeight;

    /// <summary>The space ahead of the car in which no other may be placed.</summary>
    public BoxCollider? triggerCollider;
    public bool crashed;
    public QZ_Lane? currentLane;
    public bool oppositeDirection;

    /// <summary>km/h on a free road. Each placement draws it anew from the template's.</summary>
    public float maximumSpeed = 10f;

    /// <summary>
    /// Worked out again in each physics step, so a value set from outside does not last;
    /// RequestYield is the way in.
    /// </summary>
    public bool yieldingToPlayer;
    public float yieldSpeedFactor = 0.3f;
    public float yieldRightShift = 1.2f;
    public float yieldHoldTime = 0.75f;

    /// <summary>Gaps to the car ahead, origin to origin: for standing still, for full speed and for the brake lamps.</summary>
    public float stopDistance = 15f,
        clearDistance = 50f,
        brakeDistance = 40f;
    /// <summary>
    /// The widest offset to the side at which another car still counts as in the way.
    /// </summary>
    public float laneDetectionGate = 3f;

    /// <summary>N·s.</summary>
    public float crashImpulseThreshold = 1000f;
    public float desiredSpeed;

    /// <summary>The gap to the car ahead.</summary>
    public float distance = FreeRoadGap;
    public Vector3 pathDirection = Vector3.Forward;

    public float lookAheadBase = 8f;
    public float lookAheadSpeedGain = 0.35f;
    public float lookAheadMin = 6f;
    public float lookAheadMax = 30f;
    public float headingSlew = 10f;

    public Node[] wheelModels = [];
    public bool headlightsOn;
    public bool brakingOn;

    /// <summary>The layers whose hits can crash the car.</summary>
    public LayerMask collisionLayer = LayerMask.Of(Layers.Default);
    public Sound? engineSound;
    public Light[] headLights = [];
    public Light[] brakeLights = [];
    public Light[] signalLights = [];

    /// <summary>Seconds between looks at the lane, and between looks at other cars.</summary>
    public float interval = 0.08f,
        detectionInterval = 0.4f;
    public float honkRange = 90f;

    private readonly TrafficSignals _signals = new();
    private Body? rigid;
    private float _maximumSpeed = 10f;
    private float yieldTimer;
    private Quaternion steeringAngle = Quaternion.Identity;
    private float wheelRotation;
    private float spawnProtection;

    /// <summary>Zero when the car has no lane to follow.</summary>
    private Vector3 closestWaypoint;
    private float nextTime;
    private float nextDetectionTime;

    /// <summary>km/h.</summary>
    public float CurrentSpeed => Rigid.Velocity.Length() * Maths.MpsToKph;

    /// <summary>On the road and not crashed.</summary>
    public bool IsDriving => !crashed && this.IsAlive() && Node.ActiveInScene;

    /// <summary>
    /// Fetched or added on first use, so SetUpBody and the callbacks may run in any order.
    /// </summary>
    private Body Rigid => rigid ??= Node.GetOrAdd<Body>();

    /// <summary>Gives a template the body that traffic is tuned for.</summary>
    public void SetUpBody()
    {
        Rigid.Interpolated = true;
        Rigid.Mass = 1500f;
        Rigid.LinearDamping = 1f;
        Rigid.AngularDamping = 4f;
        Rigid.MaxAngularSpeed = 2.5f;
        // With y frozen, the car keeps the height at which it was placed.
        Rigid.Frozen = Upright | Freeze.PositionY;
    }

    /// <summary>Makes the car slow down and keep to the right for a moment. Oncoming cars never do.</summary>
    public void RequestYield() => yieldTimer = yieldHoldTime;

    public void SetEngineAudioVolume(float volume) => _signals.SetEngineVolume(volume);

    protected override void OnCreate()
    {
        triggerCollider = CreateTriggerVolume();
        _signals.Create(this);
        // Kept apart because OnEnabled overwrites maximumSpeed; drawing from the last draw would
        // make the car slower with each placement.
        _maximumSpeed = maximumSpeed;
        MoveChildrenToTrafficLayer();
    }

    protected override void OnEnabled()
    {
        Rigid.Velocity = Rigid.AngularVelocity = Vector3.Zero;
        Rigid.Frozen = Upright | Freeze.PositionY;
        crashed = yieldingToPlayer = false;
        // Zero makes both looks due in the first physics step, and starts the spawn protection
        // afresh.
        spawnProtection = yieldTimer = nextTime = nextDetectionTime = 0f;
        distance = FreeRoadGap;
        // Without this the car would turn in from the heading of its last placement.
        steeringAngle = Node.Rotation;
        _signals.Reset();
        // A template speed of 100 gives between 85 and 100.
        maximumSpeed = Rng.Range(0.85f * _maximumSpeed, _maximumSpeed);
        // Must come before the refresh below, which turns the path direction round for oncoming
        // cars.
        oppositeDirection = Node.Forward.Z < 0f;
        RefreshClosestWaypoint();
        // Read once per placement; without a gameplay manager the lights stay off.
        headlightsOn = QZ_GamePlayManager.Instance?.dayOrNight == QZ_GamePlayManager.DayOrNight.Night;
    }

    protected override void OnPhysicsStep()
    {
        if (yieldTimer > 0f)
            yieldTimer -= Clock.Delta;
        // A request to an oncoming or crashed car has no effect, though its timer still runs down.
        yieldingToPlayer = yieldTimer > 0f && !crashed && !oppositeDirection;
        if (Clock.Now >= nextDetectionTime)
        {
            nextDetectionTime = Clock.Now + detectionInterval;
            DetectGap();
            if (IsPlayerInTheWay())
                _signals.HonkOnce();
        }
        Navigate();
    }

    protected override void OnFrame()
    {
        spawnProtection = MathF.Min(spawnProtection + Clock.Delta, 1f);
        _signals.Update(this);
        // At 50 km/h this is 1000 degrees a second. The remainder keeps the angle small, so that
        // it does not lose precision over a long drive.
        wheelRotation = (wheelRotation + CurrentSpeed * WheelDegreesPerKph * Clock.Delta) % 360f;
        Quaternion spin = Quaternion.Around(Vector3.Right, wheelRotation);
        foreach (Node wheel in wheelModels)
            wheel.LocalRotation = spin;
    }

    protected override void OnContactBegin(Contact contact)
    {
        // For the 1500 kg set in SetUpBody, 1000 N·s is a change in speed of about 0.67 m/s, or
        // 2.4 km/h. Contacts in the first half second are ignored.
        if (
            crashed
            || spawnProtection < ProtectedSeconds
            || !collisionLayer.Contains(contact.Node.Layer)
            || contact.Impulse.Length() < crashImpulseThreshold
        )
            return;
        crashed = true;
        // Frees y, so a wreck can rise or drop, while it still cannot roll or pitch. OnEnabled
        // freezes y again.
        Rigid.Frozen = Upright;
    }

    private BoxCollider CreateTriggerVolume()
    {
        Bounds bounds = QZ_GetBounds.GetBounds(Node);
        (Vector3 centre, Vector3 half) = (bounds.Centre, bounds.HalfSize);
        Node volume = Node.AddChild("QZ_TriggerVolume");
        // MoveChildrenToTrafficLayer passes over this layer, so the box stays on it.
        volume.Layer = Layers.IgnoreRaycast;
        volume.Position = centre;
        // For half sizes of 0.9, 0.7 and 2.2 m the box measures 1.89 by 1.4 by 17.6 m: slightly
        // wider than the car and four times as long.
        return volume.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = half * new Vector3(2.1f, 2f, 8f),
                Centre = new Vector3(centre.X, 0f, centre.Z + 4f * half.Z - 2f * half.Z / 3f),
            }
        );
    }

    private void MoveChildrenToTrafficLayer()
    {
        string? name = QZ_Settings.Instance?.trafficCarsLayer;
        // A negative index covers both causes, missing settings and an undefined layer; the
        // warning tells them apart.
        int layer = name is null ? -1 : Layers.IndexOf(name);
        if (layer < 0)
        {
            Log.Warning(
                $"QZ_TrafficCar: traffic layer '{name ?? "<no QZ_Settings>"}' is not defined in Tags & Layers; leaving child layers unchanged.",
                Node
            );
            return;
        }
        foreach (Node child in Node.Children)
        {
            if (child.Layer != Layers.IgnoreRaycast)
                child.Layer = layer;
        }
    }

    private void DetectGap()
    {
        // Remains as it is when there is no traffic manager, since the call that would write it is
        // then skipped.
        float gap = FreeRoadGap;
        QZ_TrafficManager.Instance?.NearestAhead(
            Node.Position,
            Node.Forward,
            laneDetectionGate,
            oppositeDirection,
            out gap
        );
        distance = MathF.Min(gap, FreeRoadGap);
    }

    private bool IsPlayerInTheWay()
    {
        // Only an oncoming car honks, and only at a player who is overtaking.
        if (
            !oppositeDirection
            || crashed
            || QZ_GamePlayManager.Instance?.player.IfAlive()
                is not { OvertakeAI.state: QZ_OvertakeAI.DriveState.Overtaking } player
        )
            return false;
        // The axis is level and of unit length, so both parts are in metres. A player 60 m ahead
        // and 2 m to the side is in the way; one 95 m ahead is not.
        var bearing = Bearing.Of(player.Node.Position, Node.Position, Node.Forward.Flat().Normalised());
        return bearing.Along > 0f && bearing.Along <= honkRange && bearing.Lateral <= laneDetectionGate;
    }

    private void Navigate()
    {
        if (Clock.Now >= nextTime)
        {
            nextTime = Clock.Now + interval;
            RefreshClosestWaypoint();
        }
        // A zero waypoint means that there is no lane to follow. Returning here leaves the body's
        // velocity alone, so the car rolls on until damping or a contact slows it.
        if (QZ_LaneManager.Instance is not { } lanes || closestWaypoint == Vector3.Zero)
        {
            (desiredSpeed, brakingOn, pathDirection) = (0f, true, Vector3.Forward);
            return;
        }

        // Steering comes first because the velocity below is aimed along the node's new forward
        // direction. A wreck gets a steering angle too, but is not turned to it.
        SteerAlongLane(lanes);
        // A wreck loses about 2% of its desired speed in a step of 0.02 s, and more at once if it
        // is already moving slower than that.
        desiredSpeed = crashed ? MathF.Min(Maths.Lerp(desiredSpeed, 0f, Clock.Delta), ForwardSpeed()) : SpeedForGap();
        brakingOn = distance < brakeDistance || yieldingToPlayer;
        if (!crashed)
            Node.Rotation = steeringAngle;
        // The speed is divided into m/s: 90 km/h aims at 25 m/s. Blending avoids a jump when the
        // gap changes.
        Rigid.Velocity = Vector3.Blend(
            Rigid.Velocity,
            Node.Forward * desiredSpeed / Maths.MpsToKph,
            VelocityResponse * Clock.Delta
        );
        Rigid.AngularVelocity = Vector3.Blend(Rigid.AngularVelocity, Vector3.Zero, SpinDecay * Clock.Delta);
    }

    /// <summary>In km/h, and never below 0. A wreck slows from this, and does not drive on into what stopped it.</summary>
    private float ForwardSpeed() => MathF.Max(Vector3.Dot(Rigid.Velocity, Node.Forward), 0f) * Maths.MpsToKph;

    private void SteerAlongLane(QZ_LaneManager lanes)
    {
        // At 20 m/s this is 8 + 7 = 15 m. Looking further ahead at speed makes the steering
        // calmer.
        float lookAhead = Maths.Clamp(
            lookAheadBase + Rigid.Velocity.Length() * lookAheadSpeedGain,
            lookAheadMin,
            lookAheadMax
        );
        Vector3 aim = lanes.FindPointAheadOnLane(currentLane, Node.Position, lookAhead, Node.Forward, out bool valid);
        // The shift is along world x, which is to the right only for a car heading toward +z;
        // oncoming cars never yield, so it suits those that do.
        if (yieldingToPlayer)
            aim.X += yieldRightShift;
        // When the aim is not valid, or lies almost on the car, the last steering angle stands.
        if (valid && Bearing.TryLevel(aim - Node.Position, out Vector3 heading))
            steeringAngle = Quaternion.Blend(steeringAngle, Quaternion.Facing(heading), headingSlew * Clock.Delta);
    }

    private float SpeedForGap()
    {
        // With the default distances, a gap of 15 m gives 0, 32.5 m a half and 50 m full speed.
        // Yielding only caps the share: at a maximum of 80 and 32.5 m the car drops from 40 to 24,
        // and at 15 m it still stands.
        float share = Maths.InverseLerp(stopDistance, clearDistance, distance);
        return maximumSpeed * (yieldingToPlayer ? MathF.Min(share, yieldSpeedFactor) : share);
    }

    private void RefreshClosestWaypoint()
    {
        (closestWaypoint, pathDirection) = (Vector3.Zero, Vector3.Forward);
        // Leaves the waypoint at zero, which Navigate takes as having no lane.
        if (currentLane is null || QZ_LaneManager.Instance is not { } lanes)
            return;
        // Measured from just in front of the car, not from its origin. A lane that the manager
        // does not list also yields zero.
        closestWaypoint = lanes.FindClosestPointOnLane(
            currentLane,
            Node.Position + Node.Forward,
            out Vector3 direction
        );
        // Lane directions point toward +z, so an oncoming car needs the reverse.
        pathDirection = oppositeDirection ? -direction : direction;
    }
}
