using System.Runtime.InteropServices;
using Raylib_cs;
using MouseButton = Kaltmere.Platform.MouseButton;
using NativeButton = Raylib_cs.MouseButton;

namespace Kaltmere.Desktop;

/// <summary>
/// Polling misses a click that begins and ends between two frames, as a touchpad's tap does. So this also listens to
/// the window's own button events, or on Windows, where those are not exported, asks the system.
/// </summary>
internal sealed class MouseReader : IDisposable
{
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private readonly List<(MouseButton Button, bool Down)> _events = [];
    private readonly ButtonCallback _callback;
    private readonly ButtonCallback? _previousCallback;

    public MouseReader()
    {
        _callback = Hear;
        if (!OperatingSystem.IsWindows())
            _previousCallback = SetButtonCallback(CurrentWindow(), _callback);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int modifiers);

    public void Read(InputFeed feed)
    {
        Vector2 fromTop = Raylib.GetMousePosition();
        feed.MoveMouse(new Vector2(fromTop.X, Raylib.GetScreenHeight() - fromTop.Y));
        feed.Scroll(Raylib.GetMouseWheelMove());

        if (OperatingSystem.IsWindows() && WindowsTaps.WasMissed())
            _events.Add((MouseButton.Left, true));
        foreach ((MouseButton button, bool down) in _events)
            feed.SetMouseButton(button, down);
        _events.Clear();
        foreach (MouseButton button in Buttons)
            feed.SetMouseButton(button, Raylib.IsMouseButtonDown((NativeButton)button));
    }

    public void Dispose()
    {
        if (_previousCallback is not null)
            SetButtonCallback(CurrentWindow(), _previousCallback);
    }

    [DllImport(Raylib.NativeLibName, EntryPoint = "glfwGetCurrentContext")]
    private static extern nint CurrentWindow();

    [DllImport(Raylib.NativeLibName, EntryPoint = "glfwSetMouseButtonCallback")]
    private static extern ButtonCallback? SetButtonCallback(nint window, ButtonCallback callback);

    private void Hear(nint window, int button, int action, int modifiers)
    {
        if (button < Buttons.Length)
            _events.Add(((MouseButton)button, action != 0));
        _previousCallback?.Invoke(window, button, action, modifiers);
    }
}
