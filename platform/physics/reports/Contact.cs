namespace Kaltmere.Platform;

/// <summary>
/// One body's side of its contact with another body or a static collider, over all their colliders together. The
/// object is reused for the next report: copy what you need.
/// </summary>
public sealed class Contact
{
    private const int MaxPoints = 8;

    private readonly ContactPoint[] _points = new ContactPoint[MaxPoints];
    private readonly float[] _impulses = new float[MaxPoints];
    private int _count;

    internal Contact(Collider other) => Collider = other;

    /// <summary>The other side's; of several, the one hit hardest.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other body's node, or the static collider's.</summary>
    public Node Node => Collider.OwnerNode;

    /// <summary>What we received during the step, in N·s. When a contact begins, that is the whole impact.</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>The other side's velocity less ours, before the step.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The hardest pressed first. Empty when the contact ends.</summary>
    public ReadOnlySpan<ContactPoint> Points => _points.AsSpan(0, _count);

    internal void Describe(Collider own, Collider other, List<Manifold> manifolds)
    {
        (Collider, Impulse, RelativeVelocity, _count) = (other, default, default, 0);
        float hardest = -1f;
        foreach (Manifold manifold in manifolds)
        {
            bool ownIsB = manifold.B.OwnerNode == own.OwnerNode;
            float side = ownIsB ? 1f : -1f;
            Impulse += manifold.TotalImpulse * side;
            foreach (ManifoldPoint point in manifold.Points)
            {
                if (point.TotalImpulse > 0f || point.Separation < Touch.PartingGap)
                    Insert(
                        new(manifold.A.WorldPose.ToWorld(point.OnA), manifold.Normal * side, point.Separation),
                        point.TotalImpulse
                    );
            }
            if (manifold.TotalImpulse.LengthSquared() <= hardest)
                continue;
            hardest = manifold.TotalImpulse.LengthSquared();
            Collider = ownIsB ? manifold.A : manifold.B;
            RelativeVelocity = manifold.RelativeVelocity * -side;
        }
    }

    private void Insert(in ContactPoint point, float impulse)
    {
        if (_count == MaxPoints && impulse <= _impulses[^1])
            return;
        _count = Math.Min(_count + 1, MaxPoints);
        int slot = _count - 1;
        for (; slot > 0 && _impulses[slot - 1] < impulse; slot--)
            (_points[slot], _impulses[slot]) = (_points[slot - 1], _impulses[slot - 1]);
        (_points[slot], _impulses[slot]) = (point, impulse);
    }
}
