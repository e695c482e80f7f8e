/*
 * Finds which colliders a ray, ball or box meets, taking candidates from the broad phase and
 * testing them with ShapeTests. Cast visits the static tree first, then the colliders on bodies,
 * and carries a shrinking distance through both. The overlaps share one private routine that fills
 * the caller's span. The probe, the candidate list and the tests are reused, so queries on one
 * instance must not run at the same time.
 */
namespace Kaltmere.Platform;

/// <summary>Casts and overlaps over all the colliders of a world.</summary>
internal sealed class Queries(BroadPhase broadPhase)
{
    private readonly ShapeTests _tests = new();
    private readonly Convex _probe = new();
    private readonly List<Collider> _near = [];

    /// <summary>A radius of 0 casts a ray.</summary>
    public int Cast(in Ray ray, float radius, float maxDistance, QueryFilter filter, Span<RayHit> hits)
    {
        // The sum is not finite if either vector holds a NaN or an infinity, so one check covers
        // both.
        bool sound = (ray.Origin + ray.Direction).IsFinite() && ray.Direction != Vector3.Zero;
        // The negated comparison also turns away a NaN distance or radius; an infinite distance is
        // allowed.
        if (!sound || hits.IsEmpty || !(maxDistance >= 0f && radius >= 0f))
            return 0;
        Convex? ball = radius > 0f ? _probe.SetRound(Vector3.Zero, Vector3.Zero, radius) : null;
        var nearest = new NearestHits(broadPhase.Static, _tests, ray, ball, filter, hits);
        var slabs = new RaySlabs(ray, radius);
        // The tree returns the distance as shortened by its hits, so colliders on bodies beyond it
        // are skipped.
        maxDistance = broadPhase.StaticTree.Cast(slabs, maxDistance, ref nearest);
        foreach (Collider collider in broadPhase.OnBodies)
        {
            if (slabs.Reaches(collider.WorldBounds, maxDistance))
                maxDistance = nearest.Test(collider, maxDistance);
        }
        return nearest.Count;
    }

    public int OverlapSphere(Vector3 centre, float radius, QueryFilter filter, Span<Collider> results) =>
        Overlap(_probe.SetRound(default, default, radius), new Pose(centre, Quaternion.Identity), filter, results);

    public int OverlapBox(in Pose pose, Vector3 halfSize, QueryFilter filter, Span<Collider> results) =>
        Overlap(_probe.SetBox(default, halfSize), pose, filter, results);

    /// <summary>
    /// Adds to the list without clearing it, and leaves out colliders on bodies.
    /// </summary>
    public void CollectStaticTriangles(QueryFilter filter, List<Triangle> into)
    {
        foreach (Collider collider in broadPhase.Static)
        {
            if (filter.Admits(collider))
                collider.Shape?.CollectTriangles(collider.WorldPose, into);
        }
    }

    private int Overlap(Convex shape, in Pose pose, QueryFilter filter, Span<Collider> results)
    {
        int count = 0;
        broadPhase.FindOverlapping(shape.BoundsAt(pose), _near);
        foreach (Collider collider in _near)
        {
            // Once the results are full, further matches are dropped. They come in the order of
            // the broad phase, not by distance.
            if (count < results.Length && filter.Admits(collider) && _tests.Overlaps(shape, pose, collider))
                results[count++] = collider;
        }
        _near.Clear();
        return count;
    }

    /// <summary>Keeps the buffer sorted by distance; once it is full, only nearer hits are looked for.</summary>
    private ref struct NearestHits(
        List<Collider> statics,
        ShapeTests tests,
        Ray ray,
        Convex? ball,
        QueryFilter filter,
        Span<RayHit> hits
    ) : ICastVisitor
    {
        private readonly Span<RayHit> _hits = hits;

        public int Count { get; private set; }

        public float Visit(int item, float maxDistance) => Test(statics[item], maxDistance);

        /// <summary>
        /// Returns how far later tests need to look. With room for two and hits at 3 and 7, a new
        /// one at 5 replaces 7 and the result is 5. A full buffer gives up its last entry
        /// unchecked, so hits must not lie beyond maxDistance.
        /// </summary>
        public float Test(Collider collider, float maxDistance)
        {
            if (!filter.Admits(collider) || !Cast(collider, maxDistance, out RayHit hit))
                return maxDistance;
            Count = Math.Min(Count + 1, _hits.Length);
            int slot = Count - 1;
            for (; slot > 0 && _hits[slot - 1].Distance > hit.Distance; slot--)
                _hits[slot] = _hits[slot - 1];
            _hits[slot] = hit;
            return Count == _hits.Length ? _hits[^1].Distance : maxDistance;
        }

        private readonly bool Cast(Collider collider, float maxDistance, out RayHit hit) =>
            ball is null
                ? ShapeTests.Raycast(collider, ray, maxDistance, out hit)
                : tests.SphereCast(collider, ball, ray, maxDistance, out hit);
    }
}
