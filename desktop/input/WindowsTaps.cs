/*
 * Asks user32 whether the main button was clicked between two calls, and accepts the click only if
 * the window has focus and the cursor is over it.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;

namespace Kaltmere.Desktop;

[SupportedOSPlatform("windows")]
internal static class WindowsTaps
{
    private const int LeftButton = 1;
    private const int RightButton = 2;
    private const int ButtonsAreSwapped = 23;
    private const short PressedSinceLastAskedButUpNow = 1;

    /// <summary>Whether the main button went down and up again over the window since the last call.</summary>
    public static bool WasMissed()
    {
        // The state is read before the window checks, so a click elsewhere is used up now and not
        // reported later. A button still held sets the top bit and fails the equality below.
        short state = GetAsyncKeyState(GetSystemMetrics(ButtonsAreSwapped) != 0 ? RightButton : LeftButton);
        return state == PressedSinceLastAskedButUpNow && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
    }

    [DllImport("user32")]
    private static extern short GetAsyncKeyState(int key);

    [DllImport("user32")]
    private static extern int GetSystemMetrics(int index);
}
