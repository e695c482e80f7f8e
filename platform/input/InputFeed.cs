namespace Kaltmere.Platform;

/// <summary>Where a host reports what its devices do. The world sees it from the start of the next frame.</summary>
public sealed class InputFeed
{
    private readonly TouchState _touches = new();

    public static InputFeed Current => PerWorld<InputFeed>.Value;

    internal KeyboardState Keyboard { get; } = new();
    internal MouseState Mouse { get; } = new();
    internal GamepadState Gamepad { get; } = new();
    internal List<Pointer> Pointers { get; } = [];
    internal Vector3? Acceleration { get; private set; }
    internal bool AccelerometerEnabled { get; set; }
    internal InputListeners Listeners { get; } = new();

    public void SetKey(Key key, bool down) => Keyboard.Keys.Report((int)key, down);

    public void RepeatKey(Key key) => Keyboard.ReportRepeat(key);

    public void Type(char character) => Keyboard.ReportCharacter(character);

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public void MoveMouse(Vector2 position) => Mouse.ReportPosition(position);

    /// <summary>The change happens where the mouse was last reported.</summary>
    public void SetMouseButton(MouseButton button, bool down) => Mouse.ReportButton((int)button, down);

    public void Scroll(float notches) => Mouse.ReportScroll(notches);

    /// <summary>Puts a finger down or moves it. Ids start at 1.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(id, Pointer.MouseId);
        _touches.ReportTouch(id, position);
    }

    public void LiftTouch(int id) => _touches.ReportLift(id);

    public void SetGamepad(bool connected, GamepadStyle style = GamepadStyle.Letters) =>
        (Gamepad.IsConnected, Gamepad.Style) = (connected, style);

    public void SetGamepadButton(GamepadButton button, bool down) => Gamepad.Buttons.Report((int)button, down);

    public void SetGamepadAxis(GamepadAxis axis, float value) => Gamepad.ReportAxis(axis, value);

    public void SetAcceleration(Vector3 acceleration) => Acceleration = acceleration;

    internal void BeginFrame()
    {
        Keyboard.Advance();
        Mouse.Advance();
        Gamepad.Advance();
        Pointers.Clear();
        Pointers.Add(Mouse.Pointer);
        _touches.Advance(Pointers);
        Listeners.Poll();
    }
}
