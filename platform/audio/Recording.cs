namespace Kaltmere.Platform;

/// <summary>A clip's samples, kept as 16-bit shares of its peak: music would otherwise be most of a program's memory.</summary>
internal sealed class Recording
{
    private readonly short[] _steps;
    private readonly float _step;

    public Recording(float[] samples)
    {
        float peak = 1e-6f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        _step = peak / short.MaxValue;
        _steps = Array.ConvertAll(samples, sample => (short)MathF.Round(sample / _step));
    }

    public float this[int index] => _steps[index] * _step;

    public float[] ToArray() => Array.ConvertAll(_steps, steps => steps * _step);
}
