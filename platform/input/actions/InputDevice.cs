/*
 * Member names open InputControl.FullPath, from which InputAction hashes its binding ids.
 */
namespace Kaltmere.Platform;

public enum InputDevice
{
    Keyboard,
    Mouse,
    Gamepad,
}
