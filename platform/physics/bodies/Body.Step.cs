/*
 * Carries a body through a physics step and keeps its node and its simulated pose in agreement.
 * BeginStep puts the node at the simulated pose, ApplyLoads turns the gathered loads into
 * velocities and accelerations in Motion, Advance turns Motion's travel and turn into a new pose,
 * and EndStep shows that pose and places the colliders. Interpolate shows a pose between the last
 * two. The pose track remembers what the node last showed, which lets Refresh tell an outside
 * write from the body's own.
 */
namespace Kaltmere.Platform;

// The body's share of each stage of a step.
public sealed partial class Body
{
    private const float RestingSpeed = 0.03f;
    private const float RestingSpin = 0.05f;

    /// <summary>Far beyond any real motion, and far below where the arithmetic overflows.</summary>
    private const float RunawaySpeed = 1e5f;

    [Transient]
    private readonly PoseTrack _track = new();

    [Transient]
    private MassDistribution? _distribution;

    /// <summary>The nearest body above this one.</summary>
    [Transient]
    private Body? _outer;

    [Transient]
    private bool _isPlaced;

    [field: Transient]
    internal Motion Motion { get; } = new();

    [field: Transient]
    internal List<Collider> Colliders { get; } = [];

    /// <summary>Null until the body has had a wheel.</summary>
    [field: Transient]
    internal Chassis? Chassis { get; set; }

    internal WheelSubSteps WheelSubSteps { get; set; } = WheelSubSteps.Default;

    [field: Transient]
    internal List<Joint> Joints { get; } = [];

    /// <summary>
    /// Grows only in Advance, and falls to zero on a step with motion or on Wake. Islands reads it
    /// to decide on sleep.
    /// </summary>
    [field: Transient]
    internal float SecondsAtRest { get; private set; }

    [field: Transient]
    internal bool SleptLastStep { get; private set; }

    [field: Transient]
    internal int Island { get; set; }

    /// <summary>How many bodies it is nested in.</summary>
    internal int Depth => _outer is null ? 0 : _outer.Depth + 1;

    internal bool IsMoving => !Kinematic && !Asleep;

    internal Pose SimulatedPose
    {
        get => _track.Current;
        set => _track.Current = value;
    }

    /// <summary>Whether its node is shown between steps.</summary>
    internal bool Glides => _outer is { Kinematic: false } ? _outer.Glides : Interpolated;

    private Pose SyncedPose
    {
        get
        {
            // Sync comes first so that a pending write to the node is taken in before the
            // simulated pose is read.
            Sync();
            return IsRunning && _isPlaced ? _track.Current : Pose.Of(Node);
        }
    }

    private MassDistribution Distribution
    {
        get
        {
            Sync();
            return _distribution ??= MeasureColliders();
        }
    }

    /// <summary>
    /// Drops the cached sums; the next read of Distribution measures the colliders again.
    /// </summary>
    internal void NoteShapeChanged() => _distribution = null;

    /// <summary>
    /// Holds looks only at the ConnectedBody of a body's own joints, so both bodies have to be
    /// asked.
    /// </summary>
    internal bool IsJoinedTo(Body other) => Holds(other) || other.Holds(this);

    internal override void Refresh()
    {
        Body? outer = Node.Parent?.GetInParent<Body>();
        if (outer != _outer)
            Simulation.NoteNestingChanged();
        _outer = outer;

        // The first refresh takes the node's pose whole. Later ones compare it with the pose last
        // shown, and a difference means that something outside moved the node, which wakes the
        // body.
        if (!_isPlaced)
            _track.Snap(Pose.Of(Node));
        else if (_track.Adopt(Pose.Of(Node)))
            Wake();
        _isPlaced = true;
    }

    internal void BeginStep()
    {
        _track.BeginStep();
        // Interpolation may have left the node behind the simulated pose, and an outer body's node
        // carries a nested one along, so both cases are put back before the step.
        if (!Kinematic && (_track.IsDisplaced || _outer is not null))
            _track.Show(Node, _track.Current);
    }

    /// <summary>Turns what was pushed onto the body into this step's velocities and accelerations.</summary>
    internal void ApplyLoads(Vector3 gravity, float seconds)
    {
        Motion motion = Motion;
        motion.Centre = SimulatedPose.ToWorld(CentreOfMass);
        motion.StartRotation = SimulatedPose.Rotation;
        motion.Travel = motion.Turn = Vector3.Zero;
        motion.MaxSpin = MaxAngularSpeed;
        // Velocity changes are damped along with the old velocity, while impulses are added later
        // and are not. Damping 0.5 over 0.02 s keeps 0.99; the clamp stops strong damping from
        // reversing the motion.
        motion.Velocity = (motion.Velocity + _linear.VelocityChange) * Maths.Clamp01(1f - LinearDamping * seconds);
        motion.Spin = (motion.Spin + _angular.VelocityChange) * Maths.Clamp01(1f - AngularDamping * seconds);

        Vector3 inertia = Inertia;
        // Needs StartRotation, set above, and must precede the lines below, which use the inverse
        // mass and inertia. It also clears velocity along frozen axes.
        motion.SetMass(Mass, inertia, Kinematic ? Freeze.All : Frozen);
        // Multiplied by the mass here and by its inverse below, an acceleration keeps its size on
        // free axes and vanishes on frozen ones.
        Vector3 acceleration = _linear.Acceleration + (UsesGravity ? gravity : Vector3.Zero);
        motion.Velocity += _linear.Impulse * motion.InverseMass;
        motion.Acceleration = (_linear.Force + acceleration * Mass) * motion.InverseMass;
        motion.Spin += motion.SpinFrom(_angular.Impulse);
        motion.SpinAcceleration = motion.SpinFrom(_angular.Force + TorqueFor(_angular.Acceleration, inertia));
        (_linear, _angular) = (default, default);

        // The length of the velocity after a full step of acceleration. NaN fails the comparison
        // as well, so such a load stops the body.
        float speed = motion.FreeTravel(seconds).Length() / seconds;
        if (!Accepts(speed < RunawaySpeed && (motion.Spin + motion.SpinAcceleration).IsFinite(), "load"))
            motion.Stop();
    }

