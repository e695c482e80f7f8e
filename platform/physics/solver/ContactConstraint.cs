/*
 * Keeps two bodies from passing through each other at one manifold, and applies friction, twist
 * resistance and bounce there. Prepare must come first: it loads the manifold, builds the rows and
 * decides IsImpact. In each sub-step a resting contact is warm started, solved before and after
 * the bodies move, and closed with EndSubStep; an impact skips the warm start. Bounce follows for
 * impacts, and Store writes the results back for the next step. The object is reused, so Prepare
 * has to replace what the last manifold left.
 */
using System.Runtime.CompilerServices;

namespace Kaltmere.Platform;

/// <summary>A manifold in the solver: a row for each point, and friction along and about the middle of the patch.</summary>
internal sealed class ContactConstraint(Manifold manifold, Motion ground)
{
    private const float MaxPushSpeed = 3f;

    /// <summary>Closing faster than this is an impact even between shapes that already press on each other.</summary>
    private const float ImpactSpeed = 1f;

    private const float FirstTouchSpeed = 0.05f;

    /// <summary>Overlap that is left alone, so that resting contacts do not come and go.</summary>
    private const float Slop = 5e-4f;

    private Manifold _manifold = manifold;
    private Motion _a = ground;
    private Motion _b = ground;
    private Points _points;
    private int _count;
    private Vector3 _normal;
    private Vector3 _tangent;
    private Vector3 _bitangent;
    private ContactRow _slide;
    private ContactRow _crossSlide;
    private ContactRow _twist;
    private float _patchRadius;
    private float _friction;
    private float _bounce;
    private Vector3 _totalFriction;

    /// <summary>An impact is not carried from one sub-step to the next, where it would throw the bodies apart.</summary>
    public bool IsImpact { get; private set; }

    /// <summary>
    /// Points past _count may hold data from an earlier manifold. The span refers to the field
    /// itself, so changes through its refs stay.
    /// </summary>
    private Span<Point> Active => ((Span<Point>)_points)[.._count];

    public void Prepare(Manifold source, Motion immovable, in SubStep step)
    {
        _manifold = source;
        (_a, _b) = (source.A.Owner?.Motion ?? immovable, source.B.Owner?.Motion ?? immovable);
        (_friction, _bounce) = SurfaceMaterial.Between(source.A.Material, source.B.Material);
        _normal = source.Normal;
        _count = source.Points.Length;
        _totalFriction = Vector3.Zero;
        // The order matters: friction is centred with the arms and separations that PreparePoints
        // finds.
        PreparePoints();
        PrepareFriction();

        float closing = 0f;
        foreach (ref Point point in Active)
        {
            if (point.Separation < point.Closing * step.StepSeconds + NarrowPhase.Margin)
                closing = float.MaxNative(closing, point.Closing);
        }
        // At 0.5 m/s a pair whose stored total impulse is zero is an impact, while one that
        // already pressed stays a resting contact and keeps its loaded impulses.
        IsImpact = closing > (source.TotalImpulse == Vector3.Zero ? FirstTouchSpeed : ImpactSpeed);
        if (IsImpact)
            ClearImpulses();
    }

    public void WarmStart()
    {
        var velocities = new Velocities(_a, _b);
        foreach (ref Point point in Active)
            velocities.Apply(_normal, point.Row, point.Row.Impulse);
        velocities.Apply(_tangent, _slide, _slide.Impulse);
        velocities.Apply(_bitangent, _crossSlide, _crossSlide.Impulse);
        velocities.Apply(Vector3.Zero, _twist, _twist.Impulse);
        velocities.Store(_a, _b);
    }

