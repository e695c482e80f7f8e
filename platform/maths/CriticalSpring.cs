namespace Kaltmere.Platform;

/// <summary>The exact motion of a critically damped spring over one interval: x(t) = (x₀ + (v₀ + ω x₀) t) e^(−ω t).</summary>
internal readonly struct CriticalSpring(float smoothTime, float seconds)
{
    private const float ShortestSmoothTime = 1e-4f;

    public float SmoothTime { get; } = MathF.Max(smoothTime, ShortestSmoothTime);

    /// <summary>The offset from rest at the end of the interval.</summary>
    public float Advance(float offset, ref float velocity)
    {
        float omega = 2f / SmoothTime;
        float decay = MathF.Exp(-omega * seconds);
        float drift = (velocity + omega * offset) * seconds;
        velocity = (velocity - omega * drift) * decay;
        return (offset + drift) * decay;
    }
}
