/*
 * Turns a joint's motions into velocity rows and applies impulses to both bodies until the rows
 * are met. Prepare fetches the bodies' motions, arms and axes; only if it returns true may
 * Linearise build rows from the current poses and Solve work through them. Solve changes the
 * velocities in the shared Motion objects directly, so each row sees what the rows before it did.
 * HoldCarriedPart then works on the simulated poses with the arms and frames that Prepare left.
 */
namespace Kaltmere.Platform;

/// <summary>
/// A joint in the solver. Each row respects the locked rows before it, so one pass solves a joint exactly whatever
/// the ratio of its masses. A is the joint's own body and B the connected one.
/// </summary>
internal sealed class JointConstraint(Joint joint)
{
    /// <summary>
    /// Share of an error that one correcting pass aims to remove, which the next constant caps in
    /// metres or radians per second.
    /// </summary>
    private const float CorrectedShare = 0.5f;
    private const float MaxCorrectionSpeed = 4f;

    /// <summary>
    /// Only the first _count rows are valid, locked ones before limited ones. Six are enough, as
    /// each motion adds at most one.
    /// </summary>
    private readonly JointRow[] _rows = new JointRow[6];
    private readonly JointMotion[] _linear = new JointMotion[3];
    private readonly JointMotion[] _angular = new JointMotion[3];
    private int _count;
    private bool _isActive;
    private int _settings;
    private Pose _carrier;

    [Transient]
    private Motion _a = new();

    [Transient]
    private Motion _b = new();
    /// <summary>
    /// From each body's centre of mass to its anchor, in that body's frame; without a connected
    /// body, _armB is the world anchor.
    /// </summary>
    private Vector3 _armA;
    private Vector3 _armB;
    private Quaternion _frameA;
    private Quaternion _frameB;

    /// <returns>Whether there is anything to solve.</returns>
    public bool Prepare(Motion ground)
    {
        (_linear[0], _linear[1], _linear[2]) = (joint.MotionX, joint.MotionY, joint.MotionZ);
        (_angular[0], _angular[1], _angular[2]) = (joint.AngularMotionX, joint.AngularMotionY, joint.AngularMotionZ);
        Body? other = joint.ConnectedBody;
        _isActive = joint.IsHolding && (joint.Body is { IsMoving: true } || other is { IsMoving: true });
        if (!_isActive || joint.Body is not { } own)
            return false;

        (_a, _b) = (own.Motion, other?.Motion ?? ground);
        _armA = joint.Anchor * own.Node.Scale - own.CentreOfMass;
        _armB = other is null ? joint.ConnectedAnchor : joint.ConnectedAnchor * other.Node.Scale - other.CentreOfMass;
        Vector3 up = joint.SecondaryAxis == Vector3.Zero ? Vector3.Up : joint.SecondaryAxis;
        Vector3 x = joint.Axis == Vector3.Zero ? Vector3.Right : joint.Axis;
        // The second cross product squares y to x, so SecondaryAxis need not be perpendicular to
        // Axis. If the two are parallel, the product is zero and any perpendicular serves as z.
        Vector3 z = Vector3.Cross(x, up).Normalised();
        z = z == Vector3.Zero ? x.AnyPerpendicular() : z;
        _frameA = joint.AxesToLocal * Quaternion.Facing(z, Vector3.Cross(z, x));
        // At the rest pose this gives B's axes the same world directions as A's, so the angles
        // start from zero there.
        _frameB = joint.RestRotation * _frameA;
        return true;
    }

    /// <summary>Wakes the body when the joint has been set differently or its carrier moved from outside.</summary>
    public void WakeIfDisturbed()
    {
        // Two bits hold each motion, whose values run from 0 to 2. With only MotionY limited and
        // the rest locked, the result is 4.
        int settings =
            (int)joint.MotionX
            | (int)joint.MotionY << 2
            | (int)joint.MotionZ << 4
            | (int)joint.AngularMotionX << 6
            | (int)joint.AngularMotionY << 8
            | (int)joint.AngularMotionZ << 10;
        // Only a kinematic connected body is watched. Default stands for none, so gaining or
        // losing one normally counts as a change too.
        Pose carrier = joint.ConnectedBody is { Kinematic: true } other ? other.SimulatedPose : default;
        if (settings != _settings || carrier != _carrier)
            joint.Body?.Wake();
        (_settings, _carrier) = (settings, carrier);
    }

