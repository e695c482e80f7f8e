namespace Kaltmere.Vehicles;

/// <summary>
/// Smooths a tyre's slip or spin. It advances on the first read in each physics step, by the step's length, so that the aids
/// that read it decide alike at any frame rate. A read between steps gives the last step's value.
/// </summary>
internal struct SlipFilter
{
    private float _value;
    private long _lastStep;

    /// <summary>The share of the gap that a wheel's filters close in this time: 15 % in a fiftieth of a second.</summary>
    public static float Blend(float seconds) => 1f - MathF.Pow(0.85f, seconds / 0.02f);

    public readonly float Value => _value;

    public float Read(float raw)
    {
        if (Clock.InPhysicsStep && _lastStep != Clock.StepCount)
        {
            _lastStep = Clock.StepCount;
            _value = Maths.Lerp(_value, raw, Blend(Clock.StepLength));
        }
        return _value;
    }
}
