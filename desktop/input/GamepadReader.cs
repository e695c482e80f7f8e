/*
 * Each frame Read gathers the connected pads, reports any change between some and none, and then
 * feeds the world one state for each button and axis in the two tables. A button is down if any
 * pad holds it, and an axis takes the value furthest from zero. The class keeps no state between
 * calls; it finds a change by comparing with Gamepad.IsConnected.
 */
using Raylib_cs;
using GamepadAxis = Kaltmere.Platform.GamepadAxis;
using GamepadButton = Kaltmere.Platform.GamepadButton;
using NativeAxis = Raylib_cs.GamepadAxis;
using NativeButton = Raylib_cs.GamepadButton;

namespace Kaltmere.Desktop;

/// <summary>Merges all connected pads into one, so that they can come and go at any time.</summary>
internal static class GamepadReader
{
    private const int MostPads = 4;
    private const float DeadZone = 0.12f;

    private static readonly (GamepadButton, NativeButton)[] Buttons =
    [
        (GamepadButton.South, NativeButton.RightFaceDown),
        (GamepadButton.East, NativeButton.RightFaceRight),
        (GamepadButton.West, NativeButton.RightFaceLeft),
        (GamepadButton.North, NativeButton.RightFaceUp),
        (GamepadButton.Start, NativeButton.MiddleRight),
        (GamepadButton.Select, NativeButton.MiddleLeft),
        (GamepadButton.LeftShoulder, NativeButton.LeftTrigger1),
        (GamepadButton.RightShoulder, NativeButton.RightTrigger1),
        (GamepadButton.LeftStickPress, NativeButton.LeftThumb),
        (GamepadButton.RightStickPress, NativeButton.RightThumb),
        (GamepadButton.DpadUp, NativeButton.LeftFaceUp),
        (GamepadButton.DpadDown, NativeButton.LeftFaceDown),
        (GamepadButton.DpadLeft, NativeButton.LeftFaceLeft),
        (GamepadButton.DpadRight, NativeButton.LeftFaceRight),
    ];

    /// <summary>Native sticks have down positive, and native triggers rest at −1.</summary>
    private static readonly (GamepadAxis, NativeAxis, float Scale, float Offset)[] Axes =
    [
        (GamepadAxis.LeftStickX, NativeAxis.LeftX, 1f, 0f),
        (GamepadAxis.LeftStickY, NativeAxis.LeftY, -1f, 0f),
        (GamepadAxis.RightStickX, NativeAxis.RightX, 1f, 0f),
        (GamepadAxis.RightStickY, NativeAxis.RightY, -1f, 0f),
        (GamepadAxis.LeftTrigger, NativeAxis.LeftTrigger, 0.5f, 0.5f),
        (GamepadAxis.RightTrigger, NativeAxis.RightTrigger, 0.5f, 0.5f),
    ];

    public static void Read(InputFeed feed)
    {
        Span<int> pads = stackalloc int[MostPads];
        int count = 0;
        for (int pad = 0; pad < MostPads; pad++)
            if (Raylib.IsGamepadAvailable(pad))
                pads[count++] = pad;
        pads = pads[..count];

        // The two are equal only when the known state is out of date: no pads but still marked
        // connected, or pads but not yet marked. The style comes from the lowest-numbered pad at
        // that moment, so swapping pads while another stays connected does not set it again.
        if (pads.IsEmpty == Gamepad.IsConnected)
            feed.SetGamepad(!pads.IsEmpty, pads.IsEmpty ? Gamepad.Style : StyleOf(pads[0]));
        // This runs with no pads too. IsDownOnAny then returns false, so a button held when the
        // last pad was unplugged is released.
        foreach ((GamepadButton button, NativeButton native) in Buttons)
            feed.SetGamepadButton(button, IsDownOnAny(pads, native));
        foreach ((GamepadAxis axis, NativeAxis native, float scale, float offset) in Axes)
        {
            float furthest = 0f;
            // Scale and offset apply before the comparison, because a resting trigger's native −1
            // would otherwise outweigh a half-pressed one on another pad. Of stick values −0.8 and
            // 0.3, −0.8 wins.
            foreach (int pad in pads)
                furthest = MathF.MaxMagnitude(furthest, Raylib.GetGamepadAxisMovement(pad, native) * scale + offset);
            // What lies beyond the dead zone is stretched to the full range, so there is no jump
            // at its edge: −0.56 becomes −(0.56 − 0.12) / 0.88 = −0.5.
            feed.SetGamepadAxis(axis, Maths.Sign(furthest) * Maths.InverseLerp(DeadZone, 1f, MathF.Abs(furthest)));
        }
    }

    private static bool IsDownOnAny(ReadOnlySpan<int> pads, NativeButton button)
    {
        foreach (int pad in pads)
            if (Raylib.IsGamepadButtonDown(pad, button))
                return true;
        return false;
    }

    private static GamepadStyle StyleOf(int pad)
    {
        string name = Raylib.GetGamepadName_(pad);
        return name.Contains("DualSense") || name.Contains("PS5") || name.Contains("PS4")
            ? GamepadStyle.Shapes
            : GamepadStyle.Letters;
    }
}
