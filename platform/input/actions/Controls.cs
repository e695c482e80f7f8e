/*
 * Builds the table of bindable controls once, each with a path, a label and a function that reads
 * the device state when called. Of picks a control by enum value and Find by its full path, the
 * form in which ActionSet stores overrides. A path is therefore saved data: rename an enum member
 * it is built from, and the player's override is skipped on loading. Static initialisers run from
 * top to bottom, so All must stay below what it lists.
 */
using System.Text.RegularExpressions;

namespace Kaltmere.Platform;

/// <summary>Every control that can be bound.</summary>
public static partial class Controls
{
    /// <summary>
    /// Of uses the enum value as an index here, so the values must run from 0 without gaps or
    /// duplicates; GetValues returns them sorted.
    /// </summary>
    private static readonly InputControl[] Keys = [.. Enum.GetValues<Key>().Select(Describe)];
    private static readonly InputControl[] MouseButtons = [.. Enum.GetValues<MouseButton>().Select(Describe)];
    private static readonly InputControl[] PadButtons = [.. Enum.GetValues<GamepadButton>().Select(Describe)];

    /// <summary>Pixels moved in this frame.</summary>
    public static InputControl MouseMovement { get; } =
        new(InputDevice.Mouse, "movement", "Mouse", ControlKind.Vector, () => Mouse.Delta);
    public static InputControl LeftTrigger { get; } =
        Pad("leftTrigger", ControlKind.Button, () => Gamepad.Axis(GamepadAxis.LeftTrigger));
    public static InputControl RightTrigger { get; } =
        Pad("rightTrigger", ControlKind.Button, () => Gamepad.Axis(GamepadAxis.RightTrigger));
    public static InputControl LeftStick { get; } = Stick("leftStick", () => Gamepad.LeftStick);
    public static InputControl RightStick { get; } = Stick("rightStick", () => Gamepad.RightStick);
    public static InputControl LeftStickX { get; } = Pad("leftStick/x", ControlKind.Axis, () => Gamepad.LeftStick.X);
    public static InputControl LeftStickY { get; } = Pad("leftStick/y", ControlKind.Axis, () => Gamepad.LeftStick.Y);
    public static InputControl RightStickX { get; } = Pad("rightStick/x", ControlKind.Axis, () => Gamepad.RightStick.X);
    public static InputControl RightStickY { get; } = Pad("rightStick/y", ControlKind.Axis, () => Gamepad.RightStick.Y);

    /// <summary>
    /// Find searches only this list, so a control left out of it would lose its saved override.
    /// </summary>
    public static IReadOnlyList<InputControl> All { get; } =
    [
        .. Keys,
        .. MouseButtons,
        .. PadButtons,
        MouseMovement,
        LeftTrigger,
        RightTrigger,
        LeftStick,
        RightStick,
        LeftStickX,
        LeftStickY,
        RightStickX,
        RightStickY,
        .. Directions(LeftStick),
        .. Directions(RightStick),
    ];

    public static InputControl Of(Key key) => Keys[(int)key];

    public static InputControl Of(MouseButton button) => MouseButtons[(int)button];

    public static InputControl Of(GamepadButton button) => PadButtons[(int)button];

    public static InputControl? Find(string fullPath) => All.FirstOrDefault(control => control.FullPath == fullPath);

    /// <summary>
    /// Only the label drops Digit: a key named Digit1 has the path Digit1 and the label 1.
    /// </summary>
    private static InputControl Describe(Key key) =>
        new(
            InputDevice.Keyboard,
            $"{key}",
            Words($"{key}".Replace("Digit", "")),
            ControlKind.Button,
            () => Level(Keyboard.IsHeld(key))
        );

    private static InputControl Describe(MouseButton button) =>
        new(InputDevice.Mouse, $"{button}", $"{button} Mouse", ControlKind.Button, () => Level(Mouse.IsHeld(button)));

    private static InputControl Describe(GamepadButton button)
    {
        string name = $"{button}";
        // Depends on the enum's order: up to North the result is like buttonNorth, from DpadUp on
        // like dpad/up, and those between only get a small first letter.
        string path = button switch
        {
            <= GamepadButton.North => $"button{name}",
            >= GamepadButton.DpadUp => name.Replace("Dpad", "dpad/").ToLowerInvariant(),
            _ => char.ToLowerInvariant(name[0]) + name[1..],
        };
        return Pad(path, ControlKind.Button, () => Gamepad.IsHeld(button) ? 1 : 0);
    }

    /// <summary>
    /// Each direction is half an axis: with the stick's y at -0.6, down reads 0.6 and up reads 0.
    /// </summary>
    private static InputControl[] Directions(InputControl stick) =>
        [
            Pad($"{stick.Path}/up", ControlKind.Button, () => MathF.Max(0, stick.Read().Y)),
            Pad($"{stick.Path}/down", ControlKind.Button, () => MathF.Max(0, -stick.Read().Y)),
            Pad($"{stick.Path}/left", ControlKind.Button, () => MathF.Max(0, -stick.Read().X)),
            Pad($"{stick.Path}/right", ControlKind.Button, () => MathF.Max(0, stick.Read().X)),
        ];

    private static InputControl Stick(string path, Func<Vector2> read) =>
        new(InputDevice.Gamepad, path, Words(path), ControlKind.Vector, read);

    /// <summary>
    /// The value goes in x with y at 0, since a composite reads only the x of its parts.
    /// </summary>
    private static InputControl Pad(string path, ControlKind kind, Func<float> read) =>
        new(InputDevice.Gamepad, path, Words(path), kind, () => new Vector2(read(), 0));

    private static Vector2 Level(bool held) => held ? Vector2.UnitX : Vector2.Zero;

    /// <summary>"leftStick/up" becomes "Left Stick Up".</summary>
    private static string Words(string path) =>
        string.Join(' ', WordBreak().Split(path).Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    /// <summary>
    /// Splits at a slash, or before a capital or digit that follows a small letter; the lookarounds
    /// consume nothing, so no letter is lost. F10 stays whole. Words takes the first letter of each
    /// piece, so a path must not begin or end with a slash.
    /// </summary>
    [GeneratedRegex("/|(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordBreak();
}
