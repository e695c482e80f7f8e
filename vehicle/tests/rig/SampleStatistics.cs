namespace Kaltmere.Vehicles;

/// <summary>What the verdicts read from a run of samples. Each figure is 0 for an empty run.</summary>
internal static class SampleStatistics
{
    /// <summary>The forward slip at which ABS and TCS are taken to engage on a vehicle that has neither.</summary>
    public const float UsualSlipThreshold = 0.35f;

    public static float Mean<T>(this IEnumerable<T> samples, Func<T, float> value) =>
        samples.Select(value).DefaultIfEmpty().Average();

    public static float MaxAbs<T>(this IEnumerable<T> samples, Func<T, float> value) =>
        samples.Select(value).Select(MathF.Abs).DefaultIfEmpty().Max();

    /// <summary>The most samples in a row that meet the condition, and the index at which that run ends.</summary>
    public static (int Length, int End) LongestRun<T>(this IEnumerable<T> samples, Func<T, bool> holds)
    {
        (int run, int longest, int end) = (0, 0, 0);
        foreach ((int index, T? sample) in samples.Index())
        {
            run = holds(sample) ? run + 1 : 0;
            if (run > longest)
                (longest, end) = (run, index);
        }
        return (longest, end);
    }

    /// <summary>The most samples in a row in which one wheel slipped beyond the threshold, and the first to do so.</summary>
    public static (int Length, int Wheel) LongestLock(this IReadOnlyList<TestSample> samples, float threshold) =>
        Enumerable
            .Range(0, TestSample.Wheels)
            .Select(wheel => (Run: samples.LongestRun(s => MathF.Abs(s.forwardSlip[wheel]) > threshold), Wheel: wheel))
            .OrderBy(each => (-each.Run.Length, each.Run.End))
            .Select(each => (each.Run.Length, each.Wheel))
            .First();

    /// <summary>The size of the forward slip of every driven wheel in every sample.</summary>
    public static IEnumerable<(float Slip, int Wheel)> DrivenSlips(this IEnumerable<TestSample> samples) =>
        from sample in samples
        from wheel in Enumerable.Range(0, TestSample.Wheels)
        where sample.IsDriven(wheel)
        select (MathF.Abs(sample.forwardSlip[wheel]), wheel);
}
