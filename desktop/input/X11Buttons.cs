using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kaltmere.Desktop;

/// <summary>Overhears every mouse button event on the window's connection to the X server.</summary>
internal sealed class X11Buttons : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    /// <summary>Where an event's packet holds the pointer's place in the window.</summary>
    private const int XOffset = 24,
        YOffset = 26;

    /// <summary>X numbers these from 1; higher numbers are the wheel.</summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];

    private readonly ConcurrentQueue<(MouseButton Button, bool Down, Vector2 FromTop)> _heard = [];
    private readonly nint _display;
    private readonly EventDecoder _listener;
    private readonly EventDecoder _decodePress;
    private readonly EventDecoder _decodeRelease;

    private X11Buttons(nint display)
    {
        _display = display;
        _listener = Overhear;
        _decodePress = XESetWireToEvent(display, ButtonPress, _listener);
        _decodeRelease = XESetWireToEvent(display, ButtonRelease, _listener);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventDecoder(nint display, nint decoded, nint packet);

    /// <summary>Null where the window is not an X window.</summary>
    public static X11Buttons? Listen()
    {
        try
        {
            return OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display
                ? new X11Buttons(display)
                : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes the oldest press or release, with its place in pixels from the window's top left.</summary>
    public bool TryTake(out (MouseButton Button, bool Down, Vector2 FromTop) change) => _heard.TryDequeue(out change);

    public void Dispose()
    {
        XESetWireToEvent(_display, ButtonPress, _decodePress);
        XESetWireToEvent(_display, ButtonRelease, _decodeRelease);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern EventDecoder XESetWireToEvent(nint display, int eventType, EventDecoder decoder);

    private int Overhear(nint display, nint decoded, nint packet)
    {
        // A packet opens with its type, whose top bit marks an event sent by another program, and then the button.
        bool down = (Marshal.ReadByte(packet) & 0x7F) == ButtonPress;
        int button = Marshal.ReadByte(packet, 1) - 1;
        var fromTop = new Vector2(Marshal.ReadInt16(packet, XOffset), Marshal.ReadInt16(packet, YOffset));
        if (button >= 0 && button < Buttons.Length)
            _heard.Enqueue((Buttons[button], down, fromTop));
        return (down ? _decodePress : _decodeRelease)(display, decoded, packet);
    }
}
