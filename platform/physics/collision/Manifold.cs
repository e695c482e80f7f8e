namespace Kaltmere.Platform;

/// <summary>Where two convex pieces touch, or will touch within this step. It lives on while they stay close.</summary>
internal sealed class Manifold
{
    public const int MaxPoints = 4;

    private const float MatchingDistance = 0.03f;

    private readonly ManifoldPoint[] _points = new ManifoldPoint[MaxPoints];
    private int _count;

    public Manifold(ColliderPair pair) => Pair = pair;

    public ColliderPair Pair { get; private set; }
    public Collider A => Pair.A;
    public Collider B => Pair.B;
    public Span<ManifoldPoint> Points => _points.AsSpan(0, _count);

    /// <summary>Which triangle of B it is for; 0 when B is convex.</summary>
    public int Piece { get; private set; }

    /// <summary>From A to B, in B's frame.</summary>
    public Vector3 LocalNormal { get; private set; }

    public Vector3 Normal => B.WorldPose.Rotation * LocalNormal;

    /// <summary>A's pose in B's frame when the points were found, if the two were nearly still then.</summary>
    public Pose? FoundAtRest { get; set; }

    public int LastStep { get; set; }

    /// <summary>The last sub-step's, on B.</summary>
    public Vector3 FrictionImpulse { get; set; }
    public float TwistImpulse { get; set; }

    /// <summary>The whole step's, on B, friction included.</summary>
    public Vector3 TotalImpulse { get; set; }

    /// <summary>B's less A's, before the step.</summary>
    public Vector3 RelativeVelocity { get; set; }

    /// <summary>False while its bodies sleep.</summary>
    public bool WasSolved { get; set; }

    public Manifold Reset(ColliderPair pair, int piece)
    {
        (Pair, Piece, _count) = (pair, piece, 0);
        (FrictionImpulse, TwistImpulse, TotalImpulse) = (default, 0f, default);
        return this;
    }

    /// <summary>Takes points found in A's frame, with B at a pose there. Each inherits the impulse of an old one near it.</summary>
    public void SetPoints(ReadOnlySpan<PointPair> pairs, Vector3 normal, in Pose poseOfB)
    {
        Span<ManifoldPoint> old = stackalloc ManifoldPoint[_count];
        Points.CopyTo(old);
        _count = pairs.Length;
        LocalNormal = poseOfB.DirectionToLocal(normal);
        for (int i = 0; i < pairs.Length; i++)
        {
            _points[i] = new ManifoldPoint { OnA = pairs[i].OnA, OnB = poseOfB.ToLocal(pairs[i].OnB) };
            foreach (ref ManifoldPoint earlier in old)
            {
                if (!IsNear(earlier.OnA, _points[i].OnA) && !IsNear(earlier.OnB, _points[i].OnB))
                    continue;
                _points[i].Impulse += earlier.Impulse;
                earlier.Impulse = 0f;
            }
        }
    }

    private static bool IsNear(Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) < MatchingDistance * MatchingDistance;
}
