using Raylib_cs;

namespace Kaltmere.Desktop;

internal static class SystemClipboard
{
    /// <summary>Call once the window is open and the world is made.</summary>
    public static void Connect() => Clipboard.Connect(() => Raylib.GetClipboardText_() ?? "", Raylib.SetClipboardText);
}
