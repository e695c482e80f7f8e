namespace Kaltmere.Platform;

/// <summary>One wheel during its chassis's sub-steps: the ground under it, its suspension and its tyre.</summary>
internal sealed class WheelCorner
{
    /// <summary>The ray starts this many radii above the node, to find ground that has come through the bump stop.</summary>
    private const float Headroom = 0.5f;

    /// <summary>The cosine of the steepest ground, against the suspension's axis, that a wheel stands on.</summary>
    private const float LeastUprightness = 0.3f;

    private const float GroundedTolerance = 2e-3f;

    private Suspension _suspension;
    private PatchAxis _normal;
    private PatchAxis _forward;
    private PatchAxis _sideways;
    private Ray _ray;
    private float _rayLength;
    private RayHit? _ground;
    private Vector3 _heading;
    private Vector3 _arm;
    private Vector3 _groundVelocity;
    private Vector3 _totalImpulse;
    private Vector2 _speed;
    private float _uprightness;
    private float _forcePointHeight;
    private float _seconds;
    private float? _startExtension;
    private float? _endExtension;
    private WheelHit _hit;

    public Tyre Tyre { get; } = new();
    public float SprungMass { get; set; }
    public bool IsGrounded { get; private set; }

    /// <summary>Null before the first step.</summary>
    public float? ExtensionAt(float stepFraction) => _startExtension + (_endExtension - _startExtension) * stepFraction;

    // The point is worked out from the hub so that it follows the body wherever that is moved.
    public WheelHit HitBelow(Vector3 hub) => _hit with { Point = hub + _ray.Direction * Tyre.Radius };

    public void Reset()
    {
        (IsGrounded, _ground, _hit, _startExtension, _endExtension) = (false, null, default, null, null);
        Tyre.Spin = 0f;
        ClearImpulses();
    }

    /// <summary>Begins a step, and returns the bounds of the ray that looks for the ground.</summary>
    public Bounds Aim(Wheel wheel, Body body, bool placed, float gravity, float seconds)
    {
        Tyre.BeginStep(wheel);
        _suspension.Set(wheel, SprungMass, gravity);
        _forcePointHeight = wheel.ForcePointHeight;
        Pose pose = body.SimulatedPose * wheel.LocalPose;
        Vector3 down = pose.Rotation * Vector3.Down;
        (float sine, float cosine) = MathF.SinCos(wheel.SteerAngle * Maths.DegToRad);
        _heading = pose.Rotation * new Vector3(sine, 0f, cosine);
        _ray = new Ray(pose.Position - down * (Headroom * Tyre.Radius), down);
        _arm = body.SimulatedPose.Rotation * (wheel.LocalPose.Position - body.CentreOfMass);

        Vector3 velocity = body.Motion.VelocityAt(_arm);
        if ((placed || _endExtension is null && Tyre.Spin == 0f) && wheel.BrakeTorque == 0f)
            Tyre.Spin = Vector3.Dot(velocity, _heading) / Tyre.Radius;

        float fall = MathF.Max(Vector3.Dot(velocity, down), 0f) * seconds;
        _rayLength = (1f + Headroom) * Tyre.Radius + _suspension.Travel + fall + NarrowPhase.Margin;
        _ground = null;
        return Bounds.Of([_ray.Origin, _ray.PointAt(_rayLength)]);
    }

    public void Probe(Collider collider)
    {
        if (
            ShapeTests.Raycast(collider, _ray, _ground?.Distance ?? _rayLength, out RayHit hit)
            && -Vector3.Dot(hit.Normal, _ray.Direction) > LeastUprightness
        )
            _ground = hit;
    }

