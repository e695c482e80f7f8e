/*
 * Names a coordinate axis by its vector component index, 0 to 2.
 */
namespace Kaltmere.Platform;

public enum Axis
{
    X,
    Y,
    Z,
}
