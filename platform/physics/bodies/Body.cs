namespace Kaltmere.Platform;

/// <summary>
/// A rigid body, whose shape is the colliders at and below its node. During a physics step its node stands at the
/// simulated pose. Writing the node's pose, or an ancestor's, moves the body.
/// </summary>
public sealed partial class Body : PhysicsComponent
{
    private const float LeastMass = 1e-6f;

    private Vector3? _chosenCentre;
    private Vector3? _chosenInertia;

    [Transient]
    private Loads _linear;

    [Transient]
    private Loads _angular;

    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get;
        set => field = Checked(value, field, "mass", LeastMass);
    } = 1f;

    /// <summary>Each step keeps 1 − damping × step of the velocity.</summary>
    public float LinearDamping
    {
        get;
        set => field = Checked(value, field, "damping");
    }

    /// <inheritdoc cref="LinearDamping"/>
    public float AngularDamping
    {
        get;
        set => field = Checked(value, field, "damping");
    } = 0.05f;

    /// <summary>In rad/s.</summary>
    public float MaxAngularSpeed
    {
        get;
        set => field = Checked(value, field, "spin limit", 0f);
    } = 7f;

    public bool UsesGravity { get; set; } = true;

    public Freeze Frozen { get; set; }

    /// <summary>A kinematic body moves only with its node, and nothing pushes it.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Motion.Stop();
            Wake();
        }
    }

    /// <summary>Whether the node glides between steps, one step behind. A body nested in another follows the outer one's choice.</summary>
    public bool Interpolated
    {
        get;
        set
        {
            field = value;
            if (!value && IsRunning && !Clock.InPhysicsStep)
                Simulation.ShowSimulatedPoses(Node);
        }
    }

    /// <summary>Of the centre of mass, in m/s.</summary>
    public Vector3 Velocity
    {
        get => Motion.Velocity;
        set
        {
            Motion.Velocity = Checked(value, Motion.Velocity, "velocity");
            _track.Restarts = true;
            WakeUnlessZero(value);
        }
    }

    /// <summary>About the world's axes, in rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Motion.Spin;
        set
        {
            Motion.Spin = Checked(value, Motion.Spin, "angular velocity");
            WakeUnlessZero(value);
        }
    }

    /// <summary>As simulated; between steps an interpolated node is a little behind it.</summary>
    public Vector3 Position
    {
        get => SyncedPose.Position;
        set => Place(SyncedPose with { Position = value });
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => SyncedPose.Rotation;
        set => Place(SyncedPose with { Rotation = value });
    }

    /// <summary>In metres along the body's own axes. The colliders give it until it is set.</summary>
    public Vector3 CentreOfMass
    {
        get => _chosenCentre ?? Distribution.Centre;
        set => _chosenCentre = Accepts(value.IsFinite(), "centre of mass") ? value : _chosenCentre;
    }

    /// <summary>Where the node shows it.</summary>
    public Vector3 WorldCentreOfMass => Pose.Of(Node).ToWorld(CentreOfMass);

    /// <summary>In kg·m² about the body's own axes: pitch, yaw, roll. The colliders give it until it is set.</summary>
    public Vector3 Inertia
    {
        get => _chosenInertia ?? Distribution.InertiaPerKilogram * Mass;
        set =>
            _chosenInertia = Accepts(value.IsFinite() && Vector3.GreaterThanAll(value, Vector3.Zero), "inertia")
                ? value
                : _chosenInertia;
    }

    /// <summary>A body with wheels never falls asleep by itself.</summary>
    [field: Transient]
    public bool Asleep { get; internal set; }

    public void ResetInertia() => _chosenInertia = null;

    /// <summary>Stops the body until something touches, pushes or moves it.</summary>
    public void Sleep()
    {
        Sync();
        Asleep = true;
        Motion.Stop();
        (_linear, _angular) = (default, default);
    }

    public void Wake() => (Asleep, SecondsAtRest) = (false, 0f);

    public void AddForce(Vector3 force, Push mode = Push.Force) => AddLoad(ref _linear, force, mode, "force");

    public void AddLocalForce(Vector3 force, Push mode = Push.Force) => AddForce(Node.Rotation * force, mode);

    public void AddTorque(Vector3 torque, Push mode = Push.Force) => AddLoad(ref _angular, torque, mode, "torque");

    public void AddLocalTorque(Vector3 torque, Push mode = Push.Force) => AddTorque(Node.Rotation * torque, mode);

    public void AddForceAt(Vector3 force, Vector3 point, Push mode = Push.Force)
    {
        if (!Accepts(force.IsFinite() && point.IsFinite(), "force"))
            return;
        if (mode is Push.Acceleration or Push.VelocityChange)
            (force, mode) = (force * Mass, mode == Push.Acceleration ? Push.Force : Push.Impulse);
        AddForce(force, mode);
        AddTorque(Vector3.Cross(point - WorldCentreOfMass, force), mode);
    }

    private void AddLoad(ref Loads loads, Vector3 vector, Push mode, string what)
    {
        if (!Accepts(vector.IsFinite(), what) || !IsRunning)
            return;
        loads.Add(vector, mode);
        WakeUnlessZero(vector);
    }

    private void WakeUnlessZero(Vector3 vector)
    {
        if (vector != Vector3.Zero)
            Wake();
    }
}
