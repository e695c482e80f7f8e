namespace Kaltmere.Platform;

/// <summary>How many times a vehicle's wheels are solved in a step, below and above a speed in m/s.</summary>
internal readonly record struct WheelSubSteps(float SpeedThreshold, int Below, int Above)
{
    private const int Most = 64;

    public static WheelSubSteps Default => new(10f, 8, 8);

    public int At(float speed) => Maths.Clamp(speed < SpeedThreshold ? Below : Above, 1, Most);
}
