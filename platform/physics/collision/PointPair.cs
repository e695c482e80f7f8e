namespace Kaltmere.Platform;

/// <summary>A point on each of two shapes, facing one another across a signed distance.</summary>
internal readonly record struct PointPair(Vector3 OnA, Vector3 OnB, float Distance);
