namespace Kaltmere.Platform;

/// <summary>What gives a <see cref="Gap"/> its direction.</summary>
internal enum Feature
{
    FaceOfA,
    FaceOfB,
    Edges,
}