    internal void Advance(float seconds)
    {
        if (!IsMoving)
            return;
        Motion motion = Motion;
        if (!Accepts((motion.Travel + motion.Turn + motion.Velocity + motion.Spin).IsFinite(), "motion"))
        {
            motion.Stop();
            return;
        }
        motion.Spin = motion.Spin.LimitedTo(MaxAngularSpeed);
        Quaternion rotation = motion.Rotation;
        Vector3 centre = CentreOfMass;
        // The body turns about its centre of mass, not its node's origin, so the origin has to
        // swing round. With the centre at (1, 0, 0), no travel and a half turn about Y from
        // identity, the origin shifts by (2, 0, 0) and the centre stays put.
        Vector3 shift = motion.Travel + (motion.StartRotation * centre - rotation * centre);
        SimulatedPose = new Pose(SimulatedPose.Position + shift, rotation);

        bool resting =
            motion.Velocity.LengthSquared() < RestingSpeed * RestingSpeed
            && motion.Spin.LengthSquared() < RestingSpin * RestingSpin
            && Chassis is not { HasWheels: true };
        SecondsAtRest = resting ? SecondsAtRest + seconds : 0f;
    }

    internal void EndStep()
    {
        SleptLastStep = Asleep;
        Chassis?.NoteVelocity();
        // A nested body goes on even when asleep or kinematic, since the outer body may have
        // carried its node away.
        if (!IsMoving && _outer is null)
            return;
        // A kinematic body follows its node; for the others the node follows the body. The
        // colliders are placed after this because they read the simulated pose.
        if (Kinematic)
            _track.Snap(Pose.Of(Node));
        else
            _track.Show(Node, _track.Current);
        foreach (Collider collider in Colliders)
            collider.Place();
    }

    internal void Interpolate(float fraction)
    {
        if (Kinematic)
            return;
        // A fraction of 0.25 between x = 2 and x = 4 shows 2.5. A body that does not glide is only
        // put back if its node stands elsewhere.
        if (Glides)
            _track.Show(Node, _track.At(fraction));
        else if (_track.IsDisplaced)
            _track.Show(Node, _track.Current);
    }

    /// <summary>Shows the node somewhere else until the next frame or step, without moving the body.</summary>
    internal void ShowAt(in Pose pose)
    {
        // Show overwrites both the node's pose and the record of it, so a pending outside write
        // must be taken in first or it would be lost.
        Sync();
        _track.Show(Node, pose);
    }

    protected override void OnEnabled()
    {
        // Makes the next refresh start from the node's pose instead of treating the difference
        // from an old pose as a shift.
        _isPlaced = false;
        Wake();
        Simulation.Add(this);
        Simulation.NoteNestingChanged();
        Node.ReportPoseWritten();
    }

    protected override void OnDisabled()
    {
        (_linear, _angular) = (default, default);
        Simulation.Remove(this);
        Node.ReportPoseWritten();
    }

    private void Place(in Pose pose)
    {
        Node.SetPose(pose.Position, pose.Rotation);
        // Reads the pose back from the node, so that rounding in the node does not later look like
        // an outside write.
        _track.Snap(Pose.Of(Node));
        Wake();
    }

    /// <summary>
    /// Inertia is given along the body's axes, so the acceleration is turned into them, scaled per
    /// axis and turned back to the world's.
    /// </summary>
    private Vector3 TorqueFor(Vector3 spinAcceleration, Vector3 inertia) =>
        spinAcceleration == Vector3.Zero
            ? Vector3.Zero
            : SimulatedPose.Rotation * (SimulatedPose.DirectionToLocal(spinAcceleration) * inertia);

    private bool Holds(Body other)
    {
        foreach (Joint joint in Joints)
        {
            if (joint.ConnectedBody == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Triggers and shapes that are not convex add nothing. Overlapping colliders count their
    /// shared volume more than once.
    /// </summary>
    private MassDistribution MeasureColliders()
    {
        MassDistribution distribution = default;
        foreach (Collider collider in Colliders)
        {
            if (!collider.IsTrigger && collider.Shape is Convex shape)
                distribution.Add(shape, collider.LocalPose);
        }
        return distribution;
    }
}
