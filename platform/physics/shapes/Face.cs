namespace Kaltmere.Platform;

/// <summary>A polygon of a <see cref="Convex"/>: the plane normal·x = offset, and a run of its corner list.</summary>
internal readonly record struct Face(Vector3 Normal, float Offset, int First, int Count)
{
    public float HeightOf(Vector3 point) => Vector3.Dot(Normal, point) - Offset;
}
