namespace Kaltmere.Platform;

/// <summary>Sticks run −1..1 with right and up positive; triggers run 0..1.</summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
