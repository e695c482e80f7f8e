namespace Kaltmere;

public static class QZ_BoundsExtension
{
    /// <summary>Whether the point of <paramref name="target"/> nearest to the node lies in <paramref name="bounds"/>.</summary>
    public static bool ContainBounds(Node t, Bounds bounds, Bounds target) =>
        bounds.Contains(target.ClosestPoint(t.Position));
}
