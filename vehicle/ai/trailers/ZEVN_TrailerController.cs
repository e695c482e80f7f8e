namespace Kaltmere.Vehicles;

/// <summary>A trailer: a body of its own on plain wheels, joined to a vehicle while it is towed. It starts uncoupled.</summary>
public partial class ZEVN_TrailerController : ZEVN_GenericComponent
{
    private const string ConnectionPointName = "ZEVN_TrailerConnectionPoint";
    private const float CooldownSeconds = 1f;
    private const float ParkingBrakeTorque = 5000f;
    private const float RestingSpeedSquared = 0.01f;

    /// <summary>In rad/s² for each degree beyond <see cref="maxAngle"/>.</summary>
    private const float UnfoldingAcceleration = 5f;
    private const float SpinKeptWhileFolded = 0.95f;

    /// <summary>Times a second that a steering axle adds its wheels' mean sideways slip, in degrees, to its angle.</summary>
    private const float SlipFollowRate = 50f;

    /// <summary>The towing vehicle.</summary>
    public ZEVN_CarController? carController;
    public TrailerWheel[] trailerWheels = [];

    /// <summary>Marks the centre of mass.</summary>
    public Node? COM;

    /// <summary>Active while uncoupled.</summary>
    public Node? legs;
    public bool isSleeping;

    /// <summary>Seconds until it may couple again.</summary>
    public float timer;
    public ZEVN_TrailerAttacher? attacher;

    /// <summary>Whether the joint held a body at the last physics step.</summary>
    public bool attached;

    /// <summary>Makes the camera take <see cref="TPSDistance"/> and <see cref="TPSHeight"/> rather than measure.</summary>
    public bool manualSetCameraDistanceAndHeight;
    public float TPSDistance = 20f;
    public float TPSHeight = 6f;

    /// <summary>The degrees that it may fold before it is pushed back.</summary>
    public float maxAngle = 90f;
    public JointRestrictions jointRestrictions = new();
    public List<ZEVN_Light> allLights = [];

    private Body? _Rigid;
    private Joint? _Joint;
    private Node? _centerPosition;
    private Node? trailerConnectionPoint;

    /// <summary>Like <see cref="Joint"/>, added when missing.</summary>
    public Body Rigid => _Rigid = _Rigid.IfAlive() ?? Node.Get<Body>() ?? Node.Add<Body>();

    public Joint Joint => _Joint = _Joint.IfAlive() ?? Node.Get<Joint>() ?? Node.Add<Joint>();

    /// <summary>The middle of the trailer's meshes, in world space.</summary>
    public Vector3 CenterPosition => ZEVN_GetBounds.MarkedCentre(Node, ref _centerPosition);

    /// <summary>Stands at the attacher unless it has been put somewhere else.</summary>
    public Node TrailerConnectionPoint
    {
        get
        {
            if (!trailerConnectionPoint.IsAlive())
                trailerConnectionPoint = Node.AddChild(ConnectionPointName);
            if (trailerConnectionPoint.LocalPosition == Vector3.Zero && attacher.IsAlive())
                trailerConnectionPoint.Position = attacher.Node.Position;
            return trailerConnectionPoint;
        }
        set => trailerConnectionPoint = value;
    }

    /// <summary>Couples on the vehicle's centre line, level with its origin. Refused while coupled or cooling down.</summary>
    public void AttachTrailer(ZEVN_CarController vehicle)
    {
        if (attached || timer > 0f)
            return;

        carController = vehicle;
        timer = CooldownSeconds;
        vehicle.OtherAddonsManager?.TrailAttacher?.attachedTrailer = this;
        Connect(vehicle.Rigid, Vector3.Forward * vehicle.Node.ToLocal(TrailerConnectionPoint.Position).Z);
        jointRestrictions.Set(Joint);
        legs.IfAlive()?.Active = false;
        Rigid.Kinematic = false;
    }

