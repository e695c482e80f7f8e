namespace Kaltmere.Platform;

/// <summary>A tyre's force per unit of load: it rises smoothly to the extremum, falls to the asymptote and stays there.</summary>
public readonly record struct FrictionCurve(
    float ExtremumSlip,
    float ExtremumValue,
    float AsymptoteSlip,
    float AsymptoteValue,
    float Stiffness = 1f
)
{
    private const float LeastSlip = 1e-3f;

    internal float PeakSlip => float.MaxNative(ExtremumSlip, LeastSlip);

    internal bool IsFinite => float.IsFinite(ExtremumSlip + ExtremumValue + AsymptoteSlip + AsymptoteValue + Stiffness);

    /// <summary>The value divided by the slip, which is given as a share of the extremum's. It is well defined at 0.</summary>
    internal float Secant(float share)
    {
        // The rise is 1 − (1 − x)³: steep at first, as a real tyre's is, and level at the top.
        if (share <= 1f)
            return float.MaxNative((3f - 3f * share + share * share) * ExtremumValue * Stiffness, 0f);
        float fall = float.MinNative(
            (share - 1f) * PeakSlip / float.MaxNative(AsymptoteSlip - PeakSlip, LeastSlip),
            1f
        );
        float value = ExtremumValue + (AsymptoteValue - ExtremumValue) * fall * fall * (3f - 2f * fall);
        return float.MaxNative(value * Stiffness / share, 0f);
    }
}
