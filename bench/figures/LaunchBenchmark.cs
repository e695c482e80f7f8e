/*
 * Measures start-up, scene load, longest frame and peak memory by running this program again as a
 * child, six times in a row. Launch starts one child and parses the report it prints. The lazy
 * field drops the first report and keeps five, from which each figure takes its own median.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Kaltmere.Bench;

/// <summary>What a new player waits for. Each repeat is a <see cref="FirstLaunch"/> in a process of its own.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int Repeats = 5;

    /// <summary>The launch that is left out fills the caches of the file system and the graphics driver.</summary>
    private readonly Lazy<FirstLaunch.Report[]> _launches = new(() =>
        Enumerable.Range(0, 1 + Repeats).Select(_ => Launch()).ToArray()[1..]
    );

    public IEnumerable<Figure> Figures =>
        [
            Median("start-up", "ms", launch => launch.StartUp),
            Median("scene-load", "ms", launch => launch.SceneLoad),
            Median("frame-longest", "ms", launch => launch.LongestFrame),
            Median("memory", "MB", launch => launch.PeakMegabytes),
        ];

    private static FirstLaunch.Report Launch()
    {
        string program = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        // The timestamp is taken just before the start, and the child measures from it. This works
        // because the stopwatch reads a clock that processes on one machine share.
        var start = new ProcessStartInfo(
            OperatingSystem.IsWindows() ? program + ".exe" : program,
            [FirstLaunch.Switch, FormattableString.Invariant($"{Stopwatch.GetTimestamp()}")]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start) ?? throw new TestFailure("The game did not start.");
        Task<string> errors = process.StandardError.ReadToEndAsync();
        // The report is the last line, so earlier output is ignored. Without TrimEnd, the final
        // line break would leave an empty last element.
        string lastLine = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<FirstLaunch.Report>(lastLine)
            : throw new TestFailure(errors.Result);
    }

    private Figure Median(string name, string unit, Func<FirstLaunch.Report, double> read) =>
        DrawingBenchmark.InWindow(name, unit, () => Timing.Median(_launches.Value.Select(read)));
}
