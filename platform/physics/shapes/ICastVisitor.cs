namespace Kaltmere.Platform;

/// <summary>Tests the items that a cast through a <see cref="BoundsTree"/> comes near.</summary>
internal interface ICastVisitor
{
    /// <returns>How far the cast still needs to look.</returns>
    float Visit(int item, float maxDistance);
}
