/*
 * Puts each selectable car through the vehicle rigs at three frame rates, and reports the fewest
 * verdicts passed by any pairing of car and rate. WorstPasses asks CarCount how many cars there
 * are, and RunAll joins the results of four suites for one pairing. Run opens a new host for each
 * suite, picks the car, starts the tests and waits for them to end.
 */
using Kaltmere.Content;
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Bench;

/// <summary>
/// How many of the rigs' verdicts the worst of the cars that they can select passes, at the worst of the frame rates.
/// Each car's and rate's verdicts are written to the error stream, with the values that the rigs measured.
/// </summary>
internal sealed class RigBenchmark : IBenchmark
{
    /// <summary>
    /// The sum over the four suites in RunAll. It must change when a suite gains or loses a test,
    /// or the check in WorstPasses fails.
    /// </summary>
    private const int Verdicts = 22;

    private static readonly float[] FrameRates = [30f, 60f, 144f];

    public IEnumerable<Figure> Figures => [new("rig-passes", "verdicts", WorstPasses, IsLong: true)];

    private static double WorstPasses()
    {
        int cars = CarCount();
        (int passes, string where) worst = (Verdicts + 1, "");
        foreach (float frameRate in FrameRates)
        {
            for (int car = 0; car < cars; car++)
            {
                (string name, RigResult[] results) = RunAll(car, frameRate);
                Figure.Require(results.Length == Verdicts, "every test gave its verdict");
                int passes = results.Count(result => result.passed);
                Console.Error.WriteLine($"{name} at {frameRate} fps: {passes} / {Verdicts}");
                foreach (RigResult result in results)
                    Console.Error.WriteLine(
                        $"  {(result.passed ? "pass" : "FAIL")} {result.testName}: {result.summary}"
                    );
                // The starting value is one above the maximum, so even a car that passes all 22
                // replaces it and gets named. On a tie the earlier pairing stays.
                if (passes < worst.passes)
                    worst = (passes, $"{name} at {frameRate} fps");
            }
        }
        Console.Error.WriteLine($"worst: {worst.where}");
        return worst.passes;
    }

    private static int CarCount()
    {
        using TestHost host = new TestHost(DemoContent.Create()).Open(RigScenes.Esp);
        return ZEVN_DemoVehicles.Instance?.vehicles.Length ?? 0;
    }

    private static (string name, RigResult[] results) RunAll(int car, float frameRate)
    {
        // Kept in a variable, unlike the other rigs, because the car's name is read from it below.
        ZEVN_BehaviorTest race = Run<ZEVN_BehaviorTest>(
            RigScenes.Behaviour,
            car,
            frameRate,
            rig => rig.RunSuite(Suite.Race)
        );
        RigResult[] results =
        [
            .. race.results,
            .. Run<ZEVN_BehaviorTest>(RigScenes.Behaviour, car, frameRate, rig => rig.RunSuite(Suite.Drift)).results,
            .. Run<ZEVN_StabilityTest>(RigScenes.Stability, car, frameRate, rig => rig.RunAllTests()).results,
            .. Run<ZEVN_ESPDetailedTest>(RigScenes.Esp, car, frameRate, rig => rig.RunAllTests()).results,
        ];
        return (race.vehicle?.Node.Name ?? "", results);
    }

    /// <summary>The rig, after it has run with the car; its host is closed, but its results stand.</summary>
    private static T Run<T>(string scene, int car, float frameRate, Action<T> start)
        where T : TestRig
    {
        using TestHost host = new TestHost(DemoContent.Create()) { FrameRate = frameRate }.Open(scene);
        T rig = Scenes.Find<T>() ?? throw new TestFailure($"{scene} has no {typeof(T).Name}.");
        host.Run(1f);
        // The car is spawned again only if the rig did not already select it; the new one then
        // gets a second to settle, like the first.
        if (rig.selectedVehicleIndex != car)
        {
            rig.selectedVehicleIndex = car;
            rig.SpawnVehicle();
            host.Run(1f);
        }
        start(rig);
        // The wait ends as soon as testRunning is false, so the start action must have set the
        // tests going before this.
        host.RunUntil(() => !rig.testRunning, within: 300f);
        return rig;
    }
}
