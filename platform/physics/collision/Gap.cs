namespace Kaltmere.Platform;

/// <summary>How far apart two convex shapes are along a unit normal from A to B; negative when they overlap.</summary>
/// <param name="Normal">From A to B.</param>
/// <param name="Distance">Never more than the true distance.</param>
/// <param name="Feature">Which of the indices count.</param>
/// <param name="IndexA">A face or an edge of A.</param>
/// <param name="IndexB">A face or an edge of B.</param>
internal readonly record struct Gap(Vector3 Normal, float Distance, Feature Feature, int IndexA, int IndexB)
{
    public static Gap None => new(Vector3.UnitY, float.MinValue, Feature.Edges, 0, 0);

    /// <summary>How much of the gap a motion of B takes away.</summary>
    public float ClosedBy(Vector3 motion) => -Vector3.Dot(Normal, motion);
}
