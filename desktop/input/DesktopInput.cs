namespace Kaltmere.Desktop;

/// <summary>Reports the window's keyboard, mouse and gamepads to the world. Make it once the window is open.</summary>
public sealed class DesktopInput : IDisposable
{
    private readonly MouseReader _mouse = new();
    private readonly KeyboardReader _keyboard = new();

    /// <summary>Call once a frame, before the world steps. Returns whether the player asked to switch full screen.</summary>
    public bool Read()
    {
        InputFeed feed = InputFeed.Current;
        bool switchFullScreen = _keyboard.Read(feed);
        _mouse.Read(feed);
        GamepadReader.Read(feed);
        return switchFullScreen;
    }

    public void Dispose() => _mouse.Dispose();
}