    public void DetachTrailer()
    {
        carController.IfAlive()?.OtherAddonsManager?.TrailAttacher?.attachedTrailer = null;
        carController = null;
        timer = CooldownSeconds;
        Connect(null, Vector3.Zero);
        jointRestrictions.Reset(Joint);
        legs.IfAlive()?.Active = true;
    }

    public void GetAllLights() => allLights = Node.GetAllInChildren<ZEVN_Light>(includeInactive: true);

    protected override void OnFirstFrame()
    {
        jointRestrictions.Get(Joint);
        Joint.AxesInWorldSpace = true;
        DetachTrailer();
        GetAllLights();
    }

    protected override void OnPhysicsStep()
    {
        // Without its legs, a trailer whose vehicle has gone would drop on its nose for good.
        if (carController is not null && !carController.IsAlive())
            DetachTrailer();

        attached = Joint.ConnectedBody.IsAlive();
        if (attached)
            PlaceCentreOfMass();
        SteerIntoSlip();
        if (carController is null)
            return;

        foreach (TrailerWheel wheel in trailerWheels)
        {
            wheel.Torque(attached ? carController.throttleInput_V : 0f);
            wheel.Brake(attached ? 0f : ParkingBrakeTorque);
        }
        LimitFolding(carController);
    }

    protected override void OnFrame()
    {
        isSleeping = IsResting();
        timer = Maths.Clamp(timer - Clock.Delta, 0f, CooldownSeconds);
        if (!isSleeping)
            PlaceWheelModels();
        foreach (ZEVN_Light lamp in allLights)
            lamp.CarController = carController;
    }

    private void Connect(Body? body, Vector3 anchor)
    {
        Joint.AutoConnectedAnchor = false;
        Joint.ConnectedBody = body;
        Joint.ConnectedAnchor = anchor;
    }

    private void PlaceCentreOfMass()
    {
        if (!COM.IsAlive())
            return;

        Vector3 centre = COM.Parent == Node ? COM.LocalPosition : Node.ToLocal(COM.Position);
        if (Rigid.CentreOfMass != centre)
            Rigid.CentreOfMass = centre;
    }

    private void LimitFolding(ZEVN_CarController vehicle)
    {
        Vector3 forward = vehicle.Node.DirectionToLocal(Node.Forward);
        var angle = MathF.Atan2(forward.X, forward.Z) * Maths.RadToDeg;
        var excess = MathF.Abs(angle) - maxAngle;
        if (excess <= 0f)
            return;

        Rigid.AddLocalTorque(Vector3.Down * (Maths.Sign(angle) * excess * UnfoldingAcceleration), Push.Acceleration);
        Rigid.AngularVelocity *= SpinKeptWhileFolded;
    }

    private bool IsResting() =>
        Rigid.Velocity.LengthSquared() < RestingSpeedSquared
        && Rigid.AngularVelocity.LengthSquared() < RestingSpeedSquared;

    private void PlaceWheelModels()
    {
        foreach (TrailerWheel wheel in trailerWheels)
        {
            if (wheel is not { wheelCollider: { } collider, wheelModel: { } model })
                continue;
            collider.GetWorldPose(out Vector3 position, out Quaternion rotation);
            model.SetPose(position, rotation);
        }
    }

    /// <summary>
    /// Lets the steering wheels turn into their own slip. It runs in the physics step, at a rate in time, so that the
    /// axle turns alike whatever the frame rate.
    /// </summary>
    private void SteerIntoSlip()
    {
        if (IsResting())
            return;
        var direction = Vector3.Dot(Rigid.Velocity, Node.Forward) > 0f ? 1f : -1f;
        Mean slip = default;
        foreach (TrailerWheel wheel in trailerWheels)
        {
            if (wheel is { steering: true, wheelCollider: { } collider, wheelModel: not null })
                slip.Add(collider.TryGetGroundHit(out WheelHit hit) ? direction * hit.SidewaysSlip : 0f);
        }

        float degrees = slip.Value * SlipFollowRate * Clock.StepLength;
        foreach (TrailerWheel wheel in trailerWheels)
        {
            if (wheel.steering)
                wheel.SteerBy(degrees);
        }
    }
}
