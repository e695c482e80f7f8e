/*
 * Decides by layer and trigger flag which colliders a query considers.
 */
namespace Kaltmere.Platform;

internal readonly record struct QueryFilter(LayerMask Mask, bool Triggers)
{
    public bool Admits(Collider collider) => (Triggers || !collider.IsTrigger) && Mask.Contains(collider.Node.Layer);
}