    /// <summary>Takes the nearest ground that was probed as a plane for the whole step.</summary>
    public void Land(Motion body)
    {
        _totalImpulse = Vector3.Zero;
        if (_ground is not { } ground)
        {
            _suspension.Extension = _suspension.Travel;
            ClearImpulses();
            return;
        }
        float drop = ground.Distance - Headroom * Tyre.Radius;
        _suspension.Extension = drop - Tyre.Radius;
        _uprightness = -Vector3.Dot(ground.Normal, _ray.Direction);
        _arm += _ray.Direction * (drop - _forcePointHeight);
        _groundVelocity = ground.Collider.Owner?.Motion is { } other
            ? other.VelocityAt(ground.Point - other.Centre)
            : default;
        _normal.Aim(body, ground.Normal, _arm, _groundVelocity);
        AimTread(body, _heading.OnPlane(ground.Normal).Normalised());
        _speed = new Vector2(_forward.Speed(body), _sideways.Speed(body));
    }

    public void WarmStart(Motion body)
    {
        if (_ground is null)
            return;
        _normal.Apply(body, _normal.Impulse);
        _forward.Apply(body, _forward.Impulse);
        _sideways.Apply(body, _sideways.Impulse);
    }

    public void Prepare(float seconds)
    {
        _seconds = seconds;
        Tyre.Drive(seconds);
        if (_ground is null)
            Tyre.Coast();
        else
            Tyre.Linearise(_speed);
    }

    public void Solve(Motion body)
    {
        if (_ground is null)
            return;
        float load = _suspension.Impulse(
            _normal.FreeSpeed(body) / _uprightness,
            _normal.Mobility / _uprightness,
            _seconds
        );
        _normal.Raise(body, load);
        Vector2 impulse = Tyre.Solve(
            new Vector2(_forward.FreeSpeed(body), _sideways.FreeSpeed(body)),
            new Vector2(_forward.Mobility, _sideways.Mobility),
            load
        );
        _forward.Raise(body, impulse.X);
        _sideways.Raise(body, impulse.Y);
    }

    /// <summary>Ends a sub-step. The patch turns with the body, or a cornering car's slip angles would lag.</summary>
    public void Advance(Motion body, float seconds)
    {
        Tyre.Turn(seconds);
        if (_ground is null)
            return;
        _suspension.Extension += _normal.Speed(body) * seconds / _uprightness;
        _speed = new Vector2(_forward.Speed(body), _sideways.Speed(body));
        _totalImpulse +=
            _normal.Direction * _normal.Impulse
            + _forward.Direction * _forward.Impulse
            + _sideways.Direction * _sideways.Impulse;

        float yaw = Vector3.Dot(body.Spin, _normal.Direction) * seconds;
        _arm += Vector3.Cross(_normal.Direction, _arm) * yaw;
        _normal.Aim(body, _normal.Direction, _arm, _groundVelocity);
        AimTread(body, _forward.Direction * (1f - 0.5f * yaw * yaw) + _sideways.Direction * yaw);
    }

    public void Finish(float seconds)
    {
        float extension = Maths.Clamp(_suspension.Extension, -Headroom * Tyre.Radius, _suspension.Travel);
        (_startExtension, _endExtension) = (_endExtension ?? extension, extension);
        IsGrounded = _ground is not null && _suspension.Extension <= _suspension.Travel + GroundedTolerance;
        if (_ground is not { } ground)
            return;
        Vector2 slip = Tyre.Slip(_speed);
        _hit = new WheelHit
        {
            Normal = ground.Normal,
            Force = Vector3.Dot(_totalImpulse, ground.Normal) / seconds,
            ForwardSlip = slip.X,
            SidewaysSlip = MathF.Atan(slip.Y),
            Collider = ground.Collider,
        };
        PressOn(ground);
    }

    // The wheel treats its ground as immovable, so a light body gets only as much back as its own mass could give.
    private void PressOn(in RayHit ground)
    {
        if (ground.Collider.Owner is { Kinematic: false } other)
            other.AddForceAt(-_totalImpulse * MathF.Min(other.Mass / SprungMass, 1f), ground.Point, Push.Impulse);
    }

    private void AimTread(Motion body, Vector3 forward)
    {
        _forward.Aim(body, forward, _arm, _groundVelocity);
        _sideways.Aim(body, Vector3.Cross(_normal.Direction, forward), _arm, _groundVelocity);
    }

    private void ClearImpulses() => _normal.Impulse = _forward.Impulse = _sideways.Impulse = 0f;
}
