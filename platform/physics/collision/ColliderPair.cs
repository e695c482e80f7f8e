namespace Kaltmere.Platform;

/// <summary>Two colliders that may meet. The first belongs to a body, and in a solid pair to one that can move.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B);
