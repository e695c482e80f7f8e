/*
 * Finds main-button clicks too short for polling to see: Windows answers from its own key state,
 * macOS through a press counter compared with the last call's. Both answers are relative to the
 * last call, so a long pause between calls widens the time they cover. Other systems get false.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Desktop;

/// <summary>Asks Windows or macOS about clicks of the main button, anywhere on the screen.</summary>
internal sealed class SystemTaps
{
    private const string CoreGraphics = "/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics";

    private uint? _presses;

    /// <summary>Whether the button was pressed since the last call, and is up again.</summary>
    public bool CameAndWent() => OperatingSystem.IsWindows() ? OnWindows() : OperatingSystem.IsMacOS() && OnMacOS();

    private static bool OnWindows()
    {
        const int buttonsAreSwapped = 23;
        const int leftButton = 1;
        const int rightButton = 2;
        const short pressedButUpNow = 1;
        // The low bit means pressed since the last query and the top bit means down now, so
        // exactly 1 is a finished click. The query takes physical buttons, hence the swap.
        return GetAsyncKeyState(GetSystemMetrics(buttonsAreSwapped) != 0 ? rightButton : leftButton) == pressedButUpNow;
    }

    private bool OnMacOS()
    {
        const int allSources = 0;
        const int leftButtonDown = 1;
        const int leftButton = 0;
        uint? before = _presses;
        _presses = CGEventSourceCounterForEventType(allSources, leftButtonDown);
        // On the first call before is null, which makes the comparison false, so older clicks do
        // not count. A count going from 7 to 8 with the button up gives true.
        return _presses > before && CGEventSourceButtonState(allSources, leftButton) == 0;
    }

    [DllImport("user32")]
    private static extern short GetAsyncKeyState(int key);

    [DllImport("user32")]
    private static extern int GetSystemMetrics(int index);

    [DllImport(CoreGraphics)]
    private static extern uint CGEventSourceCounterForEventType(int source, int eventType);

    [DllImport(CoreGraphics)]
    private static extern byte CGEventSourceButtonState(int source, int button);
}
