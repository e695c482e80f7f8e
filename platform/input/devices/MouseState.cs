namespace Kaltmere.Platform;

internal sealed class MouseState
{
    private Vector2? _incomingPosition;
    private float _incomingScroll;

    public ButtonBank Buttons { get; } = new(Enum.GetValues<MouseButton>().Length);

    /// <summary>Off screen until the mouse is first seen, so that it hovers over nothing.</summary>
    public Vector2 Position { get; private set; } = new(-1, -1);
    public Vector2 Delta { get; private set; }
    public float Scroll { get; private set; }

    public Pointer Pointer
    {
        get
        {
            const int left = (int)MouseButton.Left;
            return new(
                Pointer.MouseId,
                Position,
                Delta,
                Buttons.IsHeld(left),
                Buttons.WasPressed(left),
                Buttons.WasReleased(left)
            );
        }
    }

    public void ReportPosition(Vector2 position)
    {
        // Being seen for the first time is not a movement.
        if (_incomingPosition is null)
            Position = position;
        _incomingPosition = position;
    }

    public void ReportScroll(float notches) => _incomingScroll += notches;

    public void Advance()
    {
        Buttons.Advance();
        Vector2 position = _incomingPosition ?? Position;
        Delta = position - Position;
        Position = position;
        Scroll = _incomingScroll;
        _incomingScroll = 0;
    }
}
