using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>One run of the test of speed preservation: the km/h into and out of the corner.</summary>
public readonly record struct CornerRun(float StartSpeed, float EndSpeed, int EspOnCount)
{
    /// <summary>The end speed is the mean over these last seconds.</summary>
    private const float EndSeconds = 0.5f;

    public float Loss => StartSpeed - EndSpeed;

    internal static CornerRun Of(IReadOnlyList<Sample> samples, float startSpeed) =>
        new(startSpeed, ComputeCorneringSpeedRetention(samples), samples.CountEspOn());

    private static float ComputeCorneringSpeedRetention(IReadOnlyList<Sample> samples) =>
        samples.Where(sample => sample.time >= samples[^1].time - EndSeconds).Mean(sample => sample.speed);
}