    /// <summary>Sets up the rows for where the bodies are now.</summary>
    public void Linearise()
    {
        (Quaternion rotationA, Quaternion rotationB) = (_a.Rotation, _b.Rotation);
        var axesA = Matrix4x4.CreateFromQuaternion(rotationA * _frameA);
        var axesB = Matrix4x4.CreateFromQuaternion(rotationB * _frameB);
        (Vector3 armA, Vector3 armB) = (rotationA * _armA, rotationB * _armB);
        // From B's anchor to A's, in world directions.
        Vector3 offset = _a.Centre - _b.Centre + (_a.Travel - _b.Travel) + armA - armB;
        Span<Vector3> turnAxes = stackalloc Vector3[3];
        Vector3 angles = MeasureAngles(axesA, axesB, turnAxes);
        Vector3 high = new Vector3(joint.HighAngularXLimit, joint.AngularYLimit, joint.AngularZLimit) * Maths.DegToRad;
        // Y and z are limited evenly both ways; only x has a low limit of its own.
        Vector3 low = (-high) with { X = joint.LowAngularXLimit * Maths.DegToRad };

        _count = 0;
        // Relies on the order of JointMotion: locked rows must come first, because AddRow makes
        // each new row respect the locked ones already there. Free motions get no row.
        for (JointMotion kind = JointMotion.Locked; kind != JointMotion.Free; kind++)
        {
            for (int i = 0; i < 3; i++)
            {
                // The axes turn with B, so its spin also changes the offset measured along them.
                // Adding the offset to B's arm accounts for that.
                Vector3 axis = axesB[i].AsVector3();
                (Vector3 leverA, Vector3 leverB) = (Vector3.Cross(armA, axis), Vector3.Cross(armB + offset, axis));
                if (_linear[i] == kind)
                    AddRow(
                        kind,
                        axis,
                        leverA,
                        leverB,
                        Vector3.Dot(offset, axis),
                        -joint.LinearLimit,
                        joint.LinearLimit
                    );
                if (_angular[i] == kind)
                    AddRow(kind, Vector3.Zero, turnAxes[i], turnAxes[i], angles[i], low[i], high[i]);
            }
        }
    }

    public void Solve(float seconds, bool corrects)
    {
        foreach (ref JointRow row in _rows.AsSpan(0, _count))
        {
            // A limit with room left may use it up within the step: 0.1 left over 0.01 s allows an
            // approach at 10, so one at 15 is slowed to 10 and one at 4 is left alone.
            float bias = row.Error / seconds;
            // Locks and overrun limits are pulled back gently: an error of 0.02 over 0.01 s gives
            // 1, and one of 0.1 would give 5 but is capped at 4. Without correction, only the
            // velocity is held.
            if (!row.IsLimit || row.Error < 0f)
                bias = corrects ? Maths.Clamp(bias * CorrectedShare, -MaxCorrectionSpeed, MaxCorrectionSpeed) : 0f;
            float impulse = -row.Mass * (row.Rate(_a.Velocity, _a.Spin, _b.Velocity, _b.Spin) + bias);
            // A limit can push but not pull, so its total stays at or above zero: after 3, an
            // impulse of -5 is cut to -3.
            if (row.IsLimit)
                impulse = MathF.Max(impulse, -row.Impulse);
            row.Impulse += impulse;
            _a.Velocity += row.PushA * impulse;
            _a.Spin += row.SpinA * impulse;
            _b.Velocity += row.PushB * impulse;
            _b.Spin += row.SpinB * impulse;
        }
    }