    public void Solve(in SubStep step, bool pushesApart)
    {
        // An open gap may close in the coming sub-step, and no faster. Once an impact has begun it is finished at
        // once, a whole step ahead; until then it is left alone. So no impact is split between two reports.
        bool finishing = IsImpact && !pushesApart;
        if (finishing && NormalImpulse() == 0f)
            return;
        float gapRate = 1f / (finishing ? step.StepSeconds : step.Seconds);
        (float pushRate, float softness) = pushesApart ? (step.PushRate, step.Softness) : (0f, 0f);

        var velocities = new Velocities(_a, _b);
        float pressure = 0f;
        foreach (ref Point point in Active)
        {
            float gap = GapAt(point);
            // The bias is the approach speed still allowed. A gap of 0.01 with 0.005 s to close it
            // allows 2 m/s; an overlap of 0.0105 at a push rate of 20 gives (-0.0105 + 0.0005) *
            // 20 = -0.2, so the points must part at 0.2 m/s. In the relaxing pass the push rate is
            // 0 and overlap asks for no speed.
            float bias =
                gap > 0f ? gap * gapRate : float.MaxNative(float.MinNative(gap + Slop, 0f) * pushRate, -MaxPushSpeed);
            // Only resting overlap beyond the slop is springy; gaps and impacts are solved
            // rigidly.
            float kept = gap > -Slop || IsImpact ? 1f : 1f - softness;
            float wanted = kept * (point.Row.Impulse - point.Row.Mass * (velocities.Along(_normal, point.Row) + bias));
            // Clamping the accumulated impulse, not the change, lets a later pass take back what
            // an earlier one gave too much, while the contact still cannot pull.
            velocities.Raise(_normal, ref point.Row, float.MaxNative(wanted, 0f));
            pressure += point.Row.Impulse;
        }
        SolveFriction(ref velocities, _friction * pressure);
        velocities.Store(_a, _b);
    }

    /// <summary>
    /// Adds this sub-step's impulses to the step's totals. A resting contact keeps its impulses for
    /// the next warm start, so a second call in the same sub-step would count them twice.
    /// </summary>
    public void EndSubStep()
    {
        foreach (ref Point point in Active)
            point.Total += point.Row.Impulse;
        _totalFriction += _tangent * _slide.Impulse + _bitangent * _crossSlide.Impulse;
        if (IsImpact)
            ClearImpulses();
    }

    /// <summary>Gives back a share of the speed with which the points came together.</summary>
    public void Bounce()
    {
        if (_bounce == 0f)
            return;
        var velocities = new Velocities(_a, _b);
        foreach (ref Point point in Active)
        {
            if (point.Closing < ImpactSpeed || point.Total == 0f)
                continue;
            // With a bounce of 0.5, a closing speed of 4 and no parting speed yet, the shortfall
            // is 2. A point that already parts faster gets a negative one, which can take back
            // bounce impulse but not go below 0.
            float shortfall = _bounce * point.Closing - velocities.Along(_normal, point.Row);
            velocities.Raise(_normal, ref point.Row, MathF.Max(point.Row.Impulse + point.Row.Mass * shortfall, 0f));
        }
        velocities.Store(_a, _b);
    }

    public void Store()
    {
        // An impact's impulses were cleared at the last EndSubStep, so what is there now came from
        // Bounce and still has to join the totals. They are cleared again, so an impact stores its
        // total but no impulse to start from.
        if (IsImpact)
            EndSubStep();
        Span<ManifoldPoint> stored = _manifold.Points;
        float total = 0f;
        for (int i = 0; i < _count; i++)
        {
            ref Point point = ref _points[i];
            (stored[i].Impulse, stored[i].TotalImpulse, stored[i].Separation) = (
                point.Row.Impulse,
                point.Total,
                GapAt(point)
            );
            total += point.Total;
        }
        _manifold.FrictionImpulse = _tangent * _slide.Impulse + _bitangent * _crossSlide.Impulse;
        _manifold.TwistImpulse = _twist.Impulse;
        _manifold.TotalImpulse = _normal * total + _totalFriction;
    }

    private void PreparePoints()
    {
        (Pose poseA, Pose poseB) = (_manifold.A.WorldPose, _manifold.B.WorldPose);
        var velocities = new Velocities(_a, _b);
        Span<ManifoldPoint> sources = _manifold.Points;
        for (int i = 0; i < sources.Length; i++)
        {
            ref Point point = ref _points[i];
            (Vector3 onA, Vector3 onB) = (poseA.Rotation * sources[i].OnA, poseB.Rotation * sources[i].OnB);
            point.ArmA = poseA.Position - _a.Centre + onA;
            point.ArmB = poseB.Position - _b.Centre + onB;
            // Positive is a gap and negative an overlap, since the normal points from A to B.
            point.Separation = Vector3.Dot(poseB.Position - poseA.Position + onB - onA, _normal);
            SetRow(ref point.Row, _normal, point.ArmA, point.ArmB);
            // Set does not touch Impulse, so the value must be loaded here.
            point.Row.Impulse = sources[i].Impulse;
            point.Closing = -velocities.Along(_normal, point.Row);
            point.Total = 0f;
        }
    }

