namespace Kaltmere.Content;

internal static class Waves
{
    public static float Sine(float phase, float step) => MathF.Sin(MathF.Tau * phase);

    public static float Triangle(float phase, float step) => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f);

    public static float Saw(float phase, float step) => 2 * phase - 1 - RoundedJump(phase, step);

    public static float Square(float phase, float step) => Saw(phase, step) - Saw(Shifted(phase, 0.5f), step);

    /// <summary>A narrow pulse, as of a reed or a horn's diaphragm.</summary>
    public static float Reed(float phase, float step) => Saw(phase, step) - Saw(Shifted(phase, 0.18f), step);

    private static float Shifted(float phase, float by) => phase + by >= 1 ? phase + by - 1 : phase + by;

    // A sharp jump holds frequencies that the sample rate cannot; a parabola on each side of it takes them out.
    private static float RoundedJump(float phase, float step)
    {
        float after = 1 - phase / step;
        float before = 1 - (1 - phase) / step;
        return after > 0 ? -after * after
            : before > 0 ? before * before
            : 0;
    }
}
