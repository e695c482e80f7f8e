namespace Kaltmere.Platform;

/// <summary>An edge of a <see cref="Convex"/>, with the unit directions that lead from it into its two faces.</summary>
internal readonly record struct Edge(Vector3 Start, Vector3 End, Vector3 IntoLeft, Vector3 IntoRight)
{
    public Vector3 Span => End - Start;

    /// <summary>The nearest pair of points on this edge and on another that is moved by an offset.</summary>
    public (Vector3 Own, Vector3 Other) NearestTo(in Edge other, Vector3 offset)
    {
        (Vector3 start, Vector3 end) = (other.Start + offset, other.End + offset);
        var normal = Vector3.Cross(Span, other.Span);
        float area = normal.LengthSquared();
        float along = area > 1e-12f ? Vector3.Dot(Vector3.Cross(start - Start, other.Span), normal) / area : 0.5f;
        var theirs = Vector3.ClosestOnSegment(start, end, Vector3.Blend(Start, End, along));
        var own = Vector3.ClosestOnSegment(Start, End, theirs);
        return (own, Vector3.ClosestOnSegment(start, end, own));
    }
}
