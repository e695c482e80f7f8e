/*
 * Times a crash for each car of the roster and reports the median of their slowest frames. Measure
 * calls SlowestFrame per car, which starts a run of its own, steps it until the player has
 * crashed, and keeps timing for a fixed number of frames.
 */
using System.Diagnostics;
using Kaltmere.Content;
using Kaltmere.Game.Tests;
using Kaltmere.Vehicles;

namespace Kaltmere.Bench;

/// <summary>The slowest frame of a head-on crash, from the blow until the wreck has come to rest.</summary>
internal sealed class CrashBenchmark : IBenchmark
{
    private const int FramesAfterTheBlow = 180;
    private const int LongestRun = 60 * 90;

    public IEnumerable<Figure> Figures => [new("crash-frame", "ms", Measure)];

    private static double Measure()
    {
        // The result is dropped: this crash only keeps first-time costs, such as compilation, out
        // of the first car's time.
        SlowestFrame(car: 0);
        double[] times = [.. Enumerable.Range(0, Roster.All.Count).Select(SlowestFrame).Order()];
        return times[times.Length / 2];
    }

    private static double SlowestFrame(int car)
    {
        using Run run = new Run(car).Start();
        run.Host.HoldKey(Key.Space);
        QZ_Player player = run.Player;

        double slowest = 0;
        // Each pass overwrites the last, so what remains is the frame in which the player crashed,
        // not the drive before it.
        for (int frame = 0; frame < LongestRun && !player.crashed; frame++)
            slowest = TimeFrame(run.Host);
        for (int frame = 0; frame < FramesAfterTheBlow; frame++)
            slowest = Math.Max(slowest, TimeFrame(run.Host));

        ZEVN_Damage? damage = player.CarController.Damage;
        Figure.Require(player.crashed && damage is { deformed: true }, "the car crashed and crumpled");
        return slowest;
    }

    private static double TimeFrame(TestHost host)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
