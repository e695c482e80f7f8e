namespace Kaltmere.Platform;

/// <summary>
/// The buttons of one device. Changes queue up and each frame takes one per button, so a tap shorter than a frame is
/// still seen held for one.
/// </summary>
internal sealed class ButtonBank(int count)
{
    /// <summary>Taps beyond this backlog are dropped, so that a stall is not followed by a long replay.</summary>
    private const int MostQueuedChanges = 4;

    private readonly bool[] _held = new bool[count];
    private readonly bool[] _changed = new bool[count];
    private readonly int[] _queued = new int[count];

    public bool IsHeld(int button) => _held[button];

    public bool WasPressed(int button) => _changed[button] && _held[button];

    public bool WasReleased(int button) => _changed[button] && !_held[button];

    public void Report(int button, bool down)
    {
        bool lastReported = _held[button] ^ int.IsOddInteger(_queued[button]);
        if (down != lastReported)
            _queued[button] += _queued[button] < MostQueuedChanges ? 1 : -1;
    }

    public void Advance()
    {
        for (int button = 0; button < _held.Length; button++)
        {
            _changed[button] = _queued[button] > 0;
            if (!_changed[button])
                continue;
            _queued[button]--;
            _held[button] = !_held[button];
        }
    }
}
