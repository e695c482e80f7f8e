namespace Kaltmere.Platform;

/// <summary>
/// Keeps a manifold for each pair of convex pieces that touch or are about to. A pair is swept along its relative
/// motion and its points are taken where it meets, so nothing passes through anything and a near miss makes no contact.
/// </summary>
internal sealed class NarrowPhase
{
    /// <summary>Shapes nearer than this keep their manifold.</summary>
    public const float Margin = 0.02f;

    /// <summary>How far a static solid may stand proud of its neighbour and still be slid over.</summary>
    private const float SolidSeam = 0.03f;

    private const float TriangleSeam = 0.1f;
    private const float NearlyStill = 0.01f;
    private const float ReuseDistance = 2e-3f;
    private const float ReuseAngle = 2e-3f;

    private readonly Dictionary<(int A, int B, int Piece), Manifold> _known = [];
    private readonly Stack<Manifold> _spare = [];
    private readonly ContactClipper _clipper = new();
    private readonly Convex _placed = new();
    private readonly List<int> _triangles = [];
    private List<Manifold> _previous = [];
    private int _step;

    public List<Manifold> Manifolds { get; private set; } = [];

    public void Update(List<ColliderPair> pairs, CollisionFilter filter, float seconds)
    {
        _step++;
        (_previous, Manifolds) = (Manifolds, _previous);
        Manifolds.Clear();
        foreach (Manifold manifold in _previous)
        {
            if (IsDormant(manifold.Pair) && filter.AreSolid(manifold.Pair))
                Keep(manifold);
        }
        foreach (ColliderPair pair in pairs)
        {
            if (pair.A.Shape is not Convex a || IsDormant(pair))
                continue;
            var approach = new Approach(pair, seconds);
            if (pair.B.Shape is TriangleMesh mesh)
                CollideWithMesh(approach, a, mesh);
            else if (pair.B.Shape is Convex b && !TryReuse(approach, piece: 0))
                Collide(approach, piece: 0, a, _placed.SetPlaced(b, approach.PoseOfB));
        }
        DropParted();
    }

    public void DropSpares() => _spare.Clear();

    /// <summary>Sleepers keep the manifolds that they have, ready for the step in which something wakes them.</summary>
    private static bool IsDormant(ColliderPair pair) =>
        pair.A is { Owner: { Asleep: true, SleptLastStep: true }, WasMoved: false }
        && pair.B is { Owner: null or { Asleep: true, SleptLastStep: true }, WasMoved: false, IsRunning: true };

    private void CollideWithMesh(in Approach approach, Convex a, TriangleMesh mesh)
    {
        Bounds start = a.BoundsAt(approach.PoseOfA);
        Vector3 travel = approach.PoseOfA.Rotation * -approach.Motion;
        Bounds swept = start.Including(new Bounds(start.Min + travel, start.Max + travel)).Grown(approach.Reach);
        mesh.FindNear(swept, _triangles);
        foreach (int index in _triangles)
        {
            Triangle triangle = mesh[index].Placed(approach.PoseOfB);
            Vector3 normal = triangle.Normal;
            float level = Vector3.Dot(normal, triangle.A);
            float clearance = a.Lowest(normal) - level - MathF.Max(Vector3.Dot(normal, approach.Motion), 0f);
            bool inFront = Vector3.Dot(normal, a.Bounds.Centre) > level;
            if (inFront && clearance <= approach.Reach && !TryReuse(approach, index))
                Collide(approach, index, a, _placed.SetTriangle(triangle));
        }
    }

    private bool TryReuse(in Approach approach, int piece)
    {
        (Collider a, Collider b) = approach.Pair;
        if (!approach.IsNearlyStill || a.WasMoved || b.WasMoved)
            return false;
        if (!_known.TryGetValue((a.Id, b.Id, piece), out Manifold? manifold) || manifold.FoundAtRest is not { } then)
            return false;
        if (
            Vector3.DistanceSquared(then.Position, approach.PoseOfA.Position) > ReuseDistance * ReuseDistance
            || !then.IsTurnedLike(approach.PoseOfA, ReuseAngle)
        )
            return false;
        Keep(manifold);
        return true;
    }

