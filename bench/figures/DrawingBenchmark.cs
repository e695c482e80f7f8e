/*
 * Measures what race frames cost to step and draw: the highest number of draw calls on ultra, and
 * the median time on low and on ultra. Race opens a window, gets a careful driver under way and
 * returns a list of sampled frames, which each figure reduces to one number. InWindow also serves
 * other benchmarks that need a display.
 */
using System.Diagnostics;
using Kaltmere.Desktop;
using Kaltmere.Game.Tests;

namespace Kaltmere.Bench;

/// <summary>Whole frames of a careful player's run in the day scene, in a window of 1280×720: rules, physics, drawing and UI.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const float FrameRate = 30f;
    private const float WarmUpSeconds = 2f;

    public IEnumerable<Figure> Figures =>
        [
            InWindow("draw-calls", "calls", () => Race(Ultra, count: 60, stride: 30).Max(frame => frame.DrawCalls)),
            InWindow("frame-low", "ms", () => MedianTime(Race(Low, count: 400, stride: 3))),
            InWindow("frame-ultra", "ms", () => MedianTime(Race(Ultra, count: 100, stride: 12))),
        ];

    /// <summary>
    /// The obstacle is a delegate, asked only when the figure is about to run; a display problem
    /// then skips the figure instead of failing it.
    /// </summary>
    public static Figure InWindow(string name, string unit, Func<double> measure) =>
        new(name, unit, measure) { Obstacle = () => Display.Problem };

    private static void Low() => QZ_API.SetQuality((int)QualityLevel.Low);

    private static void Ultra()
    {
        QZ_API.SetQuality((int)QualityLevel.Ultra);
        QZ_API.SetShadows();
        QZ_API.SetPP();
        // If the settings had not taken hold, the ultra figures would quietly measure a cheaper
        // picture.
        Figure.Require(Camera.Main is { Shadows: true, PostProcessing: true }, "shadows and post-processing were on");
    }

    private static double MedianTime(List<Frame> frames) => Timing.Median(frames.Select(frame => frame.Milliseconds));

    /// <summary>Draws one frame in every <paramref name="stride"/>, so that few frames cover a long stretch of road.</summary>
    private static List<Frame> Race(Action setOptions, int count, int stride)
    {
        using var window = new GameWindow("Kaltmere bench");
        using Run run = new Run(car: 3).Start();
        Action drive = new CarefulDriver(run).Drive;
        setOptions();
        run.Host.World.ScreenSize = window.Size;
        run.Host.FrameRate = FrameRate;
        run.Host.Run(30f, drive);
        run.Host.Run(WarmUpSeconds, drive + window.Present);

        List<Frame> frames = [];
        while (frames.Count < count)
        {
            // With a stride of 12, about 11 frames (0.37 s) pass undrawn and the next is timed, so
            // 100 samples cover some 1200 frames, or 40 s of driving.
            run.Host.Run((stride - 1) / FrameRate, drive);
            long start = Stopwatch.GetTimestamp();
            run.Host.Step();
            window.Present();
            frames.Add(new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, window.Statistics.DrawCalls));
            // The driver acts after the clock has been read, so its own work is not in the time.
            drive();
        }
        Figure.Require(!run.Player.crashed && run.Player.overtakes > 0, "the player was racing");
        Figure.Require(window.Statistics.Triangles > 10_000, "the highway was drawn");
        return frames;
    }

    private readonly record struct Frame(double Milliseconds, int DrawCalls);
}
