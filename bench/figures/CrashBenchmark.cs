using System.Diagnostics;
using Kaltmere.Content;
using Kaltmere.Game.Tests;
using Kaltmere.Vehicles;

namespace Kaltmere.Bench;

/// <summary>The slowest frame of a head-on crash, from the blow until the wreck has come to rest.</summary>
internal sealed class CrashBenchmark : IBenchmark
{
    private const int Frames = 180;
    private const int Repeats = 7;
    private const int LongestRun = 60 * 90;

    public IEnumerable<Figure> Figures => [new("crash-frame", "ms", Measure)];

    private static double Measure() => Math.Max(SlowestFrame(car: 0), SlowestFrame(Roster.All.Count - 1));

    /// <summary>Every repeat is the same crash, so each frame has a median of its own, which a busy machine does not sway.</summary>
    private static double SlowestFrame(int car)
    {
        TimeCrash(car);
        double[][] crashes = [.. Enumerable.Range(0, Repeats).Select(_ => TimeCrash(car))];
        return Enumerable
            .Range(0, Frames)
            .Max(frame => crashes.Select(times => times[frame]).Order().ElementAt(Repeats / 2));
    }

    private static double[] TimeCrash(int car)
    {
        using Run run = new Run(car).Start();
        run.Host.HoldKey(Key.Space);
        QZ_Player player = run.Player;

        double[] times = new double[Frames];
        for (int frame = 0; frame < LongestRun && !player.crashed; frame++)
            times[0] = TimeFrame(run.Host);
        for (int frame = 1; frame < Frames; frame++)
            times[frame] = TimeFrame(run.Host);

        ZEVN_Damage? damage = player.CarController.Damage;
        Figure.Require(player.crashed && damage is { deformed: true }, "the car crashed and crumpled");
        return times;
    }

    private static double TimeFrame(TestHost host)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
