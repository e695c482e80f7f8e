namespace Kaltmere.Platform;

/// <summary>A world's clocks. They count in double precision, so that hours of play lose no time.</summary>
internal sealed class Timekeeper
{
    /// <summary>Seconds by which a sum of frames may fall short of a due time and still count as reaching it.</summary>
    public const double Tolerance = 1e-6;

    /// <summary>A stall counts as no more than this many seconds, so that catching up cannot cause the next one.</summary>
    public const float LongestFrame = 0.2f;

    private double _frameNow;
    private double _stepNow;
    private float _frameDelta;

    public float Scale { get; set; } = 1f;
    public float StepLength { get; set; } = 0.02f;
    public bool InPhysicsStep { get; private set; }
    public int FrameCount { get; private set; }
    public long StepCount { get; private set; }
    public double RealNow { get; private set; }
    public float RealDelta { get; private set; }
    public double SceneStart { get; set; }
    public double Now => InPhysicsStep ? _stepNow : _frameNow;
    public float Delta => InPhysicsStep ? StepLength : _frameDelta;
    public float StepFraction => Maths.Clamp01((float)(_frameNow - _stepNow) / StepLength);

    public void BeginFrame(float seconds)
    {
        FrameCount++;
        RealDelta = Maths.Clamp(seconds, 0f, LongestFrame);
        RealNow += RealDelta;
        _frameDelta = RealDelta * Scale;
        _frameNow += _frameDelta;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise returns to the frame's time.</summary>
    public bool BeginStep()
    {
        InPhysicsStep = Scale > 0f && _stepNow + StepLength <= _frameNow + Tolerance;
        if (InPhysicsStep)
            (_stepNow, StepCount) = (_stepNow + StepLength, StepCount + 1);
        return InPhysicsStep;
    }
}
