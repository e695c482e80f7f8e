/*
 * The values index MouseState's arrays, so they must run from 0 without gaps.
 */
namespace Kaltmere.Platform;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
