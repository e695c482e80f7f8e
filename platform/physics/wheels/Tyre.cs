namespace Kaltmere.Platform;

/// <summary>
/// A wheel's spin and its grip. In each sub-step the friction curves are replaced by their secants at the present
/// slip, which makes the tyre a damper between tread and ground. That is solved implicitly, together with the spin
/// and the brake. Toward standstill the damper becomes rigid, so a held wheel does not creep.
/// </summary>
internal sealed class Tyre
{
    /// <summary>Floors, in m/s, under the speed that the slips are measured against.</summary>
    private const float ForwardFloor = 4f;

    private const float SidewaysFloor = 2f;

    /// <summary>In rad/s; a braked wheel slower than this is at rest.</summary>
    private const float StoppedSpin = 1e-3f;

    /// <summary>
    /// How fast the friction coefficient falls as the load rises past the rated load: the grip at a load L of rated
    /// load R is L ÷ (1 + s (L ÷ R − 1)), so twice the load gives 2 ÷ 1.15 = 1.74 times the grip.
    /// </summary>
    private const float LoadSensitivity = 0.15f;

    private FrictionCurve _forward;
    private FrictionCurve _sideways;
    private float _inertia;
    private float _motor;
    private float _brake;
    private float _damping;
    private float _angle;
    private float _turned;
    private float _ratedLoad;

    // These hold for one sub-step. A "give" is slip speed per unit of impulse, times the load's impulse.
    private float _freeSpin;
    private float _brakeImpulse;
    private float _ratedImpulse;
    private Vector2 _give;
    private Vector2 _grip;

    /// <summary>In rad/s.</summary>
    public float Spin { get; set; }

    public float Radius { get; private set; }

    public float AngleAt(float stepFraction) => _angle + _turned * stepFraction;

    public void BeginStep(Wheel wheel)
    {
        (_forward, _sideways) = (wheel.ForwardFriction, wheel.SidewaysFriction);
        (_motor, _brake, _damping) = (wheel.MotorTorque, wheel.BrakeTorque, wheel.DampingRate);
        Radius = wheel.Radius * wheel.SizeFactor;
        _ratedLoad = wheel.RatedLoad;
        _inertia = 0.5f * wheel.Mass * Radius * Radius;
        (_angle, _turned) = ((_angle + _turned) % MathF.Tau, 0f);
    }

    /// <summary>The forward slip, and the tangent of the slip angle, for the patch's forward and sideways speeds.</summary>
    public Vector2 Slip(Vector2 speed) => new Vector2(Spin * Radius - speed.X, speed.Y) / ReferenceSpeed(speed);

    /// <summary>Spins the wheel through a sub-step as if it were in the air.</summary>
    public void Drive(float seconds)
    {
        _freeSpin = (_inertia * Spin + _motor * seconds) / (_inertia + _damping * seconds);
        _brakeImpulse = _brake * seconds;
        _ratedImpulse = _ratedLoad * seconds;
    }

    /// <summary>The load factor for a load given as a share of the rated load: 1 at the rating, less above it.</summary>
    public static float LoadFactor(float share) => 1f / (1f + LoadSensitivity * (share - 1f));

    /// <summary>The load, as an impulse, times the load factor: what the curves' values are multiplied by.</summary>
    public float Grip(float load) => load * LoadFactor(load / _ratedImpulse);

    /// <summary>Takes the curves at the present slip. Both are read at the combined slip, which shares the grip out on an ellipse.</summary>
    public void Linearise(Vector2 speed)
    {
        var peak = new Vector2(_forward.PeakSlip, _sideways.PeakSlip);
        Vector2 slip = Slip(speed);
        float combined = (new Vector2(slip.X, MathF.Atan(slip.Y)) / peak).Length();

        // The angle says how far along the curve the tyre is, but the force opposes the sliding, which goes by the tangent.
        float stretch = combined > 1e-4f ? (slip / peak).Length() / combined : 1f;
        var secant = new Vector2(_forward.Secant(combined), _sideways.Secant(combined));
        float rolling = float.MinNative(float.MaxNative(speed.Length(), MathF.Abs(Spin * Radius)) / SidewaysFloor, 1f);
        _give = ReferenceSpeed(speed) * peak * (stretch * rolling) / Vector2.MaxNative(secant, new Vector2(1e-9f));
        _grip = combined > 1f ? secant * combined : new Vector2(_forward.Secant(1f), _sideways.Secant(1f));
    }

    /// <summary>The forward and sideways impulses on the body, and with them the wheel's new spin.</summary>
    /// <param name="speed">The patch's, without those impulses.</param>
    /// <param name="mobility">How much a unit impulse adds to each speed.</param>
    /// <param name="load">The suspension's impulse.</param>
    public Vector2 Solve(Vector2 speed, Vector2 mobility, float load)
    {
        if (load <= 0f)
        {
            Coast();
            return Vector2.Zero;
        }

        // Past its rated load a tyre grips less for each newton, so weight moved across an axle costs it grip.
        load = Grip(load);

        // First suppose that the brake holds the wheel.
        Vector2 resistance = mobility + _give / load;
        Vector2 impulse = WithinGrip(-speed / resistance, load);
        float holding = Radius * impulse.X - _inertia * _freeSpin;
        if (MathF.Abs(holding) <= _brakeImpulse)
        {
            Spin = 0f;
            return impulse;
        }

        float spin = _freeSpin + MathF.CopySign(_brakeImpulse, holding) / _inertia;
        resistance.X += Radius * Radius / _inertia;
        impulse = WithinGrip(new Vector2(spin * Radius - speed.X, -speed.Y) / resistance, load);
        Spin = spin - Radius * impulse.X / _inertia;

        // Sharing the grip anew may leave the brake more than it needs; it never turns the wheel back.
        if (_brakeImpulse > 0f && Spin * Maths.Sign(holding) > -StoppedSpin)
            Spin = 0f;
        return impulse;
    }

    public void Coast() => Spin = Maths.MoveTowards(_freeSpin, 0f, _brakeImpulse / _inertia);

    public void Turn(float seconds) => _turned += Spin * seconds;

    private static Vector2 ReferenceSpeed(Vector2 speed) =>
        Vector2.MaxNative(new Vector2(MathF.Abs(speed.X)), new Vector2(ForwardFloor, SidewaysFloor));

    private Vector2 WithinGrip(Vector2 impulse, float load)
    {
        float used = (impulse / Vector2.MaxNative(_grip * load, new Vector2(1e-9f))).LengthSquared();
        return used > 1f ? impulse / MathF.Sqrt(used) : impulse;
    }
}