    // The patch is centred on the points that touch; those that only may do so count for little.
    private void PrepareFriction()
    {
        const float Near = 0.01f;

        float deepest = float.MaxValue;
        foreach (ref Point point in Active)
            deepest = float.MinNative(deepest, point.Separation);
        (Vector3 armA, Vector3 armB, float sum) = (Vector3.Zero, Vector3.Zero, 0f);
        foreach (ref Point point in Active)
        {
            float height = (point.Separation - deepest) / Near;
            // The deepest point weighs 1, one 0.01 higher 0.5, and one 0.03 higher 0.1.
            point.Weight = 1f / (1f + height * height);
            (armA, armB, sum) = (
                armA + point.ArmA * point.Weight,
                armB + point.ArmB * point.Weight,
                sum + point.Weight
            );
        }
        (armA, armB, _patchRadius) = (armA / sum, armB / sum, 0f);
        foreach (ref Point point in Active)
            _patchRadius += Vector3.Distance(point.ArmA, armA) * point.Weight / sum;

        _manifold.RelativeVelocity = _b.VelocityAt(armB) - _a.VelocityAt(armA);
        _tangent = _normal.AnyPerpendicular();
        _bitangent = Vector3.Cross(_normal, _tangent);
        SetRow(ref _slide, _tangent, armA, armB);
        SetRow(ref _crossSlide, _bitangent, armA, armB);
        // With a zero direction and the normal as both levers, the row measures relative spin
        // about the normal and no linear motion. Later calls must pass the same zero direction.
        _twist.Set(_a, _b, Vector3.Zero, _normal, _normal);
        // The tangents are chosen anew in each Prepare, so friction is stored as a vector and
        // split along the new ones.
        _slide.Impulse = Vector3.Dot(_manifold.FrictionImpulse, _tangent);
        _crossSlide.Impulse = Vector3.Dot(_manifold.FrictionImpulse, _bitangent);
        _twist.Impulse = _manifold.TwistImpulse;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SolveFriction(ref Velocities velocities, float limit)
    {
        var slip = new Vector2(velocities.Along(_tangent, _slide), velocities.Along(_bitangent, _crossSlide));

        // One mass for both directions keeps a sliding impulse opposed to the slip.
        float mass =
            _slide.Mass * _crossSlide.Mass > 0f
                ? float.MinNative(_slide.Mass, _crossSlide.Mass)
                : _slide.Mass + _crossSlide.Mass;
        Vector2 impulse = new Vector2(_slide.Impulse, _crossSlide.Impulse) - slip * mass;
        float squared = impulse.LengthSquared();
        // Limits the length and not each axis: (3, 4) under a limit of 2.5 becomes (1.5, 2). When
        // both limit and impulse are 0, the division by zero is skipped.
        if (squared > limit * limit)
            impulse *= limit / MathF.Sqrt(squared);
        velocities.Raise(_tangent, ref _slide, impulse.X);
        velocities.Raise(_bitangent, ref _crossSlide, impulse.Y);

        // A wider patch resists twist better; a single point has a radius of about 0 and barely
        // resists.
        float twistLimit = limit * _patchRadius;
        float twist = _twist.Impulse - _twist.Mass * velocities.Along(Vector3.Zero, _twist);
        velocities.Raise(Vector3.Zero, ref _twist, float.MaxNative(-twistLimit, float.MinNative(twist, twistLimit)));
    }

    private void SetRow(ref ContactRow row, Vector3 direction, Vector3 armA, Vector3 armB) =>
        row.Set(_a, _b, direction, Vector3.Cross(armA, direction), Vector3.Cross(armB, direction));

    /// <summary>
    /// Updates the separation from the bodies' Travel and Turn with the levers of Prepare, a linear
    /// estimate that avoids finding the points again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float GapAt(in Point point) =>
        point.Separation
        + Vector3.Sum((_b.Travel - _a.Travel) * _normal + _b.Turn * point.Row.LeverB - _a.Turn * point.Row.LeverA);

    private float NormalImpulse()
    {
        float sum = 0f;
        foreach (ref Point point in Active)
            sum += point.Row.Impulse;
        return sum;
    }

    private void ClearImpulses()
    {
        foreach (ref Point point in Active)
            point.Row.Impulse = 0f;
        _slide.Impulse = _crossSlide.Impulse = _twist.Impulse = 0f;
    }

    private struct Point
    {
        public ContactRow Row;
        public Vector3 ArmA;
        public Vector3 ArmB;
        public float Separation;
        public float Closing;
        public float Weight;
        public float Total;
    }

    [InlineArray(Manifold.MaxPoints)]
    private struct Points
    {
        private Point _first;
    }
}
