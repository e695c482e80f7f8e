/*
 * Gives read-only access to the pad state in the current world's InputFeed, looked up on each
 * call, so nothing is cached here.
 */
namespace Kaltmere.Platform;

/// <summary>Every connected pad, read as one.</summary>
public static class Gamepad
{
    private static GamepadState State => InputFeed.Current.Gamepad;

    public static bool IsConnected => State.IsConnected;
    public static GamepadStyle Style => State.Style;
    public static Vector2 LeftStick => new(Axis(GamepadAxis.LeftStickX), Axis(GamepadAxis.LeftStickY));
    public static Vector2 RightStick => new(Axis(GamepadAxis.RightStickX), Axis(GamepadAxis.RightStickY));

    public static float Axis(GamepadAxis axis) => State.Axis(axis);

    /// <summary>
    /// The cast matches the one in InputFeed.SetGamepadButton, so both use one index.
    /// </summary>
    public static bool IsHeld(GamepadButton button) => State.Buttons.IsHeld((int)button);
}
