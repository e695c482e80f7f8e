using System.Diagnostics;

namespace Kaltmere.Desktop;

/// <summary>Measures frames, and holds them to a target rate where the display's own is higher.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _lastFrame;
    private double _due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last. A rate of 0 never waits.</summary>
    public float NextFrame(int rate)
    {
        // Counting from when the last frame was due, not from when it came, makes up for oversleeping.
        _due = rate > 0 ? Math.Max(_due + 1.0 / rate, _lastFrame) : _lastFrame;
        double early = _due - _watch.Elapsed.TotalSeconds;
        if (early > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(early));
        double before = _lastFrame;
        _lastFrame = _watch.Elapsed.TotalSeconds;
        return (float)(_lastFrame - before);
    }
}
