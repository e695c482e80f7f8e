namespace Kaltmere.Platform;

/// <summary>Where a cast met a collider; the distance is how far the ray or the sphere's centre went.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
