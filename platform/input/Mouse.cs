namespace Kaltmere.Platform;

public static class Mouse
{
    private static MouseState State => InputFeed.Current.Mouse;

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public static Vector2 Position => State.Position;

    /// <summary>Pixels moved since the last frame.</summary>
    public static Vector2 Delta => State.Delta;

    /// <summary>Wheel notches since the last frame, positive away from the user.</summary>
    public static float Scroll => State.Scroll;

    public static bool IsHeld(MouseButton button) => State.Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => State.Buttons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => State.Buttons.WasReleased((int)button);
}
