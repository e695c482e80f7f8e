using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

public static class Keyboard
{
    private static KeyboardState State => InputFeed.Current.Keyboard;

    /// <summary>The characters typed since the last frame, in the user's own layout.</summary>
    public static ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(State.Text);

    public static bool IsHeld(Key key) => State.Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => State.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => State.Keys.WasReleased((int)key);

    /// <summary>Pressed in this frame, or repeating because it is held down.</summary>
    public static bool WasTyped(Key key) => WasPressed(key) || State.Repeats.Contains(key);
}
