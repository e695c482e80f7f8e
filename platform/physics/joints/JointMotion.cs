/*
 * Lists how tightly a motion is held; JointConstraint needs this order.
 */
namespace Kaltmere.Platform;

public enum JointMotion
{
    Locked,
    Limited,
    Free,
}
