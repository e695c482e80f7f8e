namespace Kaltmere.Platform;

/// <summary>The two bones that move a vertex. The second has <paramref name="ShareOfB"/> (0..1) of the say.</summary>
public readonly record struct BoneWeight(int BoneA, int BoneB = 0, float ShareOfB = 0f);