    /// <summary>After the step, takes what error is left out of the locked motions of a part that its carrier does not feel.</summary>
    public void HoldCarriedPart()
    {
        if (
            !_isActive
            || joint is not { ConnectedMassScale: 0f, Body: { IsMoving: true } own, ConnectedBody: { } other }
        )
            return;
        Pose carrier = other.SimulatedPose;
        bool rigid = _angular is [JointMotion.Locked, JointMotion.Locked, JointMotion.Locked];
        // The rotation is replaced only if all three turns are locked; otherwise the simulated one
        // stays.
        Quaternion rotation = rigid
            ? Quaternion.Normalize(carrier.Rotation * joint.RestRotation)
            : own.SimulatedPose.Rotation;
        Vector3 position = own.SimulatedPose.Position;
        // The arms start at the centres of mass but the poses at the bodies' origins, so the
        // centres are added back.
        Vector3 offset =
            position
            - carrier.Position
            + rotation * (_armA + own.CentreOfMass)
            - carrier.Rotation * (_armB + other.CentreOfMass);
        var axes = Matrix4x4.CreateFromQuaternion(carrier.Rotation * _frameB);
        for (int i = 0; i < 3; i++)
        {
            if (_linear[i] == JointMotion.Locked)
                position -= offset.Along(axes[i].AsVector3());
        }
        own.SimulatedPose = new Pose(position, rotation);
    }

    /// <summary>
    /// Splits the turn from B's axes to A's into three, and gives the direction in which a spin changes each alone.
    /// The split fails when the middle one nears 90°, so the most confined motion takes the middle.
    /// </summary>
    private Vector3 MeasureAngles(in Matrix4x4 axesA, in Matrix4x4 axesB, Span<Vector3> turnAxes)
    {
        // Ties keep the higher index. With x free, y locked and z limited, the middle is y, the
        // first x and the last z.
        int middle = 2;
        for (int i = 1; i >= 0; i--)
            middle = _angular[i] < _angular[middle] ? i : middle;
        (int first, int last) = ((middle + 2) % 3, (middle + 1) % 3);

        (Vector3 outer, Vector3 inner) = (axesB[first].AsVector3(), axesA[last].AsVector3());
        var between = Vector3.Cross(inner, outer);
        // The product's length is the cosine of the middle angle. The floor keeps the divisions
        // finite near 90°.
        float cosine = MathF.Max(between.Length(), 0.01f);
        between /= cosine;
        // Each direction is perpendicular to the axes of the other two turns, so spin about those
        // does not register in it.
        turnAxes[first] = Vector3.Cross(between, inner) / cosine;
        turnAxes[middle] = between;
        turnAxes[last] = Vector3.Cross(outer, between) / cosine;

        Vector3 angles = default;
        angles[first] = MathF.Atan2(-Vector4.Dot(axesB[middle], axesA[last]), Vector4.Dot(axesB[last], axesA[last]));
        angles[middle] = MathF.Atan2(Vector3.Dot(outer, inner), cosine);
        angles[last] = MathF.Atan2(-Vector4.Dot(axesB[first], axesA[middle]), Vector4.Dot(axesB[first], axesA[first]));
        return angles;
    }

    private void AddRow(
        JointMotion kind,
        Vector3 direction,
        Vector3 leverA,
        Vector3 leverB,
        float value,
        float low,
        float high
    )
    {
        bool isLimit = kind == JointMotion.Limited;
        // A limited row measures the room to the nearer end, and the sign makes a positive rate
        // mean growing room. Between -10 and 30, a value of 25 leaves 5 with sign -1, and 40 gives
        // -10, an overrun.
        float sign = isLimit && high - value < value - low ? -1f : 1f;
        ref JointRow row = ref _rows[_count];
        row = new JointRow
        {
            Direction = direction * sign,
            LeverA = leverA * sign,
            LeverB = leverB * sign,
            PushA = direction * _a.InverseMass * (sign * joint.MassScale),
            SpinA = _a.SpinFrom(leverA) * (sign * joint.MassScale),
            PushB = direction * _b.InverseMass * (-sign * joint.ConnectedMassScale),
            SpinB = _b.SpinFrom(leverB) * (-sign * joint.ConnectedMassScale),
            Error = isLimit ? MathF.Min(high - value, value - low) : value,
            IsLimit = isLimit,
        };
        float alone = row.RateFrom(row);
        for (int i = 0; i < _count && !_rows[i].IsLimit; i++)
            row.Respect(_rows[i]);

        // A motion that frozen axes or the earlier rows already rule out needs no row.
        float mobility = row.RateFrom(row);
        // Written as a negation so that NaN is dropped too. An infinite limit leaves infinite room
        // and needs no row. The count stays put, so the next row overwrites this one.
        if (!(mobility > alone * 1e-5f) || !float.IsFinite(row.Error))
            return;
        // Must be set before the next row is added, since Respect reads it from locked rows.
        row.Mass = 1f / mobility;
        _count++;
    }
}
