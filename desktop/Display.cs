using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kaltmere.Desktop;

/// <summary>The window library crashes the process when it cannot open a window. This class gets there first.</summary>
public static unsafe class Display
{
    /// <summary>The numbers stand for no OpenGL, too old a version, and no suitable pixel format.</summary>
    private static readonly string[] FatalWarnings =
    [
        "GLFW: Failed to initialize",
        "GLFW: Error: 65542",
        "GLFW: Error: 65543",
        "GLFW: Error: 65545",
    ];

    private static nint _connection;

    /// <summary>Why no window can be opened, as far as that can be told without trying; otherwise null.</summary>
    public static string? Problem =>
        !OperatingSystem.IsLinux() ? null
        : !CanReachServer() ? "there is no display (check DISPLAY)"
        : !NativeLibrary.TryLoad("libGL.so.1", out _) ? "OpenGL is not installed"
        : null;

    /// <summary>Opens the window, or prints one line and ends the process.</summary>
    internal static void OpenWindow(string title, int width, int height)
    {
        if (Problem is { } problem)
            GiveUp(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarningWhileOpening);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTraceLogCallback(null);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    /// <summary>The part of a monitor that no panel or dock covers, where the desktop tells; otherwise the whole monitor.</summary>
    internal static DesktopArea WorkAreaOf(DesktopArea monitor) =>
        (OperatingSystem.IsLinux() ? DesktopWorkArea() : null)?.Overlap(monitor) is { Width: > 0, Height: > 0 } free
            ? free
            : monitor;

    /// <summary>What the window manager publishes for the first desktop, which may span several monitors.</summary>
    private static DesktopArea? DesktopWorkArea()
    {
        const nuint cardinal = 6;
        if (!CanReachServer() || !NativeLibrary.TryLoad("libX11.so.6", out nint library))
            return null;
        var internAtom = (delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(library, "XInternAtom");
        var rootWindow = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(library, "XDefaultRootWindow");
        var getProperty = (delegate* unmanaged<
            nint,
            nuint,
            nuint,
            nint,
            nint,
            int,
            nuint,
            nuint*,
            int*,
            nuint*,
            nuint*,
            nint**,
            int>)
            NativeLibrary.GetExport(library, "XGetWindowProperty");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(library, "XFree");

        nuint atom;
        fixed (byte* name = "_NET_WORKAREA\0"u8)
            atom = internAtom(_connection, name, 1);
        nuint type,
            count,
            remaining;
        int format;
        nint* values = null;
        if (
            atom == 0
            || getProperty(
                _connection,
                rootWindow(_connection),
                atom,
                0,
                4,
                0,
                cardinal,
                &type,
                &format,
                &count,
                &remaining,
                &values
            ) != 0
            || values == null
        )
            return null;
        try
        {
            return format == 32 && count == 4
                ? new DesktopArea((int)values[0], (int)values[1], (int)values[2], (int)values[3])
                : null;
        }
        finally
        {
            free(values);
        }
    }

    private static bool CanReachServer()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library))
            return false;
        // The connection stays open, because a server with no other client restarts when it closes.
        if (_connection == 0)
            _connection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay"))(0);
        return _connection != 0;
    }

    /// <summary>A fatal warning is the library's last act before it crashes.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarningWhileOpening(int level, sbyte* format, sbyte* arguments)
    {
        if (FatalWarnings.Any(Logging.GetLogMessage((nint)format, (nint)arguments).StartsWith))
            GiveUp("the display does not offer OpenGL 3.3");
    }

    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine($"Kaltmere cannot open its window: {reason}.");
        Environment.Exit(1);
    }
}
