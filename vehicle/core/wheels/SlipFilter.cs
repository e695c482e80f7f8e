namespace Kaltmere.Vehicles;

/// <summary>Smooths a tyre's slip. It advances on the first read of each frame only.</summary>
internal struct SlipFilter
{
    private float _value;
    private int? _lastFrame;

    /// <summary>The share of the gap that a wheel's filters close in this time: 15 % in a fiftieth of a second.</summary>
    public static float Blend(float seconds) => 1f - MathF.Pow(0.85f, seconds / 0.02f);

    public float Read(float raw)
    {
        if (_lastFrame != Clock.FrameCount)
        {
            _lastFrame = Clock.FrameCount;

            // The whole frame's time, even when the first read falls inside one of its physics steps.
            _value = Maths.Lerp(_value, raw, Blend(Clock.RealDelta * Clock.Scale));
        }
        return _value;
    }
}
