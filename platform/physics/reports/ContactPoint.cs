namespace Kaltmere.Platform;

/// <summary>A point of a <see cref="Contact"/>.</summary>
/// <param name="Point">In world space.</param>
/// <param name="Normal">From the other collider toward ours.</param>
/// <param name="Separation">Negative where they overlap.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
