/*
 * Counts, peaks and a speed range over samples, written as extension methods so that EspVerdicts
 * can call them on a whole run or on a part of one.
 */
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>What several of the ESP verdicts read from their samples.</summary>
internal static class EspStatistics
{
    /// <summary>
    /// Counts samples, not engagements: one engagement that lasts 30 samples counts as 30.
    /// </summary>
    public static int CountEspOn(this IEnumerable<Sample> samples) => samples.Count(sample => sample.espEngaged);

    /// <summary>
    /// These are all among those of CountEspOn, so the difference of the two is the engaged samples
    /// without oversteer.
    /// </summary>
    public static int CountOversteer(this IEnumerable<Sample> samples) =>
        samples.Count(sample => sample.espEngaged && sample.isOversteer);

    public static float PeakSideslip(this IEnumerable<Sample> samples) => samples.MaxAbs(sample => sample.sideslipDeg);

    public static float PeakYaw(this IEnumerable<Sample> samples) => samples.MaxAbs(sample => sample.yawActualDegS);

    /// <summary>
    /// Min and Max throw on an empty list of floats, so that case is answered first.
    /// </summary>
    public static string GetSpeedRangeString(this IReadOnlyList<Sample> samples) =>
        samples.Count == 0
            ? "no samples"
            : Wording.Of($"{samples.Min(sample => sample.speed):F0}-{samples.Max(sample => sample.speed):F0} km/h");
}
