namespace Kaltmere.Desktop;

/// <summary>Reports the window's keyboard, mouse and gamepads to the world. Make it once the window is open.</summary>
public sealed class DesktopInput : IDisposable
{
    private readonly MouseReader _mouse = new();

    /// <summary>Call once a frame, before the world steps.</summary>
    public void Read()
    {
        InputFeed feed = InputFeed.Current;
        KeyboardReader.Read(feed);
        _mouse.Read(feed);
        GamepadReader.Read(feed);
    }

    public void Dispose() => _mouse.Dispose();
}
