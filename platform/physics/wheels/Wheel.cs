namespace Kaltmere.Platform;

/// <summary>
/// A sprung wheel on the body above it, which finds the ground with a ray. Its node is the hub at full compression.
/// It ignores triggers, its own body and the bodies joined to that.
/// </summary>
public sealed class Wheel : BodyPart
{
    private const float RpmPerRadianPerSecond = 60f / MathF.Tau;

    public float Radius
    {
        get;
        set => field = Checked(value, field, "radius", 1e-3f);
    } = 0.35f;

    /// <summary>In kilograms. It gives the spin its inertia, ½ m r², and adds nothing to the body's mass.</summary>
    public float Mass
    {
        get;
        set => field = Checked(value, field, "mass", 1e-4f);
    } = 20f;

    /// <summary>N·m per rad/s of spin.</summary>
    public float DampingRate
    {
        get;
        set => field = Checked(value, field, "damping rate", 0f);
    } = 0.25f;

    /// <summary>How far the hub travels down from the node.</summary>
    public float SuspensionDistance
    {
        get;
        set => field = Checked(value, field, "suspension distance", 0f);
    } = 0.2f;

    /// <summary>In N/m. It adds to the wheel's share of the weight, so it does not change the ride height.</summary>
    public float Spring
    {
        get;
        set => field = Checked(value, field, "spring", 0f);
    } = 35_000f;

    /// <summary>In N·s/m.</summary>
    public float Damper
    {
        get;
        set => field = Checked(value, field, "damper", 0f);
    } = 4500f;

    /// <summary>
    /// In newtons, added to the spring's push while the wheel is on the ground; negative lessens it. An anti-roll bar
    /// works through this, so that what it takes from one wheel's load it gives to the other's. It holds until set again.
    /// </summary>
    public float ExtraSpringForce
    {
        get;
        set => field = Checked(value, field, "extra spring force");
    }

    /// <summary>Where the hub rests: 1 fully extended, 0 fully compressed.</summary>
    public float TargetPosition
    {
        get;
        set => field = Maths.Clamp01(Checked(value, field, "target position"));
    } = 0.5f;

    /// <summary>How far above the contact patch the forces act. Higher means less roll and pitch.</summary>
    public float ForcePointHeight
    {
        get;
        set => field = Checked(value, field, "force point");
    }

    /// <summary>
    /// In newtons: the load at which the friction curves hold as they stand. Above it the friction coefficient falls
    /// gently, and below it rises, so that the grip grows more slowly than the load.
    /// </summary>
    public float RatedLoad
    {
        get;
        set => field = Checked(value, field, "rated load", 1f);
    } = 4000f;

    /// <summary>What the friction curves are multiplied by at a load in newtons: 1 at the rated load, less above it.</summary>
    public float LoadFactor(float load) => Tyre.LoadFactor(MathF.Max(load, 0f) / RatedLoad);

    public FrictionCurve ForwardFriction
    {
        get;
        set => field = Accepts(value.IsFinite, "friction curve") ? value : field;
    } = new(0.4f, 1f, 0.8f, 0.5f);

    public FrictionCurve SidewaysFriction
    {
        get;
        set => field = Accepts(value.IsFinite, "friction curve") ? value : field;
    } = new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>In N·m, positive forward. It holds until it is set again.</summary>
    public float MotorTorque
    {
        get;
        set => field = Checked(value, field, "motor torque");
    }

    /// <summary>In N·m. It holds until it is set again.</summary>
    public float BrakeTorque
    {
        get;
        set => field = MathF.Max(Checked(value, field, "brake torque"), 0f);
    }

    /// <summary>In degrees, positive to the right.</summary>
    public float SteerAngle
    {
        get;
        set => field = Checked(value, field, "steer angle");
    }

    /// <summary>Positive forward. When the body's velocity is set to something very different, an unbraked wheel follows it.</summary>
    public float Rpm
    {
        get => Tyre.Spin * RpmPerRadianPerSecond;
        set => Tyre.Spin = Checked(value, Rpm, "speed") / RpmPerRadianPerSecond;
    }

    public bool IsGrounded => Corner.IsGrounded;

    /// <summary>Its share of the body's mass, as of the last step.</summary>
    public float SprungMass => Corner.SprungMass;

    /// <summary>Of a ball as large as the wheel, about the hub.</summary>
    public Bounds Bounds => new Bounds(Hub, Hub).Grown(Radius * MathF.Abs(Node.Scale.Y));

    [field: Transient]
    internal WheelCorner Corner { get; } = new();

    internal float SizeFactor => MathF.Max(MathF.Abs(Scale.Y), 1e-3f);

    private Tyre Tyre => Corner.Tyre;

    /// <summary>How far through the last step the body's node is shown.</summary>
    private float ShownFraction => Owner is { Glides: true } && !Clock.InPhysicsStep ? Clock.StepFraction : 1f;

    private Vector3 Hub =>
        Node.Position - Node.Up * (Corner.ExtensionAt(ShownFraction) ?? SuspensionDistance * TargetPosition);

    /// <summary>The hit is the default one in the air.</summary>
    public bool TryGetGroundHit(out WheelHit hit)
    {
        hit = IsGrounded ? Corner.HitBelow(Hub) : default;
        return IsGrounded;
    }

    /// <summary>The hub, steered and spun.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Hub;
        rotation = Node.Rotation * Quaternion.Euler(Tyre.AngleAt(ShownFraction) * Maths.RadToDeg, SteerAngle, 0f);
    }

    /// <summary>Sets, for the whole vehicle, how often its wheels are solved in a step below and above a speed in m/s.</summary>
    public void SetSubSteps(float speedThreshold, int stepsBelow, int stepsAbove) =>
        Node.GetInParent<Body>()?.WheelSubSteps = new WheelSubSteps(speedThreshold, stepsBelow, stepsAbove);

    private protected override void Join()
    {
        if (Owner is { } body)
            (body.Chassis ??= new Chassis(body)).Add(this);
    }

    private protected override void Leave()
    {
        Owner?.Chassis?.Remove(this);
        Corner.Reset();
    }

    private protected override void Update(bool reshape, bool moved) { }
}
