namespace Kaltmere.Platform;

/// <summary>The length of a sub-step, and the stiff, heavily damped spring that pushes overlapping shapes apart in it.</summary>
internal readonly struct SubStep
{
    private const float DampingRatio = 10f;

    public SubStep(float stepSeconds, int count)
    {
        StepSeconds = stepSeconds;
        Seconds = stepSeconds / count;

        // The spring is integrated implicitly, at a quarter of the sub-step rate.
        float omega = MathF.Tau * 0.25f / Seconds;
        float damping = 2f * DampingRatio + Seconds * omega;
        float stiffness = Seconds * omega * damping;
        PushRate = omega / damping;
        Softness = 1f / (1f + stiffness);
    }

    public float Seconds { get; }
    public float StepSeconds { get; }

    /// <summary>The parting speed asked for per metre of overlap.</summary>
    public float PushRate { get; }

    /// <summary>The share of the accumulated impulse that the spring gives way to.</summary>
    public float Softness { get; }
}
