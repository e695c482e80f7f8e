namespace Kaltmere.Platform;

/// <summary>A two-pole filter. Frequencies are in hertz; a higher <c>q</c> rings more. Retuning keeps its state.</summary>
public struct Biquad
{
    /// <summary>The highest <c>q</c> that gives a low- or high-pass no bump at its cut-off.</summary>
    public const float Flat = 0.7071f;

    // Far below hearing, but keeps a decaying state out of the slow subnormal numbers.
    private const double Bias = 1e-25;

    private double _b0,
        _b1,
        _b2,
        _a1,
        _a2;
    private double _z1,
        _z2;

    public void TuneLowPass(float cutoff, float q = Flat)
    {
        (double cos, double alpha) = Pole(cutoff, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, cos, alpha);
    }

    public void TuneHighPass(float cutoff, float q = Flat)
    {
        (double cos, double alpha) = Pole(cutoff, q);
        Set((1 + cos) / 2, -1 - cos, (1 + cos) / 2, cos, alpha);
    }

    /// <summary>The gain at the centre is 1.</summary>
    public void TuneBandPass(float centre, float q)
    {
        (double cos, double alpha) = Pole(centre, q);
        Set(alpha, 0, -alpha, cos, alpha);
    }

    public float Next(float input)
    {
        double x = input + Bias;
        double y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2 + Bias;
        _z2 = _b2 * x - _a2 * y;
        return (float)y;
    }

    private static (double Cos, double Alpha) Pole(float frequency, float q)
    {
        (double sin, double cos) = Math.SinCos(Math.Tau * Math.Clamp(frequency / Sound.SampleRate, 0.0002, 0.49));
        return (cos, sin / (2 * Math.Max(q, 0.1)));
    }

    private void Set(double b0, double b1, double b2, double cos, double alpha)
    {
        double a0 = 1 + alpha;
        (_b0, _b1, _b2) = (b0 / a0, b1 / a0, b2 / a0);
        (_a1, _a2) = (-2 * cos / a0, (1 - alpha) / a0);
    }
}
