/*
 * Builds contact points from a gap that SeparatingAxes measured. An edge gap gives one pair of
 * points. For a face gap, the other shape's facing polygon is clipped to the sides of that face,
 * its corners are dropped onto the face, and KeepWidest thins out those within reach. The work is
 * done in buffers that the instance reuses, and the result is a view of one of them, so one
 * instance serves one caller at a time.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>Turns the gap between two convex shapes into the few points that carry their contact.</summary>
internal sealed class ContactClipper
{
    /// <summary>
    /// A further point must beat this distance from the first, or from the line through the first
    /// two, to be kept.
    /// </summary>
    private const float SamePlace = 5e-3f;
    private const float EdgeTolerance = 1e-3f;

    private readonly List<PointPair> _pairs = [];
    private List<Vector3> _polygon = [];
    private List<Vector3> _clipped = [];

    /// <summary>At most four points, none farther apart than <paramref name="reach"/>; valid until the next call.</summary>
    public ReadOnlySpan<PointPair> Find(Convex a, Convex b, Vector3 offset, in Gap gap, float reach)
    {
        _pairs.Clear();
        if (gap.Feature == Feature.Edges)
        {
            (Vector3 onA, Vector3 onB) = a.Edges[gap.IndexA].NearestTo(b.Edges[gap.IndexB], offset);
            // Edges of a round shape run through its core, so each point is moved out by the
            // radius to the surface. The radius of a shape with flat sides must be zero for this
            // to hold.
            _pairs.Add(new PointPair(onA + gap.Normal * a.Radius, onB - gap.Normal * b.Radius, gap.Distance));
            return CollectionsMarshal.AsSpan(_pairs);
        }

        bool onFaceOfA = gap.Feature == Feature.FaceOfA;
        (Convex reference, Convex incident) = onFaceOfA ? (a, b) : (b, a);
        Face face = reference.Faces[onFaceOfA ? gap.IndexA : gap.IndexB];
        // The reference shape stays where it is. When that is B, A moves the opposite way instead,
        // and the offset is added back to both points below.
        TakeFacingPolygon(incident, face.Normal, onFaceOfA ? offset : -offset);
        ClipTo(reference, face);
        foreach (Vector3 corner in _polygon)
        {
            // A core corner 0.52 above the face with a radius of 0.5 gives a distance of 0.02, a
            // point 0.02 above the face and a foot on it.
            float distance = face.HeightOf(corner) - incident.Radius;
            Vector3 point = corner - face.Normal * incident.Radius;
            Vector3 foot = point - face.Normal * distance;
            if (distance <= reach)
                _pairs.Add(onFaceOfA ? new(foot, point, distance) : new(point + offset, foot + offset, distance));
        }
        return KeepWidest(CollectionsMarshal.AsSpan(_pairs), gap.Normal);
    }

    private void TakeFacingPolygon(Convex shape, Vector3 normal, Vector3 offset)
    {
        _polygon.Clear();
        // A round shape offers its core as a line, which the clipping treats as a polygon with two
        // corners. A cut may then yield the same point twice, and KeepWidest drops the copy.
        if (shape.IsRound)
        {
            foreach (Vector3 end in shape.Vertices)
                _polygon.Add(end + offset);
            return;
        }
        Face facing = FaceToward(shape, -normal);
        for (int i = 0; i < facing.Count; i++)
            _polygon.Add(shape.Corner(facing, i) + offset);
    }

    // On an irregular hull the best-aligned face may miss the outermost corner, so only faces at that corner count.
    private static Face FaceToward(Convex shape, Vector3 direction)
    {
        float outermost = -shape.Lowest(-direction) - EdgeTolerance;
        (Face best, float alignment) = (shape.Faces[0], float.MinValue);
        foreach (Face face in shape.Faces)
        {
            float own = Vector3.Dot(face.Normal, direction);
            // Taking the face makes the alignment equal to its own, which ends the loop over its
            // corners.
            for (int i = 0; i < face.Count && own > alignment; i++)
            {
                if (Vector3.Dot(shape.Corner(face, i), direction) >= outermost)
                    (best, alignment) = (face, own);
            }
        }
        return best;
    }

    private void ClipTo(Convex shape, in Face face)
    {
        Vector3 start = shape.Corner(face, face.Count - 1);
        for (int i = 0; i < face.Count && _polygon.Count > 0; i++)
        {
            Vector3 end = shape.Corner(face, i);
            // This points into the face only if its corners run anticlockwise as seen from the
            // front.
            KeepInside(start, Vector3.Cross(face.Normal, end - start).Normalised());
            start = end;
        }
    }

    private void KeepInside(Vector3 origin, Vector3 inward)
    {
        _clipped.Clear();
        Vector3 from = _polygon[^1];
        // The tolerance shifts the plane outwards, so corners lying just on the edge survive
        // rounding. The polygon must not be empty here, which the loop in ClipTo checks before
        // each cut.
        float fromDepth = Vector3.Dot(from - origin, inward) + EdgeTolerance;
        foreach (Vector3 to in _polygon)
        {
            float toDepth = Vector3.Dot(to - origin, inward) + EdgeTolerance;
            // Depths of 3 and -1 put the crossing at 3 / (3 + 1) = 0.75 of the way. The signs
            // differ, so the divisor is never zero.
            if (fromDepth < 0f != toDepth < 0f)
                _clipped.Add(Vector3.Lerp(from, to, fromDepth / (fromDepth - toDepth)));
            if (toDepth >= 0f)
                _clipped.Add(to);
            (from, fromDepth) = (to, toDepth);
        }
        (_polygon, _clipped) = (_clipped, _polygon);
    }

    /// <summary>Keeps the deepest point, the one farthest from it, and the farthest on each side of their line.</summary>
    private static Span<PointPair> KeepWidest(Span<PointPair> pairs, Vector3 normal)
    {
        int kept = 0;
        Promote(pairs, ref kept, static (pair, _, _) => -pair.Distance, default, float.MinValue);
        Promote(pairs, ref kept, static (pair, first, _) => Vector3.Distance(pair.OnA, first), default, SamePlace);
        // With one point left there is no line to take sides of.
        if (kept < 2)
            return pairs[..kept];
        Vector3 side = Vector3.Cross(normal, pairs[1].OnA - pairs[0].OnA).Normalised();
        Promote(pairs, ref kept, static (pair, first, way) => Vector3.Dot(pair.OnA - first, way), side, SamePlace);
        Promote(pairs, ref kept, static (pair, first, way) => Vector3.Dot(pair.OnA - first, way), -side, SamePlace);
        return pairs[..kept];
    }

    /// <summary>
    /// Swaps the best remaining pair into the next kept place, so pairs already chosen are not
    /// scored again. If none beats the threshold, the count stays as it was.
    /// </summary>
    private static void Promote(
        Span<PointPair> pairs,
        ref int kept,
        Func<PointPair, Vector3, Vector3, float> scoreOf,
        Vector3 direction,
        float scoreToBeat
    )
    {
        int best = -1;
        for (int i = kept; i < pairs.Length; i++)
        {
            float score = scoreOf(pairs[i], pairs[0].OnA, direction);
            if (score > scoreToBeat)
                (best, scoreToBeat) = (i, score);
        }
        if (best < 0)
            return;
        (pairs[kept], pairs[best]) = (pairs[best], pairs[kept]);
        kept++;
    }
}
