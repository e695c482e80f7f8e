namespace Kaltmere.Platform;

/// <summary>Measures the gap between two convex shapes given in one frame, with B moved by an offset.</summary>
internal static class SeparatingAxes
{
    /// <summary>Shapes this near count as having met.</summary>
    public const float Touching = 2e-3f;

    /// <summary>Keeps the choice from flickering between features that are as good as each other.</summary>
    private const float Preference = 5e-4f;

    private const int MaxAdvances = 20;

    /// <summary>The widest gap along any axis, which for overlapping shapes is the shallowest way out.</summary>
    public static Gap Widest(Convex a, Convex b, Vector3 offset)
    {
        Gap best = Gap.None;
        for (int i = 0; i < b.Faces.Length; i++)
            best = Wider(best, AtFaceOfB(a, b, i, offset), 0f);

        Gap other = Gap.None;
        for (int i = 0; i < a.Faces.Length; i++)
            other = Wider(other, AtFaceOfA(a, b, i, offset), 0f);
        best = Wider(best, other, Preference);

        other = a.IsRound || b.IsRound ? AtNearestEdges(a, b, offset) : AcrossEdges(a, b, offset);
        return Wider(best, other, Preference * 2f);
    }

    /// <summary>Moves B along a straight line until it meets A; the fraction is how far along that was.</summary>
    public static bool Sweep(Convex a, Convex b, Vector3 motion, in Gap start, out float fraction, out Gap gap)
    {
        (fraction, gap) = (0f, start);
        for (int i = 0; i < MaxAdvances && gap.Distance > Touching; i++)
        {
            float closing = gap.ClosedBy(motion);
            if (gap.Distance > closing * (1f - fraction))
                return false;
            fraction += gap.Distance / closing;
            gap = Widest(a, b, motion * fraction);
        }
        return true;
    }

    /// <summary>A quick test: whether a face of B keeps A farther off than a margin throughout a motion of B.</summary>
    public static bool StayApart(Convex a, Convex b, Vector3 motion, float margin)
    {
        for (int i = 0; i < b.Faces.Length; i++)
        {
            Gap gap = AtFaceOfB(a, b, i, Vector3.Zero);
            if (gap.Distance - MathF.Max(gap.ClosedBy(motion), 0f) > margin)
                return true;
        }
        return false;
    }

    public static Gap AtFaceOfB(Convex a, Convex b, int index, Vector3 offset)
    {
        ref readonly Face face = ref b.Faces[index];
        float distance = a.Lowest(face.Normal) - face.Offset - Vector3.Dot(face.Normal, offset);
        return new Gap(-face.Normal, distance, Feature.FaceOfB, 0, index);
    }

    private static Gap AtFaceOfA(Convex a, Convex b, int index, Vector3 offset)
    {
        ref readonly Face face = ref a.Faces[index];
        float distance = b.Lowest(face.Normal) - face.Offset + Vector3.Dot(face.Normal, offset);
        return new Gap(face.Normal, distance, Feature.FaceOfA, index, 0);
    }

    private static Gap Wider(in Gap best, in Gap other, float lead) =>
        other.Distance > best.Distance + lead ? other : best;

    // Two edges count only when each is its shape's outermost along the axis, that is, when its faces lead away.
    private static Gap AcrossEdges(Convex a, Convex b, Vector3 offset)
    {
        const float NearlyParallel = 1e-5f;

        Gap best = Gap.None;
        ReadOnlySpan<Edge> edgesOfB = b.Edges;
        for (int i = 0; i < a.Edges.Length; i++)
        {
            ref readonly Edge own = ref a.Edges[i];
            Vector3 span = own.Span;
            for (int j = 0; j < edgesOfB.Length; j++)
            {
                ref readonly Edge other = ref edgesOfB[j];
                var axis = Vector3.Cross(span, other.Span);
                (float left, float right) = (Vector3.Dot(axis, own.IntoLeft), Vector3.Dot(axis, own.IntoRight));
                if (left * right <= 0f)
                    continue;
                axis = left > 0f ? -axis : axis;
                if (Vector3.Dot(axis, other.IntoLeft) <= 0f || Vector3.Dot(axis, other.IntoRight) <= 0f)
                    continue;
                if (axis.LengthSquared() < NearlyParallel * span.LengthSquared() * other.Span.LengthSquared())
                    continue;
                axis = Vector3.Normalize(axis);
                float distance = Vector3.Dot(axis, other.Start + offset - own.Start);
                if (distance > best.Distance)
                    best = new Gap(axis, distance, Feature.Edges, i, j);
            }
        }
        return best;
    }

    private static Gap AtNearestEdges(Convex a, Convex b, Vector3 offset)
    {
        (int indexA, int indexB, float least, Vector3 between) = (0, 0, float.MaxValue, default);
        for (int i = 0; i < a.Edges.Length; i++)
        {
            for (int j = 0; j < b.Edges.Length; j++)
            {
                (Vector3 own, Vector3 other) = a.Edges[i].NearestTo(b.Edges[j], offset);
                float squared = Vector3.DistanceSquared(own, other);
                if (squared < least)
                    (indexA, indexB, least, between) = (i, j, squared, other - own);
            }
        }
        Vector3 normal = least > 1e-10f ? Vector3.Normalize(between) : Vector3.UnitY;
        float distance = b.Lowest(normal) + Vector3.Dot(normal, offset) + a.Lowest(-normal);
        return new Gap(normal, distance, Feature.Edges, indexA, indexB);
    }
}
