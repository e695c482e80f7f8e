using System.Diagnostics;

namespace Kaltmere.Bench;

internal static class Timing
{
    /// <summary>Long enough for the run time to have optimised the code.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <summary>The median microseconds that the work takes, after a warm-up.</summary>
    public static double Median(int repeats, Action work)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            work();
        double[] times = new double[repeats];
        for (int i = 0; i < repeats; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return Median(times);
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>The mean bytes that the work allocates on this thread.</summary>
    public static double BytesAllocated(int repeats, Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < repeats; i++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / repeats;
    }
}
