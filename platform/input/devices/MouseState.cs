namespace Kaltmere.Platform;

/// <summary>
/// Presses and releases wait in line, each with the place where it happened. The frame that takes one sees the mouse
/// at that place, however far it has moved since.
/// </summary>
internal sealed class MouseState
{
    /// <summary>Clicks beyond this backlog are dropped whole, so that a stall is not followed by a long replay.</summary>
    private const int MostWaitingChanges = 32;
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly Queue<(int Button, bool Down, Vector2 Position)> _waiting = [];
    private readonly bool[] _reportedDown = new bool[ButtonCount];
    private Vector2? _incomingPosition;
    private float _incomingScroll;

    public ButtonBank Buttons { get; } = new(ButtonCount);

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

    private Vector2 LatestPosition => _incomingPosition ?? Position;

    public void ReportPosition(Vector2 position)
    {
        // Being seen for the first time is not a movement.
        if (_incomingPosition is null)
            Position = position;
        _incomingPosition = position;
    }

    public void ReportButton(int button, bool down)
    {
        if (down == _reportedDown[button] || (down && _waiting.Count >= MostWaitingChanges))
            return;
        _reportedDown[button] = down;
        _waiting.Enqueue((button, down, LatestPosition));
    }

    public void ReportScroll(float notches) => _incomingScroll += notches;

    public void Advance()
    {
        Vector2 position = _waiting.TryPeek(out (int Button, bool Down, Vector2 Position) next)
            ? next.Position
            : LatestPosition;
        TakeChangesAt(position);
        Delta = position - Position;
        Position = position;
        Scroll = _incomingScroll;
        _incomingScroll = 0;
    }

    /// <summary>Takes at most one change of each button.</summary>
    private void TakeChangesAt(Vector2 position)
    {
        Span<bool> taken = stackalloc bool[ButtonCount];
        while (
            _waiting.TryPeek(out (int Button, bool Down, Vector2 Position) change)
            && change.Position == position
            && !taken[change.Button]
        )
        {
            taken[change.Button] = true;
            Buttons.Report(change.Button, _waiting.Dequeue().Down);
        }
        Buttons.Advance();
    }
}
