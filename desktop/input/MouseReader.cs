/*
 * Read feeds the pointer, the wheel and the buttons once a frame. Where X11Buttons listens, its
 * queued presses and releases are replayed in order; elsewhere the buttons are polled, and
 * SystemTaps fills in a left click too short to be seen.
 */
using Raylib_cs;
using MouseButton = Kaltmere.Platform.MouseButton;
using NativeButton = Raylib_cs.MouseButton;

namespace Kaltmere.Desktop;

/// <summary>
/// Polling misses a click that begins and ends between two frames, as a touchpad's tap does, so the buttons also
/// come from the operating system.
/// </summary>
internal sealed class MouseReader : IDisposable
{
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private readonly X11Buttons? _x11 = X11Buttons.Listen();
    private readonly SystemTaps _taps = new();

    public void Read(InputFeed feed)
    {
        while (_x11 is not null && _x11.TryTake(out (MouseButton Button, bool Down, Vector2 FromTop) change))
        {
            // The pointer goes first to where the change happened, since it may have moved on by
            // now.
            Move(feed, change.FromTop);
            feed.SetMouseButton(change.Button, change.Down);
        }
        Move(feed, Raylib.GetMousePosition());
        feed.Scroll(Raylib.GetMouseWheelMove());
        if (_x11 is null)
            PollButtons(feed);
    }

    public void Dispose() => _x11?.Dispose();

    private static void Move(InputFeed feed, Vector2 fromTop)
    {
        // A window 720 units high drawn at 1440 pixels gives 2. The floor of 1 avoids dividing by
        // zero.
        float pixelsPerUnit = Raylib.GetRenderHeight() / MathF.Max(Raylib.GetScreenHeight(), 1f);
        feed.MoveMouse((fromTop with { Y = Raylib.GetScreenHeight() - fromTop.Y }) * pixelsPerUnit);
    }

    private void PollButtons(InputFeed feed)
    {
        // CameAndWent is tested first so that a click elsewhere is used up too. The loop below
        // then releases the button, which makes a whole click in one frame.
        if (_taps.CameAndWent() && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
            feed.SetMouseButton(MouseButton.Left, down: true);
        foreach (MouseButton button in Buttons)
            feed.SetMouseButton(button, Raylib.IsMouseButtonDown((NativeButton)button));
    }
}