    private void Collide(in Approach approach, int piece, Convex a, Convex b)
    {
        Vector3 motion = approach.Motion;
        if (SeparatingAxes.StayApart(a, b, motion, approach.Reach))
            return;
        Gap start = SeparatingAxes.Widest(a, b, Vector3.Zero);
        if (!SeparatingAxes.Sweep(a, b, motion, start, out float fraction, out Gap gap))
        {
            // A miss that closes the first gap is a near miss: it slips past a corner.
            if (start.Distance > approach.Reach || start.ClosedBy(motion) > start.Distance)
                return;
            (fraction, gap) = (0f, start);
        }

        Vector3 offset = motion * fraction;
        bool isTriangle = approach.Pair.B.Shape is TriangleMesh;
        if (approach.Pair.B.Owner is null)
            GlanceOffSeam(a, b, motion, isTriangle, ref gap, ref offset);
        if (isTriangle && Vector3.Dot(gap.Normal, b.Faces[0].Normal) > 0.1f)
            return;

        float reach = MathF.Max(gap.Distance, 0f) + approach.Reach + MathF.Max(gap.ClosedBy(motion), 0f);
        ReadOnlySpan<PointPair> pairs = _clipper.Find(a, b, offset, gap, reach);
        if (pairs.IsEmpty)
            return;
        Manifold manifold = ManifoldFor(approach.Pair, piece);
        manifold.SetPoints(pairs, gap.Normal, approach.PoseOfB with { Position = approach.PoseOfB.Position + offset });
        manifold.FoundAtRest = approach.IsNearlyStill ? approach.PoseOfA : null;
        Keep(manifold);
    }

    /// <summary>
    /// Scenery is laid in pieces, and a shape that slides or lands on one meets the hidden edge of the next. So of the
    /// faces that the shape starts in front of, the one that it approaches most gently takes the contact.
    /// </summary>
    private static void GlanceOffSeam(
        Convex a,
        Convex b,
        Vector3 motion,
        bool isTriangle,
        ref Gap gap,
        ref Vector3 offset
    )
    {
        const float Deeper = 0.1f;

        (int faces, float seam) = isTriangle ? (1, TriangleSeam) : (b.Faces.Length, SolidSeam);
        float closing = gap.ClosedBy(motion);
        bool replaced = false;
        for (int i = 0; i < faces; i++)
        {
            Gap face = SeparatingAxes.AtFaceOfB(a, b, i, Vector3.Zero);
            if (face.Distance < -seam || face.ClosedBy(motion) >= closing - NearlyStill)
                continue;
            (gap, closing, replaced) = (face, face.ClosedBy(motion), true);
        }

        // Where the shapes first meet they share only a line, which would leave nothing to clip.
        if (replaced)
            offset += motion.LimitedTo(Deeper);
    }

    private Manifold ManifoldFor(ColliderPair pair, int piece)
    {
        (int, int, int) key = (pair.A.Id, pair.B.Id, piece);
        if (!_known.TryGetValue(key, out Manifold? manifold))
            _known[key] = manifold = (_spare.TryPop(out Manifold? spare) ? spare : new Manifold(pair)).Reset(
                pair,
                piece
            );
        return manifold;
    }

    private void Keep(Manifold manifold)
    {
        manifold.LastStep = _step;
        Manifolds.Add(manifold);
        if (manifold.B.WasMoved)
            manifold.A.Owner?.Wake();
    }

    private void DropParted()
    {
        foreach (Manifold manifold in _previous)
        {
            if (manifold.LastStep == _step)
                continue;
            _known.Remove((manifold.A.Id, manifold.B.Id, manifold.Piece));
            _spare.Push(manifold);
            if (manifold.TotalImpulse == Vector3.Zero)
                continue;
            manifold.A.Owner?.Wake();
            manifold.B.Owner?.Wake();
        }
    }

    /// <summary>How a pair stands and moves during this step, seen from its first collider.</summary>
    private readonly struct Approach
    {
        public Approach(ColliderPair pair, float seconds)
        {
            (Collider a, Collider b) = Pair = pair;
            PoseOfA = b.WorldPose.ToLocal(a.WorldPose);
            PoseOfB = a.WorldPose.ToLocal(b.WorldPose);
            Motion = a.WorldPose.DirectionToLocal(TravelOf(b, seconds) - TravelOf(a, seconds));
            Reach = Margin + a.Swing + (b.Owner is null ? 0f : b.Swing);
            IsNearlyStill = Motion.Length() + Reach < Margin + NearlyStill;
        }

        public ColliderPair Pair { get; }

        /// <summary>In B's frame.</summary>
        public Pose PoseOfA { get; }

        public Pose PoseOfB { get; }

        /// <summary>B's, if nothing is in its way.</summary>
        public Vector3 Motion { get; }

        /// <summary>How wide a gap may close other than by that motion.</summary>
        public float Reach { get; }

        public bool IsNearlyStill { get; }

        private static Vector3 TravelOf(Collider collider, float seconds) =>
            collider.Owner?.Motion.FreeTravel(seconds) ?? Vector3.Zero;
    }
}
