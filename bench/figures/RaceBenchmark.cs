/*
 * Measures how fast a run goes and what it allocates, and puts each car of the roster through long
 * trials over many seeds. The two performance figures go through Racing, which lets traffic build
 * up first and checks afterwards that the player was really racing. The trials go through
 * EveryCar, which gives each one a new run, gathers the failures and throws them together. Worst
 * uses the same loop to keep a maximum, while Soak drives a single run to a distance of 50 under a
 * watch on the traffic.
 */
using Kaltmere.Content;
using Kaltmere.Game.Tests;

namespace Kaltmere.Bench;

/// <summary>What a run costs, and long sweeps of the game's promises over seeds and the whole roster.</summary>
internal sealed class RaceBenchmark : IBenchmark
{
    private const int FewestCars = 20;
    private const float TimedSeconds = 20f;

    /// <summary>
    /// race-speed divides simulated by measured time, both in microseconds: if 20 s of racing take
    /// a median of 400,000 µs, the figure is 20,000,000 / 400,000 = 50.
    /// </summary>
    public IEnumerable<Figure> Figures =>
        [
            new(
                "race-speed",
                "x",
                () =>
                    Racing(
                        (run, drive) =>
                            TimedSeconds * 1e6 / Timing.Median(repeats: 9, () => run.Host.Run(TimedSeconds, drive))
                    )
            ),
            new("race-alloc", "bytes/frame", () => Racing(BytesPerFrame)),
            Sweep("race-start", seeds: 100, run => Trials.NeverOvertake(run, seconds: 15f)),
            Sweep("race-idle", seeds: 4, run => Trials.NeverOvertake(run, seconds: 604f)),
            Sweep("race-reckless", seeds: 50, run => Trials.HoldForGood(run)),
            Sweep("race-careful", seeds: 20, run => Trials.DriveCarefully(run, seconds: 180f)),
            Worst("race-lane-error", "m", (run, overtaking) => Trials.HoldLane(run, overtaking, seconds: 40f).Error),
            Worst("race-lane-change", "s", (run, overtaking) => Trials.ChangeLane(run, overtaking).Seconds),
            Worst("race-lane-overshoot", "m", (run, overtaking) => Trials.ChangeLane(run, overtaking).Overshoot),
            new("race-soak", "km", Soak, IsLong: true),
        ];

    /// <summary>Measures a careful player's run in the day scene, once the traffic has filled the road.</summary>
    private static double Racing(Func<Run, Action, double> measure)
    {
        using Run run = new Run(car: 3).Start();
        Action drive = new CarefulDriver(run).Drive;
        run.Host.Run(60f, drive);
        double figure = measure(run, drive);
        // Checked after the measurement, so a run that crashed during it, or never overtook, gives
        // no figure.
        Figure.Require(!run.Player.crashed && run.Player.overtakes > 0, "the player was racing");
        Figure.Require(
            run.Traffic.spawnedTrafficCars.Count(car => car.IsDriving) >= FewestCars,
            $"{FewestCars} traffic cars were driving"
        );
        return figure;
    }

    /// <summary>
    /// The driver acts inside the measured action, so what it allocates counts along with the
    /// frame.
    /// </summary>
    private static double BytesPerFrame(Run run, Action drive) =>
        Timing.BytesAllocated(
            repeats: 20_000,
            () =>
            {
                run.Host.Step();
                drive();
            }
        );

    /// <summary>The number of runs that kept the promise; it fails if any did not.</summary>
    private static Figure Sweep(string name, int seeds, Action<Run> trial) =>
        new(name, "runs", () => EveryCar(seeds, trial), IsLong: true);

    /// <summary>The largest measurement while every car goes from lane to lane on an empty road, stock and upgraded.</summary>
    private static Figure Worst(string name, string unit, Func<Run, bool, float> measure) =>
        new(
            name,
            unit,
            () =>
            {
                float worst = 0f;
                // The returned count is not needed, but a TestFailure in any run still fails the
                // figure. The largest value leaves the trial through the captured variable.
                EveryCar(
                    seeds: 3,
                    run =>
                    {
                        run.ClearRoad().Start();
                        for (int change = 0; change < 20; change++)
                        {
                            // Runs once, halfway: changes 0 to 9 are made with the stock car and
                            // 10 to 19 with the upgraded one.
                            if (change == 10)
                                run.Upgrade();
                            worst = MathF.Max(worst, measure(run, change % 2 == 0));
                            // Waits 0 to 9 s between changes. Changes 3 and 13 both go the same
                            // way and wait 3 s, so stock and upgraded get the same course.
                            run.Host.Run(change % 10);
                        }
                    }
                );
                return worst;
            },
            IsLong: true
        );

    /// <summary>
    /// Returns the number of runs if none failed. Only a TestFailure is collected; another
    /// exception ends the sweep at once.
    /// </summary>
    private static int EveryCar(int seeds, Action<Run> trial)
    {
        List<string> failures = [];
        int runs = seeds * Roster.All.Count;
        for (int seed = 0; seed < runs; seed++)
        {
            // Seeds are dealt to the cars in turn. With a roster of 10 and 4 seeds there are 40
            // runs, and car 3 gets seeds 3, 13, 23 and 33, so no two cars share a seed.
            int car = seed % Roster.All.Count;
            try
            {
                using var run = new Run(car, seed);
                trial(run);
            }
            catch (TestFailure failure)
            {
                failures.Add($"\n  car {car}, seed {seed}: {failure.Message}");
            }
        }
        return failures.Count == 0
            ? runs
            : throw new TestFailure($"{failures.Count} of {runs} runs{string.Concat(failures)}");
    }

    private static double Soak()
    {
        using Run run = new Run(car: 5).Start();
        (HighwayWatch? watch, CarefulDriver? driver) = (new HighwayWatch(run), new CarefulDriver(run));
        run.Host.Run(1f);
        while (run.Player.distance < 50f)
        {
            run.Host.Step();
            watch.Look();
            driver.Drive();
            // Checked in each frame, so a crash ends the loop at once instead of leaving it
            // waiting for a distance that the player may never reach.
            Figure.Require(!run.Player.crashed, "the player kept going");
        }
        Figure.Require(watch.WorstLaneError < 0.4f, $"traffic kept its lane ({watch.WorstLaneError:F2} m)");
        Figure.Require(
            watch.NearestAppearance > QZ_API.GetDrawDistance(),
            $"cars appeared out of sight ({watch.NearestAppearance:F0} m)"
        );
        return run.Player.distance;
    }
}
